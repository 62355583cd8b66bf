using Spades.Bidding;
using Spades.Bidding.Expert;
using Spades.Game;
using Spades.Platform;

namespace Spades.Table;

/// <summary>
/// What the play scene is handed by whoever runs the game: the run's deal session, the advert service,
/// the hand log and who plays the robot seats. Anything left out is simply not there.
/// </summary>
public sealed class TableServices
{
    /// <summary>The run's deal seed and game count; by default a fresh one for this table alone.</summary>
    public TableSession Session { get; init; }

    public ITableAdverts Adverts { get; init; }

    public HandLog HandLog { get; init; }

    /// <summary>A saved game to take up again instead of starting a new one.</summary>
    public TableGameState Resume { get; init; }

    /// <summary>Who decides for robot seat 1, 2 or 3 of a game; by default a robot of the level the player chose for that seat.</summary>
    public Func<TableGame, int, ISeatPlayer> Robots { get; init; }

    public ISeatPlayer RobotFor(TableGame game, int seat) =>
        Robots?.Invoke(game, seat) ?? (RobotLevels.For(game.Variant, seat) == RobotLevel.Expert
            ? new ExpertRobot(Engine.Random)
            : new StandardRobot(game.StandardRobotAnswers, Engine.Random));
}
