using Spades.Core;
using Spades.Rules.Records;

namespace Spades.Table;

/// <summary>
/// The order the human's hand is shown in, as the player chose it: hearts, diamonds, clubs and spades, with
/// spades last (as the table sorts a hand) or first, each suit rising from the 2 or falling from the ace.
/// Only the row on screen follows it; the table and the robots keep their own order.
/// </summary>
public static class CardOrder
{
    public static List<Card> Arrange(IEnumerable<Card> hand, TableAids aids) =>
        hand.OrderBy(c => SuitPlace(c.Suit, aids.SpadesFirst)).ThenBy(c => aids.Descending ? -c.Rank : c.Rank).ToList();

    private static int SuitPlace(CardType suit, bool spadesFirst) =>
        spadesFirst ? ((int)suit + 1) % 4 : (int)suit;
}
