using System.Diagnostics;
using Spades.Rules.Game;
using Spades.Rules.Records;

namespace RobotDuel;

/// <summary>One timed decision of an expert seat.</summary>
public readonly record struct Decision(string Kind, double Milliseconds);

/// <summary>Passes every decision on to the player it wraps, noting how long each took when asked to.</summary>
public sealed class TimedPlayer : ISeatPlayer
{
    private readonly ISeatPlayer _player;
    private readonly List<Decision> _times;

    public TimedPlayer(ISeatPlayer player, List<Decision> times)
    {
        _player = player;
        _times = times;
    }

    public int ChooseBid(SeatView view) => Timed("bid", () => _player.ChooseBid(view));

    public Card ChooseCard(SeatView view) => Timed($"card, {view.Hand.Count,2} in hand", () => _player.ChooseCard(view));

    private T Timed<T>(string kind, Func<T> decide)
    {
        if (_times == null)
            return decide();
        long start = Stopwatch.GetTimestamp();
        T result = decide();
        _times.Add(new Decision(kind, Stopwatch.GetElapsedTime(start).TotalMilliseconds));
        return result;
    }
}
