namespace Spades.Desktop.Window;

/// <summary>
/// Follows whether the player has left the game (window minimised, or another window focused) and
/// reports each change once.
/// </summary>
public sealed class PauseWatch
{
    private readonly bool _pauseWhenUnfocused;

    public PauseWatch(bool pauseWhenUnfocused) { _pauseWhenUnfocused = pauseWhenUnfocused; }

    public bool IsAway { get; private set; }

    /// <summary>True when the state changed with this look.</summary>
    public bool Update(bool minimised, bool focused)
    {
        bool away = minimised || (_pauseWhenUnfocused && !focused);
        if (away == IsAway) return false;
        IsAway = away;
        return true;
    }
}
