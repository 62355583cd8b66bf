/*
 * Checks the countdown to the collect bonus on game time, then the lobby control that follows it.
 * `Timer` writes the first wait into the configuration and creates the controller; `_host.RunFor`
 * then lets the seconds pass. When the wait ends the timer is armed, `Collect` returns the chips
 * and closes the bonus, and after `NextWaitDelay` the next step's wait begins.
 * `CollectBonusControl.Bind` connects a button, a label and an optional glow to that same timer,
 * so a timer has to be created before anything is bound.
 */
using Spades.Core;
using Spades.Platform;
using Spades.Rewards;

namespace Spades.Tests.Rewards;

/// <summary>The collect-bonus countdown: its ladder, its text, game time, and the lobby control it lights.</summary>
public class TimerControllerTests
{
    /// <summary>
    /// Built anew for each test, before `Timer` touches the game state and the engine.
    /// </summary>
    private readonly TestHost _host = new();

    /// <summary>
    /// A `firstWait` of 0 leaves the ladder's own first wait of 60 seconds in place. The value is
    /// set before `Create`, since the countdown starts there.
    /// </summary>
    private TimerController Timer(int firstWait = 0)
    {
        GameState.Inst.Config.firstBonusWaitSeconds = firstWait;
        return TimerController.Create(() => new DateTime(2024, 5, 1, 12, 0, 0));
    }

    /// <summary>Waits out the current wait, collects, and lets the coins land; returns (wait seconds, chips).</summary>
    private (int Wait, long Chips) CollectNext(TimerController timer)
    {
        int wait = 0;
        // Moves in steps of one second, so `wait` comes out in whole seconds; a timer that never
        // arms would keep this loop running.
        while (!timer.IsArmed)
        {
            _host.RunFor(1);
            wait++;
        }
        long chips = timer.Collect();
        // Lets the pause after a collection pass, so the next call measures only the new wait and
        // not the 3 seconds before it.
        _host.RunFor(TimerController.NextWaitDelay);
        return (wait, chips);
    }

    [Fact]
    public void A_run_starts_at_01_00_counts_down_each_second_and_lights_after_a_minute()
    {
        var timer = Timer();
        Assert.Equal(("01:00", 60, false), (timer.Text, timer.RemainingSeconds, timer.IsArmed));

        _host.RunFor(1);
        Assert.Equal("00:59", timer.Text);
        _host.RunFor(58);
        Assert.Equal(("00:01", false), (timer.Text, timer.IsArmed));
        _host.RunFor(1);

        Assert.Equal(("00:00", 0, true), (timer.Text, timer.RemainingSeconds, timer.IsArmed));
    }

    [Fact]
    public void The_ladder_climbs_four_steps_and_starts_again_after_5000()
    {
        var timer = Timer();

        var steps = Enumerable.Range(0, 5).Select(_ => CollectNext(timer)).ToList();

        // The fifth collection matches the first, which shows the ladder wrapping round after 360
        // seconds and 5000 chips.
        Assert.Equal(new[] { (60, 1500L), (120, 2500L), (180, 3000L), (360, 5000L), (60, 1500L) }, steps);
    }

    [Fact]
    public void A_collection_holds_the_bonus_closed_until_the_next_wait_starts_3_s_later()
    {
        var timer = Timer();
        long before = GameState.Inst.myProfile.myInfo.chip;
        _host.RunFor(60);

        Assert.Equal(1500, timer.Collect());
        // Collecting again before the next wait has run pays 0, so a double press cannot take the
        // bonus twice.
        Assert.Equal(0, timer.Collect());
        Assert.False(timer.IsArmed);
        // The lobby's coin flight credits the chips; the timer only hands them out.
        Assert.Equal(before, GameState.Inst.myProfile.myInfo.chip);
        _host.RunFor(2.9);
        Assert.Equal(0, timer.Index);
        _host.RunFor(0.1);

        Assert.Equal(("02:00", 1), (timer.Text, timer.Index));
    }

    /// <summary>
    /// Minutes are not carried over into hours: 6000 seconds reads as 100:00.
    /// </summary>
    [Theory]
    [InlineData(360, "06:00")]
    [InlineData(59, "00:59")]
    [InlineData(0, "00:00")]
    [InlineData(6000, "100:00")]
    public void The_wait_reads_as_whole_minutes_and_two_digit_seconds(int seconds, string text)
    {
        Assert.Equal(text, TimerController.Format(TimeSpan.FromSeconds(seconds)));
    }

    [Fact]
    public void The_wait_stands_still_while_the_window_is_minimised()
    {
        var timer = Timer();
        _host.RunFor(30);

        Engine.Clock.Paused = true;
        // Ten minutes pass with the clock paused, far more than the 30 seconds left, so any leak
        // of real time would arm the timer.
        _host.RunFor(600);
        Engine.Clock.Paused = false;

        Assert.Equal(("00:30", 30), (timer.Text, timer.RemainingSeconds));
        _host.RunFor(30);
        Assert.True(timer.IsArmed);
    }

    [Fact]
    public void The_countdown_keeps_running_through_scene_changes()
    {
        Engine.Scenes.Register("A", () => new BlankScene("A"));
        Engine.Scenes.Register("B", () => new BlankScene("B"));
        Engine.Scenes.Switch("A");
        TimerController timer = null;
        // Creates the timer inside scene A's scope, so the switch to B would stop it if it
        // belonged to that scene. The 20 and 40 seconds together make up the full wait of 60.
        Engine.RunInScope(Engine.Scenes.Current.Scope, () => timer = Timer());
        _host.RunFor(20);

        Engine.Scenes.Switch("B");
        _host.RunFor(40);

        Assert.True(timer.IsArmed);
    }

    [Fact]
    public void A_configured_first_wait_shortens_only_the_first_wait()
    {
        var timer = Timer(firstWait: 5);
        Assert.Equal("00:05", timer.Text);

        var first = CollectNext(timer);
        var second = CollectNext(timer);

        // The first wait drops to 5 seconds but still pays 1500, and the next step is back at its
        // usual 120.
        Assert.Equal(((5, 1500L), (120, 2500L)), (first, second));
    }

    [Fact]
    public void The_lobby_control_lights_when_ready_goes_dark_when_collected_and_lights_again_for_the_next_bonus()
    {
        var timer = Timer(firstWait: 2);
        var control = new Button { ActionKey = "bonus" };
        var text = new Label();
        var glow = new Node();
        var bonus = CollectBonusControl.Bind(control, text, glow);
        Assert.Equal(("00:02", false, false), (text.Text, control.Interactable, glow.Active));

        _host.RunFor(2);
        // A ready bonus shows an empty label on the control, although the timer's own text reads
        // 00:00.
        Assert.Equal(("", true, true), (text.Text, control.Interactable, glow.Active));
        Assert.Equal(1500, bonus.Collect());
        Assert.Equal(0, bonus.Collect());
        Assert.False(control.Interactable);
        // Three seconds of pause after the collection, then the second step's wait of 120.
        _host.RunFor(3 + 120);

        Assert.Equal(("", true, true), (text.Text, control.Interactable, glow.Active));
        Assert.Equal(2500, bonus.Collect());
    }

    [Fact]
    public void A_lobby_that_opens_after_the_bonus_became_ready_is_lit_at_once_and_a_gone_lobby_is_let_go()
    {
        var timer = Timer(firstWait: 1);
        var old = new Button();
        CollectBonusControl.Bind(old, new Label());
        // Destroyed before the bonus is ready, so the timer must not light this button when it
        // arms a second later.
        old.Destroy();
        _host.RunFor(1);

        var control = new Button();
        // Bound after the timer has armed, so the control must read the current state at once and
        // not wait for a signal that has already gone by.
        var bonus = CollectBonusControl.Bind(control, new Label());

        Assert.True(control.Interactable && bonus.isopen);
        Assert.False(old.Interactable);
    }

    private sealed class BlankScene : Scene
    {
        public BlankScene(string name) : base(name) { }
        public override void Start() { }
    }
}
