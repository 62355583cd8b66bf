using System.Text.Json;
using Spades.Core;
using Spades.Lobby;
using Spades.Services;

namespace Spades.Desktop.Tests;

/// <summary>The lobby's free chips: a rewarded video pays only when it has been watched to its end.</summary>
public class FreeChipsWindowTests
{
    // The video's 1300 x 720 screen at (0, -20): its top-left inside, felt in the lobby.
    private static readonly DesignRect VideoSpot = new(505, 215, 70, 35);

    // The success dialog's top-left inside, which in the lobby is the orange of the Solo card.
    private static readonly DesignRect DialogSpot = DialogCorner();

    private static DesignRect DialogCorner()
    {
        var corner = DesktopApp.Centre - OverlayDialog.PanelSize / 2;
        return new DesignRect(corner.X + 20, corner.Y + 20, 60, 30);
    }

    private const string Loaded = "HandleRewardedAdLoaded event received";
    private const string Opening = "HandleRewardedAdOpening event received";
    private const string Rewarded = "HandleRewardedAdRewarded event received";
    private const string Closed = "HandleRewardedAdClosed event received";
    private const string EarnsNothing = "a rewarded video was closed before its end; it earns nothing";

    [SkippableFact]
    public void A_video_closed_early_pays_nothing_and_one_watched_to_its_end_pays_one_free_chips_amount()
    {
        Skip.IfNot(DesktopApp.Available, "needs an X display with xdotool and ImageMagick");
        using var app = new DesktopApp("freechips");
        app.WaitForScene("Dashboard");
        app.DismissStartScreens();
        long? storedStart = app.StoredBalance();
        long start = app.BalanceNow();

        // Closed as soon as it shows, well inside its 5 s: the countdown is still running.
        OpenVideo(app, 1);
        var early = Probe.WaitForSettled(app, VideoSpot, c => c.IsPanel, 5, "the video over the lobby");
        DesktopApp.KeepAs(early, "free-chips-video");
        app.ClickDesign(DesktopApp.AdClose);
        app.WaitForLogCount(Closed, 1, 10);
        // A paid video pays on the frame after its close; the next video takes 1.5 s to load.
        app.WaitForLogCount(Loaded, 2, 15);
        Assert.True(app.StoredBalance() == storedStart, $"the video closed early paid: the store holds {app.StoredBalance()}");

        // The next video, watched while the first one's late-reward window is still open.
        OpenVideo(app, 2);
        app.WaitForLogCount(Rewarded, 1, 15);
        app.Screenshot("free-chips-video-watched");
        long? stored = app.StoredBalance();
        app.ClickDesign(DesktopApp.AdClose);
        long paid = app.WaitForStoredBalanceOtherThan(stored, 10);
        Assert.Contains(paid - start, FreeChips.Amounts);

        // A second later the game confirms the chips in a dialog.
        var dialog = Probe.WaitForSettled(app, DialogSpot, c => c.IsPanel, 5, "the free chips confirmation");
        DesktopApp.KeepAs(dialog, "free-chips-paid");
        app.ClickDesign(DesktopApp.Centre + OverlayDialog.ButtonPlace);
        Probe.WaitForSettled(app, DialogSpot, c => !c.IsPanel, 5, "the lobby after the confirmation's Close");

        // The first video's window for a late reward runs out without paying it.
        app.WaitForLogLine(EarnsNothing, 15);
        Assert.Equal(1, app.CountLog(Rewarded));
        Assert.Equal(0, app.Quit());
        Assert.Equal(paid, app.StoredBalance());
        // Only the watched video counts towards the quests for watching videos.
        Assert.All(WatchVideoProgress(app), n => Assert.Equal(1, n));
    }

    private static void OpenVideo(DesktopApp app, int nth)
    {
        app.WaitForLogCount(Loaded, nth, 15);
        app.ClickDesign(DesktopApp.Centre + DashboardLayout.FreeChipPlace);
        app.WaitForLogCount(Opening, nth, 10);
    }

    // The achieved count of every daily and milestone quest of the watch-video kind (quest type 3).
    private static List<int> WatchVideoProgress(DesktopApp app)
    {
        using var prefs = app.ReadPrefs();
        using var quests = JsonDocument.Parse(prefs.RootElement.GetProperty("Quest").GetProperty("v").GetString()!);
        var counts = new List<int>();
        foreach (var list in new[] { "DailyQuest", "MilestoneQuest" })
            foreach (var q in quests.RootElement.GetProperty(list).EnumerateArray())
                if (q.GetProperty("questType").GetInt32() == 3) counts.Add(q.GetProperty("AchievedValue").GetInt32());
        Assert.Equal(2, counts.Count);
        return counts;
    }
}
