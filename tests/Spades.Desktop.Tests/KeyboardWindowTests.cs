using System.Text.Json;
using System.Text.RegularExpressions;

namespace Spades.Desktop.Tests;

/// <summary>
/// A whole game with the keyboard alone, from a fresh install's first advert to the result screen and back
/// to the lobby: every key is sent into the real window, and the game's log says where the focus is.
/// </summary>
public class KeyboardWindowTests
{
    [SkippableFact]
    public void A_whole_private_game_with_a_blind_nil_hand_is_played_from_the_keyboard_alone()
    {
        Skip.IfNot(DesktopApp.Available, "needs an X display with xdotool and ImageMagick");
        var handLog = Path.Combine(Path.GetTempPath(), "spades-keyboard-hands-" + Guid.NewGuid().ToString("N")[..8] + ".jsonl");
        using var app = DesktopApp.AtInstantPace("keyboard", "--seed", "5", "--hand-log", handLog);
        var log = new LogReader(app);

        // The sign-in invitation, then the launch advert: "Later" by Escape, then its close.
        log.WaitFor("focus: alertButton5", 20);
        app.Key("Escape");
        log.WaitFor("focus: adClose", 20);
        app.Key("Return");

        // The lobby opens on Classic; the private table is the last card of the row.
        log.WaitFor("focus: playClassic", 20);
        for (int i = 0; i < 5; i++) app.Key("Right");
        log.WaitFor("focus: playPrivate", 10);
        app.Key("Return");

        // Limits of -100 and +100: one step out from the first install's -50 and +50.
        log.WaitFor("focus: privatePlay", 20);
        app.Key("Up");
        log.WaitFor("focus: lowerLimitRight", 10);
        app.Key("Left");
        log.WaitFor("focus: lowerLimitLeft", 10);
        app.Key("Return");
        app.Key("Right");
        app.Key("Right");
        app.Key("Right");
        log.WaitFor("focus: upperLimitRight", 10);
        app.Key("Return");
        app.Key("Down");
        log.WaitFor("focus: privatePlay", 10);
        app.Key("Return");

        // The private table starts after a rewarded video, watched to its end.
        log.WaitFor("HandleRewardedAdRewarded event received", 60);
        app.Key("Return");
        log.WaitFor("scene Play started", 30);

        // Each state the log reports gets its keys once: the hand's prompt, its bid, each turn, any advert,
        // and the result screen, left by Escape, as its Exit button would.
        int hands = 0;
        bool prompted = false, bid = false, backInLobby = false;
        var until = DateTime.UtcNow.AddMinutes(3);
        while (!backInLobby)
        {
            if (DateTime.UtcNow > until) throw new TimeoutException("the game did not come back to the lobby");
            foreach (var line in log.NewLines())
            {
                if (line.Contains("focus: adClose")) app.Key("Return");
                // The first hand is bid on the panel, every later one blind nil.
                else if (line.Contains("focus: see") && !prompted) { prompted = true; app.Key(hands == 0 ? "Return" : "Right"); }
                else if (line.Contains("focus: nil") && !bid) { bid = true; app.Key("space"); }
                else if (Regex.IsMatch(line, @"focus: bid\d+$") && !bid) { bid = true; app.Key("Left"); app.Key("Right"); app.Key("Return"); }
                else if (line.Contains("your turn (")) { app.Key(hands % 2 == 0 ? "Right" : "Return"); app.Key(hands % 2 == 0 ? "Up" : "Return"); }
                else if (Regex.IsMatch(line, @"hand \d+ scored")) { hands++; prompted = bid = false; }
                else if (line.Contains("focus: continue")) app.Key("Escape");
                else if (line.Contains("scene Dashboard started")) backInLobby = true;
            }
            Thread.Sleep(50);
        }
        app.Screenshot("keyboard-back-in-lobby");
        app.Quit();

        var lines = File.ReadAllLines(handLog).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        var handLines = lines.Where(l => l.GetProperty("type").GetString() == "hand").ToList();
        Assert.Equal(hands, handLines.Count);
        Assert.Single(lines, l => l.GetProperty("type").GetString() == "game");
        Assert.Equal(new[] { -100, 100 }, handLines[0].GetProperty("limits").EnumerateArray().Select(v => v.GetInt32()));
        Assert.True(handLines.Count == 1 || handLines[^1].GetProperty("blindNil")[0].GetBoolean(), "no hand after the first was bid blind nil");
        Assert.All(handLines, hand =>
        {
            var input = hand.GetProperty("humanInput");
            Assert.Equal("keyboard", input.GetProperty("bid").GetString());
            Assert.Equal(Enumerable.Repeat("keyboard", 13), input.GetProperty("plays").EnumerateArray().Select(p => p.GetString()));
        });
        File.Delete(handLog);
    }
}
