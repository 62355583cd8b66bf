using System.Text.Json.Nodes;
using Spades.Lobby;
using Spades.Table;

namespace Spades.Desktop.Tests;

/// <summary>The practice table in the real window: reached from the keyboard, undone from the keyboard and the mouse, its hands shown and its deal played again.</summary>
public class PracticeWindowTests
{
    private const string Undone = "practice: your last card or bid is taken back";

    [SkippableFact]
    public void Undo_all_hands_and_the_same_deal_work_from_the_keyboard_and_the_mouse()
    {
        Skip.IfNot(DesktopApp.Available, "needs an X display with xdotool and ImageMagick");
        string dataDir;
        using (var first = new DesktopApp("practice", "--seed", "5"))
        {
            dataDir = first.DataDir;
            first.DismissStartScreens();
            first.WaitForLogLine("focus: playClassic", 20);
            first.Quit();
        }
        // The player's store, now made, asks for the Instant pace; the waits below read the second run's log alone.
        var prefs = JsonNode.Parse(File.ReadAllText(Path.Combine(dataDir, "prefs.json")))!.AsObject();
        prefs["aidSpeed"] = new JsonObject { ["t"] = "i", ["v"] = "2" };
        File.WriteAllText(Path.Combine(dataDir, "prefs.json"), prefs.ToJsonString());
        File.Delete(Path.Combine(dataDir, "spades.log"));

        using var app = DesktopApp.RestartIn(dataDir, "--seed", "5", "--autoplay");
        bool advertClosed = false;
        DesktopApp.WaitUntil(() =>
        {
            if (!advertClosed && app.CountLog("focus: adClose") > 0) { app.Key("Return"); advertClosed = true; }
            return app.CountLog("focus: playClassic") > 0;
        }, 30, "the lobby's first game card focused");
        for (int i = 0; i < DashboardUI.PracticeTableOption; i++) app.Key("Right");
        app.WaitForLogLine("focus: playPractice", 10);
        app.Key("Return");
        app.WaitForLogLine("focus: practicePlay", 20);
        app.Key("Return");
        app.WaitForLogLine("scene Practice started", 30);
        app.Screenshot("practice-table");

        // The autopilot plays the player's seat; Ctrl+Z and then the Undo button take back what it played.
        app.WaitForLogLine("your turn (12 in hand)", 60);
        app.KeyWithCtrl("z");
        app.WaitForLogLine(Undone, 20);
        DesktopApp.WaitUntil(() => app.CountLog("scene Practice started") == 2 && app.CountLog("your turn (12 in hand)") >= 2, 60, "the table laid out again and played on");
        app.ClickDesign(DesktopApp.Centre + PracticeUI.UndoPlace);
        DesktopApp.WaitUntil(() => app.CountLog(Undone) == 2, 20, "the Undo button to take back a card or the bid");
        app.Screenshot("practice-undone");

        // The scorecard takes no click until it has faded in: the click is made again until it lands.
        app.WaitForLogLine("hand 1 scored", 120);
        ClickUntil(app, PracticeUI.AllHandsPlace, "all hands of hand 1 are shown");
        app.Screenshot("practice-all-hands");
        app.Key("Escape");
        ClickUntil(app, PracticeUI.SameDealPlace, "practice: hand 1 is dealt again");
        DesktopApp.WaitUntil(() => app.CountLog("scene Practice started") == 4, 30, "the same deal laid out again");
        app.Quit();

        Assert.False(File.Exists(Path.Combine(app.DataDir, "game.json")));
        Assert.DoesNotContain("scene Play started", app.ReadLog());
    }

    private static void ClickUntil(DesktopApp app, System.Numerics.Vector2 place, string line) =>
        DesktopApp.WaitUntil(() =>
        {
            if (app.CountLog(line) > 0) return true;
            app.ClickDesign(DesktopApp.Centre + place);
            return false;
        }, 20, line);
}
