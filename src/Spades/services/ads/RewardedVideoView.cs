/*
 * Plays a rewarded video as a timed overlay and reports two things separately: that it was watched
 * to the end, and that it was closed. Open builds the nodes and starts two real-time clocks over
 * the same duration, a tween for the progress bar and the Play routine for the label and the
 * reward. IsClosed is what links them to the player: Close sets it, and Play reads it after each
 * wait. Reaching the end leaves the view open until Close is called.
 */
using System.Numerics;
using Spades.Core;
using Spades.Platform;

namespace Spades.Services;

/// <summary>
/// The rewarded "video": a countdown with a progress bar and a close button that works at any moment.
/// Watched to the end it reports the reward; closed before that it reports only the close.
/// </summary>
public sealed class RewardedVideoView
{
    private const float BarWidth = 1000;

    private readonly Action _onWatched;
    private readonly Action _onClose;

    /// <summary>What the video promises, and what it says once watched, for each thing it can be watched for.</summary>
    public static (string Promise, string Earned) Texts(RewardedVideoPurpose purpose) => purpose switch
    {
        RewardedVideoPurpose.PrivateTable => ("Watch to the end to start your private table.", "Done! Close the video to sit down at your table."),
        _ => ("Watch to the end to earn free chips.", "Reward earned! Close the video to collect it."),
    };

    private readonly string _earned;

    private RewardedVideoView(Node layer, double seconds, RewardedVideoPurpose purpose, Action onWatched, Action onClose)
    {
        var (promise, earned) = Texts(purpose);
        _earned = earned;
        _onWatched = onWatched;
        _onClose = onClose;
        layer.BringToFront();
        Root = layer.Add(new FadeGroup { Name = "rewardedAd", Size = Layout.DesignSize, BlocksRaycasts = true });
        Root.Add(new Picture { Name = "dim", Size = Layout.DesignSize, Tint = Theme.Backdrop.WithAlpha(0.94f) });
        var screen = Ui.Panel(Root, new Vector2(0, -20), new Vector2(1300, 720), Rgba.Bytes(16, 20, 34), name: "videoScreen");
        Ui.Text(screen, "Rewarded video", new Vector2(0, -250), 64, Theme.Gold, new Vector2(1100, 90), bold: true);
        Promise = Ui.Text(screen, promise, new Vector2(0, -140), 40, Theme.Text, new Vector2(1100, 60), name: "videoPromise");
        Promise.Wrap = true;
        Countdown = Ui.Text(screen, "", new Vector2(0, 20), 56, Theme.Text, new Vector2(1100, 80), bold: true, name: "videoCountdown");
        var track = screen.Add(new Picture { Name = "videoTrack", Position = new Vector2(0, 200), Size = new Vector2(BarWidth, 28), CornerRadius = 14, Tint = Rgba.Bytes(255, 255, 255, 40) });
        Progress = track.Add(new Picture { Name = "videoProgress", Position = new Vector2(-BarWidth / 2, 0), Size = new Vector2(0, 28), CornerRadius = 14, Tint = Theme.Primary });
        CloseButton = Ui.Button(Root, "Close", "close", FullScreenAdView.ClosePlace, new Vector2(200, 84), _ => Close(), Ui.Style.Secondary, 34, "videoClose");
        Root.FocusScope = FocusScope.Window(() => CloseButton, CloseButton, () => !IsClosed);
        NodeTweens.Value(0, 1, (float)seconds, p =>
        {
            Progress.Size = new Vector2(BarWidth * p, 28);
            // A position is a node's centre, so the centre moves by half the width to hold the
            // left edge still: at p = 0.25 the bar is 250 wide and centred on -375, reaching from
            // -500 to -250.
            Progress.X = -BarWidth / 2 + BarWidth * p / 2;
        }, Ease.Linear, Progress).SetRealTime();
        Play(seconds).Forget();
    }

    public FadeGroup Root { get; }
    public Label Promise { get; }
    public Label Countdown { get; }
    public Picture Progress { get; }
    public Button CloseButton { get; }
    public bool IsWatched { get; private set; }
    public bool IsClosed { get; private set; }

    public static RewardedVideoView Open(Node layer, double seconds, RewardedVideoPurpose purpose, Action onWatched, Action onClose)
    {
        RewardedVideoView view = null;
        // A negative length counts as 0, and with 0 seconds Play skips its loop and goes straight
        // to the watched state.
        Engine.RunGlobal(() => view = new RewardedVideoView(layer, Math.Max(0, seconds), purpose, onWatched, onClose));
        return view;
    }

    // Whole seconds on the label; a close stops the countdown where it stands.
    private async Routine Play(double seconds)
    {
        double left = seconds;
        // For 2.5 seconds the label reads 3, 2, 1 over waits of 1, 1 and 0.5 seconds. The 1e-9
        // absorbs rounding left by the subtractions: a remainder that small starts no extra step,
        // and one just above 2 still reads 2 rather than 3.
        while (left > 1e-9)
        {
            Countdown.Text = $"Reward in {Math.Ceiling(left - 1e-9):0} s";
            double step = Math.Min(1.0, left);
            await Wait.Real(step);
            // A close during the wait has destroyed the label, so leaving here keeps it untouched,
            // IsWatched false and the reward unreported.
            if (IsClosed) return;
            left -= step;
        }
        IsWatched = true;
        Countdown.Text = _earned;
        _onWatched?.Invoke();
    }

    public void Close()
    {
        if (IsClosed) return;
        IsClosed = true;
        GameState.Inst?.PlaySFX(0);
        Root.Destroy();
        // Runs after a full watch as well as after an early close, so it says nothing about the
        // reward.
        _onClose?.Invoke();
    }
}
