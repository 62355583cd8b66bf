/*
 * Runs the game twice on one data folder: the first run creates the preferences, which are then
 * edited on disk, and the second autoplays a private game under them. The keyboard drives the
 * lobby, with the game's log telling when each key may be sent. The hand log, one JSON object per
 * line, is polled until a game result appears, and its lines are then checked for the rules in
 * force and the scores they led to.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Spades.Desktop.Tests;

/// <summary>A private game to 500 by house rules, played to its end in the real window, shown and scored by those rules.</summary>
public class HouseRulesWindowTests
{
    private const string Rules = "bags=5,nil=50,blindNil=behind,spadesLead=any";

    [SkippableFact]
    public void A_private_game_to_500_plays_to_its_end_by_its_house_rules()
    {
        Skip.IfNot(DesktopApp.Available, "needs an X display with xdotool and ImageMagick");
        string dataDir;
        // The first run must have ended before its preferences are edited; the folder outlives the
        // app object.
        using (var first = new DesktopApp("house-rules", "--seed", "5"))
        {
            dataDir = first.DataDir;
            first.DismissStartScreens();
            first.WaitForLogLine("focus: playClassic", 20);
            first.Quit();
        }
        // The private table remembers its limits (index 6: -500 and +500) and rules; the pace is Instant.
        var prefs = JsonNode.Parse(File.ReadAllText(Path.Combine(dataDir, "prefs.json")))!.AsObject();
        // Each preference is a type tag with its value as a string, even for integers.
        prefs["houseRules"] = new JsonObject { ["t"] = "s", ["v"] = Rules };
        prefs["minIndex"] = new JsonObject { ["t"] = "i", ["v"] = "6" };
        prefs["maxIndex"] = new JsonObject { ["t"] = "i", ["v"] = "6" };
        prefs["aidSpeed"] = new JsonObject { ["t"] = "i", ["v"] = "2" };
        File.WriteAllText(Path.Combine(dataDir, "prefs.json"), prefs.ToJsonString());
        // The waits below read the second run's log alone.
        File.Delete(Path.Combine(dataDir, "spades.log"));

        var handLog = Path.Combine(dataDir, "hands.jsonl");
        using var app = DesktopApp.RestartIn(dataDir, "--seed", "5", "--autoplay", "--hand-log", handLog);
        // A launch advert may come first: closed as it shows.
        bool advertClosed = false;
        // The log keeps old lines, so the flag makes sure Return is sent for the advert only once
        // across polls.
        DesktopApp.WaitUntil(() =>
        {
            if (!advertClosed && app.CountLog("focus: adClose") > 0) { app.Key("Return"); advertClosed = true; }
            return app.CountLog("focus: playClassic") > 0;
        }, 30, "the lobby's first game card focused");
        // Five steps right from the first card reach the sixth, the private table.
        for (int i = 0; i < 5; i++) app.Key("Right");
        app.WaitForLogLine("focus: playPrivate", 10);
        app.Key("Return");
        app.WaitForLogLine("focus: privatePlay", 20);
        app.Key("Return");
        app.WaitForLogLine("HandleRewardedAdRewarded event received", 60);
        app.Key("Return");
        app.WaitForLogLine("scene Play started", 30);
        app.WaitForLogLine("hand 1 scored", 120);
        app.Screenshot("house-rules-table");

        var lines = WaitForGame(handLog, 600);
        app.Quit();

        // Compared as raw text, so property order and types count: bags is a string, nil a number.
        // The limits come from the two indexes, the rest from the rules string.
        var expected = "{\"target\":500,\"lose\":-500,\"bags\":\"5\",\"nil\":50,\"blindNil\":\"behind\",\"spadesLead\":\"any\"}";
        Assert.All(lines, l => Assert.Equal(expected, l.GetProperty("rules").GetRawText()));
        var hands = lines.Where(l => l.GetProperty("type").GetString() == "hand").ToList();
        Assert.All(hands, hand =>
        {
            var score = hand.GetProperty("score").EnumerateArray().ToList();
            var bids = hand.GetProperty("bids").EnumerateArray().Select(b => b.GetInt32()).ToList();
            for (int s = 0; s < 4; s++)
            {
                // Five bags cost fifty, and what is left on the count stays under five unless a hand brought ten or more.
                int penalty = score[s].GetProperty("BagPenalty").GetInt32();
                Assert.Contains(penalty, new[] { 0, -50 });
                if (penalty == 0) Assert.InRange(score[s].GetProperty("TotalBags").GetInt32(), 0, 4);
                // A nil is worth fifty either way.
                if (bids[s] == 0) Assert.Equal(50, Math.Abs(score[s].GetProperty("Bonus").GetInt32()));
            }
        });
        // Single also fails the test if the log holds more than one game result.
        var totals = lines.Single(l => l.GetProperty("type").GetString() == "game").GetProperty("totals").EnumerateArray().Select(t => t.GetInt32());
        Assert.Contains(totals, t => t >= 500 || t <= -500);
    }

    private static List<JsonElement> WaitForGame(string handLog, double seconds)
    {
        List<JsonElement> lines = new();
        DesktopApp.WaitUntil(() =>
        {
            if (!File.Exists(handLog)) return false;
            // Sharing read and write lets the game keep appending while the file is read.
            using var stream = new FileStream(handLog, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            string text = new StreamReader(stream).ReadToEnd();
            // Text without a final newline may end in a half-written line that would not parse, so
            // the next poll tries again.
            if (!text.EndsWith('\n')) return false;
            // The list is rebuilt from the whole file on every poll, so the caller gets the lines
            // as they stood when the result was found.
            lines = text.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => JsonDocument.Parse(l).RootElement).ToList();
            return lines.Any(l => l.GetProperty("type").GetString() == "game");
        }, seconds, "the game's result in the hand log");
        return lines;
    }
}
