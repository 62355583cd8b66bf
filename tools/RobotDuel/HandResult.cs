using Spades.Core;
using Spades.Rules.Records;

namespace RobotDuel;

/// <summary>One scored hand of a hand log, as a duplicate comparison needs it.</summary>
/// <param name="Points">By seat: the change of the running score this hand, bag penalty included.</param>
public sealed record HandResult(
    Variant Variant, int Game, int Hand,
    int[] Bid, bool[] BlindNil, int[] Made, int[] RoundBags, int[] Points,
    int[] TotalPoints, bool GameOver)
{
    /// <summary>The four score lines of one scored hand of the table model.</summary>
    public static HandResult Of(Variant variant, int game, int hand, IReadOnlyList<ScoreLine> lines, bool gameOver) => new(
        variant, game, hand,
        lines.Select(l => l.Bid).ToArray(),
        new bool[lines.Count],
        lines.Select(l => l.Made).ToArray(),
        lines.Select(l => l.RoundBags).ToArray(),
        lines.Select(l => l.RoundPoints + l.BagPenalty).ToArray(),
        lines.Select(l => l.TotalPoints).ToArray(),
        gameOver);
}
