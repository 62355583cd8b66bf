using Spades.Core;

namespace Spades.Bidding;

/// <summary>Card queries the robot's rules are built from.</summary>
public sealed partial class RobotMove
{
    /// <summary>The hand holds nothing but spades; the trick flow also uses this to let the human lead a spade.</summary>
    public bool isOnlySpade(List<CARD> list) => list.TrueForAll(c => c.IsSpade);

    private static bool isCardExist(List<CARD> list, CardType type) => list.Exists(c => c.card_type == type);

    /// <summary>
    /// <paramref name="type"/> when the list holds that suit; otherwise a suit picked at random among those
    /// the list holds, each equally likely (only side suits when <paramref name="sideSuitsOnly"/>).
    /// The pick is one draw over the held suits, so no run of unlucky draws can keep the robot spinning.
    /// </summary>
    private CardType getCardType(List<CARD> list, CardType? type, bool sideSuitsOnly = false)
    {
        if (type.HasValue && isCardExist(list, type.Value))
            return type.Value;

        List<CardType> held = list.Select(c => c.card_type)
            .Where(t => !sideSuitsOnly || t != CardType.K)
            .Distinct().OrderBy(t => t).ToList();
        return held[_random.Range(0, held.Count - 1)];
    }

    /// <summary>
    /// The highest (or lowest) card of the list, a later card of equal value winning the tie;
    /// spades are passed over unless <paramref name="isAll"/>. Null when nothing qualifies.
    /// </summary>
    private static CARD getConditionalCard(bool ishigh, List<CARD> list, bool isAll)
    {
        CARD kept = null;
        foreach (CARD card in list)
        {
            if (!isAll && card.IsSpade)
                continue;
            if (kept == null || (ishigh ? card.card_value >= kept.card_value : card.card_value <= kept.card_value))
                kept = card;
        }
        return kept;
    }

    private static CARD LowestOf(List<CARD> list, CardType suit) =>
        list.Where(c => c.card_type == suit).MinBy(c => c.card_value);

    private static CARD HighestOf(List<CARD> list, CardType suit) =>
        list.Where(c => c.card_type == suit).MaxBy(c => c.card_value);

    /// <summary>The lowest card of a side suit picked at random among those held.</summary>
    private CARD LowestOfRandomSideSuit(List<CARD> list) => LowestOf(list, getCardType(list, null, sideSuitsOnly: true));

    /// <summary>No other seat still holds a card of the suit at or above the value.</summary>
    private bool CheckHighCardGone(int id, CardType type, int cardValue)
    {
        for (int seat = 0; seat < Seats.Count; seat++)
            if (seat != id && Seat(seat).player_cards.Exists(c => c.card_type == type && c.card_value >= cardValue))
                return false;
        return true;
    }

    /// <summary>The lowest card of obj's suit that beats obj, or null.</summary>
    private static CARD NextHighCard(CARD obj, List<CARD> list) =>
        list.Where(c => c.card_type == obj.card_type && c.card_value > obj.card_value).MinBy(c => c.card_value);

    /// <summary>The highest card of obj's suit that stays below obj, or null.</summary>
    private static CARD GetSecondLowestNumber(CARD obj, List<CARD> list) =>
        list.Where(c => c.card_type == obj.card_type && c.card_value < obj.card_value).MaxBy(c => c.card_value);

    private static bool isHighCardAvail(CARD obj, List<CARD> list) => NextHighCard(obj, list) != null;

    private static bool isLowCardAvail(CARD obj, List<CARD> list) => GetSecondLowestNumber(obj, list) != null;

    /// <summary>
    /// Play to win or not: with <paramref name="isHigh"/> the cheapest card that beats the winning card
    /// (the highest of the suit while nothing is winning yet), otherwise the lowest card of the suit.
    /// </summary>
    private static CARD GetNormalCard(bool isHigh, List<CARD> list, CARD highCard, CardType throwCardType)
    {
        if (!isHigh)
            return LowestOf(list, throwCardType);
        return highCard == null ? HighestOf(list, throwCardType) : NextHighCard(highCard, list);
    }
}
