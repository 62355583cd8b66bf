using Spades.Platform;

namespace Spades.Tests;

/// <summary>Rewarded videos that are shown by recording what they would pay, and what each was for.</summary>
internal sealed class FakeVideos : IRewardedVideos
{
    public bool Available { get; set; }
    public List<Action> Shown { get; } = new();
    public List<RewardedVideoPurpose> Purposes { get; } = new();
    public bool IsRewardedVideoAvailable() => Available;

    public void ShowRewardedVideo(Action onEarned, RewardedVideoPurpose purpose)
    {
        Shown.Add(onEarned);
        Purposes.Add(purpose);
    }
}

/// <summary>A play-games account that signs in on request, when told it may.</summary>
internal sealed class FakeSignIn : IPlayGamesSignIn
{
    public int Count { get; private set; }
    public bool SignsIn { get; set; }
    public bool IsSignedIn { get; set; }
    public int SignOuts { get; private set; }

    public void Authenticate(Action<bool> answered = null)
    {
        Count++;
        if (SignsIn) IsSignedIn = true;
        answered?.Invoke(IsSignedIn);
    }

    public void SignOut()
    {
        SignOuts++;
        IsSignedIn = false;
    }
}

/// <summary>Every notice shown, with its duration code.</summary>
internal sealed class RecordingToast : IToast
{
    public List<(string Text, int Code)> Notices { get; } = new();
    public List<string> Shown => Notices.Select(n => n.Text).ToList();
    public void ShowToast(string message, int durationCode) => Notices.Add((message, durationCode));
}

/// <summary>A table's adverts where every interstitial asked for opens at once and stays until the test closes it.</summary>
internal sealed class FakeTableAdverts : Spades.Platform.ITableAdverts
{
    public int InterstitialsShown { get; private set; }
    public bool IsFullScreenAdOpen { get; set; }
    public void ShowBanner() { }
    public void HideBanner() { }
    public void DestroyBanner() { }

    /// <summary>Told of each interstitial as it opens.</summary>
    public event Action InterstitialOpening;

    public void ShowInterstitial()
    {
        InterstitialsShown++;
        IsFullScreenAdOpen = true;
        InterstitialOpening?.Invoke();
    }
}
