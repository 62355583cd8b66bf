/*
 * Plays games to check that MatchRecorder turns them into matching entries in GameState's history.
 * Two tests let SimulationRunner play with a HandLog writing to a string, then compare the history
 * with those JSON lines; the third drives a live PlayScene and leaves it early. Each test builds a
 * TestHost, starts the QuestManager on the shared GameState and calls MatchRecorder.Listen before
 * the first game, because the recorder has to be listening when play begins. Seeds are fixed so
 * that the games repeat.
 */
using System.Text.Json;
using Spades.Core;
using Spades.Lobby;
using Spades.Platform;
using Spades.Rewards;
using Spades.Rules.Game;
using Spades.Rules.Records;
using Spades.Table;

namespace Spades.Tests.Lobby;

public class MatchRecorderTests
{
    [Fact]
    public void Every_game_played_at_a_table_is_recorded_as_its_hand_and_game_lines_tell_it()
    {
        var host = new TestHost(seed: 5);
        QuestManager.Create().StartUp(GameState.Inst);
        MatchRecorder.Listen();
        var log = new StringWriter();
        new SimulationRunner(new SimulationOptions { Games = 10, Variants = SimulationOptions.ParseVariants("all"), Seed = 5 }, host.Random, new HandLog(log, InputWay.Autopilot)).Run();
        // The log holds one JSON object per line, so it is split on newlines and parsed line by
        // line. Hand and game lines are mixed and told apart by their "type".
        var lines = log.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        var gameLines = lines.Where(l => l.GetProperty("type").GetString() == "game").ToList();
        var history = GameState.Inst.History.Games;

        Assert.Equal(10, history.Count);
        for (int g = 0; g < 10; g++)
        {
            var line = gameLines[g];
            // Games are numbered from 1 in the log but from 0 in the history, hence g + 1.
            var hands = lines.Where(l => l.GetProperty("type").GetString() == "hand" && l.GetProperty("game").GetInt32() == g + 1).ToList();
            var game = history[g];
            // The player's record is compared with entry 0 of each per-seat array. The net result
            // is the balance after minus the balance before, so it already includes the stake.
            var chips = line.GetProperty("chipsAfter")[0].GetInt64() - line.GetProperty("chipsBefore")[0].GetInt64();
            Assert.Equal(line.GetProperty("variant").GetString(), game.variant.ToString());
            Assert.Equal(line.GetProperty("boot").GetInt32(), game.stake);
            Assert.Equal(chips, game.chips);
            Assert.Equal(line.GetProperty("chipsAfter")[0].GetInt64(), game.balance);
            Assert.Equal(line.GetProperty("totals")[0].GetInt32(), game.finalScore);
            Assert.Equal(line.GetProperty("winners").EnumerateArray().Any(w => w.GetInt32() == 0), game.won);
            Assert.Equal(hands.Count, game.hands.played);
            // A hand with negative RoundBags counts as zero, so it cannot cancel bags taken in
            // another hand of the same game.
            Assert.Equal(hands.Sum(h => Math.Max(0, h.GetProperty("score")[0].GetProperty("RoundBags").GetInt32())), game.hands.bags);
            // A bid of 0 counts as a nil only when it was not made blind.
            Assert.Equal(hands.Count(h => h.GetProperty("bids")[0].GetInt32() == 0 && !h.GetProperty("blindNil")[0].GetBoolean()), game.hands.nilBids);
        }
        var classic = GameState.Inst.History.TotalsOf(Variant.Classic);
        // Ten games spread over the requested variants include two Classic ones. The expected wins
        // are counted from the history itself, so this checks that the totals agree with the list.
        Assert.Equal((2, history.Count(g => g.variant == Variant.Classic && g.won)), (classic.games, classic.wins));
    }

    [Fact]
    public void A_game_played_by_house_rules_is_marked_in_the_history_and_in_every_line_of_the_hand_log()
    {
        var host = new TestHost(seed: 6);
        QuestManager.Create().StartUp(GameState.Inst);
        MatchRecorder.Listen();
        var log = new StringWriter();
        new SimulationRunner(new SimulationOptions
        {
            Games = 2, Variants = SimulationOptions.ParseVariants("Classic"), Seed = 6, Rules = HouseRuleList.Parse("target=200,bags=5,deal=left"),
        }, host.Random, new HandLog(log, InputWay.Autopilot)).Run();
        var lines = log.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => JsonDocument.Parse(l).RootElement).ToList();

        // GetRawText compares the exact JSON, so the order of the keys and the quotes around the 5
        // matter too.
        Assert.All(lines, l => Assert.Equal("{\"target\":200,\"bags\":\"5\",\"deal\":\"left\"}", l.GetProperty("rules").GetRawText()));
        // The history's rule text has no target=200, although the hand log does report the target.
        Assert.All(GameState.Inst.History.Games, g => Assert.Equal("bags=5,deal=left", g.rules));
        Assert.Equal((2, 2), (GameState.Inst.History.TotalsOf(Variant.Classic).games, GameState.Inst.History.TotalsOf(Variant.Classic).houseRuleGames));
    }

    [Fact]
    public void A_table_left_after_a_hand_is_recorded_as_a_lost_game_with_its_stake_and_that_hand()
    {
        var host = new TestHost(seed: 8);
        QuestManager.Create().StartUp(GameState.Inst);
        Engine.Scenes.Register(SceneChange.PlayScene, () => new PlayScene(new TableServices { Random = host.Random }));
        Engine.Scenes.Register(SceneChange.DashboardScene, () => new StubScene(SceneChange.DashboardScene));
        MatchRecorder.Listen();
        var gs = GameState.Inst;
        gs._tableInfo._varient = Variant.Mirror;
        gs._betIndex = 1;
        // The scene factories must be registered before this call, since loading the table leads
        // to a switch to PlayScene.
        Assert.True(gs.LoadGameWithTableInfo());
        host.RunUntil(() => Engine.Scenes.Current is PlayScene);
        var table = (PlayScene)Engine.Scenes.Current;
        int boot = table.Game.Settings.Boot;
        bool scored = false;
        // The handler is attached before the autopilot makes its first move, so the first scored
        // hand is the one that ends the loop below.
        table.Game.HandScored += () => scored = true;
        var pilot = new Autopilot(PlayerKind.Standard, host.Random);
        host.RunUntil(() => { pilot.Act(); return scored; });

        // Switching scenes in the middle of a game is what counts as leaving the table. No final
        // result is ever reported for it.
        Engine.Scenes.Switch(SceneChange.DashboardScene);

        var left = Assert.Single(gs.History.Games);
        // The loss is exactly the boot, and the recorded balance equals the chips the profile
        // holds now. With a boot of 1,000, for example, chips would be -1,000.
        Assert.Equal((Variant.Mirror, boot, -(long)boot, gs.myProfile.myInfo.chip, false, 1),
            (left.variant, left.stake, left.chips, left.balance, left.won, left.hands.played));
        Assert.Equal(table.Game.History[0][0].TotalPoints, left.finalScore);
    }
}
