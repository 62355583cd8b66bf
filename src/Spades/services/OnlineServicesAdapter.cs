using Spades.Lobby;
using Spades.Platform;

namespace Spades.Services;

/// <summary>The lobby's view of the services: play-games, the catalogue and the adverts it asks for.</summary>
public sealed class OnlineServicesAdapter : IOnlineServices
{
    public bool IsSignedIn => LeaderboardManager.Inst?.socialAuthenitcated == true;

    /// <summary>The local account stands in for the play-games app and is always there once installed.</summary>
    public bool IsPlayGamesInstalled => LeaderboardManager.Inst != null;

    public ILobbyWindow ShowLeaderboard()
    {
        LeaderboardManager.Inst?.AuthenticateANDShowLeaderboard();
        return LeaderboardManager.Inst?.Window;
    }

    public void ReportScore(long chips) => LeaderboardManager.Inst?.AuthenticateANDReport(chips);

    public void SyncCloudSave() => LeaderboardManager.Inst?.WriteUpdateData();

    public bool HasMoreGames => MoreGamesService.Inst?.HasMoreGames == true;

    public void OpenMoreGames(Node parent) => MoreGamesService.Inst?.OpenMoreGames(parent);

    public void ShowInterstitial() => AdsManager.Inst?.showInterstitialAd();

    public void HideBanner(bool destroy) => AdsManager.Inst?.ADNET_BannerVisibility(false, destroy);
}
