using System.Diagnostics;
using Raylib_cs;
using Spades.Desktop.Host;
using Spades.Desktop.Input;
using Spades.Desktop.Rendering;
using Spades.Platform;

namespace Spades.Desktop.Window;

/// <summary>
/// The native window and the one loop of the game: input, the engine's tick, and a frame painted only
/// where something changed. Between changes the loop sleeps, so an idle lobby costs next to nothing.
/// Constructing it opens the window where it stood last time; start the engine, then call <see cref="Run"/>,
/// which returns once the game quits and the window is closed, also when another program destroyed it.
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
    private bool _windowLost;
    private readonly bool _inputWakes;
    private WindowPlacement _placement;
    private readonly HeapReturn _heapReturn = new(HeapReturn.GiveBackAll);

    public GameWindow(GameWindowOptions options = null)
    {
        _options = options ?? new GameWindowOptions();
        _pause = new PauseWatch(_options.PauseWhenUnfocused);
        Raylib.SetTraceLogLevel(_options.RaylibLogLevel);
        // No multisampling: under a software renderer it costs more than it gives.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        var placement = _options.Placement ?? new WindowPlacement();
        using (var display = X11Display.Open(out var noDisplay) ?? throw new Startup.CannotStartException("no window can be opened: " + noDisplay))
        {
            var (screenWidth, screenHeight) = display.ScreenSize;
            Raylib.InitWindow(Math.Min(placement.Width, screenWidth), Math.Min(placement.Height, screenHeight), _options.Title);
        }
        if (!Raylib.IsWindowReady()) throw new Startup.CannotStartException("no window can be opened on this display");
        Raylib.SetWindowMinSize(WindowPlacement.MinWidth, WindowPlacement.MinHeight);
        X11Errors.Install(OnDisplayLost);
        _inputWakes = X11InputWait.Open(GlfwInternals.X11().Display);
        Place(placement);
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

    /// <summary>Where the window stands as a normal window, and whether it is maximised or full screen.</summary>
    public WindowPlacement Placement => _placement;

    /// <summary>Seconds since the window opened, on the loop's own clock.</summary>
    public double Now => _time.Elapsed.TotalSeconds;

    /// <summary>Brings the window to the front, out of the task bar if it was minimised.</summary>
    public void Raise()
    {
        if (_windowLost || !Raylib.IsWindowReady()) return;
        if (Raylib.IsWindowMinimized()) Raylib.RestoreWindow();
        Raylib.SetWindowFocused();
        _redraw.Force();
    }

    /// <summary>Ends the loop after the current turn; <see cref="Run"/> then closes the window.</summary>
    public void RequestQuit() => _quitRequested = true;

    private bool ShouldQuit => _quitRequested || _windowLost || _signals.Requested || Raylib.WindowShouldClose();

    public void Run()
    {
        double last = Now;
        while (!ShouldQuit)
        {
            long turnStart = Stopwatch.GetTimestamp();
            double start = Now;
            WatchWindow();
            Input.Poll(Letterbox.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
            double dt = Math.Clamp(start - last, 0, RedrawPolicy.LongestTurn);
            last = start;
            if (Engine.Clock != null) Engine.Tick(dt);
            // The focus ring follows windows as they open and buttons as they become usable.
            Engine.Focus?.Refresh();
            long ticked = Stopwatch.GetTimestamp();

            bool minimised = Raylib.IsWindowMinimized();
            bool changed = !minimised && UpdateCanvas();
            long updated = Stopwatch.GetTimestamp();
            bool whole = _redraw.MustPresent(Now);
            if (!minimised && (changed || whole))
                Present(changed, whole, start, turnStart, ticked, updated);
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

    private void Present(bool changed, bool whole, double start, long turnStart, long ticked, long updated)
    {
        Renderer.Show(whole);
        long presented = Stopwatch.GetTimestamp();
        // In the time the turn has left, before the wait for the next one.
        _heapReturn.Shown(Now, changed);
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
            // The icon is read once the first frame is out: the task bar can wait a frame, the player should not.
            if (_options.IconPaths != null) WindowIcon.Set(_options.IconPaths, _options.Warn);
        }
    }

    private void Idle(double turnStart)
    {
        Stats.RecordIdle();
        double now = Now;
        double sleep = Raylib.IsWindowMinimized()
            ? RedrawPolicy.TurnLength
            : _redraw.IdleSleep(now, turnStart, Engine.Scheduler?.NextDueIn(), Engine.Tweens?.NextActivityIn(), _inputWakes);
        if (sleep > 0)
        {
            // Input ends a wait on the X connection at once, so an idle window can sleep longer than a frame.
            if (_inputWakes) X11InputWait.Wait(sleep);
            else Thread.Sleep(TimeSpan.FromSeconds(sleep));
        }
        Raylib.PollInputEvents();
    }

    // Size, focus and minimising: pause or resume the game, and redraw whatever the window lost.
    private void WatchWindow()
    {
        if (CheckWindowLost()) return;
        bool minimised = Raylib.IsWindowMinimized();
        bool focused = Raylib.IsWindowFocused();
        // A new size needs a new canvas, painted whole.
        if (Raylib.IsWindowResized() || Raylib.GetScreenWidth() != _drawnWidth || Raylib.GetScreenHeight() != _drawnHeight)
        {
            _redraw.Repaint();
            RememberPlacement(withPosition: false);
        }
        if ((focused && !_wasFocused) || DamageHook.TakeDamage()) _redraw.Force();
        _wasFocused = focused;
        if (!_pause.Update(minimised, focused)) return;
        if (Engine.Clock != null) Engine.Clock.Paused = _pause.IsAway;
        if (_pause.IsAway)
        {
            RememberPlacement(withPosition: true);
            OnPause?.Invoke();
        }
        else
        {
            _redraw.Force();
            OnResume?.Invoke();
        }
    }

    private void ToggleFullscreen()
    {
        RememberPlacement(withPosition: true);
        Raylib.ToggleBorderlessWindowed();
        _placement.FullScreen = IsFullScreen;
        _redraw.Force();
    }

    private static bool IsFullScreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    // The stored size and place, fitted to today's monitors; maximised or full screen over the normal size.
    private void Place(WindowPlacement stored)
    {
        var monitors = new List<(int, int, int, int)>();
        for (int i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var at = Raylib.GetMonitorPosition(i);
            monitors.Add(((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i)));
        }
        _placement = stored.FitTo(monitors);
        if (_placement.Width != stored.Width || _placement.Height != stored.Height) Raylib.SetWindowSize(_placement.Width, _placement.Height);
        if (_placement.X is { } x && _placement.Y is { } y) Raylib.SetWindowPosition(x, y);
        if (_placement.FullScreen) Raylib.ToggleBorderlessWindowed();
        else if (_placement.Maximized) Raylib.MaximizeWindow();
    }

    // Only a normal window tells its normal size and place; maximised or full screen, the last ones stand.
    private void RememberPlacement(bool withPosition)
    {
        if (_windowLost || !Raylib.IsWindowReady()) return;
        _placement.FullScreen = IsFullScreen;
        _placement.Maximized = Raylib.IsWindowMaximized();
        if (_placement.FullScreen || _placement.Maximized || Raylib.IsWindowMinimized()) return;
        _placement.Width = Raylib.GetScreenWidth();
        _placement.Height = Raylib.GetScreenHeight();
        if (!withPosition) return;
        var at = Raylib.GetWindowPosition();
        _placement.X = (int)at.X;
        _placement.Y = (int)at.Y;
    }

    // An X error may mean another program destroyed the window: if it is gone, the game ends as on a close.
    private bool CheckWindowLost()
    {
        if (X11Errors.Take() is not { } errors) return false;
        var (display, window) = GlfwInternals.X11();
        if (X11Geometry.Size(display, window) != null)
        {
            _options.Warn?.Invoke(errors);
            return false;
        }
        X11Errors.Take();
        _windowLost = true;
        _options.Warn?.Invoke($"the window was destroyed by another program ({errors}); saving and quitting");
        return true;
    }

    // The display itself went away: Xlib ends the process when this returns, so the game saves now.
    private void OnDisplayLost()
    {
        _windowLost = true;
        if (_quitDone) return;
        _quitDone = true;
        _options.Warn?.Invoke("the connection to the display was lost; saving before the end");
        OnQuit?.Invoke();
    }

    // The game hears about the end first, while the window and its clipboard still exist.
    private void Close()
    {
        if (_quitDone) return;
        _quitDone = true;
        RememberPlacement(withPosition: true);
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
