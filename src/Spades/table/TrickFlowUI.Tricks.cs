/*
 * Runs the play of a hand as a loop driven by the game's events. NextCardThrow lets the human act
 * or has a robot choose; both routes end in _game.Play, and OnCardPlayed, subscribed to
 * CardPlayed, shows the card and calls NextCardThrow again. A full trick goes through
 * DestroyFourDeckCardWithAnimation to DestroyCards, which collects it and starts the next lead or
 * raises HandPlayed. _4DeckCardlist holds the views of the trick on the table throughout.
 */
using System.Numerics;
using Spades.Core;
using Spades.Platform;
using Spades.Rules.Game;
using Spades.Rules.Records;
using Spades.Rules.Robots;

namespace Spades.Table;

public sealed partial class TrickFlowUI
{
    /// <summary>Hands the turn to the seat the table names, or ends a full trick.</summary>
    public async Routine NextCardThrow(bool isWait)
    {
        isDistribution = false;
        // Set when the card just played broke spades: the animation starts 0.3 s after that card,
        // and the turn waits for it.
        if (isWait) await HandClock.Wait(2);
        isIndicating = false;
        if (_game.TrickIsFull)
        {
            _view.TurnIndicatorObj(-1);
            // After a spade break 2 s have already passed, so 0.5 s more is enough; otherwise the
            // last card gets 1 to 1.5 s.
            await HandClock.Wait(isWait ? 0.5 : Random.Range(1.0f, 1.5f));
            await TrickHold.LetBeSeen();
            DestroyFourDeckCardWithAnimation();
            return;
        }
        int seat = _game.Turn ?? throw new InvalidOperationException($"nobody is to play in phase {_game.Phase}");
        if (seat == 0)
        {
            await HandClock.Wait(0.5);
            UpdateUserCards(false);
            _view.TurnIndicatorObj(0);
            isIndicating = true;
            GameState.Inst.PlaySFX(1);
            GameState.Inst.RequestAttention();
            // ClaimUI and HintUI read this flag, so it goes up only after the pause and the update
            // of the hand.
            isMyTurn = true;
            Engine.Log.Info($"your turn ({UserCards.Count} in hand): playable cards at " + string.Join(" ", UserCards.Where(c => c.Interactable).Select(c => $"{c.WorldPosition.X:0}:{c.WorldPosition.Y:0}")));
            // A last card leaves no choice, so it is thrown at once; the null way tells
            // HumanCardPlayed that no input device threw it.
            if (UserCards.Count == 1) UserCards[0].ThrowCard(way: null);
            else PlayForcedCardSoon();
            return;
        }
        _view.TurnIndicatorObj(seat);
        // Started before the pause and awaited after it, so thinking can overlap the pause instead
        // of adding to it.
        var thought = RobotThinking.Start(_players[seat], () => _game.ViewFor(seat), (player, view) => player.ChooseCard(view));
        await HandClock.Wait(Random.Range(0.5f, 0.8f));
        RobotThrowCard(seat, await thought);
    }

    /// <summary>The human throws the card of <paramref name="cell"/>; the table decides whether it may.</summary>
    public void UserThrowCard(CardCell cell, InputWay? way)
    {
        CancelForcedCard();
        var played = _game.Play(0, cell.Card);
        if (played.IsAccepted)
        {
            HumanCardPlayed?.Invoke(way);
            return;
        }
        Engine.Log.Error($"the table refused the human's {cell.Card}: {played.Refusal}");
        // A refused card raises no further turn, so the cell and, if seat 0 is still to play, the
        // turn are given back here.
        cell.isAbleToclick = true;
        isMyTurn = _game.Turn == 0;
    }

    /// <summary>A robot seat plays the card its player chose; a choice the table refuses is logged and replaced by a legal card.</summary>
    public void RobotThrowCard(int id, Card card)
    {
        var played = _game.Play(id, card);
        if (played.IsAccepted) return;
        // The loop continues only through an accepted play; without a substitute the hand would
        // stop at this seat.
        var fallback = _game.LegalCards(id)[0];
        Engine.Log.Error($"seat {id} chose {card}, which the table refused ({played.Refusal}); it plays {fallback}");
        _game.Play(id, fallback);
    }

    private void OnCardPlayed(CardPlay play, bool breaksSpades)
    {
        if (breaksSpades) HandClock.After(0.3, () => ShowBrokeAnimation().Forget());
        else GameState.Inst.PlayClip("throw");
        var view = play.Seat == 0 ? ThrowFromHand(play.Card) : ThrowFromSeat(play);
        // Listed before the tinting, so the new card is compared with the winning one too.
        _4DeckCardlist.Add(view);
        SetHighCardShadow();
        NextCardThrow(breaksSpades).Forget();
        if (play.Seat == 0) CloseUpUserCards();
    }

    private CardCell ThrowFromHand(Card card)
    {
        var cell = UserCards.Find(c => c.Card == card);
        UserCards.Remove(cell);
        // Changing the parent changes what the local position is relative to; restoring the world
        // position keeps the card from jumping before it flies.
        var world = cell.WorldPosition;
        _view.DeckcardParent.Add(cell);
        cell.WorldPosition = world;
        cell.RaycastTarget = false;
        cell.MoveToWorld(_view.deckCardRef[0].WorldPosition, 0.6f, Ease.OutExpo).OnComplete(() => UpdateUserCards(true));
        cell.ScaleTo(0.8f, 0.4f, Ease.OutBounce);
        return cell;
    }

    private CardCell ThrowFromSeat(CardPlay play)
    {
        int seat = play.Seat;
        var view = _view.DeckcardParent.Add(new CardCell(forHand: false, this) { Name = "table" + seat, UniformScale = 0.7f });
        // backCardRef is indexed one above the seat, deckCardRef by the seat itself: seat 2 flies
        // from entry 3 to entry 2.
        view.WorldPosition = _view.backCardRef[seat + 1].WorldPosition;
        view.Bind(Face(play.Card));
        view.ShowFace();
        view.MoveToWorld(_view.deckCardRef[seat].WorldPosition, 0.5f, Ease.OutExpo);
        view.ScaleTo(0.8f, 0.4f, Ease.OutBounce);
        return view;
    }

    /// <summary>The card now winning the trick is tinted; the others are not.</summary>
    public void SetHighCardShadow()
    {
        var winning = _game.Winning?.Card;
        foreach (var view in _4DeckCardlist)
            view.Tint = view.Card == winning ? TextFormat.HexToColor(CardColor.Winning) : Rgba.White;
    }

    /// <summary>The trick flies to its winner, who leads the next one.</summary>
    public void DestroyFourDeckCardWithAnimation()
    {
        int winner = _game.Winning!.Value.Seat;
        var target = _view.backCardRef[winner + 1].WorldPosition;
        foreach (var view in _4DeckCardlist)
        {
            view.MoveToWorld(target, 0.3f, Ease.InExpo);
            view.ScaleTo(0.5f, 0.3f, Ease.InExpo);
        }
        // Longer than the 0.3 s flight, so the views are destroyed only after they arrive.
        HandClock.After(0.5, DestroyCards);
    }

    public void DestroyCards()
    {
        foreach (var view in _4DeckCardlist) view.Destroy();
        _4DeckCardlist = new List<CardCell>();
        var taken = _game.CollectTrick();
        if (!taken.IsAccepted)
        {
            Engine.Log.Error("the trick could not be taken: " + taken.Refusal);
            return;
        }
        // Read after CollectTrick: a phase still at Playing means another trick follows.
        if (_game.Phase == GamePhase.Playing)
        {
            NextCardThrow(false).Forget();
            return;
        }
        DestroyspadeBroken();
        HandPlayed?.Invoke();
    }
}
