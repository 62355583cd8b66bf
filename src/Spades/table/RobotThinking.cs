using Spades.Platform;
using Spades.Rules.Game;

namespace Spades.Table;

/// <summary>
/// Where a robot's decision is thought through. With <see cref="OffFrame"/> on (the window), a robot that
/// decides from its seat view and a stream of its own alone starts thinking on a worker the moment its turn
/// comes, while the table keeps animating; its answer is taken on the main thread once both it and the
/// table's pacing are ready. The view is the same as at the end of the pause, since nothing at the table
/// changes while a robot's turn waits, so the order of events and the hand log are those of deciding on
/// the spot. Robots that draw from the game's shared chance always decide on the spot, in the game's order.
/// </summary>
public static class RobotThinking
{
    /// <summary>Think on workers. Off in headless runs and tests, which decide on the spot.</summary>
    public static bool OffFrame { get; set; }

    /// <param name="view">Read on the main thread: at once for a worker, else when the answer is awaited.</param>
    public static RobotThought<T> Start<T>(ISeatPlayer player, Func<SeatView> view, Func<ISeatPlayer, SeatView, T> decide)
    {
        if (!OffFrame || !player.DecidesAlone)
            return new RobotThought<T>(null, () => decide(player, view()));
        SeatView snapshot = view();
        return new RobotThought<T>(Task.Run(() => decide(player, snapshot)), null);
    }
}

/// <summary>A robot's answer on its way: <c>await</c> resumes inside Tick on the main thread once it is there.</summary>
public sealed class RobotThought<T>
{
    // Each frame is a fraction of this; a check due at once would spin within a single Tick.
    private const double CheckEvery = 0.004;

    private readonly Task<T> _worker;
    private readonly Func<T> _onTheSpot;

    internal RobotThought(Task<T> worker, Func<T> onTheSpot)
    {
        _worker = worker;
        _onTheSpot = onTheSpot;
    }

    public Awaiter GetAwaiter() => new(this);

    public readonly struct Awaiter : System.Runtime.CompilerServices.INotifyCompletion
    {
        private readonly RobotThought<T> _thought;

        internal Awaiter(RobotThought<T> thought) => _thought = thought;

        public bool IsCompleted => _thought._worker?.IsCompleted ?? true;

        public void OnCompleted(Action continuation)
        {
            var worker = _thought._worker;
            void Check()
            {
                if (worker.IsCompleted) continuation();
                else Engine.Scheduler.After(TimeKind.Real, CheckEvery, Check);
            }
            Engine.Scheduler.After(TimeKind.Real, CheckEvery, Check);
        }

        /// <summary>The answer; a worker's failure is thrown here, on the main thread.</summary>
        public T GetResult() => _thought._worker is { } worker ? worker.GetAwaiter().GetResult() : _thought._onTheSpot();
    }
}
