using Spades.Rules.Records;

namespace Spades.Rules.Game;

/// <summary>
/// A robot's count of the tricks its hand should take, plus the two hand queries the deal stores on each seat.
/// The count is a rule of thumb: aces are sure tricks, kings and queens need guards, short side suits
/// can be trumped, and long spades win late.
/// </summary>
public static class BidEstimate
{
    public static bool CheckUserHaveK_1(IReadOnlyList<Card> tempList) => tempList.Contains(Card.AceOfSpades);

    public static int FetchSpadesCountinList(IReadOnlyList<Card> tempList) => tempList.Count(c => c.IsSpade);

    /// <summary>
    /// The trick estimate for a hand, never below 1. One number from 1 to 9 is drawn for every card in hand
    /// order, whatever the card, so the sequence of draws depends only on the hand's size; a queen is held
    /// as an honour when its draw is 6 or more. The result has no upper bound of its own.
    /// </summary>
    public static int BidSelectionNormal(IReadOnlyList<Card> hand, IRandom random)
    {
        var winners = new List<Card>();
        var honours = new List<Card>();
        var low = new List<Card>();
        int count = 0;

        foreach (Card card in hand)
        {
            int d = random.Range(1, 9);
            if (card.Rank == 13 || (card.Rank == 12 && d >= 6))
                honours.Add(card);
            else if (card.Rank == 14)
            {
                winners.Add(card);
                count++;
            }
            else
                low.Add(card);
        }

        foreach (Card honour in honours)
            count += ScoreHonour(honour, honours, winners, low);

        // A short side suit lets a spade ruff; every singleton counts while any low spade is left to ruff with.
        if (HasSuit(low, CardType.K))
            count += hand.Count(c => !c.IsSpade && CountSuit(hand, c.Suit) == 1);

        int lowSpades = CountSuit(low, CardType.K);
        if (lowSpades >= 3)
            count += lowSpades - 2;

        if (count == 0)
            return 1;
        return count > 5 ? count - 1 : count;
    }

    private static int ScoreHonour(Card x, List<Card> honours, List<Card> winners, List<Card> low)
    {
        bool pair = CountSuit(honours, x.Suit) == 2;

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
        bool counts = x.Rank == 13
            ? HasSuit(low, x.Suit)
            : x.IsSpade && HasSuit(winners, CardType.K);
        if (counts)
            winners.Add(x);

        // Counted or not, a lone honour also serves as a low card of its suit for the later steps.
        low.Add(x);
        return counts ? 1 : 0;
    }

    private static bool HasSuit(IReadOnlyList<Card> cards, CardType suit) => cards.Any(c => c.Suit == suit);

    private static int CountSuit(IReadOnlyList<Card> cards, CardType suit) => cards.Count(c => c.Suit == suit);
}
