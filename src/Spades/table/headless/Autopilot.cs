using Spades.Bidding;
using Spades.Core;
using Spades.Game;
using Spades.Platform;

namespace Spades.Table;

/// <summary>
/// Plays seat 0 through the human's own inputs only: it taps bid buttons the panel enabled and throws cards
/// that the trick flow enabled. "Robot" mode plays what the standard robot would from the human's seat;
/// "Random" a uniformly random enabled choice, and blind nil about one time in five where it is offered.
/// </summary>
public sealed class Autopilot
{
    /// <summary>The chance that the random autopilot answers the blind-nil question with blind nil.</summary>
    public const int BlindNilOneIn = 5;

    private readonly bool _random;
    private readonly IRandom _chance;

    public Autopilot(bool random, IRandom chance)
    {
        _random = random;
        _chance = chance;
    }

    /// <summary>Makes at most one input now; true when it did something.</summary>
    public bool Act()
    {
        // Only the table on screen: the handles of a table from an earlier run may still point at its screens.
        if (Engine.Scenes.Current is not PlayScene { Bids: { } bids, Deal: { } deal, Game: { } game } || GS.Inst.touchEnable) return false;
        Engine.LastInput = InputWay.Autopilot;
        var view = bids.View;
        if (bids.IsPanelOpen && view.Bid_Option.X == BidLayout.ShownX)
            return (_random && _chance.Range(1, BlindNilOneIn) == 1 ? view.BlindNilButton : view.SeeButton).Click();
        if (bids.IsPanelOpen && view.Bid_Selection.X == BidLayout.ShownX)
            return view.bidButtons[PickBid(view, game)].Click();
        if (deal.isMyTurn)
        {
            var cell = PickCard(deal, game);
            if (cell == null) throw new InvalidOperationException("the human has no enabled card on its turn");
            cell.ThrowCard();
            return true;
        }
        return false;
    }

    private int PickBid(BidLayout view, TableGame game)
    {
        var enabled = Enumerable.Range(0, view.bidButtons.Length).Where(n => view.bidButtons[n].Interactable).ToList();
        if (enabled.Count == 0) throw new InvalidOperationException("the bid panel opened with every button disabled");
        if (_random) return enabled[_chance.Range(0, enabled.Count - 1)];
        int estimate = Math.Min(13, BidEstimate.BidSelectionNormal(game.ViewFor(0).Hand, _chance));
        return enabled.OrderBy(n => Math.Abs(n - estimate)).ThenBy(n => n).First();
    }

    private CardCell PickCard(DistributUI deal, TableGame game)
    {
        var cells = deal.UserCards;
        var enabled = cells.Where(c => c.Interactable).ToList();
        if (_random) return enabled.Count == 0 ? null : enabled[_chance.Range(0, enabled.Count - 1)];
        var card = new StandardRobot(game.StandardRobotAnswers, _chance).ChooseCard(game.ViewFor(0));
        var cell = cells.Find(c => c.Card == card);
        if (cell is { Interactable: false })
            throw new InvalidOperationException($"the robot's choice {card} for seat 0 is not enabled for the human");
        return cell;
    }
}
