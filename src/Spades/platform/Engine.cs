#nullable enable
using Spades.Rules.Game;

namespace Spades.Platform;

/// <summary>
/// The services the game stands on, for the one main thread: clock, scheduler, tweens, scenes, storage,
/// log, device, sound and pictures. The window (or a test) builds it with <see cref="Start"/> and drives it
/// with <see cref="Tick"/>. The run's stream of chance is not among them: whoever runs the game makes it and
/// hands it to the game state, the lobby and the table.
/// </summary>
public static class Engine
{
    // Set by Start, before anything of the game runs.
    public static GameClock Clock { get; private set; } = null!;
    public static Scheduler Scheduler { get; private set; } = null!;
    public static TweenRunner Tweens { get; private set; } = null!;
    public static SceneManager Scenes { get; private set; } = null!;
    public static PointerInput Input { get; private set; } = null!;
    public static FocusNavigator Focus { get; private set; } = null!;
    public static IPreferences Prefs { get; private set; } = null!;
    public static ILog Log { get; private set; } = null!;
    public static IDevice Device { get; private set; } = null!;
    public static ISound Sound { get; private set; } = null!;
    public static IAssets? Assets { get; private set; }
    public static PlatformServices Services { get; private set; } = null!;
    /// <summary>Tells the player, once per cause, what could not be saved.</summary>
    public static SaveNotices SaveNotices { get; private set; } = new();

    /// <summary>Drawn above every scene: notices, dialogs, the busy overlay, adverts.</summary>
    public static Node Overlay { get; private set; } = null!;

    /// <summary>The owner that timed work started now belongs to.</summary>
    public static Scope CurrentScope { get; private set; } = Scope.Global;

    /// <summary>Set by tests: an exception inside timed work is rethrown from Tick instead of only logged.</summary>
    public static bool ThrowOnError { get; set; }

    private static readonly List<Exception> PendingErrors = new();

    public static void Start(EngineParts parts)
    {
        Clock = new GameClock();
        Scheduler = new Scheduler(Clock);
        Tweens = new TweenRunner(Clock);
        CurrentScope = Scope.Global;
        PendingErrors.Clear();
        Frame = null;
        Prefs = parts.Prefs;
        Log = parts.Log;
        Device = parts.Device;
        Sound = parts.Sound;
        Assets = parts.Assets;
        Services = parts.Services ?? new PlatformServices();
        SaveNotices = new SaveNotices();
        Overlay = new Node { Name = "overlay", Size = Layout.DesignSize, Position = Layout.DesignSize / 2 };
        Scenes = new SceneManager();
        Input = new PointerInput();
        Focus = new FocusNavigator();
        Widgets.Revision++;
    }

    /// <summary>One frame: advance both clocks, run due calls, then step tweens.</summary>
    public static void Tick(double dt)
    {
        Clock.Advance(dt);
        Scheduler.RunDue();
        Tweens.Step();
        Scenes.Update((float)dt);
        RunInScope(Scope.Global, RaiseFrame);
        if (ThrowOnError && PendingErrors.Count > 0)
        {
            var error = PendingErrors[0];
            PendingErrors.Clear();
            throw new InvalidOperationException("timed work failed: " + error.Message, error);
        }
    }

    /// <summary>
    /// Raised once every frame, for the services' per-frame checks. Unlike a repeating call it asks the window
    /// for no extra wake-ups: an idle window still turns often enough for it.
    /// </summary>
    public static event Action? Frame;

    private static void RaiseFrame() => Frame?.Invoke();

    public static void RunInScope(Scope scope, Action action)
    {
        var previous = CurrentScope;
        CurrentScope = scope ?? Scope.Global;
        try
        {
            action();
        }
        catch (Exception e)
        {
            ReportError(e);
        }
        finally
        {
            CurrentScope = previous;
        }
    }

    /// <summary>The same for a step with an argument and a result, without allocating a closure every frame.</summary>
    public static bool RunInScope<T>(Scope scope, T target, double arg, Func<T, double, bool> step)
    {
        var previous = CurrentScope;
        CurrentScope = scope ?? Scope.Global;
        try
        {
            return step(target, arg);
        }
        catch (Exception e)
        {
            ReportError(e);
            return true;
        }
        finally
        {
            CurrentScope = previous;
        }
    }

    /// <summary>Runs setup work that must outlive the current scene (the game state, services).</summary>
    public static void RunGlobal(Action action) => RunInScope(Scope.Global, action);

    public static void ReportError(Exception e)
    {
        Log?.Error(e.ToString());
        if (ThrowOnError) PendingErrors.Add(e);
    }
}

/// <summary>What the host plugs into the engine.</summary>
public sealed class EngineParts
{
    public IPreferences Prefs { get; init; } = new MemoryPreferences();
    public ILog Log { get; init; } = new MemoryLog();
    public IDevice Device { get; init; } = new FixedDevice();
    public ISound Sound { get; init; } = new SilentSound();
    public IAssets? Assets { get; init; }
    public PlatformServices? Services { get; init; }
}
