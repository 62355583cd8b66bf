using Spades.Bidding;
using Spades.Core;
using Spades.Platform;
using Spades.Rewards;
using Spades.Table;

namespace Spades.Tests.Table;

/// <summary>A real table on the manual clock, stepped to the moments the tests need.</summary>
public sealed class TableFixture
{
    public TestHost Host { get; }

    public TableFixture(int seed = 3, Varient variant = Varient.Classic)
    {
        Host = new TestHost(seed);
        QuestManager.Create().StartUp(GS.Inst);
        Engine.Scenes.Register(GS.PlayScene, () => new PlayScene());
        var gs = GS.Inst;
        gs._tableInfo._varient = variant;
        gs._betIndex = 0;
        gs._minIndex = gs._maxIndex = 2;
        Assert.True(gs.LoadGameWithTableInfo());
        Host.RunUntil(() => Engine.Scenes.Current is PlayScene);
    }

    public PlayScene Scene => (PlayScene)Engine.Scenes.Current;
    public List<CardCell> Hand => DistributUI.Inst.UserCards;

    public void RunUntilDealing() => Host.RunUntil(() => DistributUI.Inst.isDistribution && Hand.Count > 3);

    /// <summary>Until the human's bid panel has slid in (answering the blind-nil question with "see").</summary>
    public void RunUntilBidPanel()
    {
        var view = BidSelectUI.Inst.View;
        Host.RunUntil(() => BidSelectUI.Inst.IsPanelOpen && (view.Bid_Option.X == BidLayout.ShownX || view.Bid_Selection.X == BidLayout.ShownX));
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
        var buttons = BidSelectUI.Inst.View.bidButtons;
        Host.RunFor(0.6);
        Array.Find(buttons, b => b.Interactable)!.Click();
        Host.RunUntil(() => PlayUI.Inst.isMyTurn && Hand.All(c => c.FaceUp));
    }
}
