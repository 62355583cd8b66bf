namespace Spades.Rules.Game;

/// <summary>What a robot is deciding: each kind draws from a stream of its own.</summary>
public enum DecisionKind { Bid = 1, Card = 2 }

/// <summary>
/// The chance a robot thinks with comes from a stream fixed by its table, its seat and the decision's place
/// in the game (hand, trick, card of the trick), never from a shared stream whose position depends on what
/// ran before. So a seeded game plays the same on any machine and at any load, and a decision can be
/// thought through on another thread without changing anything else's chance.
/// </summary>
public static class RobotStream
{
    // Keeps the robots' streams apart from the deal stream of the same seed and game.
    private const int Salt = 0x5EA7;

    /// <summary>The stream seed of one game's robots; a robot cannot work the deal back from it.</summary>
    public static int SeedFor(TableGame game) => SeedMix.Of(game.DealSeed, Salt, game.GameNumber);

    public static IRandom For(int tableSeed, SeatView view, DecisionKind kind) =>
        new SystemRandom(SeedMix.Of(tableSeed, view.Seat, view.HandNumber, (int)kind, view.Tricks.Count, view.Trick.Count));
}
