/*
 * Tests ClaimCheck from two sides. Small written positions state whether a claim is certain, which
 * shows as CardToPlay returning a card or null. Sixty seeded deals are then played at a real
 * table, where seat 0 claims as soon as IsCertain allows it and must lose no further trick against
 * random legal play. Cards and Plays turn the short texts of the rows into cards and trick
 * entries.
 */
using Spades.Rules.Game;
using Spades.Rules.Records;

namespace Spades.Tests.Game;

/// <summary>A claim is certain only when no placement of the unseen cards and no way of playing them takes a trick from the claimer.</summary>
public class ClaimCheckTests
{
    // Seat 0 to play. Cards are written as their picture names (K is spades); voids as "seat:suit".
    [Theory]
    [InlineData("the king of spades is out alone and must fall", "K-14 K-12", "K-13 L-5 L-6 S-2 S-3 F-4", "", "", false, true)]
    [InlineData("the two top spades", "K-14 K-13", "K-12 L-5 L-6 S-2 S-3 F-4", "", "", false, true)]
    [InlineData("the king of spades is out with a spade to spare", "K-14 K-12", "K-13 K-2 L-6 S-2 S-3 F-4", "", "", false, false)]
    [InlineData("top hearts, a spade out to ruff", "L-14 L-13", "L-2 K-2 S-3 S-4 F-5 F-6", "", "", false, false)]
    [InlineData("top hearts, no spade out", "L-14 L-13", "L-2 S-7 S-3 S-4 F-5 F-6", "", "", false, true)]
    [InlineData("the spade out lies with the one seat left to hold it", "L-14 L-13", "L-2 K-2 S-3 S-4 F-5 F-6", "1:K 2:K", "", false, false)]
    [InlineData("seven hearts out, one seat runs short on the second", "L-14 L-13", "L-2 L-3 L-4 L-5 L-6 K-2", "", "", false, false)]
    [InlineData("six hearts out and nothing else", "L-14 L-13", "L-2 L-3 L-4 L-5 L-6 L-7", "", "", false, true)]
    [InlineData("the ace of spades must wait for the heart", "K-14 L-14", "K-2 L-2 S-3 S-4 F-5 F-6", "", "", false, false)]
    [InlineData("spades broken: the ace draws the last spade first", "K-14 L-14", "K-2 L-2 S-3 S-4 F-5 F-6", "", "", true, true)]
    [InlineData("a low heart loses to any heart out", "L-14 L-3", "L-2 L-4 S-3 S-4 F-5 F-6", "", "", true, false)]
    [InlineData("the one heart out above ours must fall under the ace", "L-14 L-3", "L-4 S-2 S-3 S-4 F-5 F-6", "", "", true, true)]
    [InlineData("third to play, the ace over the king, then the lone spade", "L-14 K-14", "L-2 S-5 S-6 F-7", "", "2:L-10 3:L-13", false, true)]
    [InlineData("third to play, a spade out behind us", "L-14 K-14", "L-2 S-5 K-2 F-7", "", "2:L-10 3:L-13", false, false)]
    [InlineData("last to play, a ruff on the table beats our hearts", "L-14 L-13", "L-2 S-5 S-6", "", "1:L-12 2:L-11 3:K-2", true, false)]
    public void A_claim_is_certain_exactly_when_no_placement_or_play_beats_it(
        string position, string hand, string unseen, string voids, string trick, bool broken, bool certain)
    {
        var played = Plays(trick);
        var mine = Cards(hand);
        var held = new int[4];
        // The first play names the leader. An empty trick means seat 0 leads, and then the other
        // three hold as many cards as it does: a hand of two goes with six unseen cards.
        int leader = played.Count > 0 ? played[0].Seat : 0;
        // Seats after us in this trick hold one card more than those who have played to it.
        for (int s = 1; s < 4; s++) held[s] = mine.Count - (played.Exists(p => p.Seat == s) ? 1 : 0);
        if (leader == 0) for (int s = 1; s < 4; s++) held[s] = mine.Count;
        var lacks = new bool[4, 4];
        // "1:K 2:K" marks seats 1 and 2 as out of spades, so an unseen K-2 can only lie with seat
        // 3. The letter must be a CardType member name, or Enum.Parse throws.
        foreach (var v in voids.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            lacks[v[0] - '0', (int)Enum.Parse<CardType>(v[2..])] = true;
        var claim = new ClaimPosition
        {
            Seat = 0, Hand = mine, Unseen = Cards(unseen), Held = held, Void = lacks, Trick = played, SpadesBroken = broken,
        };

        // Checks the row itself before the verdict. For hand "L-14 K-14" and trick "2:L-10
        // 3:L-13", seat 1 holds 2 and seats 2 and 3 hold 1 each, which matches the four unseen
        // cards.
        Assert.True(held.Skip(1).Sum() == claim.Unseen.Count, position + ": the fixture's cards do not add up");
        Assert.Equal(certain, ClaimCheck.CardToPlay(claim) != null);
    }

    [Fact]
    public void Spades_led_at_any_time_let_the_ace_draw_the_last_spade()
    {
        // The cards are those of the row "the ace of spades must wait for the heart", which is not
        // certain. Here K-14 may lead at once and pull K-2; were L-14 led first, K-2 could ruff
        // it. That is why the test asks for the very card and not just for any.
        var claim = new ClaimPosition
        {
            Seat = 0, Hand = Cards("K-14 L-14"), Unseen = Cards("K-2 L-2 S-3 S-4 F-5 F-6"), Held = new[] { 2, 2, 2, 2 },
            Void = new bool[4, 4], SpadesLeadAnyTime = true,
        };

        Assert.Equal(Card.Parse("K-14"), ClaimCheck.CardToPlay(claim));
    }

    // Over many real deals: wherever a claim is offered, the hidden hands played any legal way never take a trick from it.
    [Fact]
    public void A_claim_offered_in_play_takes_every_remaining_trick_whatever_the_others_play()
    {
        int offered = 0;
        for (int seed = 1; seed <= 60; seed++)
        {
            var game = new TableGame(new TableSettings(Variant.Classic, 500, -150, 150), seed, 1);
            game.Deal();
            while (game.Phase == GamePhase.Bidding) game.Bid(game.Turn!.Value, game.AllowedBids(game.Turn!.Value)[0]);
            // Seeded like the deal, so a failing seed plays the same way again.
            var random = new Random(seed);
            bool claimed = false;
            int lostBeforeClaim = 0;
            while (game.Phase == GamePhase.Playing)
            {
                // A full trick has to be collected before anyone can play, and the phase is
                // checked again since the last trick may end the hand.
                if (game.TrickIsFull) { game.CollectTrick(); continue; }
                int seat = game.Turn!.Value;
                var legal = game.LegalCards(seat);
                if (seat == 0 && !claimed && ClaimCheck.IsCertain(game.ViewFor(0)))
                {
                    claimed = true;
                    offered++;
                    // Tricks finished so far less seat 0's own: 8 finished with 5 made gives 3
                    // lost. One taken by seat 2 counts as lost too.
                    lostBeforeClaim = game.Tricks.Count - game.Seats[0].Made;
                }
                // After the claim seat 0 asks again at each turn. A null answer would throw here,
                // so the claim must also stay certain as the cards fall.
                var card = seat == 0 && claimed ? ClaimCheck.CardToPlay(game.ViewFor(0))!.Value : legal[random.Next(legal.Count)];
                // Also shows that the card chosen for the claim is a legal one.
                Assert.True(game.Play(seat, card).IsAccepted);
            }
            // The count of lost tricks may not have grown: with 3 lost at the claim, seat 0 must
            // end with 10 of the 13.
            if (claimed) Assert.Equal(lostBeforeClaim, 13 - game.Seats[0].Made);
        }
        Assert.True(offered > 0, "no deal came to a claim; the test shows nothing");
    }

    private static List<Card> Cards(string names) =>
        names.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Card.Parse).ToList();

    /// <summary>
    /// "2:L-10" is seat 2 playing L-10. The seat is one digit, and an empty text gives an empty
    /// list.
    /// </summary>
    private static List<CardPlay> Plays(string plays) =>
        plays.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(p => new CardPlay(p[0] - '0', Card.Parse(p[2..]))).ToList();
}
