using System.Numerics;
using Spades.Platform;
using Spades.Table;

namespace Spades.Desktop.Tests;

/// <summary>The expert's review at a real table: opened from the scorecard, stepped with the arrow keys, closed by Escape.</summary>
public class HandReviewWindowTests
{
    private static readonly Vector2 ReviewButton = Layout.DesignSize / 2 + new Vector2(-ScoreLayout.Width / 2 + 290, -ScoreLayout.Height / 2 + 62);

    [SkippableFact]
    public void The_scorecard_opens_the_review_the_arrows_step_it_and_Escape_hands_back_to_the_scorecard()
    {
        Skip.IfNot(DesktopApp.Available, "needs an X display with xdotool and ImageMagick");
        using var app = new DesktopApp("hand-review", "--table", "Classic", "--autoplay", "--seed", "3");
        app.WaitForScene("Play");
        // In the next hand the scorecard opened from its button stays up until closed, and reviews the hand before.
        app.WaitForLogCount("your turn (13 in hand)", 2, 240);
        app.ClickDesign(Layout.DesignSize / 2 + PlayLayout.ScorePlace);

        // The card takes clicks once it has faded in: the panel beside its buttons has settled.
        Probe.WaitForSettled(app, DesignRect.Around(ReviewButton.X + 200, ReviewButton.Y, 16), c => c.IsPanel, 10, "the scorecard");
        app.ClickDesign(ReviewButton);
        app.WaitForLogLine("hand 1 reviewed in", 10);
        app.WaitForLogLine("hand review: Your bid  (1 of 14)", 5);
        app.Screenshot("hand-review-bid");

        app.Key("Right");
        app.WaitForLogLine("hand review: Trick 1  (2 of 14)", 5);
        app.Screenshot("hand-review-trick-1");

        // Escape closes the review and hands the keyboard back to the scorecard beneath; it never asks to leave.
        int alerts = app.CountLog("alert: ");
        int scorecardFocus = app.CountLog("focus: scoreClose");
        app.Key("Escape");
        app.WaitForLogLine("hand review closed", 5);
        app.WaitForLogCount("focus: scoreClose", scorecardFocus + 1, 5);
        Assert.Equal(alerts, app.CountLog("alert: "));
        app.Quit();
    }
}
