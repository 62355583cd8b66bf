#nullable enable
using Spades.Core;
using Spades.Platform;
using Spades.Rules.Game;

namespace Spades.Table;

public sealed partial class ScoreUI
{
    /// <summary>How often a countdown held by a full-window advert looks again whether it has closed.</summary>
    public const double AdvertCheckSeconds = 0.1;

    /// <summary>Seconds left in the running countdown between hands.</summary>
    public int _time;

    /// <summary>The countdown to the next hand is over.</summary>
    public event Action? NextHandDue;

    /// <summary>The countdown to the result is over.</summary>
    public event Action? ResultDue;

    /// <summary>
    /// The end of a hand, after its last trick has left the table: the table scores it, the human's nil
    /// success is counted, the card is shown and counts down to the next hand or to the result screen. The
    /// card cannot be closed while the countdown runs; its pages can still be turned.
    /// </summary>
    public void ScoreUpdate()
    {
        var scored = _game.FinishHand();
        if (!scored.IsAccepted)
        {
            Engine.Log.Error("the hand could not be scored: " + scored.Refusal);
            return;
        }
        _adverts?.ShowInterstitial();

        CheckCurrentRoundWithUpdate();
        Show();
        CloseButton.Interactable = false;

        bool over = isResultDeclared();
        _time = GameEnd.DrawCountdownLength(_random, over);
        if (over) ResultDeclare(_time).Forget();
        else NewRoundStart(_time).Forget();
    }

    public bool isWinThisRound() => RoundWin.isWinThisRound(_game.Variant, _game.Records);

    public void CheckCurrentRoundWithUpdate() =>
        RoundWin.CheckCurrentRoundWithUpdate(_game.Variant, _game.Records, GS.Inst.myProfile.statistics);

    public bool isResultDeclared() => _game.IsGameOver;

    /// <summary>Counts down on the title, then closes the card for the next hand.</summary>
    public async Routine NewRoundStart(int len)
    {
        await CountDown(len, resultDeclared: false);
        Close();
        NextHandDue?.Invoke();
    }

    /// <summary>Counts down on the title, then closes the card for the result screen.</summary>
    public async Routine ResultDeclare(int len)
    {
        await CountDown(len, resultDeclared: true);
        Close();
        _adverts?.DestroyBanner();
        ResultDue?.Invoke();
    }

    // On the hand's clock, and held while a full-window advert covers the table or the player steps through
    // the hand's tricks, so that the player never misses the next deal or the result under either.
    private async Routine CountDown(int len, bool resultDeclared)
    {
        for (int i = 0; i < len; i++)
        {
            while (IsHeld) await HandClock.Wait(AdvertCheckSeconds);
            Title.Text = GameEnd.CountdownTitle(_time, resultDeclared);
            _time--;
            await HandClock.Countdown(1);
        }
        while (IsHeld) await HandClock.Wait(AdvertCheckSeconds);
    }

    private bool IsHeld => _adverts?.IsFullScreenAdOpen == true || HoldsCountdown?.Invoke() == true;
}
