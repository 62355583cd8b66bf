using Spades.Core;
using Spades.Platform;
using Spades.Rewards;
using Spades.Rules.Game;
using Spades.Rules.Records;
using Spades.Table;

namespace Spades.Tests.Table;

/// <summary>A real table on the manual clock, stepped to the moments the tests need.</summary>
public sealed class TableFixture
{
    public TestHost Host { get; }

    /// <param name="arrange">Runs before the table is built: the player's aids, for one.</param>
    /// <param name="services">The table's services made from the host's stream; by default that stream and <paramref name="handLog"/> only.</param>
    public TableFixture(int seed = 3, Variant variant = Variant.Classic, Func<IRandom, TableServices> services = null, Action<GameState> arrange = null,
        IPreferences prefs = null, HandLog handLog = null)
    {
        Host = new TestHost(seed, prefs);
        QuestManager.Create().StartUp(GameState.Inst);
        arrange?.Invoke(GameState.Inst);
        var table = services?.Invoke(Host.Random) ?? new TableServices { Random = Host.Random, HandLog = handLog };
        Engine.Scenes.Register(SceneChange.PlayScene, () => new PlayScene(table));
        var gs = GameState.Inst;
        gs._tableInfo._varient = variant;
        gs._betIndex = 0;
        gs._minIndex = gs._maxIndex = 2;
        Assert.True(gs.LoadGameWithTableInfo());
        Host.RunUntil(() => Engine.Scenes.Current is PlayScene);
    }

    public PlayScene Scene => (PlayScene)Engine.Scenes.Current;
    public List<CardCell> Hand => Scene.Deal.UserCards;

    public void RunUntilDealing() => Host.RunUntil(() => Scene.Deal.isDistribution && Hand.Count > 3);

    /// <summary>Until the human's bid panel has slid in (answering the blind-nil question with "see").</summary>
    public void RunUntilBidPanel()
    {
        var view = Scene.Bids.View;
        Host.RunUntil(() => Scene.Bids.IsPanelOpen && (view.Bid_Option.X == BidLayout.ShownX || view.Bid_Selection.X == BidLayout.ShownX));
        if (view.Bid_Option.X == BidLayout.ShownX)
        {
            view.SeeButton.Click();
            Host.RunUntil(() => view.Bid_Selection.X == BidLayout.ShownX);
        }
    }

    /// <summary>Bids the first enabled bid and plays robots until it is the human's turn.</summary>
    public void RunUntilMyTurn()
    {
        RunUntilBidPanel();
        var buttons = Scene.Bids.View.bidButtons;
        Host.RunFor(0.6);
        Array.Find(buttons, b => b.Interactable)!.Click();
        Host.RunUntil(() => Scene.Deal.isMyTurn && Hand.All(c => c.FaceUp));
    }
}
