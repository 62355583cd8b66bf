using Spades.Rules.Records;

namespace Spades.Tests.Bidding;

internal static class Cards
{
    /// <summary>A seat holding the named cards, with the flags the deal would set.</summary>
    public static HeldSeat Seat(string names, int bid = 0, int made = 0, bool hasBid = true)
    {
        var hand = Values(names);
        var seat = new SeatRecord { spadeCount = hand.Count(c => c.IsSpade), playerHaveK_1 = hand.Contains(Card.AceOfSpades), bid_decide = hasBid };
        seat.handDetail.Bid = bid;
        seat.handDetail.Made = made;
        return new HeldSeat(seat, hand);
    }

    /// <summary>Cards as the rules see them, from space-separated names.</summary>
    public static List<Card> Values(string names) =>
        names.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Card.Parse).ToList();

    public static string Names(IEnumerable<Card> cards) => string.Join(" ", cards.Select(c => c.Name));
}

/// <summary>A seat's record and the cards it holds, as a test table deals them.</summary>
internal sealed record HeldSeat(SeatRecord Record, List<Card> Hand);
