using Spades.Core;
using Spades.Platform;
using Spades.Rules.Game;
using Spades.Rules.Records;
using Spades.Table;

namespace Spades.Tests.Scoring.Controllers;

/// <summary>
/// A table scene with the real controllers but no automatic first hand: the test decides how each hand was
/// bid and taken, and the table is taken up from there the way a saved game is. "Play" and "Dashboard" are
/// stand-ins that only record that they were loaded.
/// </summary>
internal sealed class ScoreTable
{
    public const string SceneName = "ScoreTable";

    private TableGameState _next;

    public TestHost Host { get; }
    public PlayScene Scene { get; private set; }
    public List<string> LoadedScenes { get; } = new();

    public ScoreTable(Variant variant, int boot = 1000, int min = -150, int max = 150, int seed = 7, int? countdownDraw = null, ITableAdverts adverts = null)
    {
        Host = new TestHost(seed, random: countdownDraw is { } draw ? new CountdownRandom(seed, draw) : null);
        var gs = GameState.Inst;
        gs._tableInfo = new TableInfo { _varient = variant, boot_amount = boot, min_trick = min, max_trick = max };
        gs._playersUIInfo = new List<TablePlayerUIInfo> { new() { detail = gs.myProfile.myInfo, pp = gs.profilePic } };
        foreach (var robot in gs.myProfile.RoboPlayerDetails.Take(3).ToList())
            gs._playersUIInfo.Add(new TablePlayerUIInfo { detail = robot, pp = gs.RobotPicture(robot.userId) });

        Engine.Scenes.Register(SceneName, () => Scene = new PlayScene(new TableServices { Random = Host.Random, Resume = _next, Adverts = adverts }, SceneName, dealsOnStart: false));
        foreach (var name in new[] { SceneChange.PlayScene, SceneChange.DashboardScene })
            Engine.Scenes.Register(name, () => new StandIn(name, LoadedScenes));
        Engine.Scenes.Switch(SceneName);
    }

    public TableGame Game => Scene.Game;
    public PlayUI Play => Scene.Play;
    public ScoreUI Score => Scene.Score;
    public WinUI Win => Scene.Win;
    public TrickFlowUI Deal => Scene.Deal;
    public GameState Gs => GameState.Inst;
    public IReadOnlyList<PlayerInfo> SeatPlayers => Gs._playersUIInfo.Select(p => p.detail).ToList();

    /// <summary>
    /// The next hand, bid and taken as given (totals carried), with the table taken up at that point: the
    /// scorecard shows a page for every hand so far. The seat records are returned for the test to adjust.
    /// </summary>
    public IReadOnlyList<SeatRecord> StartHand(params (int Bid, int Made)[] seats)
    {
        TakeUp(HandStates.After(Game, Pad(seats)));
        return Game.Records;
    }

    /// <summary>A game over with these running scores, its last hand scored and the result screen not yet open.</summary>
    public void EndGame(params int[] totals) => TakeUp(HandStates.After(Game, new[] { (3, 3), (4, 4), (2, 2), (4, 4) }, totals));

    /// <summary>Whole hands, each scored by the table, without a countdown.</summary>
    public void PlayScoredHands(int hands)
    {
        for (int h = 0; h < hands; h++)
        {
            StartHand((3, 3), (4, 4), (2, 2), (4, 4));
            Game.FinishHand();
        }
    }

    /// <summary>The scorecard as the play screen's button opens it; the fade is let run.</summary>
    public void OpenScorecard()
    {
        Play.onPlayingScreenButtonclick("score");
        Host.RunFor(ScoreUI.FadeSeconds + 0.1);
    }

    /// <summary>The table taken up at the state given.</summary>
    public void TakeUp(TableGameState state)
    {
        _next = state;
        Engine.Scenes.Switch(SceneName);
        _next = null;
        if (Scene.Game.HandNumber != state.HandNumber) throw new InvalidOperationException("the test's hand was not taken up");
    }

    private static (int, int)[] Pad((int Bid, int Made)[] seats) =>
        Enumerable.Range(0, 4).Select(s => s < seats.Length ? seats[s] : (0, 0)).ToArray();

    private sealed class StandIn : Scene
    {
        private readonly List<string> _loaded;

        public StandIn(string name, List<string> loaded) : base(name) { _loaded = loaded; }

        public override void Start() => _loaded.Add(Name);
    }

    /// <summary>The seeded source, except that the countdown's draw of 4 or 5 gives a chosen value.</summary>
    private sealed class CountdownRandom : IRandom
    {
        private readonly SystemRandom _inner;
        private readonly int _draw;

        public CountdownRandom(int seed, int draw) { _inner = new SystemRandom(seed); _draw = draw; }

        public int Range(int min, int max) => min == 4 && max == 5 ? _draw : _inner.Range(min, max);
        public float Range(float min, float max) => _inner.Range(min, max);
        public double NextUnit() => _inner.NextUnit();
    }
}
