/*
 * Fills each stored format with fixed names, dates and seeds, and returns what the game's own
 * writers make of it, for StoredFormatTests to compare. The preference and history samples go
 * through a real file under a unique temporary name, read it back and delete it in a finally
 * block. The others are built in memory. Where a sample needs the game's services, a TestHost is
 * constructed before anything else touches them.
 */
using System.Formats.Cbor;
using Spades.Core;
using Spades.Platform;
using Spades.Rewards;
using Spades.Rules.Game;
using Spades.Rules.Records;
using Spades.Rules.Review;
using Spades.Rules.Robots;
using Spades.Services;
using Spades.Table;

namespace Spades.Tests.Formats;

/// <summary>Each stored format written from a small fixed state, the way the game writes it.</summary>
internal static class StoredSamples
{
    /// <summary>prefs.json after a seeded first start, a game's worth of profile changes, two settings and a save.</summary>
    public static string Preferences()
    {
        // The new Guid keeps test runs side by side from sharing a folder.
        string folder = Path.Combine(Path.GetTempPath(), "spades-format-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var prefs = new FilePreferences(folder, new MemoryLog());
            // Constructed only for its effect, and before GameState.Inst is read below. It is
            // handed this prefs object so that the saves land in the temporary folder.
            new TestHost(seed: 7, prefs);
            var gs = GameState.Inst;
            gs.myProfile.myInfo.username = "Ada";
            // Setting the chips directly leaves highestChip alone: the expected text has 61500
            // beside 50000.
            gs.myProfile.myInfo.chip = 61_500;
            gs.myProfile.statistics.partnerGamePlay = 2;
            gs.myProfile.statistics.partnerGameWon = 1;
            RobotLevels.Opponents = RobotLevel.Expert;
            new TableAids { Speed = GameSpeed.Fast, Descending = true }.Save();
            // Both saves must come before the read, because the result is whatever stands in the
            // file at StorePath.
            gs.SaveData();
            prefs.Save();
            return File.ReadAllText(prefs.StorePath);
        }
        finally
        {
            // Directory.Delete refuses a folder that still holds files unless it is recursive.
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>game.json of a Classic game: dealt, two bids placed, the first card led.</summary>
    public static string GameInProgress()
    {
        // Deal seed 11 and game number 2. The bidding loop below runs until the phase changes, so
        // all four seats bid 3.
        var game = new TableGame(new TableSettings(Variant.Classic, 500, -150, 150), 11, 2);
        game.Deal();
        while (game.Phase == GamePhase.Bidding) game.Bid(game.Turn!.Value, 3);
        game.Play(game.Turn!.Value, game.LegalCards(game.Turn!.Value)[0]);
        // The three robots take seats 1 to 3 in array order; seat 0 is the player's.
        var robots = new[] { new SeatedRobot(4, "Robot 4", 9_500, "U_4"), new SeatedRobot(9, "Robot 9", 120_000, "U_9"), new SeatedRobot(2, "Robot 2", 500, "U_2") };
        return System.Text.Encoding.UTF8.GetString(GameInProgressFile.Serialize(new GameInProgress(5, game.Snapshot(), robots)));
    }

    /// <summary>history.json holding one finished game, its variant's totals and a game left unfinished.</summary>
    public static string History()
    {
        string path = Path.Combine(Path.GetTempPath(), "spades-format-" + Guid.NewGuid().ToString("N") + ".json");
        try
        {
            new TestHost(seed: 7);
            // One tally serves both the game and its variant's totals, so the same numbers appear
            // twice in the file.
            var hands = new HandTally { played = 6, bidsMade = 4, nilBids = 1, nilsMade = 1, blindNilBids = 1, blindNilsMade = 0, bags = 3 };
            var game = new PlayedGame { game = 7, date = new DateTime(2026, 3, 14, 15, 9, 26), variant = Variant.Whiz, stake = 1000, finalScore = 212, chips = 1000, balance = 51_000, won = true, hands = hands, rules = "bags=5" };
            var data = new MatchHistoryData
            {
                totals = { new VariantTotals { variant = Variant.Whiz, games = 1, wins = 1, biggestWin = 1000, hands = hands, houseRuleGames = 1 } },
                games = { game },
                unfinished = new PlayedGame { game = 8, date = new DateTime(2026, 3, 15, 8, 0, 0), variant = Variant.Mirror, stake = 500, chips = -500, balance = 50_500 },
            };
            MatchHistoryFile.Write(path, data);
            return File.ReadAllText(path);
        }
        finally
        {
            File.Delete(path);
            // File.Delete does nothing when the file is missing, so this holds whether or not the
            // write left a backup.
            File.Delete(AtomicFile.BackupOf(path));
        }
    }

    /// <summary>history.json holding one game that keeps a hand for a review.</summary>
    public static string HistoryWithReplay()
    {
        string path = Path.Combine(Path.GetTempPath(), "spades-format-" + Guid.NewGuid().ToString("N") + ".json");
        try
        {
            new TestHost(seed: 7);
            // One rule off its default gives the replay a rules text to store, "deal=left".
            var settings = PlayedHands.Classic with { Rules = HouseRules.Default with { Deal = DealRule.Left } };
            // The hand is played, turned into a replay and then into its stored form. Only its
            // shape is compared, so the cards seed 5 deals do not matter.
            var replay = ReplayedHand.From(HandReplay.Of(PlayedHands.FirstHand(5, settings)));
            var game = new PlayedGame { game = 3, date = new DateTime(2026, 3, 14, 15, 9, 26), variant = Variant.Classic, stake = 1000, replays = new List<ReplayedHand> { replay } };
            MatchHistoryFile.Write(path, new MatchHistoryData { games = { game } });
            return File.ReadAllText(path);
        }
        finally
        {
            File.Delete(path);
            File.Delete(AtomicFile.BackupOf(path));
        }
    }

    /// <summary>The cloud save of a profile, as hexadecimal.</summary>
    public static string CloudSave() => Convert.ToHexString(CloudPayload.Write(new SAVEDATA
    {
        myInfo = new PlayerInfo { userId = 12, username = "Ada", chip = 61_500, highestChip = 75_000, isFBLogin = true },
        statistics = new Statistics { partnerGamePlay = 2, partnerGameWon = 1, partnerGameNil = 1, soloGamePlay = 3, soloGameWon = 1, soloGameNilSuccess = 1 },
    }));

    /// <summary>The hand log of one seeded Classic game played by the autopilot and standard robots: its lines.</summary>
    public static string[] HandLogLines()
    {
        // Host and simulation are both seeded with 3, which fixes the number of hands and so the
        // number of lines expected.
        var host = new TestHost(seed: 3);
        QuestManager.Create().StartUp(GameState.Inst);
        var log = new StringWriter();
        new SimulationRunner(new SimulationOptions { Games = 1, Seed = 3 }, host.Random, new HandLog(log, InputWay.Autopilot)).Run();
        // The log ends with a line break, and the empty piece after it is dropped. A carriage
        // return left on a line is white space to the JSON parser.
        return log.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }
}
