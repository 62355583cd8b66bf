/*
 * Checks when async Routine methods run, pause, fail and stop. The code up to the first wait runs
 * inside the call; after that, the host's frames advance Engine.Clock and resume the routine. Mark
 * records each step with its frame number, and the host runs 60 frames per second, so a wait of
 * 1.0 s ends on frame 60. Tests that need cancellation start the routine through
 * Engine.RunInScope.
 */
using Spades.Platform;

namespace Spades.Tests.Platform;

public class RoutineTests
{
    private readonly TestHost _host = new(startGame: false);
    private readonly List<(string Step, long Frame)> _steps = new();

    private void Mark(string step) => _steps.Add((step, Engine.Clock.Frame));

    /// <summary>
    /// Step 2 falls on frame 60 and step 3 on frame 90, since the second wait counts from the frame
    /// where the first ended.
    /// </summary>
    private async Routine Sequence()
    {
        Mark("1");
        await Wait.Real(1.0);
        Mark("2");
        await Wait.Game(0.5);
        Mark("3");
    }

    [Fact]
    public void Steps_run_until_the_first_wait_at_once_and_resume_on_the_frame_each_wait_ends()
    {
        var routine = Sequence();
        Assert.Equal(new[] { ("1", 0L) }, _steps);
        Assert.False(routine.IsCompleted);

        _host.RunFor(2);

        Assert.Equal(new[] { ("1", 0L), ("2", 60L), ("3", 90L) }, _steps);
        Assert.True(routine.IsCompleted);
    }

    [Fact]
    public void A_game_wait_does_not_resume_while_paused_but_a_real_wait_does()
    {
        bool gameDone = false, realDone = false;
        async Routine GameWait() { await Wait.Game(0.5); gameDone = true; }
        async Routine RealWait() { await Wait.Real(0.5); realDone = true; }
        GameWait().Forget();
        RealWait().Forget();

        Engine.Clock.Paused = true;
        _host.RunFor(5);
        Assert.True(realDone);
        Assert.False(gameDone);

        Engine.Clock.Paused = false;
        // The pause used up none of the 0.5 s: 24 frames are still too few, and the next 6 make up
        // the 30 needed.
        _host.RunFor(0.4);
        Assert.False(gameDone);
        _host.RunFor(0.1);
        Assert.True(gameDone);
    }

    [Fact]
    public void A_routine_awaiting_another_continues_when_the_inner_one_completes()
    {
        async Routine Outer()
        {
            await Sequence();
            Mark("after");
        }

        var outer = Outer();
        _host.RunFor(2);

        // The outer routine goes on in the same frame 90 in which the inner one ends, with no
        // frame lost in the handover.
        Assert.Equal(("after", 90L), _steps[^1]);
        Assert.True(outer.IsCompleted);
    }

    [Fact]
    public void Awaiting_a_finished_routine_goes_straight_on()
    {
        async Routine Outer()
        {
            // Awaiting something already complete must not cost a frame, so the step is marked at
            // frame 0 without the host running.
            await Routine.Completed;
            Mark("straight");
        }

        Outer().Forget();

        Assert.Equal(new[] { ("straight", 0L) }, _steps);
    }

    [Fact]
    public void An_exception_after_a_wait_fails_the_tick_it_resumes_in()
    {
        async Routine Failing()
        {
            await Wait.Game(0.25);
            throw new InvalidOperationException("routine broke");
        }

        Failing().Forget();
        // 0.25 s is 15 frames, so 14 pass quietly and the next one throws out of Step. The error
        // is logged as well.
        _host.Step(14);
        var error = Assert.Throws<InvalidOperationException>(() => _host.Step(1));

        Assert.Contains("routine broke", error.ToString());
        Assert.True(_host.Log.Has(LogLevel.Error, "routine broke"));
    }

    [Fact]
    public void An_exception_before_the_first_wait_is_not_lost()
    {
        async Routine FailsAtOnce()
        {
            // Thrown before any wait, with nobody awaiting the routine: the error is logged at
            // once and then surfaces from the next Step. The await below cannot be reached, hence
            // the disabled warning.
            throw new InvalidOperationException("failed at start");
#pragma warning disable CS0162
            await Wait.Game(1);
#pragma warning restore CS0162
        }

        FailsAtOnce().Forget();

        Assert.True(_host.Log.Has(LogLevel.Error, "failed at start"));
        Assert.Throws<InvalidOperationException>(() => _host.Step());
    }

    [Fact]
    public void A_routine_of_a_cancelled_scope_never_resumes()
    {
        var scope = new Scope("screen");
        Engine.RunInScope(scope, () => Sequence().Forget());

        // Half a second is still inside the first wait of 1.0 s, so cancelling here leaves only
        // step 1.
        _host.RunFor(0.5);
        scope.Cancel();
        _host.RunFor(3);

        Assert.Equal(new[] { ("1", 0L) }, _steps);
    }

    [Fact]
    public void A_resumed_routine_keeps_its_scope_for_later_waits()
    {
        var scope = new Scope("screen");
        Engine.RunInScope(scope, () => Sequence().Forget());

        // 1.2 s lies between step 2 at 1.0 s and step 3 at 1.5 s. The second wait was begun after
        // a resume, outside RunInScope, so cancelling stops it only if the resume restored the
        // scope.
        _host.RunFor(1.2);
        Assert.Equal(2, _steps.Count);
        scope.Cancel();
        _host.RunFor(3);

        Assert.Equal(2, _steps.Count);
    }
}
