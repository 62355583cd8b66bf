using Spades.Rules.Game;
using Spades.Rules.Records;

namespace Spades.Rules.Robots.Expert;

/// <summary>
/// What a seat view tells about the hands it cannot see: which cards are still out, how many each seat
/// holds, which cards a seat cannot hold (a suit it failed to follow, the ace of spades it would have had
/// to keep out of a nil) and, where the bid is the spade count, how many spades it still has.
/// </summary>
internal sealed class SeatKnowledge
{
    private const int AceOfSpadesIndex = (int)CardType.K * 16 + 14;

    public int Seat { get; private init; }
    public ulong Own { get; private init; }
    /// <summary>The cards in the other three hands.</summary>
    public ulong Unseen { get; private set; }
    public int[] CardsLeft { get; } = new int[Seats.Count];
    public ulong[] PlayedBy { get; } = new ulong[Seats.Count];
    public ulong[] CannotHold { get; } = new ulong[Seats.Count];
    /// <summary>Spades a seat still holds, where its bid gives them away; null where it does not.</summary>
    public int?[] Spades { get; } = new int?[Seats.Count];

    public static SeatKnowledge From(SeatView view)
    {
        ulong own = CardBits.Of(view.Hand);
        ulong gone = 0;
        var knowledge = new SeatKnowledge { Seat = view.Seat, Own = own };
        // Where spades may always lead, a spade lead tells nothing of the suits its seat holds.
        bool broken = view.Rules.SpadesLeadAnyTime;
        foreach (FinishedTrick trick in view.Tricks)
            broken = knowledge.Read(trick.Plays, trick.Plays.Count, broken, ref gone);
        knowledge.Read(view.Trick, view.Trick.Count, broken, ref gone);

        knowledge.Unseen = CardBits.Deck & ~own & ~gone;
        for (int s = 0; s < Seats.Count; s++)
        {
            knowledge.CardsLeft[s] = 13 - CardBits.Count(knowledge.PlayedBy[s]);
            if (s != view.Seat)
                knowledge.FromBid(s, view);
        }
        return knowledge;
    }

    /// <summary>
    /// Replays the plays of one trick. A seat that played a card which would have been illegal had it held a
    /// suit cannot hold that suit; the rules of play answer which.
    /// </summary>
    private bool Read(IReadOnlyList<CardPlay> plays, int count, bool broken, ref ulong gone)
    {
        var before = new List<CardPlay>(Seats.Count);
        for (int i = 0; i < count; i++)
        {
            CardPlay play = plays[i];
            for (int suit = 0; suit < 4; suit++)
            {
                if ((CardType)suit == play.Card.Suit)
                    continue;
                var withSuit = new[] { play.Card, new Card((CardType)suit, play.Card.Rank) };
                if (!LegalPlay.IsLegal(withSuit, play.Card, before, broken))
                    CannotHold[play.Seat] |= CardBits.InSuit(CardBits.Deck, (CardType)suit);
            }
            PlayedBy[play.Seat] |= CardBits.Bit(play.Card);
            gone |= CardBits.Bit(play.Card);
            before.Add(play);
            // Spades stay unbroken until the first spade of the hand is played.
            broken |= play.Card.IsSpade;
        }
        return broken;
    }

    private void FromBid(int seat, SeatView view)
    {
        if (view.Bids[seat] is not int bid)
            return;
        int spadesPlayed = CardBits.Count(CardBits.InSuit(PlayedBy[seat], CardType.K));
        bool spadeCountBid = view.Variant == Variant.Mirror || (view.Variant == Variant.Whiz && bid > 0);
        if (spadeCountBid)
            Spades[seat] = Math.Max(0, bid - spadesPlayed);
        // Whoever holds the ace of spades may not choose nil in these variants; a blind nil chose unseen.
        bool chosenNil = bid == 0 && !view.BlindNil[seat]
            && view.Variant is Variant.Classic or Variant.Solo or Variant.Whiz;
        if (chosenNil)
            CannotHold[seat] |= 1UL << AceOfSpadesIndex;
        if (Spades[seat] == 0)
            CannotHold[seat] |= CardBits.InSuit(CardBits.Deck, CardType.K);
    }
}
