using Spades.Bidding;
using Spades.Core;
using Spades.Platform;
using Spades.Scoring;

namespace Spades.Table;

/// <summary>The "Play" scene: the table with its controllers, built fresh for every game.</summary>
public sealed class PlayScene : Scene
{
    private readonly bool _dealsOnStart;

    /// <param name="dealsOnStart">False builds the table without starting its first hand (tests step it by hand).</param>
    public PlayScene(string name = GS.PlayScene, bool dealsOnStart = true) : base(name)
    {
        _dealsOnStart = dealsOnStart;
    }

    public PlayUI Play { get; private set; }
    public DistributUI Deal { get; private set; }
    public BidSelectUI Bids { get; private set; }
    public ScoreUI Score { get; private set; }
    public WinUI Win { get; private set; }

    public override void Start()
    {
        Play = new PlayUI(Root);
        Deal = new DistributUI(Play.View);
        Bids = new BidSelectUI(Play.View.PanelLayer);
        Score = new ScoreUI(Play.View.PanelLayer);
        Win = new WinUI(Play.View.PanelLayer);
        HandLog.Current?.Attach(Play, Deal, Bids, Score, Win);
        Score.HandScored += () => Engine.Log.Info($"hand {Score.HandCount} scored");
        Preloader.Inst?.PreloaderOnOff(false);
        if (_dealsOnStart) Play.Start();
    }

    public override void Update(float dt) => Play.Update();

    public override void OnBack() => Play.onPlayingScreenButtonclick("back");

    private readonly TableKeys _keys = new();

    public override void OnKey(Key key) => _keys.OnKey(key);
}
