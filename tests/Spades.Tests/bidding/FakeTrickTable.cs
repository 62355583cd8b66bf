using Spades.Rules.Game;
using Spades.Rules.Records;

namespace Spades.Tests.Bidding;

/// <summary>
/// Four seats and a trick, as a robot would meet them at a table: it hands out each seat's view and answers
/// the standard robots' questions about the other hands.
/// </summary>
internal sealed class FakeTrickTable : IOtherHands
{
    public FakeTrickTable(Variant variant, params HeldSeat[] seats)
    {
        Variant = variant;
        Seats = seats.Select(s => s.Record).ToList();
        Hands = seats.Select(s => s.Hand.ToList()).ToList();
    }

    public List<SeatRecord> Seats { get; }
    public List<List<Card>> Hands { get; }
    public List<CardPlay> Trick { get; } = new();
    public bool isSpadesBroken { get; set; }
    public Variant Variant { get; set; }

    /// <summary>Seat plays a card to the trick: a spade breaks spades.</summary>
    public void Play(int seat, Card card)
    {
        Hands[seat].Remove(card);
        Trick.Add(new CardPlay(seat, card));
        if (card.IsSpade)
            isSpadesBroken = true;
    }

    /// <summary>Plays cards named by seat in turn from <paramref name="leader"/>, e.g. "S-5 S-9".</summary>
    public void PlayFrom(int leader, string names)
    {
        int seat = leader;
        foreach (Card card in Cards.Values(names))
        {
            Play(seat, card);
            seat = (seat + 1) % 4;
        }
    }

    public List<Card> Hand(int seat) => Hands[seat].ToList();

    public SeatView ViewFor(int seat) => new()
    {
        Seat = seat,
        Variant = Variant,
        LowerLimit = -150,
        UpperLimit = 150,
        HandNumber = 1,
        Dealer = 0,
        Hand = Hand(seat),
        Bids = Seats.Select(s => s.bid_decide ? s.handDetail.Bid : (int?)null).ToArray(),
        BlindNil = Seats.Select(s => s.isBidnil).ToArray(),
        TricksWon = Seats.Select(s => s.handDetail.Made).ToArray(),
        Trick = Trick.ToArray(),
        Tricks = Array.Empty<FinishedTrick>(),
        SpadesBroken = isSpadesBroken,
        TotalPoints = new int[4],
        TotalBags = new int[4],
        Leader = Trick.Count > 0 ? Trick[0].Seat : seat,
    };

    public bool CheckHighCardGone(int seat, CardType suit, int value) =>
        !Enumerable.Range(0, 4).Any(s => s != seat && Hand(s).Any(c => c.Suit == suit && c.Rank >= value));

    public bool PartnerHoldsAceOfSpades(int seat) => Hand(Rules.Records.Seats.Partner(seat)).Contains(Card.AceOfSpades);

    public int PartnerEstimate(int seat, IRandom random) => BidEstimate.BidSelectionNormal(Hand(Rules.Records.Seats.Partner(seat)), random);
}
