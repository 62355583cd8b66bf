/*
 * Checks that a scene owns the work it starts and that switching scenes ends that work. Tests
 * register scene factories by name, switch or load through Engine.Scenes, and move time on with
 * the host, since nothing runs between its steps. BusyScene starts one of each kind of timed work
 * and counts what ran, so a test can compare the counts before and after a switch.
 */
using Spades.Platform;
using Spades.Rules.Records;

namespace Spades.Tests.Platform;

public class SceneTests
{
    /// <summary>
    /// xUnit builds the class anew for each test, so scenes registered in one test come with a host
    /// of their own.
    /// </summary>
    private readonly TestHost _host = new(startGame: false);

    /// <summary>A screen that starts a timed sequence, a repeating call and a tween, and counts what ran.</summary>
    private sealed class BusyScene : Scene
    {
        public int Steps, Ticks, Updates;
        public bool TweenCompleted, Unloaded;
        public Node Card;

        public BusyScene(string name) : base(name) { }

        public override void Start()
        {
            Card = Root.Add(new Node { Name = "card" });
            Card.MoveX(300, 2f, Ease.Linear).OnComplete(() => TweenCompleted = true);
            Engine.Scheduler.Repeat(TimeKind.Game, 0.5, 0.5, () => Ticks++);
            Run().Forget();
        }

        /// <summary>
        /// The loop has no exit of its own: it ends only when the scene's scope is cancelled, which
        /// is what the switch test relies on.
        /// </summary>
        private async Routine Run()
        {
            while (true)
            {
                await Wait.Game(0.25);
                Steps++;
            }
        }

        public override void Update(float dt) => Updates++;

        public override void Unload() => Unloaded = true;
    }

    [Fact]
    public void Switching_scenes_stops_everything_the_old_scene_started()
    {
        // The factory hands out this one instance, so its counters can still be read after the
        // scene has been unloaded.
        var first = new BusyScene("Dashboard");
        Engine.Scenes.Register("Dashboard", () => first);
        Engine.Scenes.Register("Play", () => new BusyScene("Play"));
        Engine.Scenes.Switch("Dashboard");

        _host.RunFor(1);
        var (steps, ticks, x) = (first.Steps, first.Ticks, first.Card.X);
        // In one second the 0.25 s wait ends four times and the 0.5 s repeat fires twice, while
        // the 2 s tween is still under way.
        Assert.Equal((4, 2), (steps, ticks));

        Engine.Scenes.Switch("Play");
        // Three seconds would be enough for the old tween to finish; the new scene's tween does
        // finish, and its routine makes 3 / 0.25 = 12 steps.
        _host.RunFor(3);

        Assert.True(first.Unloaded);
        Assert.True(first.Scope.IsCancelled);
        Assert.Equal((steps, ticks, x), (first.Steps, first.Ticks, first.Card.X));
        Assert.False(first.TweenCompleted);
        var second = (BusyScene)Engine.Scenes.Current;
        Assert.True(second.TweenCompleted);
        Assert.Equal(12, second.Steps);
    }

    [Fact]
    public void Work_of_the_game_state_outlives_a_scene_switch()
    {
        Engine.Scenes.Register("Dashboard", () => new BusyScene("Dashboard"));
        Engine.Scenes.Register("Play", () => new BusyScene("Play"));
        Engine.Scenes.Switch("Dashboard");
        bool ran = false;
        // RunGlobal inside the scene's scope must win over it: the timer is due after 1 s, by
        // which time the scene that asked for it is gone.
        Engine.RunInScope(Engine.Scenes.Current.Scope, () =>
            Engine.RunGlobal(() => Engine.Scheduler.After(TimeKind.Game, 1, () => ran = true)));

        Engine.Scenes.Switch("Play");
        _host.RunFor(1.5);

        Assert.True(ran);
    }

    [Fact]
    public void A_load_switches_on_the_next_frame_not_inside_the_caller()
    {
        Engine.Scenes.Register("Play", () => new BusyScene("Play"));

        Engine.Scenes.LoadAsync("Play");
        // The call only notes the name in Loading; the switch waits for the next step, so the
        // caller's code finishes under the old state.
        Assert.Null(Engine.Scenes.Current);
        Assert.Equal("Play", Engine.Scenes.Loading);

        _host.Step();
        Assert.Equal("Play", Engine.Scenes.Current.Name);
        Assert.Null(Engine.Scenes.Loading);
    }

    [Fact]
    public void Loading_an_unknown_scene_logs_an_error_and_keeps_the_current_one()
    {
        Engine.Scenes.Register("Dashboard", () => new BusyScene("Dashboard"));
        Engine.Scenes.Switch("Dashboard");

        Engine.Scenes.LoadAsync("Nowhere");
        _host.Step();

        Assert.Equal("Dashboard", Engine.Scenes.Current.Name);
        Assert.True(_host.Log.Has(LogLevel.Error, "Nowhere"));
    }

    [Fact]
    public void The_scene_is_updated_once_per_frame()
    {
        Engine.Scenes.Register("Play", () => new BusyScene("Play"));
        Engine.Scenes.Switch("Play");

        _host.Step(10);

        Assert.Equal(10, ((BusyScene)Engine.Scenes.Current).Updates);
    }
}
