using System.Numerics;
using Spades.Core;
using Spades.Platform;
using Spades.Table;

namespace Spades.Desktop.Tests;

/// <summary>
/// The table at the player's pace in the real window: the scorecard between hands held, stepped through by
/// the keyboard and left by Continue, and a finished trick held on the table at "Instant, held".
/// </summary>
public class PaceWindowTests
{
    private static readonly Vector2 Centre = DesktopApp.Centre;
    private static readonly Vector2 Continue = Centre + ScoreLayout.ContinuePlace;

    // The autopilot plays seat 0, at the pace the player chose.
    private static DesktopApp AutoplayTable(string name, GameSpeed speed) =>
        DesktopApp.WithSettings(name, prefs => prefs.SetInt(PrefKeys.AidSpeed, (int)speed), "--table", "Classic", "--autoplay", "--seed", "7");

    [SkippableFact]
    public void Between_hands_the_pointer_holds_the_card_the_keyboard_steps_the_tricks_and_Continue_goes_on()
    {
        Skip.IfNot(DesktopApp.Available, "needs an X display with xdotool and ImageMagick");
        using var app = AutoplayTable("between-hands", GameSpeed.Normal);
        app.WaitForScene("Play");
        app.WaitForLogLine("hand 1 scored", 120);

        // Pointing at the card holds the countdown while the player reads.
        app.MoveDesign(Centre.X, Centre.Y - 100);
        app.MoveDesign(Centre.X + 40, Centre.Y - 60);
        app.WaitForLogLine("scorecard: the countdown is held while the player reads", 5);
        // The advert after a hand, if one came, is closed by the autopilot before the keys go to the card.
        DesktopApp.WaitUntil(() => app.CountLog(DesktopApp.InterstitialOpened) <= app.CountLog("HandleInterstitialClosed event received"), 10, "the advert to close");
        // The card opens with Continue focused, its ring drawn.
        app.WaitForLogLine("focus: scoreContinue", 5);
        app.Screenshot("scorecard-held");

        // The review of the hand's tricks, by the keyboard alone: it opens on the first, steps, and hands the focus back.
        app.Key("Tab");
        app.WaitForLogLine("focus: scoreTricks", 5);
        app.Key("Return");
        app.WaitForLogLine("trick review: Trick 1 of 13", 5);
        app.Key("Right");
        app.WaitForLogLine("trick review: Trick 2 of 13", 5);
        app.Screenshot("trick-review-by-keyboard");
        int tricksFocused = app.CountLog("focus: scoreTricks");
        app.Key("Escape");
        app.WaitForLogLine("trick review closed", 5);
        app.WaitForLogCount("focus: scoreTricks", tricksFocused + 1, 5);
        Assert.Equal(0, app.CountLog("scorecard: on to"));

        // Continue, by the mouse, goes on at once.
        app.ClickDesign(Continue.X, Continue.Y);
        app.WaitForLogLine("scorecard: on to the next hand", 5);
        app.Quit();
    }

    [SkippableFact]
    public void At_instant_held_the_finished_trick_stays_on_the_table_until_Space_or_a_click()
    {
        Skip.IfNot(DesktopApp.Available, "needs an X display with xdotool and ImageMagick");
        using var app = AutoplayTable("instant-held", GameSpeed.InstantHeld);
        app.WaitForScene("Play");

        const string waiting = "the finished trick waits for the player's go";
        app.WaitForLogCount(waiting, 1, 60);
        Assert.True(FourCardsOnTheTable(app.Screenshot("instant-held-trick")), "the finished trick is not on the table");
        app.Key("space");
        app.WaitForLogCount(waiting, 2, 20);
        Assert.True(FourCardsOnTheTable(app.Snapshot()), "the second finished trick is not on the table");
        app.ClickDesign(Centre.X - 420, Centre.Y + 60);
        app.WaitForLogCount(waiting, 3, 20);
        app.Quit();
    }

    // A card's white face at each seat's spot of the trick.
    private static bool FourCardsOnTheTable(string png) => PlayLayout.TableSpots.All(spot =>
    {
        var at = Centre + spot + new Vector2(-CardCell.CardSize.X * 0.4f + 14, 0);
        var c = Probe.Mean(png, DesignRect.Around(at.X, at.Y, 12));
        return c.R > 150 && c.G > 150 && c.B > 120;
    });
}
