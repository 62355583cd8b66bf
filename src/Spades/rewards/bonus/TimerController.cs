using Spades.Core;
using Spades.Platform;

namespace Spades.Rewards;

/// <summary>
/// The collect-bonus countdown for the whole run. Waits and payouts climb the game state's ladder
/// (magicTime / respectiveChips) and start again at its foot. The tick runs on game time in the global
/// scope: it keeps counting while a table is played and stands still while the window is minimised.
/// The lobby reads <see cref="Text"/> and <see cref="IsArmed"/>, listens to <see cref="Changed"/>, and
/// calls <see cref="Collect"/> when the player taps the lit control.
/// </summary>
public sealed partial class TimerController
{
    /// <summary>Seconds between a collection and the start of the next wait (the coins are flying).</summary>
    public const double NextWaitDelay = 3.0;

    public static TimerController Inst { get; private set; }

    /// <summary>When on, the daily wheel is offered at every start.</summary>
    public bool testDailyWheel;

    public int _index;
    /// <summary>Whole seconds left in the current wait; 0 when the bonus is ready, 1 while it is being collected.</summary>
    public int _time;
    public string CollectTimer = "00:00";

    private TimeSpan _remaining;
    private ScheduledCall _tick;
    private ScheduledCall _nextWait;
    private readonly GameState _gs;

    /// <summary>The local clock; tests set it to cross midnight.</summary>
    public Func<DateTime> Now { get; set; }

    /// <summary>Raised when a wait starts, on every tick, and when a collection begins.</summary>
    public event Action Changed;

    private TimerController(GameState gs, Func<DateTime> now)
    {
        _gs = gs;
        Now = now ?? (() => DateTime.Now);
    }

    /// <summary>
    /// Starts the run's countdown at the foot of the ladder and tidies the prompt keys. Call once, after
    /// the game state exists; a second call replaces the first countdown.
    /// </summary>
    public static TimerController Create(Func<DateTime> now = null)
    {
        var gs = GameState.Inst ?? throw new InvalidOperationException("the game state must exist before the bonus timer");
        Inst?.StopTimers();
        var timer = new TimerController(gs, now);
        Inst = timer;
        timer._index = 0;
        // A configured first wait lets a demo or a test reach the bonus without sitting through a minute.
        int first = gs.Config?.firstBonusWaitSeconds > 0 ? gs.Config.firstBonusWaitSeconds : gs.magicTime[0];
        timer._time = first;
        timer.StartCollectChipTimer(first);
        timer.TidyPromptKeys();
        return timer;
    }

    public int RemainingSeconds => _time;
    public string Text => CollectTimer;
    public int Index => _index;

    /// <summary>The wait is over and the bonus has not been collected yet.</summary>
    public bool IsArmed => _time <= 0;

    /// <summary>What the next collection pays.</summary>
    public long NextAmount => _gs.respectiveChips[_index];

    public void StartCollectChipTimer(int sec)
    {
        _tick?.Cancel();
        _remaining = TimeSpan.FromSeconds(Math.Max(0, sec));
        CollectTimer = Format(_remaining);
        Changed?.Invoke();
        _tick = Engine.Scheduler.Repeat(TimeKind.Game, 1, 1, UpdateCollectTimer, Scope.Global);
    }

    /// <summary>The one-second tick; the tick that reaches zero is the last one of the wait.</summary>
    public void UpdateCollectTimer()
    {
        if (_remaining > TimeSpan.Zero)
        {
            _time--;
            _remaining -= TimeSpan.FromSeconds(1);
        }
        if (_remaining <= TimeSpan.Zero)
        {
            _time = 0;
            _tick?.Cancel();
        }
        CollectTimer = Format(_remaining);
        Changed?.Invoke();
    }

    /// <summary>
    /// Takes the ready bonus and returns its chips, or 0 when nothing is ready. The caller credits them
    /// (the lobby's coin flight adds them to the balance and saves). The bonus stays closed while the coins
    /// fly; the next, longer wait begins 3 seconds later.
    /// </summary>
    public long Collect()
    {
        if (!IsArmed) return 0;
        long chips = NextAmount;
        _time = 1;
        // Global scope: leaving the lobby within the 3 seconds must not stall the ladder for the run.
        _nextWait = Engine.Scheduler.After(TimeKind.Game, NextWaitDelay, AfterCollectChipStartTimer, Scope.Global);
        Changed?.Invoke();
        return chips;
    }

    public void AfterCollectChipStartTimer()
    {
        _index = _index == _gs.magicTime.Length - 1 ? 0 : _index + 1;
        _time = _gs.magicTime[_index];
        StartCollectChipTimer(_time);
    }

    /// <summary>"mm:ss": whole minutes, then the seconds part, each at least two digits.</summary>
    public static string Format(TimeSpan wait) => string.Format("{0:00}:{1:00}", (int)wait.TotalMinutes, wait.Seconds);

    private void StopTimers()
    {
        _tick?.Cancel();
        _nextWait?.Cancel();
    }
}
