/*
 * Keeps daily and milestone quests in step with play. StartUp prepares the lists in the game
 * state, which hold the player's live progress, while this object's own two lists are built from
 * the quest tables. Game events then raise progress through UpdateQuest and UpdateHitQuest, and
 * GetQuestCount tells how many quests wait to be claimed. Create must run before Inst is used, and
 * the update methods need GameState.Inst with both lists set.
 */
using System.Globalization;
using Spades.Core;
using Spades.Platform;
using Spades.Rules.Records;

namespace Spades.Rewards;

/// <summary>
/// The quest books for the whole run: game events add progress to the live lists held by the game state,
/// the lobby's popup claims them.
/// </summary>
public sealed class QuestManager
{
    public static QuestManager Inst { get; private set; }

    public List<QuestVo> DailyQuests = new();
    public List<QuestVo> mileStoneQuests = new();
    /// <summary>
    /// A snapshot from the last GetQuestCount call; progress and claims do not refresh it.
    /// </summary>
    public int PendingClaimCount;

    public static QuestManager Create() => Inst = new QuestManager();

    /// <summary>Seeds fresh lists on a first run and merges new tables after an application update.</summary>
    public void StartUp(GameState gs)
    {
        if (gs.isFirstInQuest)
        {
            MakeQuests();
            // The game state takes these very list objects, so until MakeQuests runs again both
            // sides share them.
            gs.DailyQuests = DailyQuests;
            gs.mileStoneQuests = mileStoneQuests;
        }
        if (gs.version < RunningVersion())
        {
            // Reassigns only this object's lists; the game state keeps its own, which the merge
            // then compares by id.
            MakeQuests();
            AddOrUpdateQuestAfterUpdateApp();
        }
        TakeNames(gs.DailyQuests, QuestTables.Daily());
        TakeNames(gs.mileStoneQuests, QuestTables.Milestone());
    }

    // A quest's name is the game's wording, not the player's progress: a list stored by an earlier build
    // shows the names of this one.
    private static void TakeNames(List<QuestVo> live, List<QuestVo> table)
    {
        // A null list is passed over, and a quest whose id has left the table keeps its stored
        // name.
        foreach (var quest in live ?? new List<QuestVo>())
            if (table.Find(q => q.id == quest.id) is { } now) quest.Name = now.Name;
    }

    private static float RunningVersion()
    {
        var text = Engine.Device.VersionText;
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v)) return v;
        Engine.Log.Warning($"the version text {text} is not a decimal number; quests are not merged");
        // Zero is not above a stored version of 0 or more, so StartUp then skips the merge.
        return 0f;
    }

    public void MakeQuests()
    {
        DailyQuests = QuestTables.Daily();
        mileStoneQuests = QuestTables.Milestone();
    }

    public static QuestVo GetQuest(int id, string Name, QuestType questType, long TargetValue, long Bonus, Variant tableType) =>
        new() { id = id, Name = Name, questType = questType, TargetValue = TargetValue, Bonus = Bonus, tableType = tableType };

    public void UpdateQuest(QuestType questType, long value, Variant tableType)
    {
        var gs = GameState.Inst;
        // Find returns the first match, so one call advances at most one daily and one milestone
        // quest; no match gives null, which AddTo ignores.
        AddTo(gs.DailyQuests.Find(q => q.questType == questType && q.tableType == tableType), value);
        AddTo(gs.mileStoneQuests.Find(q => q.questType == questType && q.tableType == tableType), value);
    }

    /// <summary>
    /// Matches on quest type alone, whatever the table type.
    /// </summary>
    public void UpdateHitQuest(QuestType questType, int value)
    {
        var gs = GameState.Inst;
        AddTo(gs.DailyQuests.Find(q => q.questType == questType), value);
        AddTo(gs.mileStoneQuests.Find(q => q.questType == questType), value);
    }

    private static void AddTo(QuestVo quest, long value)
    {
        if (quest != null) quest.AchievedValue += value;
    }

    /// <summary>A claimed milestone comes back 25 % harder and 25 % richer.</summary>
    public void UpdateCompletedQuest(QuestVo vo)
    {
        if (!vo.isCompleted) return;
        vo.isCompleted = false;
        // Whole-number division drops the fraction: a value of 10 gains 2 and becomes 12, and the
        // next claim adds 3 to make 15.
        vo.Bonus += vo.Bonus * 25 / 100;
        vo.TargetValue += vo.TargetValue * 25 / 100;
        vo.AchievedValue = 0;
    }

    public void ResetDailyQuest()
    {
        foreach (var q in GameState.Inst.DailyQuests)
        {
            q.AchievedValue = 0;
            q.isCompleted = false;
        }
    }

    public void AddOrUpdateQuestAfterUpdateApp()
    {
        var gs = GameState.Inst;
        foreach (var n in DailyQuests)
        {
            var live = gs.DailyQuests.Find(q => q.id == n.id);
            if (live == null) gs.DailyQuests.Add(n);
            else
            {
                // Progress and the completed flag stay as they were; only the payout and the
                // target follow the new table.
                live.Bonus = n.Bonus;
                live.TargetValue = n.TargetValue;
            }
        }
        // Existing milestones are left alone, because their target and bonus may have grown
        // through claims and the table's values would undo that.
        foreach (var n in mileStoneQuests)
            if (!gs.mileStoneQuests.Exists(q => q.id == n.id)) gs.mileStoneQuests.Add(n);
    }

    public int GetQuestCount()
    {
        var gs = GameState.Inst;
        // Progress is not capped at the target, hence the at-least test; a quest already marked
        // completed no longer counts.
        PendingClaimCount = gs.DailyQuests.Concat(gs.mileStoneQuests).Count(q => !q.isCompleted && q.AchievedValue >= q.TargetValue);
        return PendingClaimCount;
    }
}
