using Spades.Rules.Game;
using Spades.Rules.Robots;
using Spades.Rules.Robots.Beginner;
using Spades.Rules.Robots.Expert;
using Spades.Rules.Robots.Standard;

namespace Spades.Table;

/// <summary>The robot that plays a seat of a table at a given level, and the level a seat's player plays at.</summary>
public static class RobotPlayers
{
    /// <param name="random">The chance the standard robots draw from; the other levels think with the table's robot stream.</param>
    /// <param name="log">Told when an expert or master decision ever runs into its safety net.</param>
    public static ISeatPlayer For(RobotLevel level, TableGame game, IRandom random, Action<string> log) => level switch
    {
        RobotLevel.Beginner => new BeginnerRobot(),
        RobotLevel.Expert => new ExpertRobot(RobotStream.SeedFor(game), log: log),
        RobotLevel.Master => new ExpertRobot(RobotStream.SeedFor(game), ExpertTuning.Master, log),
        _ => new StandardRobot(game.StandardRobotAnswers, random),
    };

    /// <summary>The level of a robot seat's player; null for anyone else (the human, a random player).</summary>
    public static RobotLevel? LevelOf(ISeatPlayer player) => player switch
    {
        BeginnerRobot => RobotLevel.Beginner,
        StandardRobot => RobotLevel.Standard,
        ExpertRobot expert => expert.Level,
        _ => null,
    };
}
