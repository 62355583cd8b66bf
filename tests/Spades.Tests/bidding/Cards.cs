using Spades.Core;
using Spades.Game;
using Spades.Platform;

namespace Spades.Tests.Bidding;

internal static class Cards
{
    public static CARD Card(string name) => new(new Sprite(name, ""));

    /// <summary>Cards from space-separated names, in the order given.</summary>
    public static List<CARD> Of(string names) =>
        names.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Card).ToList();

    /// <summary>A seat holding the named cards, with the flags the deal would set.</summary>
    public static TableUserData Seat(string names, int bid = 0, int made = 0, bool hasBid = true)
    {
        var seat = new TableUserData { player_cards = Of(names) };
        seat.spadeCount = seat.player_cards.Count(c => c.IsSpade);
        seat.playerHaveK_1 = seat.player_cards.Exists(c => c.card_name == "K-14");
        seat.handDetail.Bid = bid;
        seat.handDetail.Made = made;
        seat.bid_decide = hasBid;
        return seat;
    }

    /// <summary>Cards as the rules see them, from space-separated names.</summary>
    public static List<Card> Values(string names) => Of(names).Select(Spades.Game.Card.Of).ToList();

    public static string Names(IEnumerable<Card> cards) => string.Join(" ", cards.Select(c => c.Name));

    public static string Names(IEnumerable<CARD> cards) => string.Join(" ", cards.Select(c => c.card_name));
}
