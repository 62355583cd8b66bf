using System.Numerics;
using System.Text.Json;
using Spades.Core;
using Spades.Lobby;
using Spades.Rules.Records;
using Spades.Table;

namespace Spades.Desktop.Tests;

/// <summary>A game played in the window shows in the profile's last games and balance chart, also after a restart.</summary>
public class ProfileHistoryWindowTests
{
    private static readonly Vector2 Profile = DesktopApp.Centre + DashboardLayout.ProfilePlace;
    private static readonly Vector2 Exit = DesktopApp.Centre + WinLayout.ExitPlace;
    private const float RestX = 1850, RestY = 1040;
    // Inside the rating window's panel, left of its title; the lobby's felt otherwise.
    private static readonly DesignRect RatingPanelSpot = new(475, 262, 30, 26);
    // Inside the profile's close button, left of its cross.
    private static readonly Vector2 ProfileClose = DesktopApp.Centre + WindowFrame.CloseMarkerFor(ProfileLayout.WindowSize);
    private static readonly DesignRect ProfileCloseFace = new(ProfileClose.X - 36, ProfileClose.Y - 6, 12, 12);

    // The left end of a blue secondary button, beside its caption.
    private static DesignRect SecondaryFace(Vector2 at) => DesignRect.Around(at.X - 150, at.Y, 16);
    private static bool IsSecondaryBlue(Rgb c) => c.B > 120 && c.B > c.R + 40;

    // One seed at the Instant pace: the game lasts as many hands every run.
    private const string Seed = "3";

    private static readonly Rgb Gold = Colour(Theme.Gold);
    private static readonly Rgb Won = Colour(RecentGamesLayout.WonColor);
    private static readonly Rgb Lost = Colour(RecentGamesLayout.LostColor);

    private static Rgb Colour(Spades.Platform.Rgba c) => new(c.R * 255, c.G * 255, c.B * 255);

    private static (float X, float Y) Tab(string page)
    {
        var at = ProfilePagesLayout.TabAt(ProfileLayout.PagesX, Array.IndexOf(ProfilePagesLayout.Keys, page));
        return (DesktopApp.Centre.X + at.X, DesktopApp.Centre.Y + at.Y);
    }

    // The chips won or lost of one row of the last games.
    private static DesignRect ChipsCell(int row)
    {
        var at = RecentGamesLayout.CellAt(row, 4);
        float width = RecentGamesLayout.ColumnWidthOf(4);
        return new DesignRect(DesktopApp.Centre.X + ProfileLayout.PagesX + at.X - width / 2, DesktopApp.Centre.Y + ProfilePagesLayout.AreaY + at.Y - RecentGamesLayout.RowGap / 2, width, RecentGamesLayout.RowGap);
    }

    private static DesignRect Plot()
    {
        var at = BalanceChartLayout.PlotAt;
        var size = BalanceChartLayout.PlotSize;
        return new DesignRect(DesktopApp.Centre.X + ProfileLayout.PagesX + at.X - size.X / 2, DesktopApp.Centre.Y + ProfilePagesLayout.AreaY + at.Y - size.Y / 2, size.X, size.Y);
    }

    [SkippableFact]
    public void A_game_played_in_the_window_shows_in_the_profile_and_still_does_after_a_restart()
    {
        Skip.IfNot(DesktopApp.Available, "needs an X display with xdotool and ImageMagick");
        string dataDir;
        using (var app = DesktopApp.AtInstantPace("profile-history", "--table", "Classic", "--autoplay", "--seed", Seed))
        {
            dataDir = app.DataDir;
            app.WaitForScene("Play", 30);
            PlayUntilRecorded(app);
            Assert.Equal(1, Games(dataDir));
            Assert.Equal((int)Variant.Classic, RecordedGame(dataDir).GetProperty("variant").GetInt32());

            // The result screen grows in.
            Probe.WaitForSettled(app, SecondaryFace(Exit), IsSecondaryBlue, 20, "the result screen's Exit");
            var log = new LogReader(app);
            log.NewLines();
            app.ClickDesign(Exit);
            log.WaitFor("scene Dashboard started", 30);
            CloseWhatFollowsTheTable(app, log);
            CheckProfileShowsOneGame(app, "first-run");
            Assert.Equal(0, app.Quit());
        }

        using (var again = DesktopApp.RestartIn(dataDir))
        {
            again.WaitForScene("Dashboard");
            again.DismissStartScreens();
            Assert.Equal(1, Games(dataDir));
            CheckProfileShowsOneGame(again, "restart");
            Assert.Equal(0, again.Quit());
        }
    }

    // Back from a table the lobby may show an interstitial, and the lost-chips alert or the rating window; a
    // player closes each. The focus tells which is on top, and the lobby's own play button that none is left.
    private static void CloseWhatFollowsTheTable(DesktopApp app, LogReader log)
    {
        app.MoveDesign(RestX, RestY);
        while (true)
        {
            var focus = log.WaitForLine(l => l.Contains("focus: "), 20, "the focus in the lobby");
            if (focus.EndsWith("focus: playClassic")) return;
            if (focus.EndsWith("focus: adClose")) app.CloseAdvert(DesktopApp.InterstitialClosed);
            else if (focus.Contains("focus: alertButton")) app.AnswerAlert(1, 2);
            else if (focus.EndsWith("focus: rateSubmit"))
            {
                Probe.WaitForSettled(app, RatingPanelSpot, c => c.IsPanel, 5, "the rating window");
                app.Key("Escape");
                Probe.WaitForSettled(app, RatingPanelSpot, c => !c.IsPanel, 5, "the lobby after the rating window");
            }
        }
    }

    // The autopilot plays seat 0 and closes the interstitials between hands.
    private static void PlayUntilRecorded(DesktopApp app)
    {
        var history = Path.Combine(app.DataDir, "history.json");
        DesktopApp.WaitUntil(() =>
        {
            // The file is there from the stake on; the game is in it once its result is paid.
            return File.Exists(history) && Games(app.DataDir) == 1;
        }, 300, "the game recorded in the history");
    }

    private static JsonElement RecordedGame(string dataDir) => ReadHistory(dataDir).GetProperty("games")[0];

    private static int Games(string dataDir) => ReadHistory(dataDir).GetProperty("games").GetArrayLength();

    private static JsonElement ReadHistory(string dataDir) =>
        JsonDocument.Parse(File.ReadAllText(Path.Combine(dataDir, "history.json"))).RootElement.Clone();

    private static void CheckProfileShowsOneGame(DesktopApp app, string name)
    {
        app.ClickDesign(Profile);
        app.MoveDesign(RestX, RestY);
        // The frame fades its panel in over 0.5 + 0.6 s and drops its close button in.
        Probe.WaitForSettled(app, ProfileCloseFace, c => c.IsDangerRed, 5, $"{name}: the profile window");

        int newest = 0, none = 0;
        var list = OnPage(app, "games", shot =>
        {
            newest = Probe.CountNear(shot, ChipsCell(0), Won, 40) + Probe.CountNear(shot, ChipsCell(0), Lost, 40);
            none = Probe.CountNear(shot, ChipsCell(1), Won, 40) + Probe.CountNear(shot, ChipsCell(1), Lost, 40);
            return newest > 15 && none == 0;
        }, $"{name}: the last games showing one game");
        DesktopApp.KeepAs(list, $"profile-games-{name}");

        int line = 0;
        var chart = OnPage(app, "balance", shot => (line = Probe.CountNear(shot, Plot(), Gold, 40)) > 300, $"{name}: a balance line in the chart");
        DesktopApp.KeepAs(chart, $"profile-balance-{name}");

        var variants = OnPage(app, "variants", _ => true, $"{name}: the variants page");
        DesktopApp.KeepAs(variants, $"profile-variants-{name}");
        app.Key("Escape");
        Probe.WaitForSettled(app, ProfileCloseFace, c => !c.IsDangerRed, 5, $"{name}: the lobby after the profile");
    }

    // Turns to a page of the profile and waits until the page area has settled and passes the test.
    private static string OnPage(DesktopApp app, string page, Func<string, bool> test, string what)
    {
        var (x, y) = Tab(page);
        app.ClickDesign(x, y);
        app.MoveDesign(RestX, RestY);
        string shot = null;
        DesktopApp.WaitUntil(() => test(shot = Probe.WaitForSettled(app, Plot(), _ => true, 5, what)), 5, what);
        return shot;
    }
}
