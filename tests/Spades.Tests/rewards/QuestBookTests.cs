/*
 * Checks how quest progress is counted, claimed, reset, stored and merged. Start sets up a run
 * over a given preference store and leaves the daily and milestone lists in GameState; the tests
 * then report events through QuestManager and read the lists back. Tests about stored quests fill
 * the store before Start, or call Start twice on one store to act as a restart. Progress gives the
 * nine daily values, a bar and the nine milestone values, so the place in each half is the quest's
 * id.
 */
using Spades.Core;
using Spades.Platform;
using Spades.Rewards;
using Spades.Rules.Records;

using static Spades.Tests.Rewards.RewardsHost;

namespace Spades.Tests.Rewards;

/// <summary>The quest books: what each game event advances, levelling up, the daily reset, the merge after an update.</summary>
public class QuestBookTests
{
    /// <summary>
    /// The boot is reported under Classic whatever the table's variant, because the chip quests do
    /// not depend on it: a Whiz game with a boot of 5000 moves quest 5 by one and quest 8 by 5000.
    /// </summary>
    private static void StartGame(Variant variant, int boot)
    {
        QuestManager.Inst.UpdateQuest(QuestType.PlayGame, 1, variant);
        QuestManager.Inst.UpdateQuest(QuestType.PlayGameChips, boot, Variant.Classic);
    }

    private static void WinPartnershipGame(Variant variant, int boot)
    {
        QuestManager.Inst.UpdateQuest(QuestType.WonGame, 1, variant);
        // The factor is a long, so doubling a large boot cannot overflow an int.
        QuestManager.Inst.UpdateQuest(QuestType.WonGameChips, 2L * boot, Variant.Classic);
    }

    [Fact]
    public void A_first_run_holds_both_tables_at_zero()
    {
        Start();
        var gs = GameState.Inst;

        Assert.Equal(Enumerable.Range(1, 9), gs.DailyQuests.Select(q => q.id));
        Assert.Equal(Enumerable.Range(1, 9), gs.mileStoneQuests.Select(q => q.id));
        Assert.Equal("0 0 0 0 0 0 0 0 0 | 0 0 0 0 0 0 0 0 0", Progress());
        Assert.Equal((50000L, 2000L), (Daily(8).TargetValue, Daily(8).Bonus));
        Assert.Equal((30L, 3000L, Variant.Solo), (Milestone(2).TargetValue, Milestone(2).Bonus, Milestone(2).tableType));
    }

    [Theory]
    [InlineData(Variant.Whiz, 5000, "0 0 0 0 1 0 0 5000 0 | 0 0 0 0 1 0 0 5000 0")]
    [InlineData(Variant.Solo, 500, "0 1 0 0 0 0 0 500 0 | 0 1 0 0 0 0 0 500 0")]
    [InlineData(Variant.Suicide, 2000, "0 0 0 1 0 0 0 2000 0 | 0 0 0 1 0 0 0 2000 0")]
    public void Starting_a_game_counts_for_its_variant_and_its_boot_for_both_bet_quests(Variant variant, int boot, string expected)
    {
        Start();

        StartGame(variant, boot);

        Assert.Equal(expected, Progress());
    }

    [Theory]
    // Wins are reported with the table's variant, and the win quests carry Classic: only Classic wins count.
    [InlineData(Variant.Mirror, "0 0 0 0 0 0 0 0 4000 | 0 0 0 0 0 0 0 0 4000")]
    [InlineData(Variant.Classic, "0 0 0 0 0 1 0 0 4000 | 0 0 0 0 0 1 0 0 4000")]
    public void A_partnership_win_adds_twice_the_boot_to_the_won_chips_quests(Variant variant, string expected)
    {
        Start();

        WinPartnershipGame(variant, 2000);

        Assert.Equal(expected, Progress());
    }

    [Fact]
    public void Progress_goes_on_past_the_target_and_after_a_claim_and_the_count_sees_only_unclaimed_full_quests()
    {
        Start();
        // isCompleted marks a claimed quest, not one that has reached its target. Daily 1 goes on
        // to 7, past its target of 5, yet stays out of the count because it is already claimed.
        Daily(1).isCompleted = true;
        for (int i = 0; i < 7; i++) StartGame(Variant.Classic, 10000);

        Assert.Equal(7, Daily(1).AchievedValue);
        Assert.Equal(70000, Milestone(8).AchievedValue);
        // Daily "Bet Chips" (50000) is claimable; daily 1 is claimed; milestone bets need 150000.
        Assert.Equal(1, QuestManager.Inst.GetQuestCount());
        Assert.Equal(1, QuestManager.Inst.PendingClaimCount);
    }

    [Fact]
    public void A_watched_video_counts_for_both_video_quests_whatever_their_variant()
    {
        Start();

        // This call takes no variant, and it moves quest 7 in both lists.
        QuestManager.Inst.UpdateHitQuest(QuestType.WatchVideo, 1);

        Assert.Equal((1L, 1L), (Daily(7).AchievedValue, Milestone(7).AchievedValue));
    }

    [Fact]
    public void A_claimed_milestone_grows_by_a_quarter_each_time_with_truncating_arithmetic()
    {
        Start();
        var bet = Milestone(8);
        var targets = new List<long>();
        var bonuses = new List<long>();
        for (int i = 0; i < 3; i++)
        {
            bet.AchievedValue = bet.TargetValue;
            bet.isCompleted = true;
            // The claimed quest is changed in place: target and bonus grow, progress and claim are
            // cleared. Each step starts from the last truncated value: 234375 grows to 292968.75
            // and is kept as 292968, and a bonus of 6250 grows to 7812.5, is kept as 7812, and
            // then gives 9765.
            QuestManager.Inst.UpdateCompletedQuest(bet);
            targets.Add(bet.TargetValue);
            bonuses.Add(bet.Bonus);
            Assert.Equal((0L, false), (bet.AchievedValue, bet.isCompleted));
        }

        Assert.Equal(new long[] { 187500, 234375, 292968 }, targets);
        Assert.Equal(new long[] { 6250, 7812, 9765 }, bonuses);
    }

    [Fact]
    public void An_unclaimed_milestone_is_not_levelled_up()
    {
        Start();
        var solo = Milestone(2);
        // The target of 30 is reached but isCompleted is still false, so the call must leave the
        // quest alone.
        solo.AchievedValue = 30;

        QuestManager.Inst.UpdateCompletedQuest(solo);

        Assert.Equal((30L, 30L, 3000L), (solo.AchievedValue, solo.TargetValue, solo.Bonus));
    }

    [Fact]
    public void The_daily_reset_clears_daily_progress_and_claims_only()
    {
        Start();
        StartGame(Variant.Classic, 50000);
        Daily(8).isCompleted = true;
        // Daily 8 and milestone 1 are both claimed, so the reset can be seen to clear one claim
        // and keep the other.
        Milestone(1).isCompleted = true;

        QuestManager.Inst.ResetDailyQuest();

        Assert.Equal("0 0 0 0 0 0 0 0 0 | 1 0 0 0 0 0 0 50000 0", Progress());
        Assert.DoesNotContain(GameState.Inst.DailyQuests, q => q.isCompleted);
        Assert.True(Milestone(1).isCompleted);
    }

    [Fact]
    public void After_an_update_new_quests_are_appended_daily_figures_refreshed_and_grown_milestones_kept()
    {
        // What an older version saved: daily 9 did not exist yet and daily 1 paid less; milestone 2 had grown
        // through two claims and milestone 9 did not exist.
        var daily = QuestTables.Daily().Where(q => q.id != 9).ToList();
        // The lists are in id order, so index 0 is quest 1 and, below, index 1 is quest 2.
        daily[0].Bonus = 300;
        daily[0].TargetValue = 3;
        daily[0].AchievedValue = 2;
        daily[0].isCompleted = true;
        var milestone = QuestTables.Milestone().Where(q => q.id != 9).ToList();
        // Two claims by the quarter rule give these figures: 30 to 37 to 46 for the target, and
        // 3000 to 3750 to 4687 for the bonus, with fractions dropped each time.
        milestone[1].TargetValue = 46;
        milestone[1].Bonus = 4687;
        milestone[1].AchievedValue = 12;
        var prefs = new MemoryPreferences();
        prefs.SetString(PrefKeys.Quest, QuestJson.Write(daily, milestone));
        // A stored version other than the running one is what sets off the merge.
        prefs.SetString(PrefKeys.Version, "0.9");

        Start(prefs: prefs);

        var first = Daily(1);
        // Target and bonus come from the current table, while progress and the claim stay the
        // player's own.
        Assert.Equal((5L, 500L, 2L, true), (first.TargetValue, first.Bonus, first.AchievedValue, first.isCompleted));
        Assert.Equal(9, GameState.Inst.DailyQuests[^1].id);
        Assert.Equal(9, GameState.Inst.mileStoneQuests[^1].id);
        // A milestone's figures are not refreshed from the table, as that would undo the growth
        // the player earned by claiming.
        Assert.Equal((46L, 4687L, 12L), (Milestone(2).TargetValue, Milestone(2).Bonus, Milestone(2).AchievedValue));
    }

    [Fact]
    public void Without_an_update_stored_quests_are_used_as_they_are()
    {
        var daily = QuestTables.Daily().Take(3).ToList();
        daily[0].Bonus = 300;
        var prefs = new MemoryPreferences();
        prefs.SetString(PrefKeys.Quest, QuestJson.Write(daily, QuestTables.Milestone()));
        // The stored version matches the running one, so no merge takes place: the short list of
        // three stays short and the bonus of 300 is not put right from the table.
        prefs.SetString(PrefKeys.Version, GameVersion.Text);

        Start(prefs: prefs);

        Assert.Equal(3, GameState.Inst.DailyQuests.Count);
        Assert.Equal(300, Daily(1).Bonus);
    }

    /// <summary>
    /// A profile in the older form, with no quest lists in it, so quests must come from the store
    /// or from the tables.
    /// </summary>
    private const string LegacyProfile =
        "{\"myInfo\":{\"userId\":7,\"username\":\"Old Timer\",\"chip\":9000,\"highestChip\":9000,\"isFBLogin\":false},"
        + "\"statistics\":{\"partnerGamePlay\":12},\"RoboPlayerDetails\":[]}";

    [Fact]
    public void A_migrated_player_gets_the_quests_of_a_new_player_now_and_after_a_restart()
    {
        var prefs = new MemoryPreferences();
        prefs.SetString(PrefKeys.LegacyProfile, LegacyProfile);

        Start(prefs: prefs);
        Assert.Equal((9, 9), (GameState.Inst.DailyQuests.Count, GameState.Inst.mileStoneQuests.Count));

        // The run ends without a save: what the migration wrote must still give quests.
        Start(prefs: prefs);
        Assert.Equal((9, 9), (GameState.Inst.DailyQuests.Count, GameState.Inst.mileStoneQuests.Count));
        Assert.Equal("Old Timer", GameState.Inst.myProfile.myInfo.username);
    }

    [Fact]
    public void Quest_progress_stored_before_a_migration_survives_it()
    {
        var daily = QuestTables.Daily();
        // Index 1 is daily quest 2 and, below, index 7 is milestone 8, which is how they are
        // looked up after the start.
        daily[1].AchievedValue = 4;
        var milestone = QuestTables.Milestone();
        milestone[7].AchievedValue = 12000;
        var prefs = new MemoryPreferences();
        prefs.SetString(PrefKeys.Quest, QuestJson.Write(daily, milestone));
        prefs.SetString(PrefKeys.Version, GameVersion.Text);
        prefs.SetString(PrefKeys.LegacyProfile, LegacyProfile);

        Start(prefs: prefs);

        Assert.Equal((4L, 12000L), (Daily(2).AchievedValue, Milestone(8).AchievedValue));
        Assert.False(GameState.Inst.isFirstInQuest);
    }

    [Fact]
    public void Stored_quest_lists_that_are_both_empty_are_seeded_afresh()
    {
        var prefs = new MemoryPreferences();
        // This is well-formed, but two empty lists would leave the player without quests, so it is
        // treated like an unreadable value, warning included.
        prefs.SetString(PrefKeys.Quest, QuestJson.Write(new(), new()));
        prefs.SetString(PrefKeys.Version, GameVersion.Text);

        var host = Start(prefs: prefs);

        Assert.Equal((9, 9), (GameState.Inst.DailyQuests.Count, GameState.Inst.mileStoneQuests.Count));
        Assert.True(host.Log.Has(LogLevel.Warning, "stored quests could not be read"));
    }

    /// <summary>
    /// The cases fail at different depths: text that is not JSON, a root that is not an object, a
    /// missing list, a list of the wrong type, a null quest and a quest member of the wrong type.
    /// One bad entry is enough to have both lists seeded afresh.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"DailyQuest\": []}")]
    [InlineData("{\"DailyQuest\": 7, \"MilestoneQuest\": []}")]
    [InlineData("{\"DailyQuest\": [null], \"MilestoneQuest\": []}")]
    [InlineData("{\"DailyQuest\": [{\"id\": 1, \"Bonus\": \"lots\"}], \"MilestoneQuest\": []}")]
    public void A_stored_value_of_the_wrong_shape_gives_fresh_quests_and_a_log_line(string stored)
    {
        var prefs = new MemoryPreferences();
        prefs.SetString(PrefKeys.Quest, stored);
        prefs.SetString(PrefKeys.Version, GameVersion.Text);

        var host = Start(prefs: prefs);

        Assert.True(GameState.Inst.isFirstInQuest);
        Assert.Equal(9, GameState.Inst.DailyQuests.Count);
        Assert.Equal(9, GameState.Inst.mileStoneQuests.Count);
        Assert.True(host.Log.Has(LogLevel.Warning, "stored quests could not be read"));
    }

    [Fact]
    public void Saved_quests_read_back_with_their_progress_and_claims()
    {
        var host = Start();
        StartGame(Variant.Mirror, 3000);
        Daily(3).isCompleted = true;
        GameState.Inst.SaveData();

        // The second start reads the store the first run saved to, so what it finds has been
        // through the written form.
        Start(prefs: host.Prefs);

        Assert.False(GameState.Inst.isFirstInQuest);
        Assert.Equal("0 0 1 0 0 0 0 3000 0 | 0 0 1 0 0 0 0 3000 0", Progress());
        Assert.True(Daily(3).isCompleted);
    }

    [Fact]
    public void The_stored_form_has_the_agreed_members_in_order_with_enumerations_as_numbers()
    {
        // GetQuest takes the target before the bonus, while the stored form puts Bonus first.
        var quest = QuestManager.GetQuest(2, "Play 5 Solo mode games", QuestType.PlayGame, 5, 500, Variant.Solo);

        // Stored quests hold the bare numbers of the enumerations, here 1 for PlayGame and 1 for
        // Solo, so renumbering either one would change the meaning of quests already saved.
        Assert.Equal(
            "{\"DailyQuest\":[{\"id\":2,\"Name\":\"Play 5 Solo mode games\",\"questType\":1,\"Bonus\":500,\"TargetValue\":5,"
            + "\"AchievedValue\":0,\"tableType\":1,\"isCompleted\":false}],\"MilestoneQuest\":[]}",
            QuestJson.Write(new() { quest }, new()));
    }
}
