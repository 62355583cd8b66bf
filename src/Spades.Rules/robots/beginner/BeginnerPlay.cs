using Spades.Rules.Game;
using Spades.Rules.Records;

namespace Spades.Rules.Robots.Beginner;

/// <summary>
/// A learner's card: lead the top of its longest side suit; follow high when that wins the trick and
/// the partner is not already winning it, low otherwise; out of the suit, throw the lowest card, keeping
/// its spades for later. A seat that bid nil ducks whatever it can.
/// Only the trick on the table counts: the cards of earlier tricks are forgotten.
/// </summary>
public static class BeginnerPlay
{
    public static Card Choose(SeatView view)
    {
        List<Card> legal = view.LegalCards();
        if (legal.Count == 0)
            throw new InvalidOperationException($"Seat {view.Seat} has no card it may play.");
        bool nil = view.Bids[view.Seat] == 0 && view.TricksWon[view.Seat] == 0;
        if (view.Trick.Count == 0)
            return nil ? Lowest(legal) : Lead(legal);
        return nil ? Duck(view, legal) : Follow(view, legal);
    }

    private static Card Lead(List<Card> legal)
    {
        var side = legal.Where(c => !c.IsSpade).ToList();
        var suit = (side.Count > 0 ? side : legal).GroupBy(c => c.Suit).OrderByDescending(g => g.Count()).First();
        return suit.MaxBy(c => c.Rank);
    }

    private static Card Follow(SeatView view, List<Card> legal)
    {
        CardPlay winning = LegalPlay.Winning(view.Trick)!.Value;
        bool partnerWinning = !view.IsSolo && winning.Seat == Seats.Partner(view.Seat);
        var winners = legal.Where(c => LegalPlay.Beats(c, winning.Card)).ToList();
        bool following = legal[0].Suit == view.Trick[0].Card.Suit;
        if (partnerWinning || winners.Count == 0 || !following)
            return Lowest(legal);
        return winners.MaxBy(c => c.Rank);
    }

    /// <summary>The highest card that still loses the trick, else the lowest there is.</summary>
    private static Card Duck(SeatView view, List<Card> legal)
    {
        Card best = LegalPlay.Winning(view.Trick)!.Value.Card;
        var losers = legal.Where(c => !LegalPlay.Beats(c, best)).ToList();
        return losers.Count > 0 ? losers.MaxBy(c => c.Rank) : Lowest(legal);
    }

    /// <summary>The lowest card, side suits before spades.</summary>
    private static Card Lowest(List<Card> cards) => cards.OrderBy(c => c.IsSpade).ThenBy(c => c.Rank).First();
}
