using Spades.Core;

namespace Spades.Bidding;

/// <summary>Seat arithmetic shared by the bidding round and the robots.</summary>
public static class BidSeats
{
    /// <summary>The seat across the table, which is the partner: 0→2, 1→3, 2→0, 3→1.</summary>
    public static int GetOpponentIndex(int current) => Seats.Partner(current);

    /// <summary>A seat has bid nil and has not taken a trick yet, so its nil can still be made.</summary>
    public static bool IsNilIntact(TableUserData seat) => seat.handDetail.Bid == 0 && seat.handDetail.Made == 0;
}
