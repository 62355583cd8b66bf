using Spades.Core;

namespace Spades.Bidding;

/// <summary>
/// The rules of play every seat is bound by, robot or human: follow the led suit when you can,
/// and do not lead a spade before spades are broken unless nothing else is left.
/// </summary>
public static class LegalPlay
{
    public static bool IsLegal(IReadOnlyList<CARD> hand, CARD card, IReadOnlyList<CARD> trick, bool spadesBroken)
    {
        // Card names are unique within a deck, so the name is the card's identity.
        if (card == null || !hand.Any(c => c.card_name == card.card_name))
            return false;

        if (trick.Count == 0)
            return !card.IsSpade || spadesBroken || hand.All(c => c.IsSpade);

        CardType led = trick[0].card_type;
        return card.card_type == led || hand.All(c => c.card_type != led);
    }

    /// <summary>The cards of the hand that may be played now, in hand order.</summary>
    public static List<CARD> LegalCards(IReadOnlyList<CARD> hand, IReadOnlyList<CARD> trick, bool spadesBroken) =>
        hand.Where(c => IsLegal(hand, c, trick, spadesBroken)).ToList();

    /// <summary>
    /// The card that takes the trick as it stands: the highest spade, or without one the highest card
    /// of the led suit. A card of a third suit never wins. Null for an empty trick.
    /// </summary>
    public static CARD WinningCard(IReadOnlyList<CARD> trick)
    {
        if (trick.Count == 0)
            return null;

        CARD best = trick[0];
        foreach (CARD card in trick.Skip(1))
        {
            bool beats = card.card_type == best.card_type
                ? card.card_value > best.card_value
                : card.IsSpade;
            if (beats)
                best = card;
        }
        return best;
    }
}
