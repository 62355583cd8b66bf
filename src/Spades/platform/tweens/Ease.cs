/*
 * Turns a tween's linear progress into the fraction of its change to apply. Tween.Progress passes
 * elapsed time over duration to Apply with the tween's curve, while punch tweens skip Apply and
 * keep the raw progress. Everything here is computed from the arguments alone, so equal progress
 * gives equal output.
 */
#nullable enable
using Spades.Rules.Game;

namespace Spades.Platform;

public enum Ease
{
    Linear,
    OutExpo,
    InExpo,
    InOutExpo,
    OutQuad,
    InQuad,
    OutCubic,
    OutBack,
    OutBounce,
    /// <summary>Decelerates like a wheel coming to rest.</summary>
    OutQuart,
}

public static class Easing
{
    /// <summary>The curves a "randomly chosen curve" may pick from: all of them end where they should.</summary>
    private static readonly Ease[] Pickable = { Ease.Linear, Ease.OutExpo, Ease.InExpo, Ease.InOutExpo, Ease.OutQuad, Ease.InQuad, Ease.OutCubic, Ease.OutBack, Ease.OutBounce };

    public static Ease RandomCurve(IRandom random) => Pickable[random.Range(0, Pickable.Length - 1)];

    public static float Apply(Ease ease, float t)
    {
        // Progress outside 0 to 1 holds at the nearer end; unclamped, InQuad would turn -0.5 into
        // 0.25.
        t = Math.Clamp(t, 0f, 1f);
        // The exponentials only approach their ends (InExpo's formula gives about 0.001 at 0), so
        // the guards return exact values. OutBack passes 1 before settling: 0.5 gives about 1.088,
        // so callers must accept overshoot.
        return ease switch
        {
            Ease.Linear => t,
            Ease.OutExpo => t >= 1f ? 1f : 1f - MathF.Pow(2f, -10f * t),
            Ease.InExpo => t <= 0f ? 0f : MathF.Pow(2f, 10f * t - 10f),
            Ease.InOutExpo => t <= 0f ? 0f : t >= 1f ? 1f
                : t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f,
            Ease.OutQuad => 1f - (1f - t) * (1f - t),
            Ease.InQuad => t * t,
            Ease.OutCubic => 1f - MathF.Pow(1f - t, 3f),
            Ease.OutQuart => 1f - MathF.Pow(1f - t, 4f),
            Ease.OutBack => 1f + 2.70158f * MathF.Pow(t - 1f, 3f) + 1.70158f * MathF.Pow(t - 1f, 2f),
            Ease.OutBounce => Bounce(t),
            _ => t,
        };
    }

    /// <summary>
    /// Four parabolas joined where each reaches 1; the later ones dip to 0.75, 0.9375 and 0.984375.
    /// </summary>
    private static float Bounce(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }

    /// <summary>A punch: out to the full offset and back, settling at zero.</summary>
    public static float Punch(float t, int vibrato = 10, float elasticity = 1f)
    {
        if (t <= 0f || t >= 1f) return 0f;
        // Vibrato counts quarter waves: 10 gives five half-swings, the first near 0.9 at t = 0.1,
        // shrinking as 1 - t falls.
        return MathF.Sin(t * MathF.PI * vibrato * 0.5f) * (1f - t) * elasticity;
    }
}
