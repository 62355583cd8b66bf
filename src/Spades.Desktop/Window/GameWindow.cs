using System.Diagnostics;
using Raylib_cs;
using Spades.Desktop.Input;
using Spades.Desktop.Rendering;
using Spades.Platform;

namespace Spades.Desktop.Window;

/// <summary>
/// The native window and the one loop of the game: input, the engine's tick, and a frame painted only
/// where something changed. Between changes the loop sleeps, so an idle lobby costs next to nothing.
/// Constructing it opens the window; start the engine, then call <see cref="Run"/>, which returns once
/// the game quits and the window is closed.
/// </summary>
public sealed class GameWindow : IDisposable
{
    private readonly GameWindowOptions _options;
    private readonly RedrawPolicy _redraw;
    private readonly PauseWatch _pause;
    private readonly QuitSignals _signals = new();
    private readonly Stopwatch _time = Stopwatch.StartNew();
    private bool _quitRequested;
    private bool _quitDone;
    private bool _firstFrameDone;
    private int _drawnWidth, _drawnHeight;
    private bool _wasFocused = true;

    public GameWindow(GameWindowOptions options = null)
    {
        _options = options ?? new GameWindowOptions();
        _pause = new PauseWatch(_options.PauseWhenUnfocused);
        Raylib.SetTraceLogLevel(_options.RaylibLogLevel);
        // No multisampling: under a software renderer it costs more than it gives.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(_options.Width, _options.Height, _options.Title);
        Raylib.SetWindowMinSize(480, 270);
        // Escape is the game's back key, not a way out.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(60);
        Renderer = new TreeRenderer(_options.FontPath, _options.BoldFontPath, _options.Warn,
            _options.UseCanvas ? new CanvasSurface() : null);
        ButtonEventHook.Install();
        DamageHook.Install();
        _redraw = new RedrawPolicy(_options.HeartbeatSeconds);
        Input = new DesktopInput { OnToggleFullscreen = ToggleFullscreen };
        Stats = new FrameStats { Enabled = _options.RecordFrameStats };
    }

    public TreeRenderer Renderer { get; }
    public DesktopInput Input { get; }
    public FrameStats Stats { get; }

    /// <summary>The player left the game (minimised or switched away): game time stops; save now.</summary>
    public Action OnPause { get; set; }
    /// <summary>The player is back; game time runs again.</summary>
    public Action OnResume { get; set; }
    /// <summary>The game is closing (close button, Ctrl+C, a kill): runs once, while the window still exists.</summary>
    public Action OnQuit { get; set; }
    /// <summary>The first frame is on screen; the argument is the time since the process started.</summary>
    public Action<TimeSpan> FirstFrameDrawn { get; set; }

    /// <summary>What is drawn, bottom to top: by default the current scene, then the engine's overlay.</summary>
    public Func<IEnumerable<Node>> Roots { get; set; } = DefaultRoots;

    /// <summary>Seconds since the window opened, on the loop's own clock.</summary>
    public double Now => _time.Elapsed.TotalSeconds;

    /// <summary>Ends the loop after the current turn; <see cref="Run"/> then closes the window.</summary>
    public void RequestQuit() => _quitRequested = true;

    private bool ShouldQuit => _quitRequested || _signals.Requested || Raylib.WindowShouldClose();

    public void Run()
    {
        double last = Now;
        while (!ShouldQuit)
        {
            long turnStart = Stopwatch.GetTimestamp();
            double start = Now;
            WatchWindow();
            Input.Poll(Letterbox.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
            double dt = Math.Clamp(start - last, 0, 0.1);
            last = start;
            if (Engine.Clock != null) Engine.Tick(dt);
            long ticked = Stopwatch.GetTimestamp();

            bool minimised = Raylib.IsWindowMinimized();
            bool changed = !minimised && UpdateCanvas();
            long updated = Stopwatch.GetTimestamp();
            bool whole = _redraw.MustPresent(Now);
            if (!minimised && (changed || whole))
                Present(whole, start, turnStart, ticked, updated);
            else
                Idle(start);
        }
        Close();
    }

    // Repaints what changed, when something may have; true when the picture is different.
    private bool UpdateCanvas()
    {
        double now = Now;
        bool tweenMoving = Engine.Tweens?.NextActivityIn() == 0;
        if (!_redraw.ShouldUpdate(now, Widgets.Revision, tweenMoving, Renderer.WantsAnotherFrame)) return false;
        long revision = Widgets.Revision;
        double realTime = Engine.Clock?.RealTime ?? now;
        bool changed = Renderer.Update(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Roots(), realTime);
        _redraw.Updated(now, revision, Renderer.NextRedrawIn(realTime));
        return changed;
    }

    private void Present(bool whole, double start, long turnStart, long ticked, long updated)
    {
        Renderer.Show(whole);
        long presented = Stopwatch.GetTimestamp();
        if (!Renderer.Surface.ShowPollsInput)
        {
            // No EndDrawing: keep to 60 frames a second and read the input here.
            double rest = start + RedrawPolicy.TurnLength - Now;
            if (rest >= 0.0005) Thread.Sleep(TimeSpan.FromSeconds(rest));
            Raylib.PollInputEvents();
        }
        _drawnWidth = Raylib.GetScreenWidth();
        _drawnHeight = Raylib.GetScreenHeight();
        _redraw.Presented(Now);
        Stats.RecordDrawn(new FrameSample(Ms(turnStart, ticked), Ms(ticked, updated), Ms(updated, presented)));
        if (!_firstFrameDone)
        {
            _firstFrameDone = true;
            FirstFrameDrawn?.Invoke(DateTime.Now - Process.GetCurrentProcess().StartTime);
        }
    }

    private void Idle(double turnStart)
    {
        Stats.RecordIdle();
        double now = Now;
        double sleep = Raylib.IsWindowMinimized()
            ? RedrawPolicy.TurnLength
            : _redraw.IdleSleep(now, turnStart, Engine.Scheduler?.NextDueIn(), Engine.Tweens?.NextActivityIn());
        if (sleep > 0) Thread.Sleep(TimeSpan.FromSeconds(sleep));
        Raylib.PollInputEvents();
    }

    // Size, focus and minimising: pause or resume the game, and redraw whatever the window lost.
    private void WatchWindow()
    {
        bool minimised = Raylib.IsWindowMinimized();
        bool focused = Raylib.IsWindowFocused();
        // A new size needs a new canvas, painted whole.
        if (Raylib.IsWindowResized() || Raylib.GetScreenWidth() != _drawnWidth || Raylib.GetScreenHeight() != _drawnHeight)
            _redraw.Repaint();
        if ((focused && !_wasFocused) || DamageHook.TakeDamage()) _redraw.Force();
        _wasFocused = focused;
        if (!_pause.Update(minimised, focused)) return;
        if (Engine.Clock != null) Engine.Clock.Paused = _pause.IsAway;
        if (_pause.IsAway) OnPause?.Invoke();
        else
        {
            _redraw.Force();
            OnResume?.Invoke();
        }
    }

    private void ToggleFullscreen()
    {
        Raylib.ToggleBorderlessWindowed();
        _redraw.Force();
    }

    // The game hears about the end first, while the window and its clipboard still exist.
    private void Close()
    {
        if (_quitDone) return;
        _quitDone = true;
        OnQuit?.Invoke();
        Renderer.Dispose();
        _signals.Dispose();
        if (Raylib.IsWindowReady()) Raylib.CloseWindow();
    }

    private static IEnumerable<Node> DefaultRoots()
    {
        if (Engine.Scenes?.Current?.Root is { } scene) yield return scene;
        if (Engine.Overlay is { } overlay) yield return overlay;
    }

    private static double Ms(long from, long to) => (to - from) * 1000.0 / Stopwatch.Frequency;

    public void Dispose() => Close();
}
