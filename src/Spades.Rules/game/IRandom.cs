namespace Spades.Rules.Game;

/// <summary>The game's one source of chance. Ranges include both ends.</summary>
public interface IRandom
{
    /// <summary>A whole number from min to max, both included.</summary>
    int Range(int min, int max);

    /// <summary>A uniform float on the closed interval [min, max].</summary>
    float Range(float min, float max);

    /// <summary>A uniform double on [0, 1), for shuffles.</summary>
    double NextUnit();
}

public sealed class SystemRandom : IRandom
{
    private readonly Random _random;

    public SystemRandom(int? seed = null)
    {
        _random = seed.HasValue ? new Random(seed.Value) : new Random();
    }

    public int Range(int min, int max) => max < min ? min : _random.Next(min, max + 1);

    public float Range(float min, float max)
    {
        // Next(0, int.MaxValue) tops out at int.MaxValue - 1, so u reaches 1 and max can come out.
        double u = _random.Next(0, int.MaxValue) / (double)(int.MaxValue - 1);
        return (float)(min + u * (max - min));
    }

    public double NextUnit() => _random.NextDouble();
}
