namespace Spades.Rules.Game;

/// <summary>
/// SplitMix64 over a few whole numbers: neighbouring inputs (game 1 and 2, seat 0 and 1) come out as
/// unrelated seeds. The same numbers give the same seed in every process, unlike <see cref="HashCode"/>.
/// </summary>
public static class SeedMix
{
    public static int Of(int first, params ReadOnlySpan<int> rest)
    {
        ulong x = (uint)first;
        foreach (int value in rest)
            x = Step(x ^ (uint)value);
        return Fold(x);
    }

    internal static int Fold(ulong x) => (int)(x ^ (x >> 32));

    internal static ulong Step(ulong x)
    {
        x += 0x9E3779B97F4A7C15UL;
        x = (x ^ (x >> 30)) * 0xBF58476D1CE4E5B9UL;
        x = (x ^ (x >> 27)) * 0x94D049BB133111EBUL;
        return x ^ (x >> 31);
    }
}
