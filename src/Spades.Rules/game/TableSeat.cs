using Spades.Rules.Records;

namespace Spades.Rules.Game;

/// <summary>One seat in the hand being played: its cards, its bid and the score line of the hand.</summary>
public sealed class TableSeat
{
    private readonly List<Card> _hand = new(13);
    private readonly List<Card> _dealt = new(13);

    internal TableSeat(int index, SeatRecord record)
    {
        Index = index;
        Record = record;
    }

    public int Index { get; }

    /// <summary>The cards still held, in hand order: by suit L, S, F, K, each from the 2 up to the ace.</summary>
    public IReadOnlyList<Card> Hand => _hand;

    /// <summary>The thirteen cards this seat was dealt, in hand order.</summary>
    public IReadOnlyList<Card> Dealt => _dealt;

    /// <summary>
    /// The seat's record of this hand as the scoring rules read it: bid, tricks made, blind nil, the spade
    /// count and the ace of spades, and the score line with the running totals carried from the last hand.
    /// Its card list stays empty; the cards are <see cref="Hand"/>.
    /// </summary>
    public SeatRecord Record { get; }

    public ScoreLine Line => Record.handDetail;

    /// <summary>The bid, or null while this seat has not bid in this hand.</summary>
    public int? Bid => Record.bid_decide ? Record.handDetail.Bid : null;

    public bool BlindNil => Record.isBidnil;

    public int Made => Record.handDetail.Made;

    /// <summary>Bid nil and no trick taken yet: the nil can still be made.</summary>
    public bool NilIntact => Record.bid_decide && Line.Bid == 0 && Line.Made == 0;

    internal void Receive(IEnumerable<Card> cards)
    {
        _hand.Clear();
        _hand.AddRange(cards);
        _hand.Sort(HandOrder);
        _dealt.Clear();
        _dealt.AddRange(_hand);
        Record.spadeCount = BidEstimate.FetchSpadesCountinList(_hand);
        Record.playerHaveK_1 = BidEstimate.CheckUserHaveK_1(_hand);
    }

    internal bool Remove(Card card) => _hand.Remove(card);

    /// <summary>Suits in the order L, S, F, K; within a suit from the 2 up to the ace.</summary>
    public static int HandOrder(Card a, Card b) => a.Suit != b.Suit ? a.Suit.CompareTo(b.Suit) : a.Rank.CompareTo(b.Rank);
}
