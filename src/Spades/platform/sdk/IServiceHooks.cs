#nullable enable
namespace Spades.Platform;

/// <summary>What watching a rewarded video gives the player, so that the video promises that and nothing else.</summary>
public enum RewardedVideoPurpose
{
    FreeChips,
    PrivateTable,
}

/// <summary>Rewarded videos as the alerts and the lobby ask for them.</summary>
public interface IRewardedVideos
{
    bool IsRewardedVideoAvailable();
    /// <summary>Shows a video; <paramref name="onEarned"/> runs once the player has watched it to its reward.</summary>
    void ShowRewardedVideo(Action onEarned, RewardedVideoPurpose purpose);
}

/// <summary>The play-games account as the alerts and the settings see it.</summary>
public interface IPlayGamesSignIn
{
    /// <summary>The account is signed in now (not merely chosen once).</summary>
    bool IsSignedIn { get; }
    /// <summary>Starts a sign-in; <paramref name="answered"/> hears whether the account is signed in once it answers.</summary>
    void Authenticate(Action<bool>? answered = null);
    void SignOut();
}

/// <summary>What the table needs of the advert service.</summary>
public interface ITableAdverts
{
    void ShowBanner();
    void HideBanner();
    void DestroyBanner();
    /// <summary>Asks for a full-window advert between hands; the advert service decides whether one shows.</summary>
    void ShowInterstitial();
    /// <summary>A full-window advert covers the table; the table waits for it before anything the player must see.</summary>
    bool IsFullScreenAdOpen { get; }
}
