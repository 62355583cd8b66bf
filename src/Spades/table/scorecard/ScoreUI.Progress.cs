#nullable enable
using System.Numerics;
using Spades.Core;
using Spades.Platform;
using Spades.Rules.Game;

namespace Spades.Table;

public sealed partial class ScoreUI
{
    /// <summary>How often a held countdown, or a table held by a full-window advert, looks again whether it may go on.</summary>
    public const double AdvertCheckSeconds = 0.1;

    public const string HoldHint = "Space or the pointer on the card holds the countdown";
    public const string HeldNote = "Held while you read: Continue when ready";

    /// <summary>Seconds left in the running countdown between hands.</summary>
    public int _time;

    // Counts the ends of hands: a countdown still asleep from an earlier one wakes to find it is not its own and ends quietly.
    private int _handEnds;
    private bool _isBetweenHands;
    private bool _resultDeclared;
    private bool _heldByKey;
    private Vector2 _pointerAtOpen;

    /// <summary>The card goes on to the next hand: its countdown is over, or the player pressed Continue.</summary>
    public event Action? NextHandDue;

    /// <summary>The card goes on to the result screen: its countdown is over, or the player pressed Continue.</summary>
    public event Action? ResultDue;

    /// <summary>Between two hands: the scorecard waits for its countdown or for Continue.</summary>
    public bool IsBetweenHands => _isBetweenHands;

    // The player holds the countdown: by Space, or by pointing at the card.
    private bool IsHeldByPlayer => _heldByKey || IsPointedAt;

    /// <summary>
    /// The end of a hand, after its last trick has left the table: the table scores it, the human's nil
    /// success is counted, the card is shown and counts down to the next hand or to the result screen, or
    /// waits for Continue when the player asked for that. The card cannot be closed meanwhile; its pages can
    /// still be turned. The hand's advert waits until the player is done with the card.
    /// </summary>
    public void ScoreUpdate()
    {
        var scored = _game.FinishHand();
        if (!scored.IsAccepted)
        {
            Engine.Log.Error("the hand could not be scored: " + scored.Refusal);
            return;
        }

        CheckCurrentRoundWithUpdate();
        Show();
        CloseButton.Interactable = false;

        bool over = isResultDeclared();
        _time = GameEnd.DrawCountdownLength(_random, over);
        if (over) ResultDeclare(_time).Forget();
        else NewRoundStart(_time).Forget();
    }

    public bool isResultDeclared() => _game.IsGameOver;

    public bool isWinThisRound() => RoundWin.isWinThisRound(_game.Variant, _game.Records);

    public void CheckCurrentRoundWithUpdate() =>
        RoundWin.CheckCurrentRoundWithUpdate(_game.Variant, _game.Records, GameState.Inst.myProfile.statistics);

    /// <summary>Counts down on the title, then closes the card for the next hand.</summary>
    public Routine NewRoundStart(int len) => CountDown(len, resultDeclared: false);

    /// <summary>Counts down on the title, then closes the card for the result screen.</summary>
    public Routine ResultDeclare(int len) => CountDown(len, resultDeclared: true);

    /// <summary>The Continue button: the next hand or the result at once.</summary>
    public void Continue()
    {
        if (_isBetweenHands) GoOn().Forget();
    }

    // The scorecard has been read: the hand's advert may come now, and the next deal or the result waits
    // until it has closed.
    private async Routine AdvertBetweenHands()
    {
        _adverts?.ShowInterstitial();
        while (_adverts?.IsFullScreenAdOpen == true) await HandClock.Wait(AdvertCheckSeconds);
    }

    // On the hand's clock, and held while the player steps through the hand's tricks or holds it to read, so
    // that the player never misses the next deal or the result.
    private async Routine CountDown(int len, bool resultDeclared)
    {
        int mine = OpenBetweenHands(resultDeclared);
        bool onContinue = GameState.Inst.aids.NextHandOnContinue;
        View.HoldNote.Text = onContinue ? "" : HoldHint;
        if (onContinue) return;
        for (int i = 0; i < len; i++)
        {
            await WhileHeld();
            if (!IsStill(mine)) return;
            Title.Text = GameEnd.CountdownTitle(_time, resultDeclared);
            _time--;
            await HandClock.Countdown(1);
            if (!IsStill(mine)) return;
        }
        await WhileHeld();
        if (IsStill(mine)) await GoOn();
    }

    // The card still stands at the end of hand the countdown was started for: Continue has not gone on from it.
    private bool IsStill(int handEnd) => handEnd == _handEnds && _isBetweenHands;

    private int OpenBetweenHands(bool resultDeclared)
    {
        _resultDeclared = resultDeclared;
        _isBetweenHands = true;
        _heldByKey = false;
        _pointerAtOpen = Engine.Input.Position;
        ContinueButton.Active = true;
        ContinueButton.Interactable = true;
        return ++_handEnds;
    }

    private async Routine WhileHeld()
    {
        while (IsHeld)
        {
            if (IsHeldByPlayer && View.HoldNote.Text != HeldNote)
            {
                View.HoldNote.Text = HeldNote;
                Engine.Log.Info("scorecard: the countdown is held while the player reads");
            }
            await HandClock.Wait(AdvertCheckSeconds);
        }
        if (View.HoldNote.Text == HeldNote) View.HoldNote.Text = HoldHint;
    }

    private async Routine GoOn()
    {
        Engine.Log.Info("scorecard: on to " + (_resultDeclared ? "the result" : "the next hand"));
        _isBetweenHands = false;
        ContinueButton.Active = false;
        View.HoldNote.Text = "";
        Close();
        if (_resultDeclared) _adverts?.DestroyBanner();
        await AdvertBetweenHands();
        if (_resultDeclared) ResultDue?.Invoke();
        else NextHandDue?.Invoke();
    }

    // Space on the card holds the countdown, and again lets it run.
    private bool OnKey(Key key)
    {
        if (key != Key.Space || !_isBetweenHands) return false;
        _heldByKey = !_heldByKey;
        View.HoldNote.Text = _heldByKey ? HeldNote : HoldHint;
        Engine.Log.Info(_heldByKey ? "scorecard: the countdown is held while the player reads" : "scorecard: the countdown runs again");
        return true;
    }

    // Only a pointer the player has moved since the card opened: one left resting over the hand is not reading.
    private bool IsPointedAt => _isBetweenHands && Engine.Input.Position != _pointerAtOpen && View.Panel.Contains(Engine.Input.Position);

    private bool IsHeld => _adverts?.IsFullScreenAdOpen == true || HoldsCountdown?.Invoke() == true || IsHeldByPlayer;
}
