using System.Text.Json;
using Spades.Platform;

namespace Spades.Desktop.Window;

/// <summary>
/// How the window stood when the game last closed: its size and place as a normal window, and whether it
/// was maximised or full screen. Kept in the player's data folder so the next start opens the same way.
/// </summary>
public sealed class WindowPlacement
{
    public const string FileName = "window.json";
    public const int MinWidth = 480, MinHeight = 270;
    /// <summary>The largest side a stored window may have before the monitors are known (X11 refuses more).</summary>
    public const int MaxSide = 16384;
    /// <summary>How much of the window must lie on some monitor for its old place to be used again.</summary>
    public const int OnScreenMargin = 48;

    public int Width { get; set; } = 1280;
    public int Height { get; set; } = 720;
    /// <summary>Where the top-left corner of the window's inside was; absent lets the window manager choose.</summary>
    public int? X { get; set; }
    public int? Y { get; set; }
    public bool Maximized { get; set; }
    public bool FullScreen { get; set; }

    /// <summary>
    /// The stored placement, its size brought within what a window can be; the first-start one when there is
    /// none or it cannot be read. An edited or damaged file never stops the window from opening.
    /// </summary>
    public static WindowPlacement Load(string folder, Action<string> warn = null)
    {
        var path = Path.Combine(folder, FileName);
        if (!File.Exists(path)) return new WindowPlacement();
        try
        {
            var stored = JsonSerializer.Deserialize(File.ReadAllBytes(path), WindowJson.Default.WindowPlacement) ?? new WindowPlacement();
            var sane = stored.WithSaneSize();
            if (sane.Width != stored.Width || sane.Height != stored.Height)
                warn?.Invoke($"the window placement {path} asks for a {stored.Width} x {stored.Height} window; it opens within the screens there are instead");
            return sane;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            warn?.Invoke($"the window placement {path} could not be read ({e.Message}); the window opens as on a first start");
            return new WindowPlacement();
        }
    }

    public void Save(string folder, Action<string> warn = null)
    {
        try
        {
            AtomicFile.Write(Path.Combine(folder, FileName), JsonSerializer.SerializeToUtf8Bytes(this, WindowJson.Default.WindowPlacement));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            warn?.Invoke($"the window placement could not be saved: {e.Message}");
        }
    }

    private WindowPlacement WithSaneSize() => new()
    {
        Width = Math.Clamp(Width, MinWidth, MaxSide),
        Height = Math.Clamp(Height, MinHeight, MaxSide),
        X = X,
        Y = Y,
        Maximized = Maximized,
        FullScreen = FullScreen,
    };

    /// <summary>
    /// The placement made to fit the monitors there are now: no smaller than the smallest window, no larger
    /// than the largest monitor, and its old place only where enough of it would be seen.
    /// </summary>
    public WindowPlacement FitTo(IReadOnlyList<(int X, int Y, int Width, int Height)> monitors)
    {
        int maxWidth = monitors.Count > 0 ? monitors.Max(m => m.Width) : int.MaxValue;
        int maxHeight = monitors.Count > 0 ? monitors.Max(m => m.Height) : int.MaxValue;
        var fitted = new WindowPlacement
        {
            Width = Math.Clamp(Width, MinWidth, Math.Max(MinWidth, maxWidth)),
            Height = Math.Clamp(Height, MinHeight, Math.Max(MinHeight, maxHeight)),
            Maximized = Maximized,
            FullScreen = FullScreen,
        };
        if (X is { } x && Y is { } y && monitors.Any(m => Seen(m, x, y, fitted.Width)))
        {
            fitted.X = x;
            fitted.Y = y;
        }
        return fitted;
    }

    // The top edge, where the title bar is, must be on the monitor for the player to grab the window.
    private static bool Seen((int X, int Y, int Width, int Height) m, int x, int y, int width) =>
        y >= m.Y && y <= m.Y + m.Height - OnScreenMargin
        && x + width >= m.X + OnScreenMargin && x <= m.X + m.Width - OnScreenMargin;
}
