#nullable enable
using System.Runtime.CompilerServices;

namespace Spades.Platform;

/// <summary>
/// Awaitable pauses for timed sequences: <c>await Wait.Real(1.0)</c>. The method resumes inside Tick on the
/// main thread; if its scope is cancelled meanwhile (the scene unloaded) it simply never resumes.
/// </summary>
public readonly struct Wait
{
    private readonly TimeKind _kind;
    private readonly double _seconds;

    private Wait(TimeKind kind, double seconds) { _kind = kind; _seconds = seconds; }

    public static Wait Real(double seconds) => new(TimeKind.Real, seconds);
    public static Wait Game(double seconds) => new(TimeKind.Game, seconds);

    public Awaiter GetAwaiter() => new(_kind, _seconds);

    public readonly struct Awaiter : INotifyCompletion
    {
        private readonly TimeKind _kind;
        private readonly double _seconds;

        internal Awaiter(TimeKind kind, double seconds) { _kind = kind; _seconds = seconds; }

        public bool IsCompleted => false;

        public void OnCompleted(Action continuation) => Engine.Scheduler.After(_kind, _seconds, continuation);

        public void GetResult() { }
    }
}
