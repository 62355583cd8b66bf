using Spades.Core;
using Spades.Platform;

namespace Spades.Bidding;

/// <summary>
/// A robot's count of the tricks its hand should take, plus the two hand queries the deal stores on each seat.
/// The count is a rule of thumb: aces are sure tricks, kings and queens need guards, short side suits
/// can be trumped, and long spades win late.
/// </summary>
public static class BidEstimate
{
    public const string AceOfSpades = "K-14";

    public static bool CheckUserHaveK_1(List<CARD> tempList) => tempList.Exists(c => c.card_name == AceOfSpades);

    public static int FetchSpadesCountinList(List<CARD> tempList) => tempList.Count(c => c.IsSpade);

    /// <summary>
    /// The trick estimate for a hand, never below 1. One number from 1 to 9 is drawn for every card in hand
    /// order, whatever the card, so the sequence of draws depends only on the hand's size; a queen is held
    /// as an honour when its draw is 6 or more. The result has no upper bound of its own.
    /// </summary>
    public static int BidSelectionNormal(List<CARD> hand, IRandom random)
    {
        var winners = new List<CARD>();
        var honours = new List<CARD>();
        var low = new List<CARD>();
        int count = 0;

        foreach (CARD card in hand)
        {
            int d = random.Range(1, 9);
            if (card.card_value == 13 || (card.card_value == 12 && d >= 6))
                honours.Add(card);
            else if (card.card_value == 14)
            {
                winners.Add(card);
                count++;
            }
            else
                low.Add(card);
        }

        foreach (CARD honour in honours)
            count += ScoreHonour(honour, honours, winners, low);

        // A short side suit lets a spade ruff; every singleton counts while any low spade is left to ruff with.
        if (HasSuit(low, CardType.K))
            count += hand.Count(c => !c.IsSpade && CountSuit(hand, c.card_type) == 1);

        int lowSpades = CountSuit(low, CardType.K);
        if (lowSpades >= 3)
            count += lowSpades - 2;

        if (count == 0)
            return 1;
        return count > 5 ? count - 1 : count;
    }

    private static int ScoreHonour(CARD x, List<CARD> honours, List<CARD> winners, List<CARD> low)
    {
        bool pair = CountSuit(honours, x.card_type) == 2;

        // King and queen of spades over a small spade are treated as two tricks each.
        if (x.IsSpade && pair && HasSuit(low, CardType.K))
        {
            winners.Add(x);
            winners.Add(x);
            return 2;
        }
        if (pair)
        {
            winners.Add(x);
            return 1;
        }

        // A lone honour needs a guard: a lower card of its suit for a king, the ace above it for the queen of spades.
        bool counts = x.card_value == 13
            ? HasSuit(low, x.card_type)
            : x.IsSpade && HasSuit(winners, CardType.K);
        if (counts)
            winners.Add(x);

        // Counted or not, a lone honour also serves as a low card of its suit for the later steps.
        low.Add(x);
        return counts ? 1 : 0;
    }

    private static bool HasSuit(List<CARD> cards, CardType suit) => cards.Exists(c => c.card_type == suit);

    private static int CountSuit(List<CARD> cards, CardType suit) => cards.Count(c => c.card_type == suit);
}
