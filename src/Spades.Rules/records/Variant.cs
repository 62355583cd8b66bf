namespace Spades.Rules.Records;

/// <summary>The five ways to play; the numbers are stored and must not change.</summary>
public enum Variant
{
    Classic = 0,
    Solo = 1,
    Suicide = 2,
    Whiz = 3,
    Mirror = 4,
}

/// <summary>Suits in the order a sorted hand shows them; K is spades, the trump suit.</summary>
public enum CardType
{
    L = 0,
    S = 1,
    F = 2,
    K = 3,
}

public static class Seats
{
    public const int Count = 4;
    public static int Next(int seat) => (seat + 1) % Count;
    public static int Partner(int seat) => (seat + 2) % Count;
    public static int Team(int seat) => seat % 2;
}
