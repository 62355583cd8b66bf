using Spades.Bidding;
using Spades.Core;
using Spades.Platform;
using Spades.Scoring;
using Spades.Table;

namespace Spades.Tests.Scoring.Controllers;

/// <summary>
/// A table scene with the real controllers but no automatic first hand: the test decides each hand's
/// seat records and calls the scoring controller the way the table would. "Play" and "Dashboard" are
/// stand-ins that only record that they were loaded.
/// </summary>
internal sealed class ScoreTable
{
    public const string SceneName = "ScoreTable";

    public TestHost Host { get; }
    public PlayScene Scene { get; private set; }
    public List<string> LoadedScenes { get; } = new();

    public ScoreTable(Varient variant, int boot = 1000, int min = -150, int max = 150, int seed = 7, int? countdownDraw = null)
    {
        Host = new TestHost(seed, random: countdownDraw is { } draw ? new CountdownRandom(seed, draw) : null);
        var gs = GS.Inst;
        gs._tableInfo = new TableInfo { _varient = variant, boot_amount = boot, min_trick = min, max_trick = max };
        gs._playersUIInfo = new List<TablePlayerUIInfo> { new() { detail = gs.myProfile.myInfo, pp = gs.profilePic } };
        foreach (var robot in gs.myProfile.RoboPlayerDetails.Take(3).ToList())
            gs._playersUIInfo.Add(new TablePlayerUIInfo { detail = robot, pp = gs.RobotPicture(robot.userId) });

        Engine.Scenes.Register(SceneName, () => Scene = new PlayScene(SceneName, dealsOnStart: false));
        foreach (var name in new[] { GS.PlayScene, GS.DashboardScene })
            Engine.Scenes.Register(name, () => new StandIn(name, LoadedScenes));
        Engine.Scenes.Switch(SceneName);
    }

    public PlayUI Play => Scene.Play;
    public ScoreUI Score => Scene.Score;
    public WinUI Win => Scene.Win;
    public DistributUI Deal => Scene.Deal;
    public GS Gs => GS.Inst;
    public IReadOnlyList<PlayerInfo> SeatPlayers => Gs._playersUIInfo.Select(p => p.detail).ToList();

    /// <summary>Starts a hand as the play screen does: the next seat records (totals carried) and a new page.</summary>
    public List<TableUserData> StartHand(params (int Bid, int Made)[] seats)
    {
        var previous = Play.PlayersData;
        var records = Score.HandCount == 0
            ? Enumerable.Range(0, 4).Select(_ => new TableUserData()).ToList()
            : previous.Select(p => new TableUserData(p.handDetail)).ToList();
        Play.PlayersData = records;
        Score.InstantiateProfileData();
        if (Score.HandCount == 1) Score.SetUserInfo();
        for (int s = 0; s < seats.Length; s++)
        {
            records[s].handDetail.Bid = seats[s].Bid;
            records[s].handDetail.Made = seats[s].Made;
        }
        return records;
    }

    /// <summary>Plays whole hands quickly: each hand's records are set and scored without a countdown.</summary>
    public void PlayScoredHands(int hands)
    {
        for (int h = 0; h < hands; h++)
        {
            StartHand((3, 3), (4, 4), (2, 2), (4, 4));
            PartnershipScoring.NormalScoreCalculation(Play.PlayersData);
        }
    }

    /// <summary>Running scores as the last hand left them, in seat order.</summary>
    public void SetTotals(params int[] totals)
    {
        for (int s = 0; s < 4; s++) Play.PlayersData[s].handDetail.TotalPoints = totals[s];
    }

    /// <summary>The scorecard as the play screen's button opens it; the fade is let run.</summary>
    public void OpenScorecard()
    {
        Play.onPlayingScreenButtonclick("score");
        Host.RunFor(ScoreUI.FadeSeconds + 0.1);
    }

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
