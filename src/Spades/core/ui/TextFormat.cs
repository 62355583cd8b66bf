using System.Globalization;
using Spades.Platform;

namespace Spades.Core;

/// <summary>How amounts, names and colours written as text are shown.</summary>
public static class TextFormat
{
    /// <summary>The display form of a chip amount: 999,999 / 1.5M / 2B / 1T.</summary>
    public static string FormatNumber(long num)
    {
        var inv = CultureInfo.InvariantCulture;
        if (num >= 1_000_000_000_000) return (num / 1e12).ToString("0.##", inv) + "T";
        if (num >= 1_000_000_000) return (num / 1e9).ToString("0.##", inv) + "B";
        if (num >= 1_000_000) return (num / 1e6).ToString("0.##", inv) + "M";
        return Thousands(num);
    }

    /// <summary>A whole number in full with its thousands separators: 3,000,000.</summary>
    public static string Thousands(long num) => num.ToString("#,0", CultureInfo.InvariantCulture);

    /// <summary>Parses RRGGBBAA; anything unreadable is logged and gives opaque white.</summary>
    public static Rgba HexToColor(string hex)
    {
        var bytes = new byte[4];
        for (int i = 0; i < 4; i++)
        {
            if (hex == null || hex.Length < i * 2 + 2
                || !byte.TryParse(hex.AsSpan(i * 2, 2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out bytes[i]))
            {
                Engine.Log?.Warning("Something Wrong with parse string to Hex !!");
                return Rgba.White;
            }
        }
        return Rgba.Bytes(bytes[0], bytes[1], bytes[2], bytes[3]);
    }

    /// <summary>The short form of a name for the table: "Anna S.", "Christophe".</summary>
    public static string FilterTxt(string str)
    {
        var parts = (str ?? "").Split(' ');
        var w = Cut(parts[0], 10);
        if (parts.Length == 1) return w;
        if (w.Length > 8) return w;
        // Two spaces in a row leave empty parts: take the initial of the next word that has one.
        var next = parts.Skip(1).FirstOrDefault(p => p.Length > 0);
        return next == null ? w : w + " " + next[0] + ".";
    }

    private static string Cut(string s, int n) => s.Length > n ? s[..n] : s;
}
