using System.Collections.Concurrent;
using Spades.Platform;

namespace Spades.Services;

/// <summary>
/// Hands work finished on another thread (HTTP answers, file checks) back to the main thread. Anything may
/// post; only the pump, run once a frame by the engine, executes what was posted.
/// </summary>
public sealed class MainThread
{
    /// <summary>How often a waiting spinner turns: once a frame at the window's top rate.</summary>
    public const double PumpInterval = 1.0 / 60;

    private readonly ConcurrentQueue<Action> _queue = new();

    /// <summary>The queue of the running engine. Background work captures it before leaving the main thread,
    /// so that an answer meant for an engine that has since been replaced is never run against the new one.</summary>
    public static MainThread Current { get; private set; } = new();

    /// <summary>A fresh queue, pumped by the engine's scheduler for the rest of the run.</summary>
    public static MainThread Install()
    {
        var queue = new MainThread();
        Current = queue;
        Engine.Frame += () => queue.Pump();
        return queue;
    }

    public static void Post(Action action) => Current.Enqueue(action);

    public void Enqueue(Action action)
    {
        if (action != null) _queue.Enqueue(action);
    }

    /// <summary>Runs everything posted so far; each action on its own, so one failure does not stop the rest.</summary>
    public int Pump()
    {
        int ran = 0;
        while (_queue.TryDequeue(out var action))
        {
            Engine.RunGlobal(action);
            ran++;
        }
        return ran;
    }

    public int Pending => _queue.Count;
}
