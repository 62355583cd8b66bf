using Spades.Rules.Records;

namespace Spades.Table;

/// <summary>A card as a line of text shows it: its rank and its suit's sign, "9♦", "Q♠".</summary>
public static class CardText
{
    public static string Of(Card card) => Rank(card.Rank) + Suit(card.Suit);

    public static string Of(IEnumerable<Card> cards) => string.Join(" ", cards.Select(Of));

    private static string Rank(int rank) => rank switch { 11 => "J", 12 => "Q", 13 => "K", 14 => "A", _ => rank.ToString() };

    private static string Suit(CardType suit) => suit switch
    {
        CardType.L => "\u2665",
        CardType.S => "\u2666",
        CardType.F => "\u2663",
        _ => "\u2660",
    };
}
