using Spades.Rules.Records;

namespace Spades.Rules.Robots.Expert;

/// <summary>
/// Whether to bid blind nil, decided before the cards are seen, from the scores alone. Blind it succeeds
/// less than half the time, so on average it costs points; it pays only as the one way back into a game
/// the other side is about to win.
/// </summary>
public static class BlindNilChoice
{
    /// <summary>Behind by at least this much ...</summary>
    public const int Deficit = 100;

    /// <summary>... while the other side is this close to the target.</summary>
    public const int OpponentsWithin = 60;

    /// <param name="partnerBid">The partner's bid, or null if it has not bid yet.</param>
    public static bool Decide(Variant variant, int seat, int? partnerBid, IReadOnlyList<int> totalPoints, int upperLimit)
    {
        // Only Classic offers it, and two nils leave nobody to cover.
        if (variant != Variant.Classic || partnerBid == 0)
            return false;
        int ours = totalPoints[seat];
        int theirs = totalPoints[Seats.Next(seat)];
        return theirs - ours >= Deficit && theirs >= upperLimit - OpponentsWithin;
    }
}
