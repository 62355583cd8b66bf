namespace Spades.Rules.Game;

/// <summary>
/// A game left at the table, as it is kept between runs: its number in the player's run of games (which
/// the store's stake and settlement marks refer to), the game itself, the three robots seated with the
/// player, so that taking it up again seats the same players with the same balances.
/// </summary>
public sealed record GameInProgress(int Id, TableGameState Game, IReadOnlyList<SeatedRobot> Robots);

/// <summary>A robot at seats 1 to 3: who it is, its balance once the stake was paid, and the picture it showed.</summary>
public sealed record SeatedRobot(int UserId, string Name, long Chip, string Picture);
