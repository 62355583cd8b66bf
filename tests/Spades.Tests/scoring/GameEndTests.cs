/*
 * Covers the decision whether a game is over after a hand, and the countdown shown before the next
 * hand or the result. `Table` supplies the variant and the two point limits, and `WithTotals`
 * supplies the seats' running totals in seat order. Partnership variants are judged on one seat
 * per team, Solo on all four seats. The countdown tests replace the random source with
 * `FixedRandom`, so the length follows from a known draw.
 */
using Spades.Rules.Game;
using Spades.Rules.Records;

using static Spades.Tests.Scoring.SeatFixture;

namespace Spades.Tests.Scoring;

public class GameEndTests
{
    private static TableInfo Table(Variant varient, int min = -150, int max = 150) =>
        new() { _varient = varient, min_trick = min, max_trick = max, boot_amount = 500 };

    /// <summary>
    /// Both limits are inclusive: 150 ends the game and 149 does not, and the same holds for -150
    /// and -149. The last four rows use uneven limits, such as -300 and 50, so swapped or
    /// hard-coded limits would show up.
    /// </summary>
    [Theory]
    // Partnership totals are shared by partners, so seats 2 and 3 repeat seats 0 and 1.
    [InlineData(Variant.Classic, 149, 100, -150, 150, false)]
    [InlineData(Variant.Classic, 150, 100, -150, 150, true)]
    [InlineData(Variant.Suicide, 151, 100, -150, 150, true)]
    [InlineData(Variant.Whiz, 0, 150, -150, 150, true)]
    [InlineData(Variant.Mirror, -149, -149, -150, 150, false)]
    [InlineData(Variant.Classic, -150, 0, -150, 150, true)]
    [InlineData(Variant.Classic, 20, -151, -150, 150, true)]
    [InlineData(Variant.Classic, 170, 160, -150, 150, true)]
    [InlineData(Variant.Classic, 49, -299, -300, 50, false)]
    [InlineData(Variant.Classic, 50, -299, -300, 50, true)]
    [InlineData(Variant.Classic, 299, -49, -50, 300, false)]
    [InlineData(Variant.Classic, 299, -50, -50, 300, true)]
    public void Partnership_game_ends_when_a_team_reaches_a_limit(
        Variant varient, int team0, int team1, int min, int max, bool over)
    {
        var seats = WithTotals(team0, team1, team0, team1);
        Assert.Equal(over, GameEnd.isResultDeclared(Table(varient, min, max), seats));
    }

    [Theory]
    [InlineData(new[] { 149, 149, 149, 149 }, false)]
    [InlineData(new[] { -149, -149, -149, -149 }, false)]
    [InlineData(new[] { 0, 10, 20, 150 }, true)]
    [InlineData(new[] { 0, 10, -150, 20 }, true)]
    [InlineData(new[] { 0, 151, 10, 20 }, true)]
    [InlineData(new[] { -200, 0, 0, 0 }, true)]
    public void Solo_game_ends_when_any_seat_reaches_a_limit(int[] totals, bool over)
    {
        Assert.Equal(over, GameEnd.isResultDeclared(Table(Variant.Solo), WithTotals(totals)));
    }

    [Fact]
    public void Partnership_reads_one_seat_per_team()
    {
        // A stray value on a partner's line is never read: partners always hold the team's totals.
        var seats = WithTotals(0, 0, 200, -200);
        Assert.False(GameEnd.isResultDeclared(Table(Variant.Classic), seats));
    }

    /// <summary>
    /// The draw is shortened by 2 before a new hand and lengthened by 2 before the result: a draw
    /// of 4 gives 2 or 6 seconds.
    /// </summary>
    [Theory]
    [InlineData(4, false, 2)]
    [InlineData(5, false, 3)]
    [InlineData(4, true, 6)]
    [InlineData(5, true, 7)]
    public void Countdown_runs_to_the_next_hand_or_longer_to_the_result(int drawn, bool over, int seconds)
    {
        var random = new FixedRandom(drawn);
        Assert.Equal(seconds, GameEnd.DrawCountdownLength(random, over));
        Assert.Equal((4, 5), random.AskedRange);
    }

    [Fact]
    public void Countdown_titles_count_down_to_one()
    {
        // The last title uses the singular "second", and the list stops at 1 without a title for
        // zero.
        Assert.Equal(
            new[] { "New round starting in 3 seconds.", "New round starting in 2 seconds.", "New round starting in 1 second." },
            GameEnd.CountdownTitles(3, resultDeclared: false));
        Assert.Equal(
            new[] { "Result in 7 seconds.", "Result in 6 seconds." },
            GameEnd.CountdownTitles(7, resultDeclared: true).Take(2));
        Assert.Equal(7, GameEnd.CountdownTitles(7, resultDeclared: true).Count());
    }

    /// <summary>
    /// Returns one set draw and records the range asked for. The other kinds of draw throw, so a
    /// countdown that used them would fail the test.
    /// </summary>
    private sealed class FixedRandom(int value) : IRandom
    {
        public (int, int) AskedRange { get; private set; }
        public int Range(int min, int max) { AskedRange = (min, max); return value; }
        public float Range(float min, float max) => throw new NotSupportedException();
        public double NextUnit() => throw new NotSupportedException();
    }
}
