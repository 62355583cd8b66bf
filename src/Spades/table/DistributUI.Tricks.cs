/*
 * Runs the tricks of a hand, from the first lead until the cards are gone and scoring takes over.
 * NextCardThrow gives the turn to the human or a robot; UserThrowCard or RobotThrowCard puts the
 * card down through Place and calls NextCardThrow for the next seat, which makes the loop. With
 * four cards down, the trick flies to its winner and DestroyCards starts the next trick or the
 * scoring. FourDeckCardList holds the cards of the trick and _4DeckCardlist their views; both grow
 * together in Place and are replaced together.
 */
using System.Numerics;
using Spades.Bidding;
using Spades.Core;
using Spades.Platform;
using Spades.Scoring;

namespace Spades.Table;

public sealed partial class DistributUI
{
    /// <summary>Hands the turn to seat <paramref name="id"/> (4 is the human again) or ends a full trick.</summary>
    public async Routine NextCardThrow(int id, bool isWait)
    {
        isDistribution = false;
        // isWait is true when the last card broke spades; the pause leaves time for the banner.
        if (isWait) await Wait.Real(2);
        PlayUI.Inst.isIndicating = false;
        // Checked before the seat, because the id passed after a fourth card belongs to a seat
        // that has already played.
        if (FourDeckCardList.Count == 4)
        {
            TurnIndicatorObj(-1);
            await Wait.Real(isWait ? 0.5 : Engine.Random.Range(1.0f, 1.5f));
            DestroyFourDeckCardWithAnimation();
            return;
        }
        // Seat 3 passes on id + 1, which is 4; a trick the human won passes 0. Both mean the
        // human.
        if (id is 0 or 4)
        {
            await Wait.Real(0.5);
            // The cards are limited to the legal ones before isMyTurn is set, so the turn opens
            // with the rules applied.
            UpdateUserCards(false);
            TurnIndicatorObj(0);
            PlayUI.Inst.isIndicating = true;
            GS.Inst.PlaySFX(1);
            GS.Inst.RequestAttention();
            PlayUI.Inst.isMyTurn = true;
            Engine.Log.Info($"your turn ({UserCards.Count} in hand): playable cards at " + string.Join(" ", UserCards.Where(c => c.Interactable).Select(c => $"{c.WorldPosition.X:0}:{c.WorldPosition.Y:0}")));
            // The last card leaves no choice, so it plays itself.
            if (UserCards.Count == 1) UserCards[0].ThrowCard();
            return;
        }
        TurnIndicatorObj(id);
        await Wait.Real(Engine.Random.Range(0.5f, 0.8f));
        RobotThrowCard(id);
    }

    /// <summary>
    /// Takes the card out of both the views and the seat's data, then puts it in the trick. Place
    /// must come before NextCardThrow, which counts the trick, and the removal before
    /// RearrangeUserCards, which spaces what is left.
    /// </summary>
    public void UserThrowCard(CardCell cell)
    {
        var card = cell._card;
        bool isWait = BreakSpadesIfFirst(card, cell);
        UserCards.Remove(cell);
        PlayUI.Inst.PlayersData[0].player_cards.Remove(card);
        // Position is relative to the parent, so the world position is kept across the move to the
        // new parent and the card does not jump.
        var world = cell.WorldPosition;
        _view.DeckcardParent.Add(cell);
        cell.WorldPosition = world;
        cell.RaycastTarget = false;
        // On landing, the limits set for this turn are lifted from the rest of the hand.
        cell.MoveToWorld(_view.deckCardRef[0].WorldPosition, 0.6f, Ease.OutExpo).OnComplete(() => UpdateUserCards(true));
        cell.ScaleTo(0.8f, 0.4f, Ease.OutBounce);
        Place(0, card, cell);
        NextCardThrow(1, isWait).Forget();
        RearrangeUserCards();
    }

    /// <summary>
    /// Plays for a robot seat. RobotCardChoice has the first say; if it is unset or returns null,
    /// RobotMove chooses. The view is created here, at the seat's place, because the deal left none
    /// for robots.
    /// </summary>
    public void RobotThrowCard(int id)
    {
        var card = RobotCardChoice?.Invoke(id) ?? _robomove.RobotChooseCard(id);
        PlayUI.Inst.PlayersData[id].player_cards.Remove(card);
        var view = _view.DeckcardParent.Add(new CardCell(forHand: false) { Name = "table" + id, UniformScale = 0.7f });
        view.WorldPosition = _view.backCardRef[id + 1].WorldPosition;
        view.Bind(card);
        bool isWait = BreakSpadesIfFirst(card, view);
        view.ShowFace();
        view.MoveToWorld(_view.deckCardRef[id].WorldPosition, 0.5f, Ease.OutExpo);
        view.ScaleTo(0.8f, 0.4f, Ease.OutBounce);
        Place(id, card, view);
        NextCardThrow(id + 1, isWait).Forget();
    }

    /// <summary>
    /// Returns true only for the first spade of a hand, which makes the callers ask for the longer
    /// pause. The flag is set at once, so the next player is already judged by it, while the banner
    /// follows 0.3 s later.
    /// </summary>
    private bool BreakSpadesIfFirst(CARD card, CardCell view)
    {
        if (card.IsSpade && !isSpadesBroken)
        {
            isSpadesBroken = true;
            Engine.Scheduler.After(TimeKind.Real, 0.3, () => ShowBrokeAnimation().Forget());
            return true;
        }
        GS.Inst.PlayClip("throw");
        return false;
    }

    /// <summary>
    /// The order matters: the seat is noted on the card because the winner is later read from it,
    /// the winning mark is decided before the tints that show it, and CardPlayed comes last, so
    /// listeners see the trick with this card in it.
    /// </summary>
    private void Place(int seat, CARD card, CardCell view)
    {
        card._deckindex = seat;
        updateHighCardList(card);
        _4DeckCardlist.Add(view);
        SetHighCardShadow();
        CardPlayed?.Invoke(seat, card);
    }

    /// <summary>Decides whether the card now wins the trick, then adds it to the trick.</summary>
    public void updateHighCardList(CARD card)
    {
        // The first card leads and is high. After that another suit wins only as a spade over a
        // non-spade, and the same suit by value. Over a 9 of the led suit, a 14 of another plain
        // suit loses, a spade 2 wins, and a spade 5 then beats the 2.
        var high = FourDeckCardList.Find(c => c.isHigh);
        if (FourDeckCardList.Count == 0 || high == null) card.isHigh = true;
        else if (card.card_type != high.card_type) card.isHigh = card.IsSpade && !high.IsSpade;
        else card.isHigh = card.card_value > high.card_value;
        // The old mark is cleared before the new card joins the list, so exactly one card in the
        // trick is high.
        if (card.isHigh)
            foreach (var c in FourDeckCardList) c.isHigh = false;
        FourDeckCardList.Add(card);
    }

    /// <summary>
    /// Repaints the whole trick, since a new winner also takes the tint from the previous one.
    /// </summary>
    public void SetHighCardShadow()
    {
        foreach (var view in _4DeckCardlist)
            view.Tint = view._card.isHigh ? GS.HexToColor(CardColor.Winning) : Rgba.White;
    }

    /// <summary>The trick flies to its winner, who leads the next one.</summary>
    public void DestroyFourDeckCardWithAnimation()
    {
        int winner = FourDeckCardList.Find(c => c.isHigh)._deckindex;
        // The winner leads the next trick, and StartCardDistribution also reads this as the first
        // seat to be dealt to.
        First_Turn = winner;
        var target = _view.backCardRef[winner + 1].WorldPosition;
        foreach (var view in _4DeckCardlist)
        {
            view.MoveToWorld(target, 0.3f, Ease.InExpo);
            view.ScaleTo(0.5f, 0.3f, Ease.InExpo);
        }
        // The flight takes 0.3 s, so the views reach the winner before they are destroyed.
        Engine.Scheduler.After(TimeKind.Real, 0.5, () => DestroyCards(winner));
    }

    /// <summary>
    /// Credits the trick and moves on. TrickWon is raised before the lists are replaced, so
    /// listeners can still read the four cards. Seats play one card per trick, so an empty human
    /// hand means the whole hand is over.
    /// </summary>
    public void DestroyCards(int winner)
    {
        foreach (var view in _4DeckCardlist) view.Destroy();
        var record = PlayUI.Inst.PlayersData[winner];
        record.handDetail.Made++;
        BidSelectUI.Inst.ShowBidAndHand(winner, record);
        TrickWon?.Invoke(winner);
        FourDeckCardList = new List<CARD>();
        _4DeckCardlist = new List<CardCell>();
        if (UserCards.Count > 0)
        {
            NextCardThrow(winner, false).Forget();
            return;
        }
        DestroyspadeBroken();
        ScoreUI.Inst.ScoreUpdate();
    }

    /// <summary>Enables and tints the human's cards by the rules of play.</summary>
    public void UpdateUserCards(bool isReset)
    {
        var colors = GS.Inst.card_colors;
        if (isReset)
        {
            foreach (var view in UserCards) Enable(view, colors);
            return;
        }
        if (FourDeckCardList.Count > 0)
        {
            var led = FourDeckCardList[0].card_type;
            // Without a card of the led suit anything may be played, an unbroken spade included,
            // so the cards stay as the last reset left them.
            if (!UserCards.Exists(v => v._card.card_type == led)) return;
            foreach (var view in UserCards)
                if (view._card.card_type != led) Disable(view, colors);
            return;
        }
        // Leading a trick: spades are held back until broken, unless the hand has nothing else.
        bool onlySpades = _robomove.isOnlySpade(PlayUI.Inst.PlayersData[0].player_cards);
        foreach (var view in UserCards)
        {
            view.Interactable = true;
            view.Tint = GS.HexToColor(colors.Normal);
            if (!view._card.IsSpade) continue;
            view.Tint = GS.HexToColor(colors.Trump);
            if (onlySpades) break;
            if (!isSpadesBroken) Disable(view, colors);
        }
    }

    /// <summary>
    /// The selected tint is applied last, so a raised card keeps it over its suit's tint.
    /// </summary>
    private static void Enable(CardCell view, CardColor colors)
    {
        view.Interactable = true;
        view.Tint = GS.HexToColor(view._card.IsSpade ? colors.Trump : colors.Normal);
        if (view.isCardUp) view.Tint = GS.HexToColor(colors.Selected);
    }

    /// <summary>
    /// Changes only input and tint; a raised card stays raised.
    /// </summary>
    private static void Disable(CardCell view, CardColor colors)
    {
        view.Interactable = false;
        view.Tint = GS.HexToColor(colors.NormalDisable);
    }

    /// <summary>Centres the remaining cards in the 13 slots.</summary>
    public void RearrangeUserCards()
    {
        // Whole division puts the odd free slot on the right: 12 cards give a = 0 and fill slots 0
        // to 11, 5 cards give a = 4 and fill slots 4 to 8.
        int a = (13 - UserCards.Count) / 2;
        for (int i = 0; i < UserCards.Count; i++)
        {
            var view = UserCards[i];
            var slot = _view.userCardRef[a + i].Position;
            // A tween still running would overwrite the position set next.
            view.KillTweens();
            view.Position = new Vector2(slot.X, view.isCardUp ? slot.Y - view.cardUpFactor : slot.Y);
            // Keeps the slot's own height, without the lift of a raised card.
            view.cardinitY = slot.Y;
            view._card.card_Index = a + i + 1;
        }
    }

    /// <summary>
    /// Shows the banner large for a second, then shrinks it to its resting place. It is stored
    /// before the wait so that DestroyspadeBroken can remove it meanwhile, hence the IsDestroyed
    /// check afterwards.
    /// </summary>
    private async Routine ShowBrokeAnimation()
    {
        DestroyspadeBroken();
        var banner = Ui.Panel(_view.BannerLayer, PlayLayout.DeckPlace, new Vector2(300, 64), Theme.Danger, 32, "spadesBroken");
        banner.Add(new Label { Text = "♠ SPADES BROKEN", Size = banner.Size, FontSize = 30, Bold = true, Color = Theme.Text });
        banner.UniformScale = 5;
        _spadeBrokeObj = banner;
        banner.PunchScale(2, 1f).SetRealTime();
        await Wait.Real(1);
        if (banner.IsDestroyed) return;
        banner.KillTweens();
        banner.MoveTo(_view._brokenRef.Position, 0.5f, Ease.OutExpo).SetRealTime();
        banner.ScaleTo(1, 0.5f, Ease.OutExpo).SetRealTime();
    }

    /// <summary>
    /// Does nothing when there is no banner, so it can be called before a new one and again at the
    /// end of the hand.
    /// </summary>
    public void DestroyspadeBroken()
    {
        _spadeBrokeObj?.Destroy();
        _spadeBrokeObj = null;
    }
}
