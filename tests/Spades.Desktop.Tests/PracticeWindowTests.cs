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
        using var app = DesktopApp.AtInstantPace("practice", "--seed", "5", "--autoplay");
        // A first start asks the player to sign in: "Later".
        app.WaitForLogLine("alert: ", 20);
        app.AnswerAlert(1, 2);
        app.WaitForLogLine("focus: playClassic", 20);
        for (int i = 0; i < DashboardUI.PracticeTableOption; i++) app.Key("Right");
        app.WaitForLogLine("focus: playPractice", 10);
        app.Key("Return");
        app.WaitForLogLine("focus: practicePlay", 20);
        app.Screenshot("practice-window");
        app.Key("Return");
        app.WaitForLogLine("scene Practice started", 30);

        // The autopilot plays the player's seat; Ctrl+Z and then the Undo button take back what it played.
        app.WaitForLogLine("your turn (12 in hand)", 60);
        app.KeyWithCtrl("z");
        app.WaitForLogLine(Undone, 20);
        DesktopApp.WaitUntil(() => app.CountLog("scene Practice started") == 2 && app.CountLog("your turn (12 in hand)") >= 2, 60, "the table laid out again and played on");
        app.ClickDesign(DesktopApp.Centre + PracticeUI.UndoPlace);
        DesktopApp.WaitUntil(() => app.CountLog(Undone) == 2, 20, "the Undo button to take back a card or the bid");
        app.Screenshot("practice-undone");

        app.WaitForLogLine("hand 1 scored", 120);
        app.ClickDesign(DesktopApp.Centre + PracticeUI.AllHandsPlace);
        app.WaitForLogLine("all hands of hand 1 are shown", 20);
        app.Screenshot("practice-all-hands");
        app.Key("Escape");
        app.ClickDesign(DesktopApp.Centre + PracticeUI.SameDealPlace);
        app.WaitForLogLine("practice: hand 1 is dealt again", 20);
        DesktopApp.WaitUntil(() => app.CountLog("scene Practice started") == 4, 30, "the same deal laid out again");
        app.Quit();

        Assert.False(File.Exists(Path.Combine(app.DataDir, "game.json")));
        Assert.DoesNotContain("scene Play started", app.ReadLog());
    }
}
