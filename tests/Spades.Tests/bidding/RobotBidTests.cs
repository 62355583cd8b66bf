using Spades.Rules.Game;
using Spades.Rules.Records;
using Spades.Rules.Robots.Standard;

namespace Spades.Tests.Bidding;

public class RobotBidTests
{
    /// <summary>The robot at seat 1 bids, its partner across the table at seat 3.</summary>
    private static int Choose(Variant variant, HeldSeat self, HeldSeat partner, IRandom random)
    {
        var table = new FakeTrickTable(variant, Cards.Seat("", hasBid: false), self, Cards.Seat("", hasBid: false), partner);
        return RobotBid.Choose(table.ViewFor(1), table, random);
    }

    // Estimates with every queen drawn as an honour (none of these hands holds a queen except Fifteen).
    private const string One = "L-2 L-3 L-4 L-5 S-2 S-3 S-4 S-5 F-2 F-3 F-4 K-2 K-3";
    private const string FourWithAce = "L-14 L-2 L-3 L-4 S-14 S-2 S-3 S-4 F-14 F-2 F-3 K-14 K-2";
    private const string FiveSevenSpades = "L-2 L-3 S-2 S-3 F-2 F-3 K-2 K-3 K-4 K-5 K-6 K-7 K-8";
    private const string Fifteen = "L-14 S-14 F-14 K-2 K-3 K-4 K-5 K-6 K-7 K-8 K-9 K-12 K-13";
    private const string NoSpades = "L-2 L-3 L-4 L-5 L-6 S-2 S-3 S-4 S-5 F-2 F-3 F-4 F-5";

    /// <summary>partnerBid -1: the partner has not bid yet.</summary>
    [Theory]
    [InlineData(Variant.Classic, FourWithAce, -1, 4)]
    [InlineData(Variant.Classic, FiveSevenSpades, 2, 5)]
    [InlineData(Variant.Classic, FiveSevenSpades, 10, 3)]  // together never past 13
    [InlineData(Variant.Classic, FiveSevenSpades, 13, 0)]
    [InlineData(Variant.Classic, Fifteen, -1, 13)]         // held to the tricks that exist
    [InlineData(Variant.Classic, Fifteen, 2, 11)]
    [InlineData(Variant.Solo, FiveSevenSpades, -1, 5)]
    [InlineData(Variant.Solo, Fifteen, 4, 13)]
    [InlineData(Variant.Suicide, FourWithAce, 6, 0)]       // a non-nil partner forces nil, ace or not
    [InlineData(Variant.Suicide, One, 0, 4)]               // a nil partner forces at least 4
    [InlineData(Variant.Suicide, FiveSevenSpades, 0, 5)]
    [InlineData(Variant.Suicide, Fifteen, 0, 13)]
    [InlineData(Variant.Whiz, NoSpades, -1, 0)]
    [InlineData(Variant.Whiz, FiveSevenSpades, 3, 7)]
    [InlineData(Variant.Mirror, FiveSevenSpades, -1, 7)]
    [InlineData(Variant.Mirror, NoSpades, 5, 0)]
    public void Bid_follows_the_variant(Variant variant, string hand, int partnerBid, int expected)
    {
        var self = Cards.Seat(hand, hasBid: false);
        var partner = Cards.Seat(One, bid: Math.Max(partnerBid, 0), hasBid: partnerBid >= 0);

        Assert.Equal(expected, Choose(variant, self, partner, ScriptedRandom.QueensHigh()));
    }

    [Theory]
    [InlineData(FourWithAce, Fifteen, 4)]      // holding the ace of spades: at least 4
    [InlineData(FiveSevenSpades, FourWithAce, 0)] // the partner holds the ace: nil
    [InlineData(FiveSevenSpades, One, 5)]      // the stronger hand takes the tricks
    [InlineData(One, One, 0)]                  // a tie leaves them to the partner
    [InlineData(One, FiveSevenSpades, 0)]
    public void Suicide_first_of_a_pair_to_bid_decides_who_goes_nil(string own, string partnersHand, int expected)
    {
        var self = Cards.Seat(own, hasBid: false);
        var partner = Cards.Seat(partnersHand, hasBid: false);

        Assert.Equal(expected, Choose(Variant.Suicide, self, partner, ScriptedRandom.QueensHigh()));
    }

    [Fact]
    public void Suicide_bids_a_fresh_estimate_after_comparing_hands()
    {
        // With the queen an honour this hand counts 5, with the queen low 4. The comparison runs on the
        // first draws (5 against the partner's 1); the bid itself comes from a third, fresh count.
        var self = Cards.Seat("L-2 L-3 L-4 S-2 S-3 S-4 F-2 F-3 K-2 K-3 K-4 K-12 K-13", hasBid: false);
        var partner = Cards.Seat(One, hasBid: false);
        var random = new ScriptedRandom(1, Enumerable.Repeat(9, 26).ToArray());

        Assert.Equal(4, Choose(Variant.Suicide, self, partner, random));
        Assert.Equal(39, random.Calls);
    }
}
