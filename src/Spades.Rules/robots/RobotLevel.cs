namespace Spades.Rules.Robots;

/// <summary>How well a robot seat plays, from the weakest to the strongest.</summary>
public enum RobotLevel
{
    Beginner,
    Standard,
    Expert,
    Master,
}
