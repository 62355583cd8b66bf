using Spades.Rules.Game;
using Spades.Rules.Records;
using Spades.Rules.Robots.Expert;

using static Spades.Tests.Bidding.Expert.ExpertViews;

namespace Spades.Tests.Bidding.Expert;

public class ExpertBidTests
{
    private static int Bid(Variant variant, string hand, string bids, int seat = 1) =>
        new ExpertRobot(2, new ExpertTuning { ThinkingLimit = null }).ChooseBid(View(variant, seat, hand, Bids(bids)));

    private const string StrongHand = "K-14 K-13 K-12 K-11 K-10 L-14 L-4 S-14 S-5 S-3 F-6 F-4 F-2";
    private const string WeakHand = "L-2 L-3 L-5 L-7 S-2 S-4 S-6 S-8 F-3 F-5 F-6 K-2 K-3";

    [Theory]
    [InlineData(Variant.Classic, StrongHand, "3 - - 9", new[] { 0, 1, 2, 3, 4 })]      // with the partner's 9, at most 4
    [InlineData(Variant.Suicide, WeakHand, "- - - -", new[] { 4, 5, 6, 7, 8, 9, 10, 11, 12, 13 })]
    [InlineData(Variant.Suicide, StrongHand, "5 - - 6", new[] { 0 })]                  // the partner took the tricks
    [InlineData(Variant.Whiz, StrongHand, "- - - -", new[] { 0, 5 })]
    [InlineData(Variant.Mirror, WeakHand, "- - - -", new[] { 2 })]
    public void Bids_only_what_the_table_allows_the_seat_now(Variant variant, string hand, string bids, int[] allowed)
    {
        var view = View(variant, 1, hand, Bids(bids), allowed: allowed);

        Assert.Contains(new ExpertRobot(2, new ExpertTuning { ThinkingLimit = null }).ChooseBid(view), allowed);
    }

    [Fact]
    public void Goes_nil_on_a_hand_without_a_card_that_can_win()
    {
        Assert.Equal(0, Bid(Variant.Classic, "L-2 L-3 L-5 L-7 S-2 S-4 S-6 S-8 F-3 F-5 F-6 K-2 K-3", "4 - - -"));
    }

    [Theory]
    // Five top spades and two side aces: seven tricks in almost every deal, but the bid stays at or under it.
    [InlineData("K-14 K-13 K-12 K-11 K-10 L-14 L-4 S-14 S-5 S-3 F-6 F-4 F-2", 5, 7)]
    // Two aces and a guarded king: about three.
    [InlineData("L-14 L-7 L-3 S-13 S-8 S-2 F-14 F-9 F-5 F-4 K-9 K-6 K-3", 2, 3)]
    public void Bids_at_or_a_little_under_what_the_hand_takes(string hand, int atLeast, int atMost)
    {
        int bid = Bid(Variant.Classic, hand, "3 - - -");

        Assert.InRange(bid, atLeast, atMost);
    }

    [Theory]
    [InlineData(Variant.Classic, new[] { 40, 140, 40, 140 }, null, true)]    // 100 behind, the others near the target
    [InlineData(Variant.Classic, new[] { -20, 100, -20, 100 }, 3, true)]
    [InlineData(Variant.Classic, new[] { 20, 100, 20, 100 }, 3, false)]     // close enough to catch up
    [InlineData(Variant.Classic, new[] { -100, 50, -100, 50 }, null, false)] // far behind, but the others are not near the end
    [InlineData(Variant.Classic, new[] { -20, 100, -20, 100 }, 0, false)]   // the partner went nil already
    [InlineData(Variant.Solo, new[] { -20, 100, -20, 100 }, null, false)]   // blind nil is a Classic bid
    [InlineData(Variant.Suicide, new[] { -20, 100, -20, 100 }, null, false)]
    public void Blind_nil_only_as_the_way_back_into_a_game_about_to_be_lost(Variant variant, int[] totals, int? partnerBid, bool blind)
    {
        var view = View(variant, 0, "L-2", new int?[] { null, 4, partnerBid, null }, totals: totals);

        Assert.Equal(blind, new ExpertRobot(1).ChooseBlindNil(view));
    }
}
