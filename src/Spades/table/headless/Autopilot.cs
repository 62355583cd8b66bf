using Spades.Core;
using Spades.Platform;
using Spades.Rules.Game;
using Spades.Rules.Robots;
using Spades.Rules.Robots.Expert;
using Spades.Rules.Robots.Standard;

namespace Spades.Table;

/// <summary>
/// Plays seat 0 through the human's own inputs only: it taps bid buttons the panel enabled and throws cards
/// that the trick flow enabled. A robot level plays what a robot of that level would from the human's
/// seat; "Random" a uniformly random enabled choice, and blind nil about one time in five where it is offered.
/// </summary>
public sealed class Autopilot
{
    /// <summary>The chance that the random autopilot answers the blind-nil question with blind nil.</summary>
    public const int BlindNilOneIn = 5;

    private readonly PlayerKind _kind;
    private readonly IRandom _chance;
    private (TableGame Game, ISeatPlayer Robot) _robot;

    public Autopilot(PlayerKind kind, IRandom chance)
    {
        _kind = kind;
        _chance = chance;
    }

    private bool Random => _kind == PlayerKind.Random;

    /// <summary>Makes at most one input now; true when it did something.</summary>
    public bool Act()
    {
        // Only the table on screen: the handles of a table from an earlier run may still point at its screens.
        if (Engine.Scenes.Current is not PlayScene { Bids: { } bids, Deal: { } deal, Game: { } game, Score: { } score } || GameState.Inst.touchEnable) return false;
        // A player who asked for Continue between hands presses it; the countdown needs nobody.
        if (score.IsBetweenHands && GameState.Inst.aids.NextHandOnContinue) return score.ContinueButton.Click(InputWay.Autopilot);
        var view = bids.View;
        if (bids.IsPanelOpen && view.Bid_Option.X == BidLayout.ShownX)
            return (BlindNil(game) ? view.BlindNilButton : view.SeeButton).Click(InputWay.Autopilot);
        if (bids.IsPanelOpen && view.Bid_Selection.X == BidLayout.ShownX)
            return view.bidButtons[PickBid(view, game)].Click(InputWay.Autopilot);
        if (deal.isMyTurn)
        {
            var cell = PickCard(deal, game);
            if (cell == null) throw new InvalidOperationException("the human has no enabled card on its turn");
            cell.ThrowCard(InputWay.Autopilot);
            return true;
        }
        return false;
    }

    private bool BlindNil(TableGame game) => _kind switch
    {
        PlayerKind.Random => _chance.Range(1, BlindNilOneIn) == 1,
        _ => Player(game) is ExpertRobot expert && expert.ChooseBlindNil(game.ViewFor(0)),
    };

    private int PickBid(BidLayout view, TableGame game)
    {
        var enabled = Enumerable.Range(0, view.bidButtons.Length).Where(n => view.bidButtons[n].Interactable).ToList();
        if (enabled.Count == 0) throw new InvalidOperationException("the bid panel opened with every button disabled");
        if (Random) return enabled[_chance.Range(0, enabled.Count - 1)];
        // The robots' bid where the human's panel offers it, else the nearest button it does.
        int wanted = Player(game).ChooseBid(game.ViewFor(0));
        return enabled.OrderBy(n => Math.Abs(n - wanted)).ThenBy(n => n).First();
    }

    private CardCell PickCard(TrickFlowUI deal, TableGame game)
    {
        var cells = deal.UserCards;
        var enabled = cells.Where(c => c.Interactable).ToList();
        if (Random) return enabled.Count == 0 ? null : enabled[_chance.Range(0, enabled.Count - 1)];
        var card = Player(game).ChooseCard(game.ViewFor(0));
        var cell = cells.Find(c => c.Card == card);
        if (cell is { Interactable: false })
            throw new InvalidOperationException($"the robot's choice {card} for seat 0 is not enabled for the human");
        return cell;
    }

    // The expert levels think with their table's own stream, so each game needs its own robot.
    private ISeatPlayer Player(TableGame game)
    {
        if (_robot.Game != game)
            _robot = (game, RobotPlayers.For(_kind.Level() ?? RobotLevel.Standard, game, _chance, Engine.Log.Warning));
        return _robot.Robot;
    }
}
