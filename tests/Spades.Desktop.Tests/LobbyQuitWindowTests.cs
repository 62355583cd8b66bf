/*
 * Raises the same two-button quit alert twice, first by Escape and then by the lobby's Quit
 * button, answering Stay and then Quit. The process, its log and its stored balance then show how
 * the run ended.
 */
using Spades.Core;
using Spades.Lobby;

namespace Spades.Desktop.Tests;

/// <summary>Leaving the game from the lobby: Escape or the Quit button asks first, Stay keeps it, Quit ends the run saved.</summary>
public class LobbyQuitWindowTests
{
    [SkippableFact]
    public void Escape_asks_Stay_keeps_the_game_and_the_bars_Quit_then_Quit_ends_it_with_the_balance_saved()
    {
        Skip.IfNot(DesktopApp.Available, "needs an X display with xdotool and ImageMagick");
        using var app = new DesktopApp("quit");
        app.WaitForScene("Dashboard");
        app.DismissStartScreens();
        string asked = "alert: " + LobbyTexts.QuitTitle;

        app.Key("Escape");
        app.WaitForLogCount(asked, 1, 10);
        app.WaitForAlert(2);
        app.Screenshot("lobby-quit-alert");
        // Slot 1 of 2 is Stay; slot 0, clicked further down, is Quit.
        app.AnswerAlert(1, 2);
        Assert.False(app.HasExited);

        app.ClickDesign(DesktopApp.Centre + DashboardLayout.QuitPlace);
        // The first alert's line is still in the log, so the second shows as a count of 2.
        app.WaitForLogCount(asked, 2, 10);
        app.WaitForAlert(2);
        app.ClickDesign(DesktopApp.Centre + AlertUI.ButtonPlace(0, 2));

        // The game must end by itself here, before the helper's Quit is called for the exit code.
        DesktopApp.WaitUntil(() => app.HasExited, 15, "the game to end");
        Assert.Equal(0, app.Quit());
        Assert.Contains("] quit", app.ReadLog());
        Assert.Equal(DesktopApp.FreshBalance, app.StoredBalance());
    }
}
