/*
 * Checks who wins a single hand and whether the human's nil in it earns a counter. NilSuccessOf
 * classifies the hand from the variant, seat 0's bid and blind flag, and the round points;
 * CheckCurrentRoundWithUpdate turns the same answer into at most one increment on Statistics.
 * Sharing the best points is enough here, unlike the final payout, where a tied partnership game
 * goes to the other team.
 */
using Spades.Rules.Game;
using Spades.Rules.Records;

using static Spades.Tests.Scoring.SeatFixture;

namespace Spades.Tests.Scoring;

public class RoundWinTests
{
    /// <summary>
    /// Points decide, even below zero: -59 against -70 still counts. The blind flag selects its own
    /// counter in partnerships, while in Solo a blind nil earns SoloNil like an open one.
    /// </summary>
    [Theory]
    // Round points per seat, the human's bid and blind flag, and the counter the hand earns.
    [InlineData(Variant.Classic, new[] { 40, 30, 40, 30 }, 0, false, NilSuccess.PartnerNil)]
    [InlineData(Variant.Classic, new[] { -59, -70, -59, -70 }, 0, false, NilSuccess.PartnerNil)]
    [InlineData(Variant.Classic, new[] { 150, 160, 150, 160 }, 0, false, NilSuccess.None)]
    [InlineData(Variant.Suicide, new[] { 60, 60, 60, 60 }, 0, false, NilSuccess.PartnerNil)]
    [InlineData(Variant.Classic, new[] { 240, 60, 240, 60 }, 0, true, NilSuccess.PartnerBlindNil)]
    [InlineData(Variant.Classic, new[] { -158, 60, -158, 60 }, 0, true, NilSuccess.None)]
    [InlineData(Variant.Whiz, new[] { 90, 30, 90, 30 }, 4, false, NilSuccess.None)]
    [InlineData(Variant.Solo, new[] { 50, 40, 20, 10 }, 0, false, NilSuccess.SoloNil)]
    [InlineData(Variant.Solo, new[] { -50, -50, -50, -50 }, 0, false, NilSuccess.SoloNil)]
    [InlineData(Variant.Solo, new[] { 50, 40, 60, 10 }, 0, false, NilSuccess.None)]
    [InlineData(Variant.Solo, new[] { 50, 40, 20, 10 }, 0, true, NilSuccess.SoloNil)]
    [InlineData(Variant.Solo, new[] { 50, 40, 20, 10 }, 5, false, NilSuccess.None)]
    public void Nil_success_needs_a_nil_and_the_best_round_points_ties_included(
        Variant varient, int[] roundPoints, int humanBid, bool blind, NilSuccess expected)
    {
        var seats = WithRoundPoints(roundPoints, humanBid, blind);
        var stats = new Statistics();

        Assert.Equal(expected, RoundWin.NilSuccessOf(varient, seats));
        RoundWin.CheckCurrentRoundWithUpdate(varient, seats, stats);

        Assert.Equal(expected == NilSuccess.PartnerNil ? 1 : 0, stats.partnerGameNilSuccess);
        Assert.Equal(expected == NilSuccess.PartnerBlindNil ? 1 : 0, stats.partnerGameBlindNilSuccess);
        Assert.Equal(expected == NilSuccess.SoloNil ? 1 : 0, stats.soloGameNilSuccess);
    }

    /// <summary>
    /// The points 10, 30, 50, 30 win in Classic, where seat 2's 50 helps seat 0, but lose in Solo,
    /// where seat 0 has just its own 10.
    /// </summary>
    [Theory]
    [InlineData(Variant.Classic, new[] { 10, 30, 50, 30 }, true)]
    [InlineData(Variant.Classic, new[] { 10, 30, 10, 30 }, false)]
    [InlineData(Variant.Solo, new[] { 10, 30, 50, 30 }, false)]
    [InlineData(Variant.Solo, new[] { 30, 30, 10, 30 }, true)]
    public void The_partner_counts_for_the_human_only_in_partnerships(Variant varient, int[] roundPoints, bool won)
    {
        Assert.Equal(won, RoundWin.isWinThisRound(varient, WithRoundPoints(roundPoints, 3)));
    }
}
