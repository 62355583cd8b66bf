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

    // The game number goes into the high half, so the deals keep the streams they always had.
    private static int Mix(int seed, int game, int hand)
    {
        ulong x = (uint)seed;
        x = SeedMix.Step(x ^ ((ulong)(uint)game << 32));
        x = SeedMix.Step(x ^ (uint)hand);
        return SeedMix.Fold(x);
    }
}
