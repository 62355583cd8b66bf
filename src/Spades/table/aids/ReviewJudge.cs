using Spades.Rules.Game;
using Spades.Rules.Robots.Expert;

namespace Spades.Table;

/// <summary>The robot a review asks by default, wherever a hand is reviewed: the table's scorecard or the profile's games.</summary>
public static class ReviewJudge
{
    // Without the clock's safety net: a review is asked for once and must come out the same every time.
    private static readonly ExpertTuning Tuning = new() { ThinkingLimit = null };

    /// <summary>The strongest robot level, thinking with the stream seed the hand's own robots had.</summary>
    public static IChoiceJudge Strongest(int robotSeed) => new ExpertRobot(robotSeed, Tuning);
}
