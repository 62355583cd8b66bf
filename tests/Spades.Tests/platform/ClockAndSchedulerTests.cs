/*
 * Checks the engine's clock and its scheduler of delayed and repeating calls. The tests use a
 * TestHost without a game, book calls on Engine.Scheduler and move time on with Step or RunFor, at
 * 60 frames to the second. Calls can count in game time, which obeys Paused and TimeScale, or in
 * real time, which does not. Expected frame numbers therefore follow from seconds times 60.
 */
using Spades.Platform;

namespace Spades.Tests.Platform;

public class ClockAndSchedulerTests
{
    private readonly TestHost _host = new(startGame: false);

    [Fact]
    public void Game_time_stands_still_while_paused_but_real_time_runs_on()
    {
        _host.RunFor(1.0);
        Engine.Clock.Paused = true;
        _host.RunFor(2.0);
        Engine.Clock.Paused = false;
        _host.RunFor(0.5);

        Assert.Equal(1.5, Engine.Clock.GameTime, 6);
        Assert.Equal(3.5, Engine.Clock.RealTime, 6);
    }

    [Fact]
    public void Time_scale_stretches_game_time_only()
    {
        Engine.Clock.TimeScale = 2.0;
        _host.RunFor(1.0);

        Assert.Equal(2.0, Engine.Clock.GameTime, 6);
        Assert.Equal(1.0, Engine.Clock.RealTime, 6);
    }

    [Fact]
    public void A_delayed_call_runs_on_the_frame_it_falls_due_and_only_once()
    {
        int runs = 0;
        long frame = -1;
        Engine.Scheduler.After(TimeKind.Game, 0.5, () => { runs++; frame = Engine.Clock.Frame; });

        // Half a second is 30 frames, so the call must still be waiting after 29.
        _host.Step(29);
        Assert.Equal(0, runs);
        _host.Step(1);
        Assert.Equal(30, frame);
        _host.RunFor(2);
        Assert.Equal(1, runs);
    }

    [Fact]
    public void A_cancelled_call_never_runs()
    {
        bool ran = false;
        var call = Engine.Scheduler.After(TimeKind.Real, 0.2, () => ran = true);
        _host.Step(5);
        call.Cancel();
        _host.RunFor(1);

        Assert.False(ran);
        // Cancelling is not finishing: a call that was dropped before it ran does not report
        // itself as done.
        Assert.False(call.IsDone);
    }

    [Fact]
    public void Calls_due_at_the_same_time_run_in_the_order_they_were_made()
    {
        var order = new List<string>();
        Engine.Scheduler.After(TimeKind.Game, 0.5, () => order.Add("a"));
        Engine.Scheduler.After(TimeKind.Game, 0.2, () => order.Add("early"));
        Engine.Scheduler.After(TimeKind.Game, 0.5, () => order.Add("b"));
        Engine.Scheduler.After(TimeKind.Real, 0.5, () => order.Add("real"));
        Engine.Scheduler.After(TimeKind.Game, 0.5, () => order.Add("c"));

        _host.RunFor(1);

        // The due time decides first; the four calls due at 0.5 seconds then keep their booking
        // order, with the real-time call in its place among the game-time ones.
        Assert.Equal(new[] { "early", "a", "b", "real", "c" }, order);
    }

    [Fact]
    public void A_call_made_by_a_due_call_with_no_delay_still_runs_in_the_same_frame()
    {
        var frames = new List<long>();
        Engine.Scheduler.After(TimeKind.Game, 0.1, () =>
        {
            frames.Add(Engine.Clock.Frame);
            // A delay of zero falls due at once, and the running tick must still pick it up: both
            // entries are frame 6, which is 0.1 seconds.
            Engine.Scheduler.After(TimeKind.Game, 0, () => frames.Add(Engine.Clock.Frame));
        });

        _host.RunFor(0.5);

        Assert.Equal(new long[] { 6, 6 }, frames);
    }

    [Fact]
    public void A_game_time_call_waits_out_the_pause_and_a_real_time_call_does_not()
    {
        bool game = false, real = false;
        Engine.Scheduler.After(TimeKind.Game, 0.5, () => game = true);
        Engine.Scheduler.After(TimeKind.Real, 0.5, () => real = true);

        Engine.Clock.Paused = true;
        _host.RunFor(3);
        Assert.True(real);
        Assert.False(game);

        Engine.Clock.Paused = false;
        _host.RunFor(0.5);
        Assert.True(game);
    }

    [Fact]
    public void A_repeating_call_runs_at_every_interval_until_cancelled()
    {
        var frames = new List<long>();
        var call = Engine.Scheduler.Repeat(TimeKind.Game, 0.5, 1.0, () => frames.Add(Engine.Clock.Frame));

        _host.RunFor(3.0);
        call.Cancel();
        _host.RunFor(3.0);

        // The first run comes after the 0.5 second delay at frame 30 and the next ones 60 frames
        // apart; the one for frame 210 would fall after the cancel at 3 seconds.
        Assert.Equal(new long[] { 30, 90, 150 }, frames);
    }

    [Fact]
    public void A_repeating_call_can_cancel_itself_from_inside()
    {
        int runs = 0;
        // Declared ahead of the assignment because the callback uses the variable to cancel its
        // own call.
        ScheduledCall call = null;
        call = Engine.Scheduler.Repeat(TimeKind.Real, 0, 0.25, () => { if (++runs == 3) call.Cancel(); });

        _host.RunFor(3);

        Assert.Equal(3, runs);
        Assert.Equal(0, Engine.Scheduler.PendingCount);
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(-1.0)]
    public void A_repeating_call_needs_a_positive_interval(double interval)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Engine.Scheduler.Repeat(TimeKind.Game, 0, interval, () => { }));
    }

    [Fact]
    public void Calls_of_a_cancelled_scope_are_dropped()
    {
        var scope = new Scope("screen");
        bool ran = false, global = false;
        // Calls booked inside RunInScope belong to that scope; the second one, booked outside it,
        // has to survive the cancel.
        Engine.RunInScope(scope, () => Engine.Scheduler.After(TimeKind.Game, 0.3, () => ran = true));
        Engine.Scheduler.After(TimeKind.Game, 0.3, () => global = true);

        scope.Cancel();
        _host.RunFor(1);

        Assert.False(ran);
        Assert.True(global);
    }

    [Fact]
    public void An_exception_in_a_delayed_call_fails_the_tick_and_is_logged()
    {
        Engine.Scheduler.After(TimeKind.Game, 0.1, () => throw new InvalidOperationException("boom in call"));

        var error = Assert.Throws<InvalidOperationException>(() => _host.RunFor(0.2));

        Assert.Contains("boom in call", error.Message);
        Assert.True(_host.Log.Has(LogLevel.Error, "boom in call"));
    }

    [Fact]
    public void Without_throw_on_error_a_failing_call_is_logged_and_later_calls_still_run()
    {
        // The switch is static and reaches beyond this test, hence the finally that turns it back
        // on even when an assertion fails.
        Engine.ThrowOnError = false;
        try
        {
            bool later = false;
            Engine.Scheduler.After(TimeKind.Game, 0.1, () => throw new InvalidOperationException("quiet failure"));
            Engine.Scheduler.After(TimeKind.Game, 0.1, () => later = true);

            _host.RunFor(0.5);

            Assert.True(later);
            Assert.True(_host.Log.Has(LogLevel.Error, "quiet failure"));
        }
        finally
        {
            Engine.ThrowOnError = true;
        }
    }

    [Fact]
    public void Next_due_ignores_game_calls_while_paused()
    {
        Engine.Scheduler.After(TimeKind.Game, 0.5, () => { });
        var real = Engine.Scheduler.After(TimeKind.Real, 2.0, () => { });
        Assert.Equal(0.5, Engine.Scheduler.NextDueIn().Value, 6);

        Engine.Clock.Paused = true;
        Assert.Equal(2.0, Engine.Scheduler.NextDueIn().Value, 6);

        real.Cancel();
        // The game-time call is still booked but cannot fall due during the pause, so there is no
        // next time to give.
        Assert.Null(Engine.Scheduler.NextDueIn());
    }
}
