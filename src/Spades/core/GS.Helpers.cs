using System.Globalization;
using System.Numerics;
using Spades.Platform;

namespace Spades.Core;

public sealed partial class GS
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

    /// <summary>Samples a cubic Bézier curve at segmentsCount points from p0 to p3.</summary>
    public static List<Vector3> AddCurve(IReadOnlyList<Vector3> points, int segmentsCount)
    {
        var result = new List<Vector3>();
        if (points == null || points.Count != 4) return result;
        for (int i = 0; i < segmentsCount; i++)
        {
            float t = i / (float)(segmentsCount - 1);
            result.Add(CalculateBezierPoint(t, points[0], points[1], points[2], points[3]));
        }
        return result;
    }

    public static Vector3 CalculateBezierPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
    {
        float u = 1 - t;
        return u * u * u * p0 + 3 * u * u * t * p1 + 3 * u * t * t * p2 + t * t * t * p3;
    }

    /// <summary>The sound effects by number: 0 a button, 1 the human's turn, 2 chips collected.</summary>
    public void PlaySFX(int id)
    {
        if (isSoundOn) Engine.Sound.Play("sfx_" + id);
    }

    /// <summary>
    /// The player's turn has come: with the setting on, the window asks the desktop for attention, the
    /// desktop's way of the phone's buzz.
    /// </summary>
    public void RequestAttention()
    {
        if (isVibrateOn) Engine.Services.Attention?.RequestAttention();
    }

    /// <summary>Plays a named clip (dealing, throwing) when sound is on.</summary>
    public void PlayClip(string clip)
    {
        if (isSoundOn) Engine.Sound.Play(clip);
    }

    public static void LoadNextScene(string name) => Engine.Scenes.LoadAsync(name);

    public static bool internetAvail => Engine.Device.NetworkReachable;
}
