using Raylib_cs;

namespace Spades.Desktop.Window;

/// <summary>How the game window opens.</summary>
public sealed class GameWindowOptions
{
    /// <summary>Size, place and state to open with; by default a 1280 x 720 window where the window manager puts it.</summary>
    public WindowPlacement Placement { get; init; }
    /// <summary>The application icon at its sizes; the window has none when this is empty.</summary>
    public IReadOnlyList<string> IconPaths { get; init; }
    /// <summary>The window's title, also its class name, which the desktop entry matches.</summary>
    public string Title { get; init; } = "Spades";
    /// <summary>A TrueType file for text; when absent, fontconfig's "sans" is used.</summary>
    public string FontPath { get; init; }
    /// <summary>A TrueType file for bold text; when absent, fontconfig's "sans:bold" is used.</summary>
    public string BoldFontPath { get; init; }
    /// <summary>Pause game time while another window has the focus (minimising always pauses).</summary>
    public bool PauseWhenUnfocused { get; init; } = true;
    /// <summary>Keep per-frame timings in <see cref="GameWindow.Stats"/>.</summary>
    public bool RecordFrameStats { get; init; }
    /// <summary>
    /// The longest time between two showings of the picture while nothing changes, in seconds. Only the
    /// kept picture is shown again, nothing is repainted, so it is cheap.
    /// </summary>
    public double HeartbeatSeconds { get; init; } = RedrawPolicy.DefaultHeartbeat;
    /// <summary>
    /// Paint on a canvas texture even where the back buffer could be shown piecemeal (a check of the
    /// portable path; it costs a full copy per frame).
    /// </summary>
    public bool UseCanvas { get; init; }
    /// <summary>How much raylib itself reports on the console.</summary>
    public TraceLogLevel RaylibLogLevel { get; init; } = TraceLogLevel.Warning;
    /// <summary>Where the window reports problems (missing pictures or fonts).</summary>
    public Action<string> Warn { get; init; }
}
