/*
 * Gives each kind of simulated advert its own look and events on top of the loading in
 * SimulatedAd. A banner appears by itself once loaded, while the full-window kinds wait for Show,
 * which opens a view. Events go out through SimulatedAdNetwork.Raise, so listeners are called by
 * the scheduler and not from inside Show or Close. View keeps the last opened view after it
 * closes, which is why AdNetworkManager tests its IsClosed and not just for null.
 */
using Spades.Platform;

namespace Spades.Services;

/// <summary>A banner: shown as soon as it has loaded, unless it was hidden meanwhile.</summary>
public sealed class SimulatedBanner : SimulatedAd
{
    private BannerView _view;
    private bool _hidden;

    public SimulatedBanner(SimulatedAdNetwork network, string unitId, AdPosition position) : base(network, unitId)
    {
        Position = position;
    }

    public AdPosition Position { get; }
    public bool IsShown => _view is { Shown: true };

    public event Action OnAdOpening;
    public event Action OnAdClosed;

    protected override void OnLoaded()
    {
        // A repeated load keeps the view already there, so one banner object never draws two.
        Engine.RunGlobal(() => _view ??= new BannerView(Network.BannerLayer, Position, Clicked));
        if (_view != null) _view.Shown = !_hidden;
    }

    public void Show()
    {
        _hidden = false;
        if (_view != null) _view.Shown = true;
    }

    public void Hide()
    {
        // Remembered even without a view, so a Hide made during loading still holds when OnLoaded
        // creates the banner.
        _hidden = true;
        if (_view != null) _view.Shown = false;
    }

    public override void Destroy()
    {
        // Marks the advert destroyed first, so a load still under way gives no answer and cannot
        // build a new view.
        base.Destroy();
        _view?.Destroy();
        _view = null;
    }

    // There is no page to open on a desktop: the tap opens and closes the advert's landing at once.
    private void Clicked()
    {
        SimulatedAdNetwork.Raise(() => OnAdOpening?.Invoke());
        SimulatedAdNetwork.Raise(() => OnAdClosed?.Invoke());
    }
}

/// <summary>A full-window advert shown between two moments of play.</summary>
public sealed class SimulatedInterstitial : SimulatedAd
{
    public SimulatedInterstitial(SimulatedAdNetwork network, string unitId) : base(network, unitId) { }

    public FullScreenAdView View { get; private set; }

    public event Action OnAdOpening;
    public event Action OnAdClosed;

    public void Show()
    {
        // Returns without raising an event, so the caller has to check IsLoaded beforehand, as
        // ShowInterstial does.
        if (!IsLoaded || IsDestroyed) return;
        // One load pays for one show; showing again takes another LoadAd.
        IsLoaded = false;
        View = FullScreenAdView.Open(Network.FullScreenLayer, "interstitialAd", "Halvmoor Games",
            "More card games from the makers of Spades: Hearts, Rummy and Solitaire.",
            () => SimulatedAdNetwork.Raise(() => OnAdClosed?.Invoke()));
        SimulatedAdNetwork.Raise(() => OnAdOpening?.Invoke());
    }
}

/// <summary>A rewarded video: its reward is reported only when it has been watched to the end.</summary>
public sealed class SimulatedRewardedAd : SimulatedAd
{
    public static readonly AdReward Reward = new("chips", 1);

    public SimulatedRewardedAd(SimulatedAdNetwork network, string unitId) : base(network, unitId) { }

    public RewardedVideoView View { get; private set; }

    public event Action OnAdOpening;
    public event Action OnAdClosed;
    public event Action<string> OnAdFailedToShow;
    public event Action<AdReward> OnUserEarnedReward;

    public bool CanShowAd() => IsLoaded && !IsDestroyed;

    public void Show(RewardedVideoPurpose purpose)
    {
        // The readiness check comes first, so an advert that is not ready makes no random draw.
        // Either failure uses up the load and is answered by OnAdFailedToShow, with no view
        // opened.
        if (!CanShowAd() || Network.DrawFailure())
        {
            IsLoaded = false;
            SimulatedAdNetwork.Raise(() => OnAdFailedToShow?.Invoke("The video could not be played"));
            return;
        }
        IsLoaded = false;
        // The reward waits EarnedRewardDelay seconds but the close has no delay, so their order
        // can turn round: with a delay of 2 and a close 0.5 seconds after the end, OnAdClosed
        // comes about 1.5 seconds before OnUserEarnedReward. Listeners must therefore not take a
        // close as proof that no reward follows.
        View = RewardedVideoView.Open(Network.FullScreenLayer, SimulatedAdNetwork.Settings.rewardedVideoSeconds, purpose,
            () => SimulatedAdNetwork.Raise(() => OnUserEarnedReward?.Invoke(Reward), Network.EarnedRewardDelay),
            () => SimulatedAdNetwork.Raise(() => OnAdClosed?.Invoke()));
        SimulatedAdNetwork.Raise(() => OnAdOpening?.Invoke());
    }
}

/// <summary>The advert shown when the application opens.</summary>
public sealed class SimulatedAppOpenAd : SimulatedAd
{
    public SimulatedAppOpenAd(SimulatedAdNetwork network, string unitId) : base(network, unitId) { }

    public FullScreenAdView View { get; private set; }

    public event Action OnAdDidPresentFullScreenContent;
    public event Action OnAdDidDismissFullScreenContent;
    public event Action<string> OnAdFailedToPresentFullScreenContent;

    public void Show()
    {
        // Unlike the interstitial, an advert that is not ready answers with the failure event, the
        // same one a drawn failure raises.
        if (!IsLoaded || IsDestroyed || Network.DrawFailure())
        {
            SimulatedAdNetwork.Raise(() => OnAdFailedToPresentFullScreenContent?.Invoke("The advert could not be presented"));
            return;
        }
        IsLoaded = false;
        View = FullScreenAdView.Open(Network.FullScreenLayer, "appOpenAd", "Welcome to Spades",
            "Bid, win tricks and collect chips. Brought to you by Halvmoor Games.",
            () => SimulatedAdNetwork.Raise(() => OnAdDidDismissFullScreenContent?.Invoke()));
        // AdNetworkManager sets isShowingAd when this event arrives; until then the open View is
        // what makes IsFullScreenAdOpen true.
        SimulatedAdNetwork.Raise(() => OnAdDidPresentFullScreenContent?.Invoke());
    }
}
