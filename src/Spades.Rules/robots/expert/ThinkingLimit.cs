using System.Diagnostics;

namespace Spades.Rules.Robots.Expert;

/// <summary>
/// The wall clock as a last resort only: a decision normally ends when its budget of imagined deals is
/// spent. Should one ever run past the limit (a stalled machine), it stops there and the log says so, since
/// from then on a seeded game is no longer repeatable.
/// </summary>
internal sealed class ThinkingLimit
{
    private readonly double? _milliseconds;
    private readonly Action<string>? _report;

    public ThinkingLimit(double? milliseconds, Action<string>? report)
    {
        _milliseconds = milliseconds;
        _report = report;
    }

    public Watch Start() => new(this, Stopwatch.GetTimestamp());

    internal readonly struct Watch
    {
        private readonly ThinkingLimit _limit;
        private readonly long _start;

        public Watch(ThinkingLimit limit, long start)
        {
            _limit = limit;
            _start = start;
        }

        /// <summary>True once the limit is past, the first deal always being imagined.</summary>
        public bool Expired(int done, int budget)
        {
            if (done == 0 || _limit._milliseconds is not double limit)
                return false;
            double spent = Stopwatch.GetElapsedTime(_start).TotalMilliseconds;
            if (spent <= limit)
                return false;
            _limit._report?.Invoke($"expert robot cut short after {spent:0} ms with {done} of {budget} deals imagined; this game is no longer repeatable from its seed");
            return true;
        }
    }
}
