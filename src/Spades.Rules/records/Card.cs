namespace Spades.Rules.Records;

/// <summary>
/// A card as the rules see it: a suit and a rank from 2 to 14 (the ace). A value, so a seat view can hand
/// out cards without handing out anything a screen or another seat shares.
/// </summary>
public readonly record struct Card(CardType Suit, int Rank)
{
    public static readonly Card AceOfSpades = new(CardType.K, 14);

    /// <summary>The 52 cards, suit by suit in the order L, S, F, K, each from the 2 up to the ace.</summary>
    public static readonly IReadOnlyList<Card> Deck =
        (from suit in Enum.GetValues<CardType>() from rank in Enumerable.Range(2, 13) select new Card(suit, rank)).ToArray();

    public bool IsSpade => Suit == CardType.K;

    /// <summary>The picture name of the card, "K-14" for the ace of spades.</summary>
    public string Name => $"{Suit}-{Rank}";

    /// <summary>Reads a picture name such as "L-9" or "K-14".</summary>
    public static Card Parse(string name)
    {
        if (name is not { Length: >= 3 } || name[1] != '-' || !Enum.TryParse(name.AsSpan(0, 1), out CardType suit)
            || !int.TryParse(name.AsSpan(2), out int rank) || rank is < 2 or > 14)
            throw new FormatException($"'{name}' is not a card name");
        return new Card(suit, rank);
    }

    public override string ToString() => Name;
}

/// <summary>One card laid in a trick and the seat that laid it.</summary>
public readonly record struct CardPlay(int Seat, Card Card);

/// <summary>A finished trick: who led, the four plays in order, and who took it.</summary>
public sealed record FinishedTrick(int Leader, IReadOnlyList<CardPlay> Plays, int Winner);
