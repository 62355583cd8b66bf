using Spades.Rules.Records;

namespace Spades.Rules.Robots.Standard;

/// <summary>Card queries the robot's rules are built from; a query that finds nothing answers null.</summary>
public sealed partial class RobotMove
{
    private static bool isOnlySpade(IReadOnlyList<Card> list) => list.All(c => c.IsSpade);

    private static bool isCardExist(IReadOnlyList<Card> list, CardType type) => list.Any(c => c.Suit == type);

    /// <summary>
    /// <paramref name="type"/> when the list holds that suit; otherwise a suit picked at random among those
    /// the list holds, each equally likely (only side suits when <paramref name="sideSuitsOnly"/>).
    /// The pick is one draw over the held suits, so no run of unlucky draws can keep the robot spinning.
    /// </summary>
    private CardType getCardType(IReadOnlyList<Card> list, CardType? type, bool sideSuitsOnly = false)
    {
        if (type.HasValue && isCardExist(list, type.Value))
            return type.Value;

        List<CardType> held = list.Select(c => c.Suit)
            .Where(t => !sideSuitsOnly || t != CardType.K)
            .Distinct().OrderBy(t => t).ToList();
        return held[_random.Range(0, held.Count - 1)];
    }

    /// <summary>
    /// The highest (or lowest) card of the list, a later card of equal value winning the tie;
    /// spades are passed over unless <paramref name="isAll"/>.
    /// </summary>
    private static Card? getConditionalCard(bool ishigh, IReadOnlyList<Card> list, bool isAll)
    {
        Card? kept = null;
        foreach (Card card in list)
        {
            if (!isAll && card.IsSpade)
                continue;
            if (kept == null || (ishigh ? card.Rank >= kept.Value.Rank : card.Rank <= kept.Value.Rank))
                kept = card;
        }
        return kept;
    }

    private static Card? LowestOf(IReadOnlyList<Card> list, CardType suit) => Pick(list, suit, int.MinValue, int.MaxValue, lowest: true);

    private static Card? HighestOf(IReadOnlyList<Card> list, CardType suit) => Pick(list, suit, int.MinValue, int.MaxValue, lowest: false);

    /// <summary>The lowest card of a side suit picked at random among those held.</summary>
    private Card? LowestOfRandomSideSuit(IReadOnlyList<Card> list) => LowestOf(list, getCardType(list, null, sideSuitsOnly: true));

    /// <summary>The lowest card of obj's suit that beats obj.</summary>
    private static Card? NextHighCard(Card obj, IReadOnlyList<Card> list) => Pick(list, obj.Suit, obj.Rank, int.MaxValue, lowest: true);

    /// <summary>The highest card of obj's suit that stays below obj.</summary>
    private static Card? GetSecondLowestNumber(Card obj, IReadOnlyList<Card> list) => Pick(list, obj.Suit, int.MinValue, obj.Rank, lowest: false);

    private static bool isHighCardAvail(Card obj, IReadOnlyList<Card> list) => NextHighCard(obj, list) != null;

    private static bool isLowCardAvail(Card obj, IReadOnlyList<Card> list) => GetSecondLowestNumber(obj, list) != null;

    /// <summary>Play to win or not: with <paramref name="isHigh"/> the cheapest card that beats the winning card, otherwise the lowest card of the suit.</summary>
    private static Card? GetNormalCard(bool isHigh, IReadOnlyList<Card> list, Card highCard, CardType throwCardType) =>
        isHigh ? NextHighCard(highCard, list) : LowestOf(list, throwCardType);

    /// <summary>The lowest or highest card of the suit with a rank strictly between the two bounds.</summary>
    private static Card? Pick(IReadOnlyList<Card> list, CardType suit, int above, int below, bool lowest)
    {
        Card? best = null;
        foreach (Card card in list)
        {
            if (card.Suit != suit || card.Rank <= above || card.Rank >= below)
                continue;
            if (best == null || (lowest ? card.Rank < best.Value.Rank : card.Rank > best.Value.Rank))
                best = card;
        }
        return best;
    }
}
