using Spades.Rules.Records;
using Spades.Rules.Robots.Expert;

namespace Spades.Tests.Bidding.Expert;

public class OutcomeValueTests
{
    private static readonly ExpertTuning PointsOnly = new() { BagWeight = 0, GameWeight = 0, SoloRivalWeight = 1 };

    private static double Value(Variant variant, int seat, int[] bids, int[] made, int[] totals = null, int[] bags = null,
        bool[] blind = null, ExpertTuning tuning = null)
    {
        var outcome = new OutcomeValue(tuning ?? PointsOnly);
        outcome.Reset(variant, seat, bids, blind ?? new bool[4], totals ?? new int[4], bags ?? new int[4], -150, 150);
        return outcome.For(made);
    }

    [Theory]
    // Team 0 bids 3 + 2 and takes 5; team 1 bids 4 + 2 and takes 8: 50 against 62.
    [InlineData(0, new[] { 3, 4, 2, 2 }, new[] { 3, 4, 2, 4 }, -12)]
    [InlineData(1, new[] { 3, 4, 2, 2 }, new[] { 3, 4, 2, 4 }, 12)]
    // Team 1 is set: 52 against -70.
    [InlineData(0, new[] { 3, 4, 2, 3 }, new[] { 4, 2, 3, 4 }, 122)]
    // Seat 2's nil made, seat 0 makes 4 with a bag: 100 + 40 + 1 against team 1's 70 + 1.
    [InlineData(0, new[] { 4, 4, 0, 3 }, new[] { 5, 4, 0, 4 }, 70)]
    public void Partnerships_value_the_swing_between_the_sides(int seat, int[] bids, int[] made, double expected)
    {
        Assert.Equal(expected, Value(Variant.Classic, seat, bids, made));
    }

    [Fact]
    public void Crossing_the_bag_limit_costs_the_penalty()
    {
        // Team 0 carries 9 bags and takes 2 more: 52 - 100 against team 1's 33.
        double value = Value(Variant.Classic, 0, new[] { 3, 2, 2, 1 }, new[] { 4, 2, 3, 4 }, bags: new[] { 9, 0, 9, 0 });

        Assert.Equal(52 - 100 - 33, value);
    }

    [Fact]
    public void A_blind_nil_is_worth_twice_a_nil()
    {
        int[] bids = { 0, 3, 4, 3 }, made = { 0, 3, 4, 6 };
        double plain = Value(Variant.Classic, 0, bids, made);
        double blind = Value(Variant.Classic, 0, bids, made, blind: new[] { true, false, false, false });

        Assert.Equal(100, blind - plain);
    }

    [Fact]
    public void Bags_kept_on_the_count_weigh_against_a_hand_and_ending_the_game_counts_once()
    {
        var tuning = new ExpertTuning { BagWeight = 0.5, GameWeight = 50 };
        int[] bids = { 3, 3, 3, 3 };

        // Team 0 makes 6 with two bags and sets team 1; the game goes on, and each bag costs half of a tenth of the penalty.
        Assert.Equal(62 - 10 + 60, Value(Variant.Classic, 0, bids, new[] { 4, 3, 4, 2 }, tuning: tuning));
        // The same hand carries team 0 from 100 past 150: the game is won, and bags no longer matter.
        Assert.Equal(62 + 50 + 60, Value(Variant.Classic, 0, bids, new[] { 4, 3, 4, 2 }, totals: new[] { 100, 0, 100, 0 }, tuning: tuning));
    }

    [Fact]
    public void A_solo_seat_weighs_its_own_gain_against_its_rivals_average()
    {
        // Seat 1 makes 4 (40); the rivals score 30, -30 and 60.
        double value = Value(Variant.Solo, 1, new[] { 3, 4, 3, 6 }, new[] { 3, 4, 0, 6 });

        Assert.Equal(40 - (30 - 30 + 60) / 3.0, value, 6);
    }
}
