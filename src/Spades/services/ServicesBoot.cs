using Spades.Core;
using Spades.Lobby;
using Spades.Platform;
using Spades.Rewards;

namespace Spades.Services;

/// <summary>
/// Creates every outside service once for the whole run and plugs it into the game: adverts and free chips,
/// play-games, analytics and the cross-promotion catalogue. Call after the game state exists and before the
/// first scene starts.
/// </summary>
public static class ServicesBoot
{
    public const string AnalyticsFileName = "analytics.jsonl";
    public const string CloudFolderName = "cloud";

    /// <param name="dataFolder">The per-user data folder holding the preferences.</param>
    /// <param name="cloudFolder">The local "cloud" of play-games; by default a folder beside the preferences.</param>
    /// <param name="showAppOpenAd">Show the app-open advert as soon as it has loaded (off for unattended runs).</param>
    public static void Install(string dataFolder, string cloudFolder = null, bool showAppOpenAd = true)
    {
        var gs = GS.Inst ?? throw new InvalidOperationException("the game state must exist before the services are installed");
        Engine.RunGlobal(() =>
        {
            MainThread.Install();

            var analytics = AnalyticsManager.Create(Path.Combine(dataFolder, AnalyticsFileName));
            analytics.Start();

            var banners = Engine.Overlay.Add(new Node { Name = "bannerAds", Size = Layout.DesignSize });
            var fullScreen = Engine.Overlay.Add(new Node { Name = "fullScreenAds", Size = Layout.DesignSize });
            var adapter = AdNetworkManager.Create(new SimulatedAdNetwork(banners, fullScreen), gs.Config?.ads);
            var ads = AdsManager.Create(adapter);
            adapter.Start(showAppOpenAd, LaunchAdvertMayShow);
            gs.Rewarded = ads;
            gs.onRewardCallback = () => FreeChips.Pay();
            // The banner belongs to the table: whatever screen comes next, it goes.
            Engine.Scenes.SceneStarted += scene =>
            {
                if (scene.Name != GS.PlayScene) ads.ADNET_BannerVisibility(false, true);
                // The launch advert belongs to the first lobby: a table taken up or started first goes without it.
                else adapter.ForgoOpenAppAd();
            };

            var playGames = LeaderboardManager.Create(new LocalPlayGames(cloudFolder ?? Path.Combine(dataFolder, CloudFolderName)), gs.Config?.playGames);
            playGames.Start();
            gs.PlayGames = playGames;

            var catalogue = MoreGamesService.Create();
            gs.CatalogueRequested += catalogue.moreGameURL;

            DashboardUI.Services = new LobbyServicesAdapter();
        });
    }

    // The launch advert waits for the lobby with nothing over it: the unfinished game's offer, the sign-in
    // invitation and any window the player opened come first, and a table on its way is not covered.
    private static bool LaunchAdvertMayShow() => Engine.Scenes.Current is DashboardScene { Lobby.IsUncovered: true } && Preloader.Inst?.IsOn != true;

    /// <summary>Unplugs the services from the screens' static hooks (a test that is done with them).</summary>
    public static void Uninstall()
    {
        DashboardUI.Services = null;
        if (GS.Inst == null) return;
        GS.Inst.Rewarded = null;
        GS.Inst.PlayGames = null;
        GS.Inst.onRewardCallback = null;
    }
}
