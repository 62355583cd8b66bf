using Spades.Bidding;
using Spades.Core;
using Spades.Game;
using Spades.Platform;

namespace Spades.Tests.Bidding;

/// <summary>
/// Four seats and a trick, as a robot would meet them at a table: it hands out each seat's view and answers
/// the standard robots' questions about the other hands.
/// </summary>
internal sealed class FakeTrickTable : IOtherHands
{
    public FakeTrickTable(Varient variant, params TableUserData[] seats)
    {
        Variant = variant;
        Seats = seats.ToList();
    }

    public List<TableUserData> Seats { get; }
    public List<CardPlay> Trick { get; } = new();
    public bool isSpadesBroken { get; set; }
    public Varient Variant { get; set; }

    /// <summary>Seat plays a card to the trick: a spade breaks spades.</summary>
    public void Play(int seat, Card card)
    {
        Seats[seat].player_cards.RemoveAll(c => c.card_name == card.Name);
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

    public List<Card> Hand(int seat) => Seats[seat].player_cards.Select(Card.Of).ToList();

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

    public bool PartnerHoldsAceOfSpades(int seat) => Hand(Spades.Core.Seats.Partner(seat)).Contains(Card.AceOfSpades);

    public int PartnerEstimate(int seat, IRandom random) => BidEstimate.BidSelectionNormal(Hand(Spades.Core.Seats.Partner(seat)), random);
}
