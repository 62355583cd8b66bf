using Spades.Core;
using Spades.Table;

namespace Spades.Lobby;

public sealed partial class DashboardUI
{
    /// <summary>
    /// The first lobby of a run offers the game left at a table, before anything else: resuming opens the
    /// table where it stood; leaving is leaving that table, with the leave alert's own consequences.
    /// </summary>
    private bool OfferUnfinishedGame()
    {
        var store = _services.SavedGames;
        var unfinished = store?.FindUnfinished();
        if (unfinished == null) return false;
        var game = unfinished.Game;
        var offer = AlertUI.Show(Root, LobbyTexts.UnfinishedGameTitle, LobbyTexts.UnfinishedGame(game.Settings.Variant, game.Settings.Boot, game.HandNumber),
            AlertUI.Resume, AlertUI.Leave);
        bool answered = false;
        offer.Answered += answer =>
        {
            // The alert hears clicks while it closes: the game is taken up or left once.
            if (answered) return;
            answered = true;
            if (answer == "resume") store.Resume(unfinished);
            else
            {
                GameState.Inst.History.GameLeft(GameState.Inst.myProfile.myInfo.chip);
                store.Abandon(unfinished);
                SceneChange.ToLobby(_services.Random);
            }
        };
        return true;
    }
}
