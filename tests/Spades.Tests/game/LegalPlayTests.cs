using Spades.Rules.Game;
using Spades.Rules.Records;
using Spades.Tests.Bidding;

namespace Spades.Tests.Game;

public class LegalPlayTests
{
    [Theory]
    [InlineData("L-4 K-3 K-9", "", false, "L-4")]                 // no spade lead before spades are broken
    [InlineData("K-3 K-9", "", false, "K-3 K-9")]                 // unless nothing else is held
    [InlineData("L-4 K-3 K-9", "", true, "L-4 K-3 K-9")]
    [InlineData("L-4 S-2 K-3", "F-5", false, "L-4 S-2 K-3")]      // void: anything, an unbroken spade too
    [InlineData("L-4 L-9 F-2 K-3", "L-5 K-2", true, "L-4 L-9")]   // the led suit must be followed
    [InlineData("L-4 K-3 K-8", "K-5", true, "K-3 K-8")]
    public void Legal_cards_follow_the_rules_of_play(string hand, string trick, bool broken, string legal)
    {
        var cards = Cards.Values(hand);
        var played = Plays(trick);

        Assert.Equal(legal, Cards.Names(LegalPlay.LegalCards(cards, played, broken)));
        foreach (var card in cards)
            Assert.Equal(legal.Split(' ').Contains(card.Name), LegalPlay.IsLegal(cards, card, played, broken));
    }

    [Fact]
    public void A_card_not_in_the_hand_is_never_legal()
    {
        Assert.False(LegalPlay.IsLegal(Cards.Values("L-4 S-2"), Card.Parse("F-9"), Plays("F-5"), true));
    }

    [Theory]
    [InlineData("L-5 L-9 K-2 L-14", "K-2")]  // any spade beats the led suit
    [InlineData("S-10 F-14 S-3 S-11", "S-11")] // a third suit never wins
    [InlineData("K-5 K-12 L-14", "K-12")]
    [InlineData("F-3", "F-3")]
    public void Winning_card_is_the_highest_spade_else_the_highest_of_the_led_suit(string trick, string winner)
    {
        Assert.Equal(winner, LegalPlay.Winning(Plays(trick))!.Value.Card.Name);
    }

    /// <summary>A trick played by seats 0, 1, 2, ... in turn.</summary>
    private static List<CardPlay> Plays(string names) => Cards.Values(names).Select((c, i) => new CardPlay(i, c)).ToList();
}
