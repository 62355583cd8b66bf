using Spades.Rules.Game;
using Spades.Rules.Records;

namespace Spades.Rules.Robots.Expert;

/// <summary>
/// Deals the unseen cards to the other seats at random, each seat getting as many as it holds and none it
/// is known not to hold, and exactly its spade count where that is known. The most constrained cards are
/// placed first and each goes to a seat in proportion to its free places, which keeps the rare dead end
/// rare; a dead end simply deals again.
/// </summary>
internal sealed class DealSampler
{
    private const int Attempts = 40;

    private readonly IRandom _random;
    private readonly Card[] _cards = new Card[52];
    private readonly int[] _room = new int[Seats.Count];
    private readonly int[] _spadesOwed = new int[Seats.Count];

    public DealSampler(IRandom random)
    {
        _random = random;
    }

    /// <summary>Fills <paramref name="hands"/> with one lay-out of the unseen cards; the seat's own hand included.</summary>
    public void Draw(SeatKnowledge knowledge, ulong[] hands)
    {
        for (int attempt = 0; attempt < Attempts; attempt++)
            if (TryDraw(knowledge, hands, respectKnowledge: true))
                return;
        // The constraints contradict each other only if a seat broke the rules; deal by counts alone then.
        TryDraw(knowledge, hands, respectKnowledge: false);
    }

    private bool TryDraw(SeatKnowledge knowledge, ulong[] hands, bool respectKnowledge)
    {
        int count = 0;
        foreach (Card card in CardBits.Cards(knowledge.Unseen))
            _cards[count++] = card;
        Shuffle(count);
        // Cards that fewer seats may hold go first; the shuffle keeps the order within a group random.
        Array.Sort(_cards, 0, count, Comparer<Card>.Create((a, b) =>
            Holders(knowledge, a, respectKnowledge).CompareTo(Holders(knowledge, b, respectKnowledge))));

        int freeSpades = CardBits.Count(CardBits.InSuit(knowledge.Unseen, CardType.K));
        for (int s = 0; s < Seats.Count; s++)
        {
            hands[s] = s == knowledge.Seat ? knowledge.Own : 0;
            _room[s] = s == knowledge.Seat ? 0 : knowledge.CardsLeft[s];
            _spadesOwed[s] = respectKnowledge && s != knowledge.Seat ? knowledge.Spades[s] ?? -1 : -1;
            if (_spadesOwed[s] > 0)
                freeSpades -= _spadesOwed[s];
        }
        if (freeSpades < 0)
            return false;

        for (int i = 0; i < count; i++)
        {
            Card card = _cards[i];
            int seat = PickSeat(knowledge, card, respectKnowledge, freeSpades);
            if (seat < 0)
                return false;
            hands[seat] |= CardBits.Bit(card);
            _room[seat]--;
            if (card.IsSpade)
            {
                if (_spadesOwed[seat] > 0) _spadesOwed[seat]--;
                else freeSpades--;
            }
        }
        return true;
    }

    private int PickSeat(SeatKnowledge knowledge, Card card, bool respectKnowledge, int freeSpades)
    {
        int total = 0;
        Span<int> weight = stackalloc int[Seats.Count];
        for (int s = 0; s < Seats.Count; s++)
        {
            weight[s] = 0;
            if (_room[s] == 0 || (respectKnowledge && (knowledge.CannotHold[s] & CardBits.Bit(card)) != 0))
                continue;
            if (card.IsSpade && _spadesOwed[s] == 0)
                continue;
            // A seat owed spades takes them in turn; the others share only the spades nobody is owed.
            if (card.IsSpade)
                weight[s] = _spadesOwed[s] > 0 ? _spadesOwed[s] : freeSpades > 0 ? _room[s] : 0;
            else
                weight[s] = _spadesOwed[s] > 0 ? Math.Max(0, _room[s] - _spadesOwed[s]) : _room[s];
            total += weight[s];
        }
        if (total == 0)
            return -1;
        int pick = _random.Range(0, total - 1);
        for (int s = 0; s < Seats.Count; s++)
        {
            pick -= weight[s];
            if (pick < 0)
                return s;
        }
        return -1;
    }

    private static int Holders(SeatKnowledge knowledge, Card card, bool respectKnowledge)
    {
        int holders = 0;
        for (int s = 0; s < Seats.Count; s++)
            if (s != knowledge.Seat && knowledge.CardsLeft[s] > 0
                && (!respectKnowledge || (knowledge.CannotHold[s] & CardBits.Bit(card)) == 0))
                holders++;
        return holders;
    }

    private void Shuffle(int count)
    {
        for (int i = count - 1; i > 0; i--)
        {
            int j = _random.Range(0, i);
            (_cards[i], _cards[j]) = (_cards[j], _cards[i]);
        }
    }
}
