#nullable enable
namespace Spades.Platform;

/// <summary>A delayed call; Cancel makes sure it never runs.</summary>
public sealed class ScheduledCall
{
    internal ScheduledCall(TimeKind kind, double due, long order, Action action, Scope scope, double interval)
    {
        Kind = kind; Due = due; Order = order; Action = action; Scope = scope; Interval = interval;
    }

    internal TimeKind Kind { get; }
    internal double Due { get; set; }
    internal long Order { get; set; }
    internal Action Action { get; }
    internal Scope Scope { get; }
    /// <summary>Seconds between repetitions; 0 for a one-off call.</summary>
    internal double Interval { get; }
    public bool IsCancelled { get; private set; }
    public bool IsDone { get; internal set; }

    public void Cancel() => IsCancelled = true;
}

/// <summary>
/// Runs due work in order of due time, then of insertion, on the main thread inside Tick.
/// </summary>
public sealed class Scheduler
{
    // Slack so that 18 frames of 1/60 s count as the 0.3f s they stand for (a float 0.3 is a hair above 0.3).
    internal const double Epsilon = 1e-6;

    private readonly GameClock _clock;
    private readonly PriorityQueue<ScheduledCall, (double, long)> _game = new();
    private readonly PriorityQueue<ScheduledCall, (double, long)> _real = new();
    private long _order;

    public Scheduler(GameClock clock) { _clock = clock; }

    public int PendingCount => _game.Count + _real.Count;

    public ScheduledCall After(TimeKind kind, double delay, Action action, Scope? scope = null)
        => Enqueue(new ScheduledCall(kind, _clock.Now(kind) + Math.Max(0, delay), _order++, action, scope ?? Engine.CurrentScope, 0));

    public ScheduledCall Repeat(TimeKind kind, double delay, double interval, Action action, Scope? scope = null)
    {
        if (interval <= 0) throw new ArgumentOutOfRangeException(nameof(interval), "a repeating call needs a positive interval");
        return Enqueue(new ScheduledCall(kind, _clock.Now(kind) + Math.Max(0, delay), _order++, action, scope ?? Engine.CurrentScope, interval));
    }

    /// <summary>Seconds of real time until the next live call is due, or null when nothing waits.</summary>
    public double? NextDueIn()
    {
        double? best = null;
        Consider(_real, TimeKind.Real, ref best);
        if (!_clock.Paused) Consider(_game, TimeKind.Game, ref best);
        return best;
    }

    private void Consider(PriorityQueue<ScheduledCall, (double, long)> queue, TimeKind kind, ref double? best)
    {
        while (queue.Count > 0 && Dead(queue.Peek())) queue.Dequeue();
        if (queue.Count == 0) return;
        double wait = queue.Peek().Due - _clock.Now(kind);
        if (kind == TimeKind.Game) wait /= Math.Max(1e-6, _clock.TimeScale);
        wait = Math.Max(0, wait);
        if (best == null || wait < best) best = wait;
    }

    internal void RunDue()
    {
        while (true)
        {
            var next = PeekDue();
            if (next == null) return;
            var (queue, call) = next.Value;
            queue.Dequeue();
            if (Dead(call)) continue;
            if (call.Interval > 0)
            {
                call.Due += call.Interval;
                call.Order = _order++;
                queue.Enqueue(call, (call.Due, call.Order));
            }
            else
            {
                call.IsDone = true;
            }
            Engine.RunInScope(call.Scope, call.Action);
        }
    }

    // The earlier of the two queues' heads, when due; ties between the clocks go to real time.
    private (PriorityQueue<ScheduledCall, (double, long)>, ScheduledCall)? PeekDue()
    {
        while (_real.Count > 0 && Dead(_real.Peek())) _real.Dequeue();
        while (_game.Count > 0 && Dead(_game.Peek())) _game.Dequeue();
        ScheduledCall? real = _real.Count > 0 && _real.Peek().Due <= _clock.RealTime + Epsilon ? _real.Peek() : null;
        ScheduledCall? game = _game.Count > 0 && _game.Peek().Due <= _clock.GameTime + Epsilon ? _game.Peek() : null;
        if (real == null && game == null) return null;
        if (game == null || (real != null && real.Order < game.Order)) return (_real, real!);
        return (_game, game!);
    }

    private static bool Dead(ScheduledCall call) => call.IsCancelled || (call.Scope?.IsCancelled ?? false);

    private ScheduledCall Enqueue(ScheduledCall call)
    {
        (call.Kind == TimeKind.Game ? _game : _real).Enqueue(call, (call.Due, call.Order));
        return call;
    }
}
