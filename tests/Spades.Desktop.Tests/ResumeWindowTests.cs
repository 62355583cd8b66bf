using System.Numerics;
using System.Text.Json;
using Spades.Core;
using Spades.Lobby;

namespace Spades.Desktop.Tests;

/// <summary>A game killed in the middle of a hand: the next start has taken its stake once and offers it, and it plays on to its result.</summary>
public class ResumeWindowTests
{
    // The offer shows Resume, then Leave, on the alert's button row.
    private static readonly Vector2 Resume = DesktopApp.Centre + AlertUI.ButtonPlace(0, 2);
    private static readonly Vector2 Leave = DesktopApp.Centre + AlertUI.ButtonPlace(1, 2);

    // Both runs deal and think from one seed, at the Instant pace: the game lasts as many hands every time.
    private const string Seed = "11";

    [SkippableFact]
    public void A_game_killed_mid_hand_is_offered_at_the_next_start_and_played_on_to_its_result()
    {
        Skip.IfNot(DesktopApp.Available, "needs an X display with xdotool and ImageMagick");
        long stake = GameState.BetLadder[DashboardUI.StakeIndexFor(DesktopApp.FreshBalance)];
        string dataDir;
        int tablesOpened;
        using (var first = DesktopApp.AtInstantPace("resume", "--table", "Classic", "--autoplay", "--seed", Seed))
        {
            dataDir = first.DataDir;
            first.WaitForScene("Play");
            first.WaitForLogCount("your turn (", 2, 60);
            Assert.True(File.Exists(Path.Combine(dataDir, "game.json")), "no game in progress was saved");
            first.Kill();
            tablesOpened = first.CountLog("scene Play started");
        }

        var handLog = Path.Combine(dataDir, "hands.jsonl");
        using var app = DesktopApp.RestartIn(dataDir, "--autoplay", "--hand-log", handLog, "--seed", Seed);
        Assert.Equal(DesktopApp.FreshBalance - stake, app.StoredBalance());
        app.WaitForLogLine("alert: " + LobbyTexts.UnfinishedGameTitle, 30);
        var leaveFace = DesignRect.Around(Leave.X - AlertUI.ButtonSize.X / 2 + 40, Leave.Y, 16);
        Probe.WaitForRegion(app, leaveFace, c => c.IsDangerRed, 10, "the offer's Leave button");
        app.ClickDesign(Resume);
        app.WaitForLogCount("scene Play started", tablesOpened + 1, 20);

        var game = WaitForGameLine(app, handLog, 300);
        Assert.Equal(DesktopApp.FreshBalance, game.GetProperty("chipsBefore")[0].GetInt64());
        DesktopApp.WaitUntil(() => !File.Exists(Path.Combine(dataDir, "game.json")), 10, "the finished game's file removed");
        Assert.Equal(game.GetProperty("chipsAfter")[0].GetInt64(), app.StoredBalance());
        app.Quit();
    }

    // The autopilot plays the player's seat and closes the adverts between hands.
    private static JsonElement WaitForGameLine(DesktopApp app, string handLog, double seconds)
    {
        JsonElement? line = null;
        DesktopApp.WaitUntil(() =>
        {
            line = File.Exists(handLog) ? ReadLines(handLog).LastOrDefault(l => l.GetProperty("type").GetString() == "game") : null;
            return line != null && line.Value.ValueKind == JsonValueKind.Object;
        }, seconds, "the resumed game's result in the hand log");
        return line!.Value;
    }

    private static List<JsonElement> ReadLines(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(stream).ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Where(l => l.EndsWith('}')).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList();
    }
}
