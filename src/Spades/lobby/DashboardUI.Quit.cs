using Spades.Core;

namespace Spades.Lobby;

public sealed partial class DashboardUI
{
    /// <summary>
    /// Escape with nothing open over the lobby, or its Quit button: the player is asked first, and the alert
    /// opens on Stay, so that a second Escape or an Enter keeps the game.
    /// </summary>
    public void AskToQuit()
    {
        if (_quitAlert is { IsClosed: false }) return;
        _quitAlert = Alert(LobbyTexts.QuitTitle, LobbyTexts.QuitMessage, AlertUI.Quit, AlertUI.Stay);
        _quitAlert.OpenOn(AlertUI.Stay);
    }

    private AlertUI _quitAlert;
}
