using System.Text.Json;
using Spades.Core;
using Spades.Lobby;
using Spades.Rules.Records;

namespace Spades.Desktop.Tests;

/// <summary>A game played in the window shows in the profile's last games and balance chart, also after a restart.</summary>
public class ProfileHistoryWindowTests
{
    private const float ProfileX = 960 - 700, ProfileY = 540 - 478;
    // The result screen's Exit, right of Continue under its panel.
    private const float ExitX = 960 + 210, ExitY = 540 + 368;
    private const float RestX = 1850, RestY = 1040;
    // The second button of an alert: "Close" on the one that follows a lost game.
    private const float AlertCloseX = 960 + 170, AlertCloseY = 540 + 190;
    // Inside the rating window's panel (and an alert's), left of its title; the lobby's felt otherwise.
    private static readonly DesignRect RatingPanelSpot = new(475, 262, 30, 26);

    private static readonly Rgb Gold = Colour(Theme.Gold);
    private static readonly Rgb Won = Colour(RecentGamesLayout.WonColor);
    private static readonly Rgb Lost = Colour(RecentGamesLayout.LostColor);

    private static Rgb Colour(Spades.Platform.Rgba c) => new(c.R * 255, c.G * 255, c.B * 255);

    private static (float X, float Y) Tab(string page)
    {
        var at = ProfilePagesLayout.TabAt(ProfileLayout.PagesX, Array.IndexOf(ProfilePagesLayout.Keys, page));
        return (960 + at.X, 540 + at.Y);
    }

    // The chips won or lost of one row of the last games.
    private static DesignRect ChipsCell(int row)
    {
        var at = RecentGamesLayout.CellAt(row, 4);
        float width = RecentGamesLayout.ColumnWidthOf(4);
        return new DesignRect(960 + ProfileLayout.PagesX + at.X - width / 2, 540 + ProfilePagesLayout.AreaY + at.Y - RecentGamesLayout.RowGap / 2, width, RecentGamesLayout.RowGap);
    }

    private static DesignRect Plot()
    {
        var at = BalanceChartLayout.PlotAt;
        var size = BalanceChartLayout.PlotSize;
        return new DesignRect(960 + ProfileLayout.PagesX + at.X - size.X / 2, 540 + ProfilePagesLayout.AreaY + at.Y - size.Y / 2, size.X, size.Y);
    }

    [SkippableFact]
    public void A_game_played_in_the_window_shows_in_the_profile_and_still_does_after_a_restart()
    {
        Skip.IfNot(DesktopApp.Available, "needs an X display with xdotool and ImageMagick");
        string dataDir;
        using (var app = new DesktopApp("profile-history", "--table", "Classic", "--autoplay"))
        {
            dataDir = app.DataDir;
            app.WaitForScene("Play", 30);
            PlayUntilRecorded(app);
            Assert.Equal(1, Games(dataDir));
            Assert.Equal((int)Variant.Classic, RecordedGame(dataDir).GetProperty("variant").GetInt32());

            Thread.Sleep(1500); // the result screen grows in
            int dashboards = app.CountLog("scene Dashboard started");
            int interstitials = app.CountLog(DesktopApp.InterstitialOpened);
            int alerts = app.CountLog("alert: ");
            app.ClickDesign(ExitX, ExitY);
            app.WaitForLogCount("scene Dashboard started", dashboards + 1, 30);
            Thread.Sleep(1500);
            app.CloseInterstitialSince(interstitials);
            CloseWhatFollowsTheTable(app, alerts);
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

    // Back from a table the lobby may show the lost-chips alert or the rating window; a player closes either.
    private static void CloseWhatFollowsTheTable(DesktopApp app, int alertsBefore)
    {
        Thread.Sleep(800);
        app.MoveDesign(RestX, RestY);
        if (app.CountLog("alert: ") > alertsBefore) app.ClickDesign(AlertCloseX, AlertCloseY);
        else if (Probe.Mean(app.Snapshot(), RatingPanelSpot).IsPanel) app.Key("Escape");
        Thread.Sleep(800);
    }

    // The autopilot plays seat 0 and closes the interstitials between hands.
    private static void PlayUntilRecorded(DesktopApp app)
    {
        var history = Path.Combine(app.DataDir, "history.json");
        DesktopApp.WaitUntil(() =>
        {
            // The file is there from the stake on; the game is in it once its result is paid.
            return File.Exists(history) && Games(app.DataDir) == 1;
        }, 900, "the game recorded in the history");
    }

    private static JsonElement RecordedGame(string dataDir) => ReadHistory(dataDir).GetProperty("games")[0];

    private static int Games(string dataDir) => ReadHistory(dataDir).GetProperty("games").GetArrayLength();

    private static JsonElement ReadHistory(string dataDir) =>
        JsonDocument.Parse(File.ReadAllText(Path.Combine(dataDir, "history.json"))).RootElement.Clone();

    private static void CheckProfileShowsOneGame(DesktopApp app, string name)
    {
        app.ClickDesign(ProfileX, ProfileY);
        app.MoveDesign(RestX, RestY);
        Thread.Sleep(1500); // the frame fades its panel in over 0.5 + 0.6 s

        var (gx, gy) = Tab("games");
        app.ClickDesign(gx, gy);
        app.MoveDesign(RestX, RestY);
        Thread.Sleep(500);
        var list = app.Screenshot($"profile-games-{name}");
        int newest = Probe.CountNear(list, ChipsCell(0), Won, 40) + Probe.CountNear(list, ChipsCell(0), Lost, 40);
        int none = Probe.CountNear(list, ChipsCell(1), Won, 40) + Probe.CountNear(list, ChipsCell(1), Lost, 40);
        Assert.True(newest > 15 && none == 0, $"{name}: the last games do not show one game: {newest} coloured pixels in its row, {none} in the next");

        var (bx, by) = Tab("balance");
        app.ClickDesign(bx, by);
        app.MoveDesign(RestX, RestY);
        Thread.Sleep(500);
        var chart = app.Screenshot($"profile-balance-{name}");
        int line = Probe.CountNear(chart, Plot(), Gold, 40);
        Assert.True(line > 300, $"{name}: no balance line in the chart: {line} gold pixels");

        var (vx, vy) = Tab("variants");
        app.ClickDesign(vx, vy);
        app.MoveDesign(RestX, RestY);
        Thread.Sleep(500);
        app.Screenshot($"profile-variants-{name}");
        app.Key("Escape");
        Thread.Sleep(800);
    }
}
