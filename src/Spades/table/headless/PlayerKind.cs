using Spades.Rules.Robots;

namespace Spades.Table;

/// <summary>Who plays a team's seats in a headless run: the robots of one level, or a random baseline.</summary>
public enum PlayerKind
{
    Standard,
    Expert,
    Random,
    Beginner,
    Master,
}

public static class PlayerKinds
{
    /// <summary>The robot level a kind plays at; null for the random baseline.</summary>
    public static RobotLevel? Level(this PlayerKind kind) => kind switch
    {
        PlayerKind.Beginner => RobotLevel.Beginner,
        PlayerKind.Standard => RobotLevel.Standard,
        PlayerKind.Expert => RobotLevel.Expert,
        PlayerKind.Master => RobotLevel.Master,
        _ => null,
    };
}
