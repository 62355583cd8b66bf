namespace Spades.Rules.Game;

/// <summary>
/// The cards of every hand come from a random stream of their own, fixed by the run's deal seed, the
/// game's number and the hand's number. Nothing a seat chooses draws from it, so one seed deals the same
/// cards hand for hand whoever sits at the table, which lets two sets of players be compared on equal cards.
/// </summary>
public static class DealStream
{
    public static IRandom For(int dealSeed, int gameNumber, int handNumber) =>
        new SystemRandom(Mix(dealSeed, gameNumber, handNumber));

    // SplitMix64 over the three numbers, so neighbouring games and hands get unrelated streams.
    private static int Mix(int seed, int game, int hand)
    {
        ulong x = (uint)seed;
        x = Step(x ^ ((ulong)(uint)game << 32));
        x = Step(x ^ (uint)hand);
        return (int)(x ^ (x >> 32));
    }

    private static ulong Step(ulong x)
    {
        x += 0x9E3779B97F4A7C15UL;
        x = (x ^ (x >> 30)) * 0xBF58476D1CE4E5B9UL;
        x = (x ^ (x >> 27)) * 0x94D049BB133111EBUL;
        return x ^ (x >> 31);
    }
}
