/*
 * Checks the timing, curves and ending of tweens started through nodes or NodeTweens.Value. A
 * tween is only started by the call; the host's frames, 60 per second, move its value and fire
 * OnComplete. Expected frames are therefore seconds times 60. The later tests cover the ways a
 * tween can be held back or cut short: delay, pause, kill, destroyed node and cancelled scope.
 */
using System.Numerics;
using Spades.Platform;

namespace Spades.Tests.Platform;

public class TweenTests
{
    private readonly TestHost _host = new(startGame: false);

    /// <summary>
    /// Durations are floats, and 0.3f is slightly more than 0.3. A strict comparison of elapsed
    /// time could finish one frame late, on 19 and not 18, so the frame before and the frame itself
    /// are both checked.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 18)]
    [InlineData(0.5f, 30)]
    [InlineData(0.2f, 12)]
    [InlineData(1.0f, 60)]
    public void A_tween_reaches_its_end_and_completes_on_the_frame_its_time_is_up(float duration, int frame)
    {
        var node = new Node { Position = Vector2.Zero };
        long completedAt = -1;
        node.MoveTo(new Vector2(100, 0), duration, Ease.Linear).OnComplete(() => completedAt = Engine.Clock.Frame);

        _host.Step(frame - 1);
        Assert.True(node.X < 100f);
        Assert.Equal(-1, completedAt);

        _host.Step(1);
        // The comparison is exact: the last frame must set the target itself, not a value close to
        // it.
        Assert.Equal(100f, node.X);
        Assert.Equal(frame, completedAt);
    }

    [Theory]
    // 0.3 s, looked at after 9 frames (0.15 s): the value follows the curve at t = 0.5.
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutCubic, 0.875f)]
    [InlineData(Ease.InOutExpo, 0.5f)]
    public void Half_way_through_a_tween_its_value_follows_its_curve(Ease ease, float expected)
    {
        // The start value of -1 lies outside the 0 to 1 range, so a setter that was not called
        // cannot pass.
        float value = -1;
        NodeTweens.Value(0, 1, 0.3f, v => value = v, ease);

        _host.Step(9);

        Assert.Equal(expected, value, 3);
    }

    /// <summary>
    /// The exponential curves need care at their ends: 2 to the power of -10 is about 0.001, which
    /// four decimals would not accept as 0.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.OutExpo)]
    [InlineData(Ease.InExpo)]
    [InlineData(Ease.InOutExpo)]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.InQuad)]
    [InlineData(Ease.OutCubic)]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.OutBounce)]
    [InlineData(Ease.OutQuart)]
    public void Every_curve_starts_at_zero_and_ends_at_one(Ease ease)
    {
        Assert.Equal(0f, Easing.Apply(ease, 0f), 4);
        Assert.Equal(1f, Easing.Apply(ease, 1f), 4);
    }

    [Fact]
    public void Opacity_scale_and_tint_tweens_land_on_their_targets()
    {
        var node = new Node { Opacity = 1f };
        node.FadeTo(0.7f, 0.3f);
        node.ScaleTo(2f, 0.5f);
        node.TintTo(new Rgba(1, 0, 0), 0.25f);

        // Half a second just covers the longest of the three, the scale. They run on one node at
        // once and must not disturb each other, and the shorter ones must hold their targets after
        // finishing.
        _host.RunFor(0.5);

        Assert.Equal(0.7f, node.Opacity, 5);
        Assert.Equal(new Vector2(2f, 2f), node.Scale);
        Assert.Equal(new Rgba(1, 0, 0), node.Tint);
    }

    [Fact]
    public void A_killed_tween_stops_where_it_stands_and_never_completes()
    {
        var node = new Node();
        bool completed = false;
        node.MoveX(100, 1f, Ease.Linear).OnComplete(() => completed = true);

        _host.RunFor(0.5);
        // Killing leaves the node at about 50, half of the way; it neither jumps to the target nor
        // goes back to the start.
        node.KillTweens();
        float stoppedAt = node.X;
        _host.RunFor(1);

        Assert.Equal(50f, stoppedAt, 1);
        Assert.Equal(stoppedAt, node.X);
        Assert.False(completed);
        Assert.False(Engine.Tweens.IsTweening(node));
    }

    [Fact]
    public void Destroying_a_node_stops_its_tweens()
    {
        var parent = new Node();
        var child = parent.Add(new Node());
        bool completed = false;
        child.FadeTo(0, 0.5f).OnComplete(() => completed = true);

        _host.Step(5);
        // Only the parent is destroyed, 5 frames into a 30 frame fade, so the child must be
        // destroyed with it and its tween dropped.
        parent.Destroy();
        _host.RunFor(1);

        Assert.False(completed);
        Assert.True(child.IsDestroyed);
    }

    [Fact]
    public void A_delayed_tween_holds_still_until_its_delay_is_over()
    {
        var node = new Node();
        long completedAt = -1;
        // The delay takes 12 frames and the move 30, so completion falls on frame 42. After 12 +
        // 15 frames the node is half way, at 30.
        node.MoveX(60, 0.5f, Ease.Linear).SetDelay(0.2).OnComplete(() => completedAt = Engine.Clock.Frame);

        _host.Step(12);
        Assert.Equal(0f, node.X, 3);
        _host.Step(15);
        Assert.Equal(30f, node.X, 2);
        _host.RunFor(1);
        Assert.Equal(42, completedAt);
    }

    [Fact]
    public void A_game_time_tween_freezes_in_the_pause_and_a_real_time_tween_goes_on()
    {
        var game = new Node();
        var real = new Node();
        game.MoveX(100, 0.5f, Ease.Linear);
        real.MoveX(100, 0.5f, Ease.Linear).SetRealTime();

        // Both tweens are half way when the pause begins. The real-time one finishes its other 15
        // frames during the pause, while the other stays at 50.
        _host.Step(15);
        Engine.Clock.Paused = true;
        _host.RunFor(1);

        Assert.Equal(50f, game.X, 2);
        Assert.Equal(100f, real.X);
    }

    [Fact]
    public void Completions_run_in_start_order_and_a_tween_started_by_one_moves_from_the_next_frame()
    {
        var order = new List<string>();
        var node = new Node();
        NodeTweens.Value(0, 1, 0.3f, _ => { }).OnComplete(() => order.Add("first"));
        NodeTweens.Value(0, 1, 0.3f, _ => { }).OnComplete(() =>
        {
            order.Add("second");
            // Both values end on frame 18, and this move lasts 6 frames. Ending on 24 means its
            // first movement came on frame 19; moving within frame 18 would have finished it on
            // 23.
            node.MoveX(10, 0.1f, Ease.Linear).OnComplete(() => order.Add("chained@" + Engine.Clock.Frame));
        });

        _host.RunFor(1);

        Assert.Equal(new[] { "first", "second", "chained@24" }, order);
    }

    [Fact]
    public void A_punch_settles_back_where_it_started()
    {
        var node = new Node { Scale = Vector2.One };
        node.PunchScale(0.3f, 0.5f);

        // The first check falls well inside the 30 frame punch, to show that the scale really
        // moves. The second is exact, so no small remainder may be left on the scale.
        _host.Step(7);
        Assert.NotEqual(Vector2.One, node.Scale);
        _host.RunFor(1);
        Assert.Equal(Vector2.One, node.Scale);
    }

    [Fact]
    public void A_zero_length_tween_jumps_to_its_end_on_the_next_frame()
    {
        var node = new Node();
        bool completed = false;
        // With a duration of zero there is no fraction of time to compute, yet one step must both
        // set the target and fire the completion.
        node.MoveY(40, 0f).OnComplete(() => completed = true);

        _host.Step();

        Assert.Equal(40f, node.Y);
        Assert.True(completed);
    }

    [Fact]
    public void Tweens_of_a_cancelled_scope_stop_and_do_not_complete()
    {
        var scope = new Scope("screen");
        var node = new Node();
        bool completed = false;
        // The tween belongs to the scope that is current when it starts, so no reference to it is
        // needed to stop it.
        Engine.RunInScope(scope, () => node.MoveX(100, 1f, Ease.Linear).OnComplete(() => completed = true));

        _host.RunFor(0.5);
        scope.Cancel();
        _host.RunFor(1);

        Assert.Equal(50f, node.X, 1);
        Assert.False(completed);
        // A count of zero shows that the cancelled tween was removed and not just left standing.
        Assert.Equal(0, Engine.Tweens.ActiveCount);
    }
}
