namespace Spades.Desktop.Window;

/// <summary>
/// When the window draws and how long it may sleep. A frame is drawn only when something on screen can
/// have changed; otherwise the loop sleeps until the next timed call, never so long that input lags.
/// </summary>
public sealed class RedrawPolicy
{
    /// <summary>The longest sleep between looks at the input.</summary>
    public const double MaxIdleSleep = 1.0 / 60;
    /// <summary>Redraw at least this often by default, even when nothing changed (a window uncovered, a compositor).</summary>
    public const double DefaultHeartbeat = 1.0;
    /// <summary>The heartbeat when uncovering the window is reported as it happens: only a safety net.</summary>
    public const double DamageHeartbeat = 30.0;

    public RedrawPolicy(double heartbeat = DefaultHeartbeat) { Heartbeat = heartbeat; }

    public double Heartbeat { get; }

    private long _drawnRevision = long.MinValue;
    private double _lastDraw = double.NegativeInfinity;
    private double _timedRedraw = double.PositiveInfinity;
    private bool _forced = true;

    /// <summary>Something about the window itself changed (size, focus, restored): draw on the next turn.</summary>
    public void Force() => _forced = true;

    public bool ShouldDraw(double now, long revision, bool tweenMoving, bool rendererWantsMore) =>
        _forced || revision != _drawnRevision || tweenMoving || rendererWantsMore ||
        now >= _timedRedraw || now - _lastDraw >= Heartbeat;

    /// <summary>A frame showing <paramref name="revision"/> was drawn; the renderer wants another after <paramref name="redrawIn"/> s.</summary>
    public void Drawn(double now, long revision, double? redrawIn)
    {
        _forced = false;
        _drawnRevision = revision;
        _lastDraw = now;
        _timedRedraw = redrawIn is { } wait ? now + wait : double.PositiveInfinity;
    }

    /// <summary>Seconds to sleep before the next turn, given when the next scheduled call and tween are due.</summary>
    public double IdleSleep(double now, double? scheduledIn, double? tweenIn)
    {
        double wait = MaxIdleSleep;
        if (scheduledIn is { } s) wait = Math.Min(wait, s);
        if (tweenIn is { } t) wait = Math.Min(wait, t);
        wait = Math.Min(wait, _timedRedraw - now);
        wait = Math.Min(wait, _lastDraw + Heartbeat - now);
        return Math.Max(0, wait);
    }
}
