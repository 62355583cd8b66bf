using Spades.Rules.Game;
using Spades.Rules.Records;

namespace Spades.Rules.Robots.Expert;

/// <summary>
/// One possible lay-out of the rest of a hand, played forward in the robot's head: every seat's cards,
/// the trick in progress, the tricks taken and the bids. The rules come from <see cref="LegalPlay"/>;
/// plays can be taken back one by one, so the end-of-hand search walks the tree without copying.
/// </summary>
internal sealed class PlayState
{
    private readonly Stack<Undo> _undo = new();

    public Variant Variant { get; set; }
    public List<Card>[] Hands { get; } = { new(13), new(13), new(13), new(13) };
    public ulong[] HandBits { get; } = new ulong[Seats.Count];
    /// <summary>Every card no longer in a hand: the finished tricks and the trick in progress.</summary>
    public ulong Gone { get; private set; }
    public List<CardPlay> Trick { get; } = new(Seats.Count);
    public int Leader { get; set; }
    public bool SpadesBroken { get; set; }
    public int[] Bids { get; } = new int[Seats.Count];
    public bool[] BlindNil { get; } = new bool[Seats.Count];
    public int[] Made { get; } = new int[Seats.Count];

    public int Turn => (Leader + Trick.Count) % Seats.Count;

    public bool IsOver => Trick.Count == 0 && Hands[Leader].Count == 0;

    /// <summary>Tricks still to be finished, the one in progress included.</summary>
    public int TricksLeft => (Hands[0].Count + Hands[1].Count + Hands[2].Count + Hands[3].Count + Trick.Count) / Seats.Count;

    public bool IsNilIntact(int seat) => Bids[seat] == 0 && Made[seat] == 0;

    public void Deal(int seat, ulong cards)
    {
        Hands[seat].Clear();
        foreach (Card card in CardBits.Cards(cards))
            Hands[seat].Add(card);
        HandBits[seat] = cards;
    }

    public void MarkGone(ulong cards) => Gone |= cards;

    public List<Card> LegalCards() => LegalPlay.LegalCards(Hands[Turn], Trick, SpadesBroken);

    public void Play(Card card)
    {
        int seat = Turn;
        var undo = new Undo(seat, card, Leader, SpadesBroken, -1, default, default, default);
        Hands[seat].Remove(card);
        HandBits[seat] &= ~CardBits.Bit(card);
        Gone |= CardBits.Bit(card);
        Trick.Add(new CardPlay(seat, card));
        // The first spade of the hand breaks spades, whoever plays it.
        if (card.IsSpade)
            SpadesBroken = true;
        if (Trick.Count == Seats.Count)
        {
            int winner = LegalPlay.Winning(Trick)!.Value.Seat;
            undo = undo with { Winner = winner, First = Trick[0], Second = Trick[1], Third = Trick[2] };
            Made[winner]++;
            Leader = winner;
            Trick.Clear();
        }
        _undo.Push(undo);
    }

    public void TakeBack()
    {
        Undo undo = _undo.Pop();
        if (undo.Winner >= 0)
        {
            Made[undo.Winner]--;
            Trick.Add(undo.First);
            Trick.Add(undo.Second);
            Trick.Add(undo.Third);
        }
        else
            Trick.RemoveAt(Trick.Count - 1);
        Leader = undo.Leader;
        SpadesBroken = undo.SpadesBroken;
        Hands[undo.Seat].Add(undo.Card);
        HandBits[undo.Seat] |= CardBits.Bit(undo.Card);
        Gone &= ~CardBits.Bit(undo.Card);
    }

    /// <summary>Empty hands, no trick, nothing gone: ready for a fresh lay-out.</summary>
    public void Clear()
    {
        for (int s = 0; s < Seats.Count; s++)
        {
            Hands[s].Clear();
            HandBits[s] = 0;
            Made[s] = 0;
        }
        Gone = 0;
        Trick.Clear();
        _undo.Clear();
    }

    public void CopyFrom(PlayState other)
    {
        Variant = other.Variant;
        for (int s = 0; s < Seats.Count; s++)
        {
            Hands[s].Clear();
            Hands[s].AddRange(other.Hands[s]);
            HandBits[s] = other.HandBits[s];
            Bids[s] = other.Bids[s];
            BlindNil[s] = other.BlindNil[s];
            Made[s] = other.Made[s];
        }
        Gone = other.Gone;
        Trick.Clear();
        Trick.AddRange(other.Trick);
        Leader = other.Leader;
        SpadesBroken = other.SpadesBroken;
        _undo.Clear();
    }

    private readonly record struct Undo(int Seat, Card Card, int Leader, bool SpadesBroken, int Winner,
        CardPlay First, CardPlay Second, CardPlay Third);
}
