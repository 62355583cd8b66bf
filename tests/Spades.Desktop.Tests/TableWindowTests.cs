using System.Numerics;
using System.Text.RegularExpressions;
using Spades.Table;

namespace Spades.Desktop.Tests;

/// <summary>A whole Classic hand played with the mouse, on one seed at the Instant pace: bid panel, raised card, single clicks, drags, scorecard, Continue.</summary>
public class TableWindowTests
{
    private static readonly Vector2 BidScreen = DesktopApp.Centre + BidLayout.ScreenPlace;
    private static readonly Vector2 See = BidScreen + BidLayout.SeePlace;

    private static Vector2 BidButton(int n) => BidScreen + BidLayout.BidPlace(n);

    // The dark blue of the bid panel and the scorecard, and a card's white face.
    private static bool IsPanelDark(Rgb c) => c.R < 80 && c.G < 80 && c.B < 110;
    private static bool IsBright(Rgb c) => c.R > 150 && c.G > 150 && c.B > 150;

    // The press, the moves and the release of a drag must land in different frames: the game reads the
    // pointer once a frame. Shorter than a poll of the log.
    private const int FrameGap = 60;

    [SkippableFact]
    public void A_hand_is_bid_and_played_with_the_mouse_until_the_scorecard_shows()
    {
        Skip.IfNot(DesktopApp.Available, "needs an X display with xdotool and ImageMagick");
        using var app = DesktopApp.AtInstantPace("table", "--seed", "4");
        app.WaitForScene("Dashboard");
        app.DismissStartScreens();
        app.ClickDesign(LobbyWindowTests.PlayClassic);
        app.WaitForScene("Play");
        int interstitials = app.CountLog(DesktopApp.InterstitialOpened);

        var enabled = WaitForLine(app, @"bid panel: enabled bids ([\d,]+)", 0, 30).Groups[1].Value.Split(',').Select(int.Parse).ToList();
        Probe.WaitForSettled(app, DesignRect.Around(See.X - 100, See.Y, 20), c => c.IsOrange, 10, "the See Cards button in its place");
        app.ClickDesign(See);
        var panel = Probe.WaitForSettled(app, DesignRect.Around(BidButton(enabled[0]).X, BidButton(enabled[0]).Y - 110, 20), IsPanelDark, 10, "the bid panel");
        DesktopApp.KeepAs(panel, "bid-panel");
        int bid = enabled.Contains(3) ? 3 : enabled[0];
        app.ClickDesign(BidButton(bid));

        int turns = 0;
        while (true)
        {
            var turn = WaitForLine(app, @"your turn \((\d+) in hand\): playable cards at ([\d: -]+)", turns, 40);
            turns++;
            if (int.Parse(turn.Groups[1].Value) == 1) break; // the last card goes by itself
            var card = ParseFirst(turn.Groups[2].Value);
            if (turns == 1)
            {
                app.MoveDesign(card);
                var raised = Probe.WaitForSettled(app, DesignRect.Around(card.X, card.Y - 125, 20), IsBright, 5, "the card under the pointer risen");
                DesktopApp.KeepAs(raised, "raised-card");
                // The first click on the card the pointer has just raised plays it: the next turn comes.
                DesktopApp.Run("xdotool", "click", "1");
            }
            else if (turns % 2 == 0) Drag(app, card);
            else Click(app, card);
        }
        WaitForLine(app, @"hand 1 scored", 0, 30);
        // The interstitial that now and then comes with the scorecard opens over it at once.
        var centre = DesignRect.Around(DesktopApp.Centre.X, DesktopApp.Centre.Y, 20);
        var scorecard = Probe.WaitForSettled(app, centre, IsPanelDark, 10, "the scorecard");
        if (app.CloseInterstitialSince(interstitials)) scorecard = Probe.WaitForSettled(app, centre, IsPanelDark, 10, "the scorecard");
        DesktopApp.KeepAs(scorecard, "scorecard");

        // The card opens with Continue focused, and Continue deals the next hand at once.
        app.WaitForLogLine("focus: scoreContinue", 10);
        app.ClickDesign(DesktopApp.Centre + ScoreLayout.ContinuePlace);
        app.WaitForLogLine("scorecard: on to the next hand", 5);
        app.Quit();
    }

    private static void Click(DesktopApp app, Vector2 at)
    {
        app.MoveDesign(at);
        DesktopApp.Run("xdotool", "click", "1");
    }

    private static void Drag(DesktopApp app, Vector2 at)
    {
        app.MoveDesign(at);
        DesktopApp.Run("xdotool", "mousedown", "1");
        Thread.Sleep(FrameGap);
        app.MoveDesign(at - new Vector2(0, 60));
        Thread.Sleep(FrameGap);
        app.MoveDesign(at - new Vector2(0, 160));
        Thread.Sleep(FrameGap);
        DesktopApp.Run("xdotool", "mouseup", "1");
    }

    private static Match WaitForLine(DesktopApp app, string pattern, int skip, double seconds)
    {
        Match found = null;
        try
        {
            DesktopApp.WaitUntil(() =>
            {
                var matches = Regex.Matches(app.ReadLog(), pattern);
                found = matches.Count > skip ? matches[skip] : null;
                return found != null;
            }, seconds, $"a log line like {pattern} (#{skip + 1})");
        }
        catch (TimeoutException e)
        {
            throw new TimeoutException($"{e.Message}:\n{app.ReadLog()}", e);
        }
        return found;
    }

    private static Vector2 ParseFirst(string positions)
    {
        var first = positions.Trim().Split(' ')[0].Split(':');
        return new Vector2(float.Parse(first[0]), float.Parse(first[1]));
    }
}
