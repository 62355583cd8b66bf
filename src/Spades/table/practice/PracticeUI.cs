using System.Numerics;
using Spades.Core;
using Spades.Platform;
using Spades.Rules.Game;

namespace Spades.Table;

/// <summary>
/// The practice table's own controls: "Undo" beside the scorecard button (and Ctrl+Z) takes back the
/// player's last card or bid; on the scorecard "All hands" shows the four hands dealt and "Same deal" plays
/// the hand again from its deal. The pot shows that nothing is at stake.
/// </summary>
public sealed class PracticeUI
{
    public const string PotText = "Practice";
    public static readonly Vector2 UndoPlace = new(680, 470);
    /// <summary>On the scorecard, in its lower corners beside the pager; from the screen's centre, where the scorecard stands.</summary>
    public static readonly Vector2 AllHandsPlace = new(-ScoreLayout.Width / 2 + 130, 378), SameDealPlace = new(ScoreLayout.Width / 2 - 130, 378);

    private readonly TableGame _game;
    private readonly PracticeTable _table;

    public Button UndoButton { get; }
    public Button AllHandsButton { get; }
    public Button SameDealButton { get; }
    public AllHandsUI AllHands { get; }

    public PracticeUI(PlayLayout table, ScoreLayout scorecard, TableGame game, PracticeTable practice)
    {
        _game = game;
        _table = practice;
        UndoButton = Ui.Button(table.InfoLayer, "Undo", "undo", UndoPlace, new Vector2(170, 80), _ => Undo(), Ui.Style.Secondary, 34, "practiceUndo");
        AllHandsButton = Ui.Button(scorecard.Panel, "All hands", "allhands", AllHandsPlace, new Vector2(210, 76), _ => ShowAllHands(), Ui.Style.Secondary, 32, "practiceAllHands");
        SameDealButton = Ui.Button(scorecard.Panel, "Same deal", "samedeal", SameDealPlace, new Vector2(210, 76), _ => PlayAgain(), Ui.Style.Secondary, 32, "practiceSameDeal");
        AllHands = new AllHandsUI(table.PanelLayer, game, s => table.player_name[s].Text);
    }

    /// <summary>Every frame: undo is on while the player has a bid or card of this hand to take back.</summary>
    public void Update()
    {
        bool can = _game.Phase is GamePhase.Bidding or GamePhase.Playing && _game.Seats[0].Bid != null;
        if (UndoButton.Interactable != can) UndoButton.Interactable = can;
        bool over = _game.Phase is GamePhase.HandOver or GamePhase.AwaitingDeal or GamePhase.GameOver && _game.HandNumber > 0;
        if (AllHandsButton.Interactable != over) AllHandsButton.Interactable = over;
        if (SameDealButton.Interactable != over) SameDealButton.Interactable = over;
    }

    /// <summary>Ctrl+Z at the table.</summary>
    public bool OnKey(Key key)
    {
        if (key != Key.Undo) return false;
        Undo();
        return true;
    }

    public bool OnBack()
    {
        if (!AllHands.IsOpen) return false;
        AllHands.Close();
        return true;
    }

    private void Undo()
    {
        GameState.Inst.PlaySFX(0);
        _table.Undo(_game);
    }

    private void ShowAllHands()
    {
        GameState.Inst.PlaySFX(0);
        AllHands.Open();
    }

    private void PlayAgain()
    {
        GameState.Inst.PlaySFX(0);
        AllHands.Close();
        _table.PlayAgain(_game);
    }
}
