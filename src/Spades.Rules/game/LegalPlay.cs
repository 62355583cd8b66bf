using Spades.Rules.Records;

namespace Spades.Rules.Game;

/// <summary>
/// The rules of play every seat is bound by, robot or human: follow the led suit when you can,
/// and do not lead a spade before spades are broken unless nothing else is left. It also decides
/// who takes a trick. Nothing else in the game decides either.
/// </summary>
public static class LegalPlay
{
    public static bool IsLegal(IReadOnlyList<Card> hand, Card card, IReadOnlyList<CardPlay> trick, bool spadesBroken)
    {
        if (!Contains(hand, card))
            return false;
        if (trick.Count == 0)
            return !card.IsSpade || spadesBroken || All(hand, CardType.K);
        CardType led = trick[0].Card.Suit;
        return card.Suit == led || !Any(hand, led);
    }

    /// <summary>The cards of the hand that may be played now, in hand order.</summary>
    public static List<Card> LegalCards(IReadOnlyList<Card> hand, IReadOnlyList<CardPlay> trick, bool spadesBroken)
    {
        var legal = new List<Card>(hand.Count);
        for (int i = 0; i < hand.Count; i++)
            if (IsLegal(hand, hand[i], trick, spadesBroken))
                legal.Add(hand[i]);
        return legal;
    }

    /// <summary>
    /// The play that takes the trick as it stands: the highest spade, or without one the highest card
    /// of the led suit. A card of a third suit never wins. Null for an empty trick.
    /// </summary>
    public static CardPlay? Winning(IReadOnlyList<CardPlay> trick)
    {
        if (trick.Count == 0)
            return null;
        CardPlay best = trick[0];
        for (int i = 1; i < trick.Count; i++)
            if (Beats(trick[i].Card, best.Card))
                best = trick[i];
        return best;
    }

    /// <summary>Whether <paramref name="card"/> played later beats <paramref name="best"/>, the card winning so far.</summary>
    public static bool Beats(Card card, Card best) =>
        card.Suit == best.Suit ? card.Rank > best.Rank : card.IsSpade;

    private static bool Contains(IReadOnlyList<Card> hand, Card card)
    {
        for (int i = 0; i < hand.Count; i++)
            if (hand[i] == card) return true;
        return false;
    }

    private static bool Any(IReadOnlyList<Card> hand, CardType suit)
    {
        for (int i = 0; i < hand.Count; i++)
            if (hand[i].Suit == suit) return true;
        return false;
    }

    private static bool All(IReadOnlyList<Card> hand, CardType suit)
    {
        for (int i = 0; i < hand.Count; i++)
            if (hand[i].Suit != suit) return false;
        return true;
    }
}
