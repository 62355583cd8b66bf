using Spades.Core;
using Spades.Table;

namespace Spades.Tests.Bidding;

/// <summary>A table the robot can read, with the trick flow's winning-card bookkeeping.</summary>
internal sealed class FakeTrickTable : ITrickTable
{
    public FakeTrickTable(Varient variant, params TableUserData[] seats)
    {
        Variant = variant;
        Seats = seats.ToList();
    }

    public List<TableUserData> Seats { get; }
    public List<CARD> FourDeckCardList { get; } = new();
    public bool isSpadesBroken { get; set; }
    public IReadOnlyList<TableUserData> PlayersData => Seats;
    public Varient Variant { get; set; }

    /// <summary>Seat plays a card to the trick: a spade breaks spades, and the winning flag moves as it would in play.</summary>
    public void Play(int seat, CARD card)
    {
        Seats[seat].player_cards.RemoveAll(c => c.card_name == card.card_name);
        card._deckindex = seat;
        CARD high = FourDeckCardList.Find(c => c.isHigh);
        card.isHigh = high == null
            || (card.card_type == high.card_type ? card.card_value > high.card_value : card.IsSpade && !high.IsSpade);
        if (card.isHigh)
            FourDeckCardList.ForEach(c => c.isHigh = false);
        FourDeckCardList.Add(card);
        if (card.IsSpade)
            isSpadesBroken = true;
    }

    /// <summary>Plays cards named by seat in turn from <paramref name="leader"/>, e.g. "S-5 S-9".</summary>
    public void PlayFrom(int leader, string names)
    {
        int seat = leader;
        foreach (CARD card in Cards.Of(names))
        {
            Play(seat, card);
            seat = (seat + 1) % 4;
        }
    }
}
