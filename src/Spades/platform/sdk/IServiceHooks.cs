namespace Spades.Platform;

/// <summary>Rewarded videos as the alerts and the lobby ask for them.</summary>
public interface IRewardedVideos
{
    bool IsRewardedVideoAvailable();
    /// <summary>Shows a video; <paramref name="onEarned"/> runs once the player has watched it to its reward.</summary>
    void ShowRewardedVideo(Action onEarned);
}

/// <summary>The play-games sign-in as the alerts ask for it.</summary>
public interface IPlayGamesSignIn
{
    void Authenticate();
}
