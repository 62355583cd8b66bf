namespace Spades.Rules.Game;

/// <summary>Where a game stands between the table's actions.</summary>
public enum GamePhase
{
    /// <summary>Before the first deal, and after a hand is scored while the game goes on.</summary>
    AwaitingDeal,
    Bidding,
    Playing,
    /// <summary>All thirteen tricks are taken; the hand waits to be scored.</summary>
    HandOver,
    GameOver,
}
