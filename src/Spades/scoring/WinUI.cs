using Spades.Core;
using Spades.Platform;
using Spades.Rewards;
using Spades.Table;

namespace Spades.Scoring;

/// <summary>
/// The result screen at the end of a game: decides the winners from the running scores, pays the pot
/// out once, reports the win to the quests, shows each seat's outcome, and offers another game at the
/// same table or the way back to the lobby. One instance per play scene.
/// </summary>
public sealed class WinUI
{
    public const float FadeSeconds = 0.5f;
    public const string NotEnoughChips = "You do not have enough chips to continue! back to lobby and get chips.";

    public static WinUI Inst { get; private set; }

    public WinLayout View { get; }
    public NormalWinCell NormalCell { get; private set; }
    public SoloWinCell SoloCell { get; private set; }

    /// <summary>The game's payout once the screen has opened; null before.</summary>
    public PayoutResult Result { get; private set; }

    /// <summary>Raised right after the pot is paid out (the hand log records the balances).</summary>
    public event Action<PayoutResult> GamePaid;

    public WinUI(Node parent)
    {
        Inst = this;
        View = new WinLayout(parent, OnButton);
    }

    public FadeGroup Root => View.Root;
    public Node ResultParent => View.ResultParent;
    public Button ContinueButton => View.ContinueButton;
    public Button ExitButton => View.ExitButton;

    /// <summary>Partnership: the human's side then the other's; empty in Solo.</summary>
    public IReadOnlyList<Label> SideLabels => NormalCell?.sideLabels ?? Array.Empty<Label>();

    /// <summary>The four chip labels of whichever panel is showing (partnership: grouped by team).</summary>
    public IReadOnlyList<Label> ChipLabels => (IReadOnlyList<Label>)NormalCell?.chipLabels ?? SoloCell?.chipLabels ?? Array.Empty<Label>();

    /// <summary>Solo: the seats' trophies in seat order; empty for a partnership.</summary>
    public IReadOnlyList<Node> Trophies => SoloCell?.trophies ?? Array.Empty<Node>();

    /// <summary>Partnership: the two sides' win animations; empty in Solo.</summary>
    public IReadOnlyList<Node> WinAnimations => NormalCell?.winAnimations ?? Array.Empty<Node>();

    public void OpenWinUI()
    {
        // The pot goes out once: a second call only shows the screen again.
        bool paid = Result != null;
        Root.UniformScale = 1;
        HideScoreCard();
        Root.KillTweens();
        Root.Opacity = 0;
        Root.FadeTo(1, FadeSeconds).SetRealTime();
        if (paid) return;

        var gs = GS.Inst;
        var table = gs._tableInfo;
        var seats = gs._playersUIInfo;
        var records = PlayUI.Inst.PlayersData;
        View.Subtitle.Text = table._varient.ToString().ToUpperInvariant() + "   |   BOOT " + GS.FormatNumber(table.boot_amount);
        Result = Payout.Decide(table._varient, records, table.boot_amount);

        if (table._varient == Varient.Solo)
        {
            SoloCell = ResultParent.Add(new SoloWinCell());
            SoloCell.AddSoloWinCell(Result, seats, records);
        }
        else
        {
            NormalCell = ResultParent.Add(new NormalWinCell());
            NormalCell.AddNormalWinCell(Result, seats, records);
            // Solo wins earn no quest progress; a partnership win counts for the table's variant
            // and its chips for the Classic books.
            if (Result.WinningTeam == 0)
            {
                QuestManager.Inst?.UpdateQuest(QuestType.WonGame, 1, table._varient);
                QuestManager.Inst?.UpdateQuest(QuestType.WonGameChips, 2L * table.boot_amount, Varient.Classic);
            }
        }

        Payout.Apply(Result, seats.Select(s => s.detail).ToList(), gs.myProfile);
        // Written at once: a crash on the result screen must not cost the chips just won.
        gs.SaveData();
        GamePaid?.Invoke(Result);
    }

    /// <summary>The game's scorecard pages go: the next game starts on a fresh card.</summary>
    public void HideScoreCard() => ScoreUI.Inst?.DestroyPages();

    public void onContinueBtnClick()
    {
        var gs = GS.Inst;
        gs.PlaySFX(0);
        if (gs.myProfile.myInfo.chip < gs._tableInfo.boot_amount)
        {
            gs.ShowToastMsg(NotEnoughChips, 2);
            return;
        }
        gs.LoadGameWithExistingTableInfo();
    }

    public void onExitBtnClick()
    {
        GS.Inst.PlaySFX(0);
        Preloader.Inst?.PreloaderOnOff(true);
        Engine.Scheduler.After(TimeKind.Real, Engine.Random.Range(0.6f, 0.8f), GotoDashboard);
    }

    public void GotoDashboard() => GS.LoadNextScene(GS.DashboardScene);

    private void OnButton(string key)
    {
        switch (key)
        {
            case "continue": onContinueBtnClick(); break;
            case "exit": onExitBtnClick(); break;
        }
    }
}
