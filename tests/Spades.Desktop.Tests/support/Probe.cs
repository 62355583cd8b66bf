namespace Spades.Desktop.Tests;

/// <summary>A rectangle of the 1920 x 1080 design space, by its top-left corner.</summary>
public readonly record struct DesignRect(float X, float Y, float W, float H)
{
    /// <summary>A square of <paramref name="size"/> units centred on a design point.</summary>
    public static DesignRect Around(float x, float y, float size) => new(x - size / 2, y - size / 2, size, size);
}

/// <summary>A mean colour of a screenshot region, and the few questions the window tests ask of it.</summary>
public readonly record struct Rgb(double R, double G, double B)
{
    /// <summary>The largest difference of the three channels.</summary>
    public double DistanceTo(Rgb other) => Math.Max(Math.Abs(R - other.R), Math.Max(Math.Abs(G - other.G), Math.Abs(B - other.B)));

    /// <summary>The blue-grey of the game's panels (bluer than green), not the lobby's green felt.</summary>
    public bool IsPanel => B > G + 8 && R < 120 && B < 200;

    /// <summary>The lobby's felt: green ahead of blue and red.</summary>
    public bool IsFelt => G > B + 8 && G > R + 8;

    /// <summary>The orange of the main buttons and of the Classic card, not the red of the close buttons.</summary>
    public bool IsOrange => R > 150 && B < 120 && G > R * 0.4;

    /// <summary>The red of the close buttons.</summary>
    public bool IsDangerRed => R > 140 && R > G * 2 && R > B * 2;

    /// <summary>Share of each channel in the total, for comparing hues of unequal brightness.</summary>
    public (double R, double G, double B) Chroma
    {
        get
        {
            double sum = Math.Max(1, R + G + B);
            return (R / sum, G / sum, B / sum);
        }
    }

    public override string ToString() => $"({R:0}, {G:0}, {B:0})";
}

public static class Probe
{
    /// <summary>The mean colour of a design-space rectangle in a window screenshot.</summary>
    public static Rgb Mean(string png, DesignRect r)
    {
        var (x, y) = DesktopApp.ToWindow(r.X, r.Y);
        var (x2, y2) = DesktopApp.ToWindow(r.X + r.W, r.Y + r.H);
        var c = Screen.MeanColor(png, x, y, Math.Max(1, x2 - x), Math.Max(1, y2 - y));
        return new Rgb(c.R, c.G, c.B);
    }

    /// <summary>How many pixels of a design-space rectangle lie within <paramref name="tolerance"/> of a colour in every channel.</summary>
    public static int CountNear(string png, DesignRect r, Rgb colour, double tolerance)
    {
        var (x, y) = DesktopApp.ToWindow(r.X, r.Y);
        var (x2, y2) = DesktopApp.ToWindow(r.X + r.W, r.Y + r.H);
        return Screen.Pixels(png, x, y, Math.Max(1, x2 - x), Math.Max(1, y2 - y)).Count(p => new Rgb(p.R, p.G, p.B).DistanceTo(colour) <= tolerance);
    }

    /// <summary>Takes throwaway screenshots until the region passes the test; returns the last screenshot.</summary>
    public static string WaitForRegion(DesktopApp app, DesignRect r, Func<Rgb, bool> test, double seconds, string what) =>
        Wait(app, r, test, seconds, what, settled: false);

    /// <summary>
    /// Like <see cref="WaitForRegion"/>, but the region must also have stopped changing: two screenshots in a
    /// row give it the same colour, so whatever was fading or growing there has finished.
    /// </summary>
    public static string WaitForSettled(DesktopApp app, DesignRect r, Func<Rgb, bool> test, double seconds, string what) =>
        Wait(app, r, test, seconds, what, settled: true);

    private static string Wait(DesktopApp app, DesignRect r, Func<Rgb, bool> test, double seconds, string what, bool settled)
    {
        string shot = null;
        Rgb? previous = null;
        Rgb last = default;
        try
        {
            DesktopApp.WaitUntil(() =>
            {
                last = Mean(shot = app.Snapshot(), r);
                bool still = !settled || previous is { } before && before.DistanceTo(last) < 2;
                previous = last;
                return still && test(last);
            }, seconds, what);
        }
        catch (TimeoutException e)
        {
            throw new TimeoutException($"{e.Message}; the region was {last}", e);
        }
        return shot;
    }
}
