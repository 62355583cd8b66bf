namespace Spades.Table;

/// <summary>Who plays a team's seats in a headless run: the standard robots, the expert robots, or a random baseline.</summary>
public enum PlayerKind
{
    Standard,
    Expert,
    Random,
}
