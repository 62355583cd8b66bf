using Spades.Platform;

namespace Spades.Lobby;

/// <summary>
/// What the lobby asks of the advert, play-games and cross-promotion services. The lobby is handed them in its
/// <see cref="LobbyServices"/>; without them it behaves as signed out, with no adverts and no catalogue.
/// </summary>
public interface IOnlineServices
{
    /// <summary>The player is signed in to play-games.</summary>
    bool IsSignedIn { get; }

    /// <summary>The play-games app (or the machine's stand-in for it) is present.</summary>
    bool IsPlayGamesInstalled { get; }

    /// <summary>Opens the leaderboard; the window, so that the back key closes it like the lobby's own.</summary>
    ILobbyWindow ShowLeaderboard();

    /// <summary>Reports the balance to the leaderboard; the service ignores it when signed out.</summary>
    void ReportScore(long chips);

    /// <summary>Copies the profile to and from the cloud save.</summary>
    void SyncCloudSave();

    /// <summary>The cross-promotion catalogue holds at least one game.</summary>
    bool HasMoreGames { get; }

    /// <summary>Opens the list of the maker's other games over <paramref name="parent"/>.</summary>
    void OpenMoreGames(Node parent);

    void ShowInterstitial();

    /// <summary>Hides the banner advert; with <paramref name="destroy"/> it is also dropped.</summary>
    void HideBanner(bool destroy);
}
