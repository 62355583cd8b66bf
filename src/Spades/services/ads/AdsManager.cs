using Spades.Core;
using Spades.Platform;

namespace Spades.Services;

/// <summary>
/// What the rest of the game calls to show adverts. It decides whether an advert may be shown (network,
/// adapter present) and leaves the advert objects to <see cref="AdNetworkManager"/>.
/// </summary>
public sealed class AdsManager : ITableAdverts, IRewardedVideos
{
    public static AdsManager Inst { get; private set; }

    private readonly AdNetworkManager _adapter;

    /// <summary>What the next earned rewarded video runs. Callers set it just before <see cref="showRewardAd"/>; it is kept after use.</summary>
    public OnRewardedVideoCOMPLETE onRewardCompletCallback;

    /// <summary>What the next rewarded video is watched for; set with the callback.</summary>
    public RewardedVideoPurpose rewardPurpose;

    private AdsManager(AdNetworkManager adapter) { _adapter = adapter; }

    public static AdsManager Create(AdNetworkManager adapter) => Inst = new AdsManager(adapter);

    public AdNetworkManager Adapter => _adapter;

    public void ADNET_ShowBanner(AdPosition position)
    {
        if (Engine.Device.NetworkReachable) _adapter?.ShowBanner(position);
    }

    public void ADNET_BannerVisibility(bool isVisible, bool destroy)
    {
        if (_adapter == null) return;
        _adapter.BannerVisibility(isVisible);
        if (destroy) _adapter.Destroybanner();
    }

    public void showInterstitialAd()
    {
        if (!Engine.Device.NetworkReachable || !HouseAdverts.On) return;
        _adapter?.ShowInterstial();
    }

    public bool isRewardAdAvailable => _adapter != null && _adapter.IsRewardedVideoLoaded;

    /// <summary>
    /// Shows the rewarded video. The callback set now travels with this video, so a reward that is reported
    /// late still does what the player watched it for, even if another caller has set a new one since.
    /// </summary>
    public void showRewardAd()
    {
        if (_adapter == null) return;
        var callback = onRewardCompletCallback;
        _adapter.ShowRewardBasedVideo(() => callback?.Invoke(), rewardPurpose);
    }

    public void OnReward_CompleteCallback() => onRewardCompletCallback?.Invoke();

    // The play screen's adverts: the banner at the top right, the interstitial after each hand, the
    // banner gone for good when the result is declared.
    public void ShowBanner() => ADNET_ShowBanner(AdPosition.TopRight);
    public void HideBanner() => ADNET_BannerVisibility(false, false);
    public void DestroyBanner() => ADNET_BannerVisibility(false, true);
    public void ShowInterstitial() => showInterstitialAd();
    public bool IsFullScreenAdOpen => _adapter?.IsFullScreenAdOpen ?? false;

    // The alerts' and the lobby's rewarded videos.
    public bool IsRewardedVideoAvailable() => isRewardAdAvailable;

    public void ShowRewardedVideo(Action onEarned, RewardedVideoPurpose purpose)
    {
        onRewardCompletCallback = onEarned == null ? null : new OnRewardedVideoCOMPLETE(onEarned);
        rewardPurpose = purpose;
        showRewardAd();
    }
}
