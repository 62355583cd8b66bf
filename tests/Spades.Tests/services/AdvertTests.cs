/*
 * Exercises the adverts end to end: interstitial, banner, rewarded video and app-open advert, from
 * request through load and display to close. Each test starts a services host, asks through the
 * adverts manager, advances simulated time so that loads can finish, and then looks at the network
 * adapter's current advert, the engine overlay, the log or the analytics file. Requesting and
 * showing are separate steps with a load between them, so the amount of time run before an
 * assertion decides which state is seen.
 */
using Spades.Core;
using Spades.Lobby;
using Spades.Platform;
using Spades.Rewards;
using Spades.Services;

namespace Spades.Tests.Services;

public class AdvertTests
{
    /// <summary>
    /// Looked up on every access, so a test reads the current instance and not one kept from an
    /// earlier host.
    /// </summary>
    private static AdNetworkManager Adapter => AdNetworkManager.Inst;
    private static AdsManager Ads => AdsManager.Inst;

    /// <summary>
    /// Counts exact matches of the whole message, so a repeated event shows up as 2.
    /// </summary>
    private static int Lines(MemoryLog log, string text) => log.Lines.Count(l => l.Message == text);

    [Fact]
    public void Asking_for_an_interstitial_while_none_is_loaded_replaces_the_pending_load_each_time()
    {
        using var s = new ServicesHost();
        var atStart = Adapter.Interstitial;
        // Half a second is shorter than a load takes, so the request below finds the advert still
        // pending.
        s.Host.RunFor(0.5);
        Ads.showInterstitialAd();
        var second = Adapter.Interstitial;
        s.Host.RunFor(0.5);
        Ads.showInterstitialAd();
        var third = Adapter.Interstitial;

        Assert.True(atStart.IsDestroyed);
        Assert.True(second.IsDestroyed);
        Assert.NotSame(second, third);
        s.Host.RunFor(1.6);
        Assert.True(third.IsLoaded);
        // Three loads were started but only the last may report. A destroyed advert that still
        // raised its event would raise the count, and the finished load must not open by itself
        // either.
        Assert.Equal(1, Lines(s.Log, "HandleInterstitialLoaded event received"));
        Assert.Null(Engine.Overlay.Find("interstitialAd"));
    }

    [Fact]
    public void A_loaded_interstitial_covers_the_window_until_closed_and_a_new_one_is_requested_at_once()
    {
        using var s = new ServicesHost();
        // Analytics has to be ready before the advert closes, because the completion event is read
        // back from its file at the end.
        s.PumpUntil(() => AnalyticsManager.Inst.IsInitialised);
        s.Host.RunFor(2);
        var shown = Adapter.Interstitial;
        Ads.showInterstitialAd();
        s.Host.RunFor(0.5);
        var view = Engine.Overlay.Find("interstitialAd");
        Assert.NotNull(view);
        // The point lies 700 pixels left of the centre and 300 off it vertically. Hitting the
        // advert there shows that it takes pointer input well away from its middle.
        Assert.Same(view, PointerInput.HitTest(Layout.Center + new System.Numerics.Vector2(-700, 300)));

        // A second request while the advert is open must neither replace it nor start another
        // load; only closing it brings in the next one.
        Ads.showInterstitialAd();
        Assert.Same(shown, Adapter.Interstitial);
        shown.View.CloseButton.Click();
        s.Host.RunFor(0.1);

        Assert.True(view.IsDestroyed);
        Assert.NotSame(shown, Adapter.Interstitial);
        Assert.Equal(new[] { ("InterstitialAdCompleted", (string)null) }, AnalyticsFile.Read(AnalyticsManager.Inst.FilePath));
    }

    [Fact]
    public void The_table_banner_shows_at_the_top_right_once_loaded_hides_and_is_destroyed()
    {
        using var s = new ServicesHost();
        Ads.ShowBanner();
        // ShowBanner only starts the load, so nothing is on the overlay until time has run.
        Assert.Null(Engine.Overlay.Find("bannerAd"));
        s.Host.RunFor(2);
        var banner = Engine.Overlay.Find("bannerAd");
        Assert.True(banner.IsShown);
        var (topLeft, size) = banner.WorldRect;
        // The right edge must lie within 20 pixels of the 1920-pixel width and the top within 20
        // of the upper edge, and the left edge must be beyond the middle at 960.
        Assert.InRange(topLeft.X + size.X, 1900, 1920);
        Assert.InRange(topLeft.Y, 0, 20);
        Assert.True(topLeft.X > 1920 / 2);

        Ads.HideBanner();
        Assert.False(banner.IsShown);
        // Hiding keeps the banner object for later use, while destroy: true also clears the
        // adapter's reference to it.
        Ads.ADNET_BannerVisibility(false, destroy: true);
        Assert.True(banner.IsDestroyed);
        Assert.Null(Adapter.Banner);
    }

    [Fact]
    public void Offline_no_banner_and_no_interstitial_are_requested()
    {
        using var s = new ServicesHost();
        // The start-up load gets its time while the network is still there. Once offline, that
        // interstitial must be neither shown nor exchanged for a new request.
        s.Host.RunFor(2);
        s.Host.Device.NetworkReachable = false;
        var loaded = Adapter.Interstitial;
        Ads.ADNET_ShowBanner(AdPosition.TopRight);
        Ads.showInterstitialAd();
        s.Host.RunFor(2);

        Assert.Null(Adapter.Banner);
        Assert.Same(loaded, Adapter.Interstitial);
        Assert.Null(Engine.Overlay.Find("interstitialAd"));
    }

    [Fact]
    public void Failed_loads_are_reported_and_a_rewarded_video_is_loaded_again_later()
    {
        // A failure rate of 1.0 makes the loads fail, so the reports and the retry can be tested
        // without chance.
        using var s = new ServicesHost(configure: c => c.ads.failureRate = 1.0);
        s.PumpUntil(() => AnalyticsManager.Inst.IsInitialised);
        s.Host.RunFor(2);
        Assert.False(Ads.isRewardAdAvailable);
        Assert.True(s.Log.Has(LogLevel.Warning, "HandleInterstitialFailedToLoad event received with message: No fill"));
        Assert.Contains(("InterstitialFailed", (string)null), AnalyticsFile.Read(AnalyticsManager.Inst.FilePath));

        Spades.Core.GameState.Inst.Config.ads.failureRate = 0;
        // The test asks for nothing here: the adapter's own retry has to start after RetrySeconds,
        // and the 2 extra seconds are for the load itself.
        s.Host.RunFor(AdNetworkManager.RetrySeconds + 2);
        Assert.True(Ads.isRewardAdAvailable);
    }

    // The first lobby of a launch, with the sign-in invitation (never answered yet) or without it.
    private static void OpenFirstLobby(ServicesHost s, bool invitation)
    {
        // A stored 0 counts as an answer to the sign-in invitation, so the lobby opens without
        // that prompt.
        if (!invitation) Engine.Prefs.SetInt(PrefKeys.PlayGames, 0);
        TimerController.Create();
        LobbyScenes.Register(s.Lobby);
        GameState.Inst.fromSplash = true;
        Engine.Scenes.Switch(SceneChange.DashboardScene);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_app_open_advert_waits_for_the_lobby_with_no_prompt_over_it_unless_house_adverts_are_off(bool houseAdverts)
    {
        using var s = new ServicesHost(showAppOpenAd: true);
        HouseAdverts.Set(houseAdverts);
        // The advert is loaded by now but must hold back until the lobby is there, so the later
        // assertions are about waiting and not about a slow load.
        s.Host.RunFor(3);
        Assert.True(Adapter.AppOpenAd.IsLoaded);
        Assert.Null(Engine.Overlay.Find("appOpenAd"));

        OpenFirstLobby(s, invitation: true);
        s.Host.RunFor(3);
        Assert.Null(Engine.Overlay.Find("appOpenAd"));

        var later = (Button)Engine.Scenes.Current.Root.Find("alertButton" + AlertUI.Later);
        later.Click();
        s.Host.RunFor(0.5);
        // Closing the prompt releases the waiting advert. With house adverts off the same steps
        // must leave the overlay without one.
        Assert.Equal(houseAdverts, Engine.Overlay.Find("appOpenAd") != null);
    }

    [Fact]
    public void With_house_adverts_off_no_interstitial_shows_and_rewarded_videos_still_do()
    {
        using var s = new ServicesHost();
        HouseAdverts.Set(false);
        s.Host.RunFor(2);

        Ads.showInterstitialAd();
        s.Host.RunFor(0.5);
        Assert.Null(Engine.Overlay.Find("interstitialAd"));
        // The refused request leaves the loaded interstitial in place, neither used up nor
        // replaced.
        Assert.True(Adapter.Interstitial.IsLoaded);

        Assert.True(Ads.IsRewardedVideoAvailable());
        Ads.ShowRewardedVideo(() => { }, RewardedVideoPurpose.FreeChips);
        Assert.True(Adapter.IsFullScreenAdOpen);
        // The default of -1 tells a stored 0 from a setting that was never saved.
        Assert.Equal(0, Engine.Prefs.GetInt("houseAdverts", -1));
    }

    [Fact]
    public void The_app_open_advert_shows_once_per_launch_as_soon_as_it_has_loaded()
    {
        using var s = new ServicesHost(showAppOpenAd: true);
        OpenFirstLobby(s, invitation: false);
        // The lobby is open with no prompt, so the load is all that is missing: absent after one
        // second, shown after two without a further call.
        s.Host.RunFor(1.0);
        Assert.Null(Engine.Overlay.Find("appOpenAd"));
        s.Host.RunFor(1.0);
        var first = Adapter.AppOpenAd;
        Assert.NotNull(Engine.Overlay.Find("appOpenAd"));
        Assert.True(Adapter.isShowingAd);

        first.View.CloseButton.Click();
        // Five seconds are enough for the successor to load. It has to stay hidden, since the one
        // showing of this launch has been used.
        s.Host.RunFor(5);
        Assert.False(Adapter.isShowingAd);
        Assert.NotSame(first, Adapter.AppOpenAd);
        Assert.True(Adapter.AppOpenAd.IsLoaded);
        Assert.Null(Engine.Overlay.Find("appOpenAd"));
        Assert.Equal(1, Lines(s.Log, "Displayed app open ad"));
    }
}
