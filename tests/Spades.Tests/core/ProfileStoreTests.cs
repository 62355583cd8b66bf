/*
 * Covers loading and saving the player's profile through a preferences store: defaults, round
 * trips, key names, damaged values and the move from the old single-value profile. A restart is a
 * new TestHost over the same store, after which the static TestHost.Gs holds the freshly loaded
 * state. Most tests use in-memory preferences, while those about files and backups use
 * FilePreferences in a temporary folder. Recovery works on two levels, a single balance that can't
 * be read and a whole file that holds no profile. Both try the backup first and tell the player
 * with a notice.
 */
using System.Text.RegularExpressions;
using Spades.Core;
using Spades.Platform;
using Spades.Rules.Game;

namespace Spades.Tests.Core;

public class ProfileStoreTests
{
    /// <summary>
    /// The host object itself is not kept: constructing it replaces the engine and the static game
    /// state. Anything not written to prefs is gone afterwards. Read TestHost.Gs only after the
    /// construction, since an earlier reference belongs to the previous run.
    /// </summary>
    private static GameState Restart(MemoryPreferences prefs, int seed = 1)
    {
        new TestHost(seed, prefs);
        return TestHost.Gs;
    }

    /// <summary>
    /// Counted from the real roster file, so the tests don't break when robots are added or
    /// removed.
    /// </summary>
    private static int FileRosterSize => Roster.Parse(File.ReadAllText(Path.Combine(FolderAssets.Locate(), "roster.json"))).Count;

    [Fact]
    public void A_fresh_install_starts_with_the_starting_profile()
    {
        var host = new TestHost(seed: 21);
        var gs = TestHost.Gs;
        var me = gs.myProfile.myInfo;

        Assert.Equal((50000L, 50000L, 0, true), (me.chip, me.highestChip, me.userId, me.isFBLogin));
        Assert.Matches(new Regex(@"^Guest-\d{3}$"), me.username);
        // "Guest-" is six characters, so the rest is the number. It runs from 111 to 998, which
        // always gives the three digits matched above.
        Assert.InRange(int.Parse(me.username[6..]), 111, 998);
        Assert.True(gs.isSoundOn);
        Assert.True(gs.isVibrateOn);
        Assert.Equal(0, gs.myProfile.statistics.totalPlay + gs.myProfile.statistics.totalWin);
        Assert.True(gs.isFirstInQuest);
        // Zero means that no version has been stored yet.
        Assert.Equal(0f, gs.version);
        Assert.DoesNotContain(host.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Theory]
    [InlineData(true, "Guest-998")]
    [InlineData(false, "Guest-111")]
    public void The_guest_number_and_the_default_picture_reach_both_ends_of_their_ranges(bool top, string name)
    {
        // EdgeRandom answers each draw with its upper or lower bound, so both limits are reached
        // without searching for a suitable seed.
        new TestHost(random: new EdgeRandom(top));
        var gs = TestHost.Gs;

        Assert.Equal(name, gs.myProfile.myInfo.username);
        // The last user picture is never the default one.
        Assert.Equal(top ? gs.user_pic.Count - 2 : 0, gs.profilePicIndex);
        // The picture must be the very object from the list, so the index and the picture can't
        // drift apart.
        Assert.Same(gs.user_pic[gs.profilePicIndex], gs.profilePic);
    }

    /// <summary>
    /// Ten placeholder pictures make the limit concrete: the highest index drawn is 10 - 2 = 8, and
    /// index 9 is left out.
    /// </summary>
    [Fact]
    public void With_ten_user_pictures_the_default_picture_index_runs_from_0_to_8()
    {
        using var folder = new DataFolder(userPictures: 10);

        Assert.Equal(8, folder.Start(random: new EdgeRandom(true)).profilePicIndex);
        Assert.Equal(0, folder.Start(random: new EdgeRandom(false)).profilePicIndex);
    }

    [Fact]
    public void A_stored_picture_index_is_used_as_stored()
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt(PrefKeys.ProfilePicIndex, 5);

        var gs = Restart(prefs);

        Assert.Equal(5, gs.profilePicIndex);
        Assert.Same(gs.user_pic[5], gs.profilePic);
    }

    /// <summary>
    /// Only requires some picture from the list, not a particular one. The point is that a bad
    /// index must neither throw nor leave the picture null.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(99)]
    public void A_stored_picture_index_outside_the_pictures_still_gives_a_picture(int index)
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt(PrefKeys.ProfilePicIndex, index);

        var gs = Restart(prefs);

        Assert.Contains(gs.profilePic, gs.user_pic);
    }

    [Fact]
    public void The_whole_profile_survives_a_save_and_a_restart()
    {
        var prefs = new MemoryPreferences();
        var gs = Restart(prefs);
        var me = gs.myProfile.myInfo;
        (me.userId, me.username, me.chip, me.highestChip, me.isFBLogin) = (42, "Jo Ann Lee", 3_000_000_000L, 3_500_000_000L, false);
        // The ten counters get the values 1 to 10, so two swapped keys would break the sequence
        // compared after the restart.
        var stats = gs.myProfile.statistics;
        (stats.partnerGamePlay, stats.partnerGameWon, stats.partnerGameNil, stats.partnerGameBlindNil, stats.partnerGameNilSuccess) = (1, 2, 3, 4, 5);
        (stats.partnerGameBlindNilSuccess, stats.soloGamePlay, stats.soloGameWon, stats.soloGameNil, stats.soloGameNilSuccess) = (6, 7, 8, 9, 10);
        (gs.isSoundOn, gs.isVibrateOn) = (false, false);
        // Quests are started before the save so that the stored state is no longer a first run,
        // which the restarted game must recognise.
        Spades.Rewards.QuestManager.Create().StartUp(gs);

        gs.SaveData();
        // Another seed, so that a value drawn anew instead of loaded would be unlikely to match.
        var again = Restart(prefs, seed: 99);

        var back = again.myProfile.myInfo;
        Assert.Equal((42, "Jo Ann Lee", 3_000_000_000L, 3_500_000_000L, false), (back.userId, back.username, back.chip, back.highestChip, back.isFBLogin));
        var s = again.myProfile.statistics;
        Assert.Equal(Enumerable.Range(1, 10), new[]
        {
            s.partnerGamePlay, s.partnerGameWon, s.partnerGameNil, s.partnerGameBlindNil, s.partnerGameNilSuccess,
            s.partnerGameBlindNilSuccess, s.soloGamePlay, s.soloGameWon, s.soloGameNil, s.soloGameNilSuccess,
        });
        Assert.Equal((false, false), (again.isSoundOn, again.isVibrateOn));
        // Loading the sound flag must also mute the engine's sound output, not just set the field.
        Assert.True(Engine.Sound.Muted);
        Assert.False(again.isFirstInQuest);
        // A fresh install reads 0, so this value shows that saving also writes the version.
        Assert.Equal(1.0f, again.version);
    }

    /// <summary>
    /// A stored 0 means true and 1 means false. Reader and writer must invert together: changing
    /// one side alone would flip the flag of existing players at each load.
    /// </summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void The_login_flag_is_stored_inverted(bool isFBLogin, int stored)
    {
        var prefs = new MemoryPreferences();
        var gs = Restart(prefs);
        gs.myProfile.myInfo.isFBLogin = isFBLogin;

        gs.SaveData();

        Assert.Equal(stored, prefs.GetInt(PrefKeys.IsFBLogin, -1));
        // Reads straight from the engine's current store, without a restart; the random source is
        // there for defaults that have to be drawn.
        Assert.Equal(isFBLogin, ProfileStore.LoadPlayerInfo(new SystemRandom(1)).isFBLogin);
    }

    /// <summary>
    /// The keys are spelled out here instead of taken from PrefKeys, so renaming a constant's value
    /// fails this test before it orphans the data of existing stores. Balances are stored as text
    /// because they can exceed a 32-bit integer, while flags and counters are integers.
    /// </summary>
    [Fact]
    public void The_store_layout_uses_the_agreed_key_names_and_types()
    {
        var prefs = new MemoryPreferences();
        var gs = Restart(prefs);
        gs.myProfile.myInfo.chip = 3_000_000_000L;
        gs.myProfile.statistics.soloGameNilSuccess = 4;

        int savesBefore = prefs.SaveCount;
        gs.SaveData();

        Assert.Equal("3000000000", prefs.GetString("chip"));
        Assert.Equal("50000", prefs.GetString("highestChip"));
        Assert.Equal(gs.myProfile.myInfo.username, prefs.GetString("username"));
        Assert.Equal((1, 1, 0, 4), (prefs.GetInt("sound", -1), prefs.GetInt("vibrate", -1), prefs.GetInt("userId", -1), prefs.GetInt("soloGameNilSuccess", -1)));
        Assert.Equal(GameVersion.Text, prefs.GetString("version"));
        Assert.StartsWith("{", prefs.GetString("Quest"));
        // Asks for at least one more save, not an exact number, so saving may be split into
        // several writes.
        Assert.True(prefs.SaveCount > savesBefore);
    }

    /// <summary>
    /// Three billion is above the 32-bit limit of 2,147,483,647. The second host gets a new
    /// FilePreferences object, so the amounts must come from disk, not from memory.
    /// </summary>
    [Fact]
    public void A_balance_beyond_32_bits_survives_the_file_store()
    {
        var folder = Path.Combine(Path.GetTempPath(), "spades-profile-" + Guid.NewGuid().ToString("N"));
        try
        {
            new TestHost(prefs: new FilePreferences(folder, new MemoryLog()));
            TestHost.Gs.myProfile.myInfo.chip = 3_000_000_000L;
            TestHost.Gs.myProfile.myInfo.highestChip = 3_000_000_001L;
            TestHost.Gs.SaveData();

            new TestHost(seed: 2, prefs: new FilePreferences(folder, new MemoryLog()));

            Assert.Equal((3_000_000_000L, 3_000_000_001L), (TestHost.Gs.myProfile.myInfo.chip, TestHost.Gs.myProfile.myInfo.highestChip));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // The game started over the store, with every notice it shows written down.
    private static (GameState Gs, MemoryLog Log, List<string> Notices) StartRecording(IPreferences prefs)
    {
        // The game is not started by the host: the recording toast has to be in place before
        // StartUp, or notices shown while the profile loads would be missed.
        var host = new TestHost(prefs: prefs, startGame: false);
        var notices = new RecordingToast();
        Engine.Services.Toast = notices;
        var gs = GameState.Create(GameConfig.Parse(Engine.Assets.ReadText("config.json")), host.Random);
        gs.StartUp();
        return (gs, host.Log, notices.Shown);
    }

    /// <summary>
    /// Balances are passed as text so that a test can store something unreadable; the optional
    /// backup is what the store offers as its last good copy.
    /// </summary>
    private static MemoryPreferences StoreWithBalances(string chip, string highest, MemoryPreferences backup = null)
    {
        var prefs = new MemoryPreferences { BackupCopy = backup };
        prefs.SetString(PrefKeys.Chip, chip);
        prefs.SetString(PrefKeys.HighestChip, highest);
        return prefs;
    }

    /// <summary>
    /// Only whole decimal numbers that fit a long are readable: fractions and exponents are
    /// refused, and the last row has twenty digits where a long holds at most nineteen.
    /// </summary>
    [Theory]
    [InlineData("abc")]
    [InlineData("")]
    [InlineData("12.5")]
    [InlineData("1e6")]
    [InlineData("99999999999999999999")]
    public void An_unreadable_balance_is_taken_from_the_backup_and_the_player_is_told_once(string text)
    {
        var prefs = StoreWithBalances(text, text, StoreWithBalances("7000", "9000"));

        var (gs, log, notices) = StartRecording(prefs);

        Assert.Equal((7000L, 9000L), (gs.myProfile.myInfo.chip, gs.myProfile.myInfo.highestChip));
        // Both balances were recovered, yet the player sees a single notice.
        Assert.Equal(new[] { StoredBalances.RecoveredNotice }, notices);
        Assert.True(log.Has(LogLevel.Warning, "the backup's 7000 is used"));
        // The backup was enough, so the store is not put aside.
        Assert.Equal(0, prefs.KeptAside);
    }

    [Fact]
    public void A_balance_kept_under_another_kind_is_unreadable_too()
    {
        var backup = StoreWithBalances("7000", "9000");
        var prefs = StoreWithBalances("1", "9000", backup);
        // Replaces the text by an integer under the same key. 12345 would be a plausible balance,
        // but the kind is wrong, so the backup's 7000 wins.
        prefs.SetInt(PrefKeys.Chip, 12345);

        Assert.Equal(7000L, StartRecording(prefs).Gs.myProfile.myInfo.chip);
    }

    /// <summary>
    /// The two balances are recovered separately: the chips fall back to the starting amount
    /// because the backup's value is unreadable too, while the highest balance still comes from the
    /// backup. One hopeless value is enough to keep the store aside, and the player gets that
    /// notice alone.
    /// </summary>
    [Fact]
    public void A_balance_unreadable_in_the_backup_as_well_keeps_the_store_aside_and_starts_again()
    {
        var prefs = StoreWithBalances("lots", "lots", StoreWithBalances("none", "9000"));

        var (gs, log, notices) = StartRecording(prefs);

        Assert.Equal((GameState.INITIALCHIP, 9000L), (gs.myProfile.myInfo.chip, gs.myProfile.myInfo.highestChip));
        Assert.Equal(1, prefs.KeptAside);
        Assert.Equal(new[] { StoredBalances.KeptAsideNotice }, notices);
        Assert.True(log.Has(LogLevel.Error, "could not be read, nor a backup of it"));
    }

    /// <summary>
    /// Readable but out of range is not damage: -5 becomes 0 and the largest long is lowered to
    /// ChipBalance.Max, without a notice or a backup. Surrounding spaces are ignored.
    /// </summary>
    [Theory]
    [InlineData("-5", 0L)]
    [InlineData("9223372036854775807", ChipBalance.Max)]
    [InlineData(" 4200 ", 4200L)]
    public void A_stored_balance_is_kept_between_zero_and_the_most_a_payout_cannot_overflow(string stored, long chips)
    {
        var (gs, _, notices) = StartRecording(StoreWithBalances(stored, stored));

        Assert.Equal((chips, chips), (gs.myProfile.myInfo.chip, gs.myProfile.myInfo.highestChip));
        Assert.Empty(notices);
    }

    [Fact]
    public void A_balance_damaged_in_the_store_file_comes_back_from_the_file_backup()
    {
        var folder = Path.Combine(Path.GetTempPath(), "spades-profile-" + Guid.NewGuid().ToString("N"));
        try
        {
            var store = new FilePreferences(folder, new MemoryLog());
            store.SetString(PrefKeys.Chip, "123456");
            store.Save();
            // The second save turns the file with 123456 into the backup and leaves the bad text
            // in the main file.
            store.SetString(PrefKeys.Chip, "12x456");
            store.Save();

            new TestHost(prefs: new FilePreferences(folder, new MemoryLog()));
            Assert.Equal(123456L, TestHost.Gs.myProfile.myInfo.chip);
            // Saving twice moves the files on past the damaged one, so the next start shows that
            // the recovered balance was really written.
            TestHost.Gs.SaveData();
            TestHost.Gs.SaveData();

            new TestHost(prefs: new FilePreferences(folder, new MemoryLog()));
            Assert.Equal(123456L, TestHost.Gs.myProfile.myInfo.chip);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Each row is valid JSON that holds no usable profile: neither name nor chips, chips that are
    /// null, of another kind or not a number, and chips without a name. The check therefore needs
    /// both a username and a readable balance.
    /// </summary>
    [Theory]
    [InlineData("{\"sound\":{\"t\":\"i\",\"v\":\"1\"},\"vibrate\":{\"t\":\"i\",\"v\":\"1\"}}")]
    [InlineData("{\"username\":{\"t\":\"s\",\"v\":\"Jo\"},\"chip\":{\"t\":\"s\",\"v\":null}}")]
    [InlineData("{\"username\":{\"t\":\"s\",\"v\":\"Jo\"},\"chip\":{\"t\":\"i\",\"v\":\"5000\"}}")]
    [InlineData("{\"username\":{\"t\":\"s\",\"v\":\"Jo\"},\"chip\":{\"t\":\"s\",\"v\":\"lots\"}}")]
    [InlineData("{\"chip\":{\"t\":\"s\",\"v\":\"5000\"}}")]
    public void A_store_file_that_holds_no_profile_gives_way_to_its_backup_and_never_replaces_it(string stored)
    {
        var folder = Path.Combine(Path.GetTempPath(), "spades-profile-" + Guid.NewGuid().ToString("N"));
        var storeLog = new MemoryLog();
        // Opens the store anew on each call, as a restart would, with one shared log.
        // ProfileProblem is the check that lets the store refuse a file that parses but contains
        // no profile.
        FilePreferences Open() => new(folder, storeLog, problemOf: ProfileStore.ProfileProblem);
        try
        {
            var (gs, _, _) = StartRecording(Open());
            gs.myProfile.myInfo.chip = 123_456;
            gs.SaveData();
            var store = Path.Combine(folder, FilePreferences.FileName);
            // Makes the good file the backup by hand before the main one is spoiled. The copy
            // throws if a backup already exists, so this must stay ahead of any further save.
            File.Copy(store, AtomicFile.BackupOf(store));
            File.WriteAllText(store, stored);

            var (again, _, notices) = StartRecording(Open());
            // Two saves give a wrong rotation the chance to push the spoiled file into the
            // backup's place, which the last check would then reveal.
            again.SaveData();
            again.SaveData();

            Assert.Equal(123_456L, again.myProfile.myInfo.chip);
            Assert.Equal(new[] { StoreRecoveryNotice.FromBackup }, notices);
            Assert.True(storeLog.Has(LogLevel.Warning, "could not be read"));
            // The refused file is kept under another name, exactly once and with its text
            // unchanged.
            Assert.Equal(stored, File.ReadAllText(Assert.Single(Directory.GetFiles(folder, FilePreferences.FileName + ".unreadable-*"))));
            // Without the main file the next start has to use the backup, so the balance it loads
            // shows that the backup is still good.
            File.Delete(store);
            Assert.Equal(123_456L, StartRecording(Open()).Gs.myProfile.myInfo.chip);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// An empty object parses, but holds no profile. With no backup to turn to, the game starts
    /// with the initial chips, and the old file is preserved next to the new one.
    /// </summary>
    [Fact]
    public void A_store_file_without_a_profile_and_without_a_backup_is_kept_aside_and_the_player_told()
    {
        var folder = Path.Combine(Path.GetTempPath(), "spades-profile-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(folder);
            File.WriteAllText(Path.Combine(folder, FilePreferences.FileName), "{}");

            var (gs, _, notices) = StartRecording(new FilePreferences(folder, new MemoryLog(), problemOf: ProfileStore.ProfileProblem));

            Assert.Equal(GameState.INITIALCHIP, gs.myProfile.myInfo.chip);
            Assert.Equal(new[] { StoreRecoveryNotice.KeptAside }, notices);
            Assert.Equal("{}", File.ReadAllText(Assert.Single(Directory.GetFiles(folder, FilePreferences.FileName + ".unreadable-*"))));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// One null entry or the wrong outer shape rejects the whole quest value. The lists end up
    /// empty, not null, so code that walks them needs no extra check.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("{\"DailyQuest\":[null],\"MilestoneQuest\":[]}")]
    [InlineData("[]")]
    public void An_unreadable_quest_value_counts_as_a_first_run(string quest)
    {
        var prefs = new MemoryPreferences();
        prefs.SetString(PrefKeys.Quest, quest);

        var gs = Restart(prefs);

        Assert.True(gs.isFirstInQuest);
        Assert.Empty(gs.DailyQuests);
        Assert.Empty(gs.mileStoneQuests);
    }

    /// <summary>
    /// Text that is no number gives 0, the same as a store without a version, and does not stop the
    /// load.
    /// </summary>
    [Theory]
    [InlineData("1.5", 1.5f)]
    [InlineData("2", 2f)]
    [InlineData("abc", 0f)]
    public void The_stored_version_is_read_as_a_decimal_number(string stored, float version)
    {
        var prefs = new MemoryPreferences();
        prefs.SetString(PrefKeys.Version, stored);

        Assert.Equal(version, Restart(prefs).version);
    }

    /// <summary>
    /// The old format held the whole profile in one value. Chips above the 32-bit limit and a robot
    /// with the id 501 make it visible whether amounts and robots come through intact.
    /// </summary>
    private const string Legacy = """
        {"myInfo":{"userId":7,"username":"Old Timer","chip":3000000000,"highestChip":3100000000,"isFBLogin":false},
         "statistics":{"partnerGamePlay":12,"partnerGameWon":5,"partnerGameNil":2,"partnerGameBlindNil":1,"partnerGameNilSuccess":1,
                       "partnerGameBlindNilSuccess":0,"soloGamePlay":4,"soloGameWon":3,"soloGameNil":1,"soloGameNilSuccess":1},
         "RoboPlayerDetails":[{"userId":501,"username":"Legacy Bot","chip":900,"highestChip":0,"isFBLogin":false}]}
        """;

    [Fact]
    public void A_legacy_profile_is_moved_into_the_separate_keys_and_then_deleted()
    {
        var prefs = new MemoryPreferences();
        prefs.SetString(PrefKeys.LegacyProfile, Legacy);
        // A balance already under the separate key must lose against the old profile, which is why
        // 3,000,000,000 and not 123 is expected.
        prefs.SetString(PrefKeys.Chip, "123");

        var gs = Restart(prefs);

        // The old value is removed after the move; left in place, it would overwrite newer
        // progress at the next start.
        Assert.False(prefs.HasKey(PrefKeys.LegacyProfile));
        Assert.Equal("3000000000", prefs.GetString(PrefKeys.Chip));
        Assert.Equal(12, prefs.GetInt("partnerGamePlay"));
        Assert.True(prefs.SaveCount > 0);
        var me = gs.myProfile.myInfo;
        Assert.Equal((7, "Old Timer", 3_000_000_000L, 3_100_000_000L, false), (me.userId, me.username, me.chip, me.highestChip, me.isFBLogin));
        var s = gs.myProfile.statistics;
        Assert.Equal((12, 5, 2, 1, 1, 0, 4, 3, 1, 1), (s.partnerGamePlay, s.partnerGameWon, s.partnerGameNil, s.partnerGameBlindNil, s.partnerGameNilSuccess,
            s.partnerGameBlindNilSuccess, s.soloGamePlay, s.soloGameWon, s.soloGameNil, s.soloGameNilSuccess));
        // The legacy robots stay first; the roster file is appended after them as usual.
        Assert.Equal(501, gs.myProfile.RoboPlayerDetails[0].userId);
        Assert.Equal(1 + FileRosterSize, gs.myProfile.RoboPlayerDetails.Count);
    }

    /// <summary>
    /// Broken JSON, a wrong type, a null or an array in place of the object, and a null player
    /// record are handled alike: the error is logged, the old value stays for a later attempt, and
    /// the separate keys are loaded as usual.
    /// </summary>
    [Theory]
    [InlineData("{not json")]
    [InlineData("{\"myInfo\":{\"chip\":\"lots\"}}")]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[1]")]
    [InlineData("{\"myInfo\":null,\"statistics\":{}}")]
    public void An_undecodable_legacy_profile_is_left_in_place_and_the_normal_load_goes_on(string legacy)
    {
        var prefs = new MemoryPreferences();
        prefs.SetString(PrefKeys.LegacyProfile, legacy);
        prefs.SetString(PrefKeys.Chip, "7777");
        prefs.SetString(PrefKeys.Username, "Still Me");

        var host = new TestHost(prefs: prefs);

        // With null as the default, a deleted key would fail this comparison.
        Assert.Equal(legacy, prefs.GetString(PrefKeys.LegacyProfile, null));
        Assert.Equal((7777L, "Still Me"), (TestHost.Gs.myProfile.myInfo.chip, TestHost.Gs.myProfile.myInfo.username));
        Assert.True(host.Log.Has(LogLevel.Error, "old profile"));
        // Just the roster file's robots: nothing from the failed decoding may have been added.
        Assert.Equal(FileRosterSize, TestHost.Gs.myProfile.RoboPlayerDetails.Count);
    }

    /// <summary>
    /// The move is all or nothing. With only one of the two parts present, the other would be
    /// written as defaults over the stored 7777 chips or 40 games, so the old value is refused and
    /// kept.
    /// </summary>
    [Theory]
    [InlineData("{\"statistics\":{\"partnerGamePlay\":3}}")]
    [InlineData("{\"myInfo\":{\"username\":\"Old\",\"chip\":10}}")]
    [InlineData("{}")]
    public void A_legacy_value_without_the_player_record_or_statistics_does_not_overwrite_the_stored_profile(string legacy)
    {
        var prefs = new MemoryPreferences();
        prefs.SetString(PrefKeys.LegacyProfile, legacy);
        prefs.SetString(PrefKeys.Chip, "7777");
        prefs.SetInt("partnerGamePlay", 40);

        var host = new TestHost(prefs: prefs);

        Assert.Equal(7777L, TestHost.Gs.myProfile.myInfo.chip);
        Assert.Equal(40, TestHost.Gs.myProfile.statistics.partnerGamePlay);
        Assert.True(prefs.HasKey(PrefKeys.LegacyProfile));
        Assert.True(host.Log.Has(LogLevel.Error, "old profile"));
    }

    [Fact]
    public void Changes_not_yet_saved_do_not_reach_the_store()
    {
        var prefs = new MemoryPreferences();
        var gs = Restart(prefs);
        gs.SaveData();
        // Changed after the save on purpose. The restart shares the same prefs object, so a
        // profile that wrote through to the store would come back with 1 chip.
        gs.myProfile.myInfo.chip = 1;

        Assert.Equal(50000L, Restart(prefs).myProfile.myInfo.chip);
    }
}
