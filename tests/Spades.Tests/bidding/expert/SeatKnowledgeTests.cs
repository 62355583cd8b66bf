using Spades.Rules.Records;
using Spades.Rules.Robots.Expert;

using static Spades.Tests.Bidding.Expert.ExpertViews;

namespace Spades.Tests.Bidding.Expert;

public class SeatKnowledgeTests
{
    private static readonly int?[] Threes = { 3, 3, 3, 3 };

    private static bool MayHold(SeatKnowledge knowledge, int seat, string card) =>
        (knowledge.CannotHold[seat] & CardBits.Bit(Card.Parse(card))) == 0;

    [Theory]
    [InlineData("1: L-5 L-9 K-2 L-14", 3, "L-3", false)]   // seat 3 trumped a club lead: no club left
    [InlineData("1: L-5 L-9 K-2 L-14", 3, "F-3", true)]
    [InlineData("1: L-5 L-9 K-2 L-14", 2, "L-3", true)]    // seat 2 followed
    [InlineData("2: F-5 F-9 S-2 F-14", 0, "F-8", false)]   // seat 0 discarded on a diamond lead
    [InlineData("2: F-5 F-9 S-2 F-14", 0, "K-8", true)]    // and so could still hold spades
    public void A_seat_that_does_not_follow_holds_no_card_of_the_led_suit(string trick, int seat, string card, bool mayHold)
    {
        var knowledge = SeatKnowledge.From(View(Variant.Classic, 0, "S-3", Threes, leader: 0, tricks: new[] { trick }));

        Assert.Equal(mayHold, MayHold(knowledge, seat, card));
    }

    [Fact]
    public void A_spade_led_before_spades_are_broken_means_nothing_else_is_left()
    {
        var view = View(Variant.Classic, 0, "L-3 L-4", Threes, leader: 1, tricks: new[] { "1: K-5 K-9 K-2 K-14" });

        var knowledge = SeatKnowledge.From(view);

        Assert.False(MayHold(knowledge, 1, "L-9"));
        Assert.False(MayHold(knowledge, 1, "F-9"));
        Assert.True(MayHold(knowledge, 1, "K-8"));
        Assert.True(MayHold(knowledge, 2, "L-9")); // the followers tell nothing
    }

    [Theory]
    [InlineData(Variant.Classic, false, false)] // a chosen nil is barred with the ace of spades
    [InlineData(Variant.Classic, true, true)]   // a blind nil was chosen unseen
    [InlineData(Variant.Solo, false, false)]
    [InlineData(Variant.Whiz, false, false)]
    [InlineData(Variant.Suicide, false, true)]  // a Suicide nil may be forced on the ace holder
    public void A_nil_bid_can_rule_out_the_ace_of_spades(Variant variant, bool blind, bool mayHoldAce)
    {
        var view = View(variant, 0, "L-3", new int?[] { 3, 0, 4, null }, blind: new[] { false, blind, false, false });

        Assert.Equal(mayHoldAce, MayHold(SeatKnowledge.From(view), 1, "K-14"));
    }

    [Theory]
    [InlineData(Variant.Mirror, 3, 2)]  // bid 3, one spade played: two left
    [InlineData(Variant.Whiz, 3, 2)]
    [InlineData(Variant.Whiz, 0, null)] // a Whiz nil may hide spades
    [InlineData(Variant.Classic, 3, null)]
    public void Spade_count_bids_tell_the_spades_left(Variant variant, int bid, int? left)
    {
        var view = View(variant, 0, "L-3 L-4", new int?[] { 1, bid, 4, 5 }, leader: 0, tricks: new[] { "0: L-5 K-9 L-2 L-14" });

        Assert.Equal(left, SeatKnowledge.From(view).Spades[1]);
    }
}
