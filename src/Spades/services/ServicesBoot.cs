using Spades.Core;
using Spades.Lobby;
using Spades.Platform;
using Spades.Rewards;

namespace Spades.Services;

/// <summary>
/// Creates every outside service once for the whole run: adverts and free chips, play-games, analytics and the
/// cross-promotion catalogue, and hands the lobby its share of them. Call after the game state exists and
/// before the first scene starts.
/// </summary>
public static class ServicesBoot
{
    public const string AnalyticsFileName = "analytics.jsonl";
    public const string CloudFolderName = "cloud";

    /// <param name="dataFolder">The per-user data folder holding the preferences.</param>
    /// <param name="cloudFolder">The local "cloud" of play-games; by default a folder beside the preferences.</param>
    /// <param name="showAppOpenAd">Show the app-open advert as soon as it has loaded (off for unattended runs).</param>
    /// <returns>The lobby's services with the advert, play-games and catalogue services in them.</returns>
    public static LobbyServices Install(LobbyServices lobby, string dataFolder, string cloudFolder = null, bool showAppOpenAd = true)
    {
        var gs = GameState.Inst ?? throw new InvalidOperationException("the game state must exist before the services are installed");
        var installed = lobby;
        Engine.RunGlobal(() =>
        {
            MainThread.Install();

            var analytics = AnalyticsManager.Create(Path.Combine(dataFolder, AnalyticsFileName));
            analytics.Start();

            var banners = Engine.Overlay.Add(new Node { Name = "bannerAds", Size = Layout.DesignSize });
            var fullScreen = Engine.Overlay.Add(new Node { Name = "fullScreenAds", Size = Layout.DesignSize });
            var adapter = AdNetworkManager.Create(new SimulatedAdNetwork(banners, fullScreen, lobby.Random), gs.Config?.ads);
            var ads = AdsManager.Create(adapter);
            adapter.Start(showAppOpenAd, LaunchAdvertMayShow);
            // The banner belongs to the table: whatever screen comes next, it goes.
            Engine.Scenes.SceneStarted += scene =>
            {
                if (scene.Name != SceneChange.PlayScene) ads.ADNET_BannerVisibility(false, true);
                // The launch advert belongs to the first lobby: a table taken up or started first goes without it.
                else adapter.ForgoOpenAppAd();
            };

            var playGames = LeaderboardManager.Create(new LocalPlayGames(cloudFolder ?? Path.Combine(dataFolder, CloudFolderName)), gs.Config?.playGames);
            playGames.Start();

            var catalogue = MoreGamesService.Create(new ServiceHttp(ServiceHttp.StandardDeadline));
            gs.CatalogueRequested += catalogue.moreGameURL;

            installed = lobby with { Online = new OnlineServicesAdapter(), Videos = ads, PlayGames = playGames, PayFreeChips = () => FreeChips.Pay(lobby.Random) };
        });
        return installed;
    }

    // The launch advert waits for the lobby with nothing over it: the unfinished game's offer, the sign-in
    // invitation and any window the player opened come first, and a table on its way is not covered.
    private static bool LaunchAdvertMayShow() => Engine.Scenes.Current is DashboardScene { Lobby.IsUncovered: true } && Preloader.Inst?.IsOn != true;
}
