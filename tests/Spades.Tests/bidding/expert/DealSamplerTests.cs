/*
 * Draws hands for the unseen cards from a seeded sampler and checks them against what one seat
 * knows. Two tests turn a view into SeatKnowledge and give it to a shared helper, which checks 300
 * draws. The last test looks at spread instead, following one card over 200 draws.
 */
using Spades.Rules.Game;
using Spades.Rules.Records;
using Spades.Rules.Robots.Expert;

using static Spades.Tests.Bidding.Expert.ExpertViews;

namespace Spades.Tests.Bidding.Expert;

public class DealSamplerTests
{
    private static void AssertEveryDrawKeepsTo(SeatKnowledge knowledge, int draws = 300)
    {
        var sampler = new DealSampler(new SystemRandom(11));
        var hands = new ulong[Seats.Count];
        for (int d = 0; d < draws; d++)
        {
            // The same array is passed to each draw, so a draw must be checked in full before the
            // next.
            sampler.Draw(knowledge, hands);
            Assert.Equal(knowledge.Own, hands[knowledge.Seat]);
            ulong dealt = 0;
            for (int s = 0; s < Seats.Count; s++)
            {
                if (s == knowledge.Seat) continue;
                Assert.Equal(knowledge.CardsLeft[s], CardBits.Count(hands[s]));
                Assert.Equal(0UL, hands[s] & knowledge.CannotHold[s]);
                // A null count means the seat's spades are not fixed, so there is nothing to
                // compare.
                if (knowledge.Spades[s] is int spades)
                    Assert.Equal(spades, CardBits.Count(CardBits.InSuit(hands[s], CardType.K)));
                Assert.Equal(0UL, dealt & hands[s]);
                dealt |= hands[s];
            }
            // As no two hands overlapped, equality here means each unseen card went to exactly one
            // seat.
            Assert.Equal(knowledge.Unseen, dealt);
        }
    }

    [Fact]
    public void Deals_only_unseen_cards_and_keeps_to_the_voids_seats_have_shown()
    {
        // Seat 1 has shown out of clubs and hearts, seat 3 of diamonds: the rest must fit around them.
        var view = View(Variant.Classic, 0, "L-2 L-3 S-4 S-5 F-6 F-7 K-8 K-9 K-10 K-11", new int?[] { 3, 3, 3, 3 }, leader: 0,
            tricks: new[] { "0: L-4 K-2 L-5 L-6", "3: F-8 F-9 F-10 K-3", "2: S-2 K-4 S-3 S-6" });

        // By the plays, seat 1 failed to follow L, seat 2 F and seat 3 S.
        AssertEveryDrawKeepsTo(SeatKnowledge.From(view));
    }

    [Fact]
    public void Mirror_bids_fix_every_seat_s_spades()
    {
        // The bids add up to 13 and seat 2 holds five spades itself, leaving eight to split 5, 0
        // and 3.
        var view = View(Variant.Mirror, 2, "L-2 L-3 L-4 S-4 S-5 F-6 F-7 F-8 K-8 K-9 K-10 K-11 K-12", new int?[] { 5, 0, 5, 3 });

        AssertEveryDrawKeepsTo(SeatKnowledge.From(view));
    }

    [Fact]
    public void Every_seat_is_dealt_each_unseen_card_now_and_then()
    {
        var knowledge = SeatKnowledge.From(View(Variant.Classic, 0, "L-2 L-3 L-4 L-5 L-6 L-7 L-8 L-9 L-10 L-11 L-12 L-13 L-14", new int?[] { null, null, null, null }));
        var sampler = new DealSampler(new SystemRandom(3));
        var hands = new ulong[Seats.Count];
        var holders = new HashSet<int>();
        for (int d = 0; d < 200; d++)
        {
            sampler.Draw(knowledge, hands);
            for (int s = 1; s < Seats.Count; s++)
                if ((hands[s] & CardBits.Bit(Card.Parse("K-14"))) != 0)
                    holders.Add(s);
        }
        Assert.Equal(new[] { 1, 2, 3 }, holders.Order());
    }
}
