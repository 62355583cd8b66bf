using Spades.Rules.Game;
using Spades.Rules.Records;

namespace Spades.Rules.Robots.Beginner;

/// <summary>
/// A learner's bid: the aces, the king of spades with a guard, and the spades beyond four, nothing it would
/// have to hope for. It never chooses nil; it bids nil only when the limits leave nothing else.
/// </summary>
public static class BeginnerBid
{
    public static int Choose(SeatView view)
    {
        IReadOnlyList<int> options = view.BidsWithinLimits;
        if (options.Count == 0)
            throw new InvalidOperationException($"Seat {view.Seat} has no bid it may make now.");
        int wanted = Math.Max(1, SureTricks(view.Hand));
        return options.OrderBy(b => b == 0).ThenBy(b => Math.Abs(b - wanted)).ThenBy(b => b).First();
    }

    public static int SureTricks(IReadOnlyList<Card> hand)
    {
        int aces = hand.Count(c => c.Rank == 14);
        int spades = hand.Count(c => c.IsSpade);
        bool guardedKing = spades >= 2 && hand.Contains(new Card(CardType.K, 13));
        return aces + (guardedKing ? 1 : 0) + Math.Max(0, spades - 4);
    }
}
