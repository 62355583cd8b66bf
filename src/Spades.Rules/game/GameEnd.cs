using Spades.Rules.Records;

namespace Spades.Rules.Game;

/// <summary>
/// Between two hands: has a side reached the table's limits, and how long the scorecard
/// counts down before the next hand or the result screen.
/// </summary>
public static class GameEnd
{
    public const string NewRoundTitlePrefix = "New round starting in ";
    public const string ResultTitlePrefix = "Result in ";

    /// <summary>True when a running score has reached the target or fallen to the lower limit (both inclusive).</summary>
    public static bool HasReachedLimit(int totalPoints, TableInfo table) =>
        totalPoints >= table.max_trick || totalPoints <= table.min_trick;

    /// <summary>
    /// The game is over once any side is at a limit. Partners share their totals, so one seat per
    /// team is enough; in Solo every seat is its own side. Who wins is the result screen's business.
    /// </summary>
    public static bool isResultDeclared(TableInfo table, IReadOnlyList<SeatRecord> seats)
    {
        ArgumentNullException.ThrowIfNull(table);
        SeatCheck.RequireFour(seats, nameof(seats));

        int sides = table._varient == Variant.Solo ? Seats.Count : 2;
        for (int s = 0; s < sides; s++)
        {
            if (HasReachedLimit(seats[s].handDetail.TotalPoints, table))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Seconds of the countdown from a draw of 4 or 5: 2 or 3 to the next hand, 6 or 7 to the
    /// result, so the last scorecard of a game stays up long enough to be read.
    /// </summary>
    public static int CountdownLength(int drawn, bool resultDeclared) =>
        resultDeclared ? drawn + 2 : drawn - 2;

    /// <summary>Draws the countdown length the way the end of a hand does.</summary>
    public static int DrawCountdownLength(IRandom random, bool resultDeclared) =>
        CountdownLength(random.Range(4, 5), resultDeclared);

    /// <summary>The scorecard title while <paramref name="secondsLeft"/> seconds remain.</summary>
    public static string CountdownTitle(int secondsLeft, bool resultDeclared) =>
        (resultDeclared ? ResultTitlePrefix : NewRoundTitlePrefix) + secondsLeft + (secondsLeft == 1 ? " second." : " seconds.");

    /// <summary>The titles shown one second apart: length, length - 1, ..., 1.</summary>
    public static IEnumerable<string> CountdownTitles(int length, bool resultDeclared)
    {
        for (int left = length; left >= 1; left--)
            yield return CountdownTitle(left, resultDeclared);
    }
}
