using Spades.Core;
using Spades.Platform;

namespace Spades.Services;

/// <summary>A callback without arguments, run after a rewarded video has earned its reward.</summary>
public delegate void OnRewardedVideoCOMPLETE();

/// <summary>
/// Owns the advert objects of the network: loads them, reloads them after use, turns the network's answers
/// into log lines and analytics events, and pays the rewards of watched videos.
/// </summary>
public sealed partial class AdNetworkManager
{
    public const string TestBannerId = "test-banner", TestAppOpenId = "test-appopen", TestInterstitialId = "test-interstitial", TestRewardedId = "test-rewarded";

    private readonly SimulatedAdNetwork _network;
    private SimulatedBanner _bannerView;
    private SimulatedInterstitial _interstitial;
    private SimulatedAppOpenAd _appOpen;
    private ScheduledCall _openAdRepeat;
    private Func<bool> _appOpenAdMayShow;

    public static AdNetworkManager Inst { get; private set; }

    /// <summary>Use the network's test units and test request extras.</summary>
    public bool isTesting;

    public string androidBannerId = "", androidAppOpenId = "", androidInterstitialId = "", androidRewardedId = "";
    public string iosBannerId = "", iosAppOpenId = "", iosInterstitialId = "", iosRewardedId = "";
    private string _bannerId, _appOpenId, _interstitialId, _rewardedId;

    /// <summary>An app-open advert is on screen.</summary>
    public bool isShowingAd;

    private AdNetworkManager(SimulatedAdNetwork network, AdsConfig config)
    {
        _network = network;
        // The build ships one set of units; both platforms' slots take it.
        androidBannerId = iosBannerId = config.bannerUnitId;
        androidAppOpenId = iosAppOpenId = config.appOpenUnitId;
        androidInterstitialId = iosInterstitialId = config.interstitialUnitId;
        androidRewardedId = iosRewardedId = config.rewardedUnitId;
    }

    public static AdNetworkManager Create(SimulatedAdNetwork network, AdsConfig config) => Inst = new AdNetworkManager(network, config ?? new AdsConfig());

    public SimulatedAdNetwork Network => _network;
    public SimulatedBanner Banner => _bannerView;
    public SimulatedInterstitial Interstitial => _interstitial;
    public SimulatedAppOpenAd AppOpenAd => _appOpen;

    /// <summary>An interstitial, a video or the app-open advert covers the window.</summary>
    public bool IsFullScreenAdOpen =>
        isShowingAd || _appOpen?.View is { IsClosed: false } || _interstitial?.View is { IsClosed: false }
        || _sessions.Exists(s => s.Ad.View is { IsClosed: false });

    /// <summary>Start at launch: units, network, the first loads, and the app-open advert as soon as it is there.</summary>
    /// <param name="appOpenAdMayShow">Whether the app-open advert may cover the window now; it waits until then.</param>
    public void Start(bool showAppOpenAd = true, Func<bool> appOpenAdMayShow = null)
    {
        _appOpenAdMayShow = appOpenAdMayShow;
        bool ios = Engine.Device.Platform == "iOS";
        _bannerId = isTesting ? TestBannerId : ios ? iosBannerId : androidBannerId;
        _appOpenId = isTesting ? TestAppOpenId : ios ? iosAppOpenId : androidAppOpenId;
        _interstitialId = isTesting ? TestInterstitialId : ios ? iosInterstitialId : androidInterstitialId;
        _rewardedId = isTesting ? TestRewardedId : ios ? iosRewardedId : androidRewardedId;
        _network.Initialize(null);
        RequestNetworkInterstitial();
        RequestNetworkRewardVideo();
        LoadOpenAdAd();
        Engine.Frame += Update;
        Engine.Scenes.TakeBackFirst(OnBackKey);
        if (!showAppOpenAd) return;
        _openAdRepeat = Engine.Scheduler.Repeat(TimeKind.Real, 0.1, 0.1, ShowOpenAppAd, Scope.Global);
        ShowOpenAppAd();
    }

    /// <summary>
    /// The back key while a full-window advert is up acts on the advert, never on the screen beneath it: it
    /// closes the advert as its own close button would (a video closed early earns nothing).
    /// </summary>
    private bool OnBackKey()
    {
        if (_appOpen?.View is { IsClosed: false } appOpen) appOpen.Close();
        else if (_interstitial?.View is { IsClosed: false } interstitial) interstitial.Close();
        else if (_sessions.Find(s => s.Ad.View is { IsClosed: false }) is { } session) session.Ad.View.Close();
        else return false;
        return true;
    }

    public AdRequest CreateAdRequest()
    {
        var request = new AdRequest();
        if (!isTesting) return request;
        request.Keywords.Add("game");
        request.Extras["color_bg"] = "9B30FF";
        return request;
    }

    public void ShowBanner(AdPosition position) => RequestBanner(position);

    public void RequestBanner(AdPosition position)
    {
        _bannerView?.Destroy();
        var banner = new SimulatedBanner(_network, _bannerId, position);
        banner.OnAdLoaded += () => Engine.Log.Info("HandleAdLoaded event received");
        banner.OnAdFailedToLoad += message => Engine.Log.Warning("HandleFailedToReceiveAd event received with message: " + message);
        banner.OnAdOpening += () => Engine.Log.Info("HandleAdOpened event received");
        banner.OnAdClosed += () => Engine.Log.Info("HandleAdClosed event received");
        _bannerView = banner;
        banner.LoadAd(CreateAdRequest());
    }

    public void BannerVisibility(bool isVisible)
    {
        if (isVisible) _bannerView?.Show();
        else _bannerView?.Hide();
    }

    public void Destroybanner()
    {
        _bannerView?.Destroy();
        _bannerView = null;
    }

    public void RequestNetworkInterstitial()
    {
        _interstitial?.Destroy();
        var ad = new SimulatedInterstitial(_network, _interstitialId);
        ad.OnAdLoaded += () => Engine.Log.Info("HandleInterstitialLoaded event received");
        ad.OnAdFailedToLoad += message =>
        {
            Engine.Log.Warning("HandleInterstitialFailedToLoad event received with message: " + message);
            Analytics("InterstitialFailed");
        };
        ad.OnAdOpening += () => Engine.Log.Info("HandleInterstitialOpened event received");
        ad.OnAdClosed += () =>
        {
            Engine.Log.Info("HandleInterstitialClosed event received");
            Analytics("InterstitialAdCompleted");
            RequestNetworkInterstitial();
        };
        _interstitial = ad;
        ad.LoadAd(CreateAdRequest());
    }

    /// <summary>Shows the loaded interstitial, or starts loading one. Never stacks over another full-window advert.</summary>
    public bool ShowInterstial()
    {
        if (IsFullScreenAdOpen) return false;
        if (_interstitial is { IsLoaded: true })
        {
            _interstitial.Show();
            return true;
        }
        RequestNetworkInterstitial();
        return false;
    }

    public void LoadOpenAdAd()
    {
        // Landscape, like the game.
        var ad = new SimulatedAppOpenAd(_network, _appOpenId);
        ad.OnAdLoaded += () => _appOpen = ad;
        ad.OnAdFailedToLoad += message => Engine.Log.Warning(string.Format("Failed to load the ad. (reason: {0})", message));
        ad.LoadAd(CreateAdRequest());
    }

    public void ShowOpenAppAd()
    {
        if (!HouseAdverts.On)
        {
            ForgoOpenAppAd();
            return;
        }
        if (_appOpen is not { IsLoaded: true } || isShowingAd || _appOpenAdMayShow?.Invoke() == false) return;
        // Stopped at the first show: the advert loaded afterwards waits for a launch that never asks for it.
        _openAdRepeat?.Cancel();
        var ad = _appOpen;
        ad.OnAdDidDismissFullScreenContent += () =>
        {
            Engine.Log.Info("Closed app open ad");
            if (_appOpen == ad) _appOpen = null;
            isShowingAd = false;
            LoadOpenAdAd();
        };
        ad.OnAdFailedToPresentFullScreenContent += message =>
        {
            Engine.Log.Warning(string.Format("Failed to present the ad (reason: {0})", message));
            if (_appOpen == ad) _appOpen = null;
            LoadOpenAdAd();
        };
        ad.OnAdDidPresentFullScreenContent += () =>
        {
            Engine.Log.Info("Displayed app open ad");
            isShowingAd = true;
        };
        ad.Show();
    }

    /// <summary>This launch shows no app-open advert any more: the player is past the moment it belongs to.</summary>
    public void ForgoOpenAppAd() => _openAdRepeat?.Cancel();

    private static void Analytics(string name, System.Text.Json.Nodes.JsonObject data = null) => AnalyticsManager.Inst?.CustomeEvents(name, data);
}
