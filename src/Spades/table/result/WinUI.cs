#nullable enable
using Spades.Core;
using Spades.Platform;
using Spades.Rewards;
using Spades.Rules.Game;
using Spades.Rules.Records;

namespace Spades.Table;

/// <summary>
/// The result screen at the end of a game: pays the pot out once as the table decided it, reports the win
/// to the quests, shows each seat's outcome, and offers another game at the same table or the way back to
/// the lobby. One instance per play scene.
/// </summary>
public sealed class WinUI
{
    public const float FadeSeconds = 0.5f;
    public const string NotEnoughChips = "You do not have enough chips to continue! Go back to the lobby and get chips.";

    public static WinUI? Inst { get; private set; }

    public WinLayout View { get; }
    public NormalWinCell? NormalCell { get; private set; }
    public SoloWinCell? SoloCell { get; private set; }

    /// <summary>The game's payout once the screen has opened; null before.</summary>
    public PayoutResult? Result { get; private set; }

    /// <summary>Raised right after the pot is paid out (the hand log records the balances).</summary>
    public event Action<PayoutResult>? GamePaid;

    /// <summary>
    /// Raised last, once the payout has reached every file it is written to (the store before, the history
    /// and the hand log on <see cref="GamePaid"/>): only then may the saved game go, so that a run cut short
    /// in between still finds it and can finish what the payout began.
    /// </summary>
    public event Action? PayoutWritten;

    /// <summary>Raised when the pot is paid out in memory, just before the balances are written: what must reach the store in that same write is set here.</summary>
    public event Action? PayoutWriting;

    private readonly TableGame _game;
    private readonly IRandom _random;

    /// <param name="random">The table's stream: it draws the pause before the lobby.</param>
    public WinUI(Node parent, TableGame game, IRandom random)
    {
        Inst = this;
        _game = game;
        _random = random;
        View = new WinLayout(parent, OnButton);
        Root.FocusScope = new FocusScope { Main = () => ContinueButton, Back = OnBack, IsOpen = () => IsOpen };
    }

    /// <summary>The result screen is opening: the game's scorecard pages can go.</summary>
    public event Action? Opening;

    /// <summary>On screen, or on its way.</summary>
    public bool IsOpen => Root.UniformScale > 0;

    public FadeGroup Root => View.Root;
    public Node ResultParent => View.ResultParent;
    public Button ContinueButton => View.ContinueButton;
    public Button ExitButton => View.ExitButton;

    /// <summary>Partnership: the human's side then the other's; empty in Solo.</summary>
    public IReadOnlyList<Label> SideLabels => NormalCell?.sideLabels ?? Array.Empty<Label>();

    /// <summary>The four chip labels of whichever panel is showing (partnership: grouped by team).</summary>
    public IReadOnlyList<Label> ChipLabels => (IReadOnlyList<Label>?)NormalCell?.chipLabels ?? SoloCell?.chipLabels ?? Array.Empty<Label>();

    /// <summary>Solo: the seats' trophies in seat order; empty for a partnership.</summary>
    public IReadOnlyList<Node> Trophies => SoloCell?.trophies ?? Array.Empty<Node>();

    /// <summary>Partnership: the two sides' win animations; empty in Solo.</summary>
    public IReadOnlyList<Node> WinAnimations => NormalCell?.winAnimations ?? Array.Empty<Node>();

    public void OpenWinUI()
    {
        // The pot goes out once: a second call only shows the screen again.
        bool paid = Result != null;
        if (!paid && _game.Result == null)
        {
            Engine.Log.Error("the result screen was asked for before the game was over");
            return;
        }
        Root.UniformScale = 1;
        Opening?.Invoke();
        Root.KillTweens();
        Root.Opacity = 0;
        Root.FadeTo(1, FadeSeconds);
        if (paid) return;

        var gs = GameState.Inst;
        var table = _game.Settings;
        var seats = gs._playersUIInfo;
        var records = _game.Records;
        View.Subtitle.Text = table.Variant.ToString().ToUpperInvariant() + "   |   BOOT " + TextFormat.FormatNumber(table.Boot);
        // The result screen opens once the game is over, when the table has decided the payout.
        Result = _game.Result!;

        if (table.Variant == Variant.Solo)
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
                QuestManager.Inst?.UpdateQuest(QuestType.WonGame, 1, table.Variant);
                QuestManager.Inst?.UpdateQuest(QuestType.WonGameChips, 2L * table.Boot, Variant.Classic);
            }
        }

        ProfilePayout.Apply(Result, seats.Select(s => s.detail).ToList(), gs.myProfile);
        PayoutWriting?.Invoke();
        // Written at once: a crash on the result screen must not cost the chips just won.
        gs.SaveData();
        GamePaid?.Invoke(Result);
        PayoutWritten?.Invoke();
    }

    public void onContinueBtnClick()
    {
        var gs = GameState.Inst;
        gs.PlaySFX(0);
        if (gs.myProfile.myInfo.chip < _game.Settings.Boot)
        {
            Notices.ShowToastMsg(NotEnoughChips, 2);
            return;
        }
        gs.LoadGameWithExistingTableInfo();
    }

    public void onExitBtnClick()
    {
        GameState.Inst.PlaySFX(0);
        SceneChange.ToLobby(_random);
    }

    /// <summary>Escape on the result screen steps back as Exit does (once: the way out is already under way after it).</summary>
    public void OnBack()
    {
        if (IsOpen && Preloader.Inst?.IsOn != true) onExitBtnClick();
    }

    private void OnButton(string key)
    {
        switch (key)
        {
            case "continue": onContinueBtnClick(); break;
            case "exit": onExitBtnClick(); break;
        }
    }
}
