using System.Text.RegularExpressions;
using Spades.Platform;
using Spades.Table;

namespace Spades.Desktop.Tests;

/// <summary>A whole Classic hand played with the mouse: bid panel, raised card, single clicks, drags, scorecard.</summary>
public class TableWindowTests
{
    private const float PlayX = 225, PlayY = 528;
    private const float SeeX = 960 - 170, SeeY = 540 + 120 + 50;

    private static (float X, float Y) BidButton(int n) => (960 - 435 + n % 7 * 145, 540 + 120 + (n < 7 ? -15 : 95));

    [SkippableFact]
    public void A_hand_is_bid_and_played_with_the_mouse_until_the_scorecard_shows()
    {
        Skip.IfNot(DesktopApp.Available, "needs an X display with xdotool and ImageMagick");
        using var app = new DesktopApp("table");
        app.WaitForScene("Dashboard");
        app.DismissStartScreens();
        Thread.Sleep(500);
        app.ClickDesign(PlayX, PlayY);
        app.WaitForScene("Play");

        var enabled = WaitForLine(app, @"bid panel: enabled bids ([\d,]+)", 0, 30).Groups[1].Value.Split(',').Select(int.Parse).ToList();
        Thread.Sleep(900);
        app.ClickDesign(SeeX, SeeY);
        Thread.Sleep(900);
        var panel = app.Screenshot("bid-panel");
        var (bx, by) = BidButton(enabled[0]);
        Assert.True(IsPanelDark(panel, bx, by - 110), "the bid panel is not on screen");
        int bid = enabled.Contains(3) ? 3 : enabled[0];
        (bx, by) = BidButton(bid);
        app.ClickDesign(bx, by);

        int adverts = app.CountLog(DesktopApp.InterstitialOpened);
        int turns = 0;
        while (true)
        {
            var turn = WaitForLine(app, @"your turn \((\d+) in hand\): playable cards at ([\d: -]+)", turns, 40);
            turns++;
            if (int.Parse(turn.Groups[1].Value) == 1) break; // the last card goes by itself
            var (x, y) = ParseFirst(turn.Groups[2].Value);
            if (turns == 1)
            {
                app.MoveDesign(x, y);
                Thread.Sleep(400);
                var raised = app.Screenshot("raised-card");
                Assert.True(IsBright(raised, x, y - 125), "the card under the pointer did not rise");
                // The first click on the card the pointer has just raised plays it: the next turn comes.
                DesktopApp.Run("xdotool", "click", "1");
            }
            else if (turns % 2 == 0) Drag(app, x, y);
            else Click(app, x, y);
        }
        WaitForLine(app, @"hand 1 scored", 0, 30);
        // The advert after a hand, if one comes, is closed; the card opens with Continue focused.
        DesktopApp.WaitUntil(() => app.CountLog("focus: scoreContinue") > 0 || app.CountLog(DesktopApp.InterstitialOpened) > adverts, 10, "the scorecard or an advert");
        app.CloseInterstitialSince(adverts);
        app.WaitForLogLine("focus: scoreContinue", 10);
        var card = app.Screenshot("scorecard");
        Assert.True(IsPanelDark(card, 960, 540), "the scorecard is not on screen");

        // Continue deals the next hand at once.
        var next = Layout.DesignSize / 2 + ScoreLayout.ContinuePlace;
        app.ClickDesign(next.X, next.Y);
        app.WaitForLogLine("scorecard: on to the next hand", 5);
        app.Quit();
    }

    private static void Click(DesktopApp app, float x, float y)
    {
        app.MoveDesign(x, y);
        Thread.Sleep(150);
        DesktopApp.Run("xdotool", "click", "1");
    }

    private static void Drag(DesktopApp app, float x, float y)
    {
        app.MoveDesign(x, y);
        Thread.Sleep(150);
        DesktopApp.Run("xdotool", "mousedown", "1");
        Thread.Sleep(60);
        app.MoveDesign(x, y - 60);
        Thread.Sleep(60);
        app.MoveDesign(x, y - 160);
        Thread.Sleep(60);
        DesktopApp.Run("xdotool", "mouseup", "1");
    }

    private static Match WaitForLine(DesktopApp app, string pattern, int skip, double seconds)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < until)
        {
            var matches = Regex.Matches(app.ReadLog(), pattern);
            if (matches.Count > skip) return matches[skip];
            Thread.Sleep(100);
        }
        throw new TimeoutException($"no log line like {pattern} (#{skip + 1}) within {seconds} s:\n{app.ReadLog()}");
    }

    private static (float, float) ParseFirst(string positions)
    {
        var first = positions.Trim().Split(' ')[0].Split(':');
        return (float.Parse(first[0]), float.Parse(first[1]));
    }

    private static (int, int) Px(float x, float y) => ((int)(x * DesktopApp.Width / 1920f), (int)(y * DesktopApp.Height / 1080f));

    private static bool IsPanelDark(string png, float x, float y)
    {
        var (px, py) = Px(x, y);
        var c = Screen.MeanColor(png, px - 10, py - 5, 20, 10);
        return c.R < 80 && c.G < 80 && c.B < 110;
    }

    private static bool IsBright(string png, float x, float y)
    {
        var (px, py) = Px(x, y);
        var c = Screen.MeanColor(png, px - 8, py - 3, 16, 6);
        return c.R > 150 && c.G > 150 && c.B > 150;
    }
}
