using Spades.Core;
using Spades.Platform;
using Spades.Table;

namespace Spades.Scoring;

public sealed partial class ScoreUI
{
    /// <summary>Seconds left in the running countdown between hands.</summary>
    public int _time;

    /// <summary>Raised as soon as a hand's score lines are final, before the countdown starts (the hand log listens).</summary>
    public event Action HandScored;

    /// <summary>
    /// The end of a hand, after its last trick has left the table: score it, count the human's nil
    /// success, show the card and count down to the next hand or to the result screen. The card cannot
    /// be closed while the countdown runs; its pages can still be turned.
    /// </summary>
    public void ScoreUpdate()
    {
        var table = GS.Inst._tableInfo;
        if (table._varient == Varient.Solo) SoloScoring.SoloScoreCalculation(Seats);
        else PartnershipScoring.NormalScoreCalculation(Seats);
        PlayUI.Adverts?.ShowInterstitial();
        HandScored?.Invoke();

        CheckCurrentRoundWithUpdate();
        PlayUI.Inst.onPlayingScreenButtonclick("score");
        CloseButton.Interactable = false;

        bool over = isResultDeclared();
        _time = GameEnd.DrawCountdownLength(Engine.Random, over);
        if (over) _ = ResultDeclare(_time);
        else _ = NewRoundStart(_time);
    }

    public bool isWinThisRound() => RoundWin.isWinThisRound(GS.Inst._tableInfo._varient, Seats);

    public void CheckCurrentRoundWithUpdate() =>
        RoundWin.CheckCurrentRoundWithUpdate(GS.Inst._tableInfo._varient, Seats, GS.Inst.myProfile.statistics);

    public bool isResultDeclared() => GameEnd.isResultDeclared(GS.Inst._tableInfo, Seats);

    /// <summary>Counts down on the title, then closes the card and deals the next hand.</summary>
    public async Routine NewRoundStart(int len)
    {
        await CountDown(len, resultDeclared: false);
        PlayUI.Inst.onPlayingScreenButtonclick("scoreclose");
        PlayUI.Inst.GameStart();
    }

    /// <summary>Counts down on the title, then closes the card and opens the result screen.</summary>
    public async Routine ResultDeclare(int len)
    {
        await CountDown(len, resultDeclared: true);
        PlayUI.Inst.onPlayingScreenButtonclick("scoreclose");
        PlayUI.Adverts?.DestroyBanner();
        WinUI.Inst.OpenWinUI();
    }

    // Real time, so that a slowed or sped-up game never stretches what the player reads.
    private async Routine CountDown(int len, bool resultDeclared)
    {
        for (int i = 0; i < len; i++)
        {
            Title.Text = GameEnd.CountdownTitle(_time, resultDeclared);
            _time--;
            await Wait.Real(1);
        }
    }
}
