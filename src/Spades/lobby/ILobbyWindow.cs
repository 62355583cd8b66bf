namespace Spades.Lobby;

/// <summary>A window opened over the lobby; the back key closes the newest one still open.</summary>
public interface ILobbyWindow
{
    bool IsOpen { get; }
    void Close();
}
