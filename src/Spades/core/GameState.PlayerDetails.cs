namespace Spades.Core;

public sealed partial class GameState
{
    /// <summary>
    /// The player's chips or profile changed away from the screen that shows them (free chips after a video, a
    /// restored cloud save): the lobby, while it is up, shows them afresh.
    /// </summary>
    public event Action PlayerDetailsChanged;

    public void RaisePlayerDetailsChanged() => PlayerDetailsChanged?.Invoke();
}
