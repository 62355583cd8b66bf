namespace Spades.Desktop.Window;

/// <summary>
/// When the window repaints, when it shows its picture again, and how long it may sleep. The canvas is
/// brought up to date only when something can have changed; the window is shown again when the picture
/// changed or the window system lost it; otherwise the loop sleeps until the next timed call, never so
/// long that input lags.
/// </summary>
public sealed class RedrawPolicy
{
    /// <summary>A turn of the loop every 1/60 s at most, unless a timed call is due sooner.</summary>
    public const double TurnLength = 1.0 / 60;
    /// <summary>The longest a turn may take: the game's clock never moves further than this in one step.</summary>
    public const double LongestTurn = 0.1;
    /// <summary>The shortest sleep: the system cannot sleep for less, and waiting out a shorter one spins.</summary>
    public const double MinSleep = 0.001;
    /// <summary>Show the picture at least this often by default, even when nothing changed (only a copy of it).</summary>
    public const double DefaultHeartbeat = 1.0;

    private long _updatedRevision = long.MinValue;
    private double _lastPresent = double.NegativeInfinity;
    private double _timedUpdate = double.PositiveInfinity;
    private bool _mustPresent = true;
    private bool _mustUpdate = true;

    public RedrawPolicy(double heartbeat = DefaultHeartbeat) { Heartbeat = heartbeat; }

    public double Heartbeat { get; }

    /// <summary>The window system lost the picture (uncovered, restored, focused): show it again on the next turn.</summary>
    public void Force() => _mustPresent = true;

    /// <summary>The window changed size: paint the picture anew and show it.</summary>
    public void Repaint() => _mustUpdate = _mustPresent = true;

    /// <summary>Whether the widgets may look different from the last update.</summary>
    public bool ShouldUpdate(double now, long revision, bool tweenMoving, bool rendererWantsMore) =>
        _mustUpdate || revision != _updatedRevision || tweenMoving || rendererWantsMore || now >= _timedUpdate;

    /// <summary>The canvas now shows <paramref name="revision"/>; the renderer wants another look after <paramref name="redrawIn"/> s.</summary>
    public void Updated(double now, long revision, double? redrawIn)
    {
        _mustUpdate = false;
        _updatedRevision = revision;
        _timedUpdate = redrawIn is { } wait ? now + wait : double.PositiveInfinity;
    }

    public bool MustPresent(double now) => _mustPresent || now - _lastPresent >= Heartbeat;

    public void Presented(double now)
    {
        _mustPresent = false;
        _lastPresent = now;
    }

    /// <summary>
    /// Seconds to sleep after a turn that began at <paramref name="turnStart"/> and showed nothing: to the end
    /// of the turn, or, when input wakes the loop anyway (<paramref name="wokenByInput"/>), up to the longest turn.
    /// </summary>
    public double IdleSleep(double now, double turnStart, double? scheduledIn, double? tweenIn, bool wokenByInput = false)
    {
        double wait = turnStart + (wokenByInput ? LongestTurn : TurnLength) - now;
        if (scheduledIn is { } s) wait = Math.Min(wait, s);
        // A tween already moving is stepped every turn anyway; one yet to start wakes the loop for its start.
        if (tweenIn is { } t && t > 0) wait = Math.Min(wait, t);
        wait = Math.Min(wait, _timedUpdate - now);
        wait = Math.Min(wait, _lastPresent + Heartbeat - now);
        // Something due within a millisecond is run a whisker late rather than waited for in a busy loop.
        return wait <= 0 ? 0 : Math.Max(MinSleep, wait);
    }
}
