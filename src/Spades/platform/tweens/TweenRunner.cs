#nullable enable
namespace Spades.Platform;

/// <summary>Steps every live tween once per Tick and runs completions in the order tweens were started.</summary>
public sealed class TweenRunner
{
    private readonly GameClock _clock;
    private readonly List<Tween> _live = new();
    private readonly List<Tween> _finished = new();

    public TweenRunner(GameClock clock) { _clock = clock; }

    public int ActiveCount => _live.Count;

    public Tween Add(object target, float duration, Action<float> apply, TimeKind kind = TimeKind.Game)
    {
        var tween = new Tween(target, _clock.Now(kind), duration, apply, kind, Engine.CurrentScope);
        _live.Add(tween);
        return tween;
    }

    /// <summary>Stops every tween of the target where it stands; their completions never run.</summary>
    public void Kill(object target)
    {
        foreach (var t in _live)
            if (ReferenceEquals(t.Target, target)) t.Kill();
    }

    public bool IsTweening(object target) => _live.Exists(t => ReferenceEquals(t.Target, target) && !Dead(t));

    internal void Step()
    {
        _live.RemoveAll(Dead);
        // Snapshot: tweens started by a completion begin on the next frame.
        var count = _live.Count;
        for (int i = 0; i < count; i++)
        {
            var tween = _live[i];
            if (Dead(tween)) continue;
            if (Engine.RunInScope(tween.Scope, tween, _clock.Now(tween.Kind), static (t, now) => t.Step(now))) _finished.Add(tween);
        }
        _live.RemoveAll(t => t.IsDone || Dead(t));
        foreach (var tween in _finished)
            Engine.RunInScope(tween.Scope, tween.Finish);
        _finished.Clear();
    }

    /// <summary>Seconds until the first live tween starts moving; 0 when one is moving now.</summary>
    public double? NextActivityIn()
    {
        double? best = null;
        foreach (var t in _live)
        {
            if (Dead(t)) continue;
            double wait = Math.Max(0, t.Start - _clock.Now(t.Kind));
            if (best == null || wait < best) best = wait;
        }
        return best;
    }

    /// <summary>Seconds until the first live tween reaches its end (and runs its completion).</summary>
    public double? NextCompletionIn()
    {
        double? best = null;
        foreach (var t in _live)
        {
            if (Dead(t)) continue;
            double wait = Math.Max(0, t.Start + t.Duration - _clock.Now(t.Kind));
            if (best == null || wait < best) best = wait;
        }
        return best;
    }

    private static bool Dead(Tween t) => t.IsKilled || (t.Scope?.IsCancelled ?? false);
}
