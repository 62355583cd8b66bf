using Raylib_cs;
using Spades.Platform;

namespace Spades.Desktop.Rendering;

/// <summary>Colour arithmetic between the widgets' float colours and raylib's bytes.</summary>
public static class Colors
{
    public static Color ToColor(Rgba c, float opacity = 1f) => new(
        Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A * opacity));

    /// <summary>
    /// Moves each channel that share of its distance to 1, so 0.6 with amount 0.5 becomes 0.8.
    /// </summary>
    public static Rgba Lighten(Rgba c, float amount) =>
        new(c.R + (1 - c.R) * amount, c.G + (1 - c.G) * amount, c.B + (1 - c.B) * amount, c.A);

    public static Rgba Darken(Rgba c, float factor) => new(c.R * factor, c.G * factor, c.B * factor, c.A);

    /// <summary>
    /// Clamping before the cast stops out-of-range channels from wrapping: 1.2 gives 306, stored as
    /// 255.
    /// </summary>
    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
