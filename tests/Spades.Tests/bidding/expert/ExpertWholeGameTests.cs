using Spades.Bidding.Expert;
using Spades.Core;
using Spades.Platform;
using Spades.Tests.Bidding.Expert.Duel;

namespace Spades.Tests.Bidding.Expert;

public class ExpertWholeGameTests
{
    /// <summary>Less thinking than at the table, so whole games stay quick; the rules bind alike.</summary>
    internal static readonly ExpertTuning Quick = new() { BidSamples = 30, PlayBudget = 6000, MinSamples = 4, ThinkingLimit = null };

    public static TheoryData<Varient, SeatLevel[]> Tables()
    {
        var data = new TheoryData<Varient, SeatLevel[]>();
        SeatLevel E = SeatLevel.Expert, S = SeatLevel.Standard;
        foreach (Varient variant in Enum.GetValues<Varient>())
        {
            data.Add(variant, new[] { E, E, E, E });
            data.Add(variant, new[] { S, E, S, E });
        }
        return data;
    }

    // The table refuses any bid the variant does not allow and any card that is not legal, so a whole game
    // played through is the check: every expert decision of it stood.
    [Theory]
    [MemberData(nameof(Tables))]
    public void Expert_seats_play_whole_games_by_the_rules(Varient variant, SeatLevel[] levels)
    {
        var expert = new ExpertRobot(new SystemRandom(5), Quick);

        List<HandResult> hands = new DuelTable(variant, levels, expert, seed: 3, game: 1).PlayGame();

        Assert.True(hands[^1].GameOver);
        Assert.All(hands, h => Assert.Equal(13, h.Made.Sum()));
    }

    [Fact]
    public void The_same_seed_deals_the_same_cards_whoever_plays()
    {
        var a = DealStream.Deal(9, 4, 2);
        var b = DealStream.Deal(9, 4, 2);
        var other = DealStream.Deal(9, 4, 3);

        string Names((List<CARD>[] Hands, int Dealer) deal) => string.Join(" ", deal.Hands.SelectMany(h => h).Select(c => c.card_name)) + deal.Dealer;
        Assert.Equal(Names(a), Names(b));
        Assert.NotEqual(Names(a), Names(other));
        Assert.Equal(52, a.Hands.SelectMany(h => h).Select(c => c.card_name).Distinct().Count());
    }
}
