#nullable enable
using Spades.Rules.Game;
using Spades.Rules.Review;

namespace Spades.Table;

/// <summary>
/// The hand the table played out last, as it can be played again: taken the moment its last trick is won,
/// before the scoring moves the totals on. The review and the game history read it.
/// </summary>
public sealed class LastHandReplay
{
    public LastHandReplay(TableGame game)
    {
        if (game.Phase == GamePhase.HandOver) Replay = HandReplay.Of(game);
        game.TrickWon += _ =>
        {
            if (game.Phase == GamePhase.HandOver) Replay = HandReplay.Of(game);
        };
    }

    /// <summary>Null until a hand of this table has been played out.</summary>
    public HandReplay? Replay { get; private set; }
}
