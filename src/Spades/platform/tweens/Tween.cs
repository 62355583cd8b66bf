#nullable enable
namespace Spades.Platform;

/// <summary>
/// A change of one value over time. It is data: its value at any moment follows from the clock alone,
/// so a test can say "at 0.25 s the card is half-way".
/// </summary>
public sealed class Tween
{
    private readonly Action<float> _apply;
    private Action? _onComplete;
    private Action<float>? _onUpdate;

    internal Tween(object target, double start, float duration, Action<float> apply, TimeKind kind, Scope scope)
    {
        Target = target;
        Start = start;
        Duration = Math.Max(0f, duration);
        _apply = apply;
        Kind = kind;
        Scope = scope;
    }

    public object Target { get; }
    public double Start { get; private set; }
    public float Duration { get; }
    public Ease Curve { get; private set; } = Ease.OutQuad;
    public TimeKind Kind { get; private set; }
    internal Scope Scope { get; }
    public bool IsPunch { get; private set; }
    public bool IsDone { get; private set; }
    public bool IsKilled { get; private set; }

    public Tween SetEase(Ease ease) { Curve = ease; return this; }
    public Tween SetDelay(double delay) { Start += delay; return this; }
    public Tween OnComplete(Action action) { _onComplete += action; return this; }
    public Tween OnUpdate(Action<float> action) { _onUpdate += action; return this; }
    internal Tween AsPunch() { IsPunch = true; return this; }

    /// <summary>Use real time: unaffected by the pause and by time scaling.</summary>
    public Tween SetRealTime()
    {
        if (Kind == TimeKind.Real) return this;
        Start = Start - Engine.Clock.GameTime + Engine.Clock.RealTime;
        Kind = TimeKind.Real;
        return this;
    }

    public void Kill() => IsKilled = true;

    /// <summary>Progress 0 to 1 after easing, at clock time now; NaN before the start.</summary>
    public float Progress(double now)
    {
        double elapsed = now - Start;
        if (elapsed < -Scheduler.Epsilon) return float.NaN;
        float t = Duration <= 0f ? 1f : (float)Math.Min(1.0, (elapsed + Scheduler.Epsilon) / Duration);
        return IsPunch ? t : Easing.Apply(Curve, t);
    }

    /// <summary>Applies the value for now; true when the tween has reached its end.</summary>
    internal bool Step(double now)
    {
        float p = Progress(now);
        if (float.IsNaN(p)) return false;
        _apply(p);
        _onUpdate?.Invoke(p);
        bool done = now - Start + Scheduler.Epsilon >= Duration;
        if (done) IsDone = true;
        return done;
    }

    internal void Finish() => _onComplete?.Invoke();
}
