/*
 * Builds the two starting quest lists through QuestManager.GetQuest, with a new list on each call,
 * so adding to or removing from one result leaves later calls unaffected. Ids run from 1 to 9 in
 * both tables, so an id identifies a quest only together with its table. The popup's list area is
 * sized for nine row pitches, which matches the nine entries in each.
 */
using Spades.Core;
using Spades.Rules.Records;

namespace Spades.Rewards;

/// <summary>The daily and milestone quest tables, as a new install or an update brings them.</summary>
public static class QuestTables
{
    /// <summary>
    /// Where a name states a count, it repeats the target as plain text ("Play 5" and 5), so change
    /// both together. The two chip quests name no figure.
    /// </summary>
    public static List<QuestVo> Daily() => new()
    {
        QuestManager.GetQuest(1, "Play 5 Classic mode games", QuestType.PlayGame, 5, 500, Variant.Classic),
        QuestManager.GetQuest(2, "Play 5 Solo mode games", QuestType.PlayGame, 5, 500, Variant.Solo),
        QuestManager.GetQuest(3, "Play 5 Mirror mode games", QuestType.PlayGame, 5, 500, Variant.Mirror),
        QuestManager.GetQuest(4, "Play 5 Suicide mode games", QuestType.PlayGame, 5, 500, Variant.Suicide),
        QuestManager.GetQuest(5, "Play 5 Whiz mode games", QuestType.PlayGame, 5, 500, Variant.Whiz),
        QuestManager.GetQuest(6, "Win 10 games", QuestType.WonGame, 10, 2000, Variant.Classic),
        QuestManager.GetQuest(7, "Watch 5 videos", QuestType.WatchVideo, 5, 1000, Variant.Classic),
        QuestManager.GetQuest(8, "Bet Chips", QuestType.PlayGameChips, 50000, 2000, Variant.Classic),
        QuestManager.GetQuest(9, "Win Chips", QuestType.WonGameChips, 20000, 1500, Variant.Classic),
    };

    /// <summary>
    /// The play quests keep the daily table's ratio of 100 between their two numbers: 40 goes with
    /// 4000 here as 5 goes with 500 there.
    /// </summary>
    public static List<QuestVo> Milestone() => new()
    {
        QuestManager.GetQuest(1, "Play Classic mode 40 times", QuestType.PlayGame, 40, 4000, Variant.Classic),
        QuestManager.GetQuest(2, "Play Solo mode 30 times", QuestType.PlayGame, 30, 3000, Variant.Solo),
        QuestManager.GetQuest(3, "Play Mirror mode 35 times", QuestType.PlayGame, 35, 3500, Variant.Mirror),
        QuestManager.GetQuest(4, "Play Suicide mode 35 times", QuestType.PlayGame, 35, 3500, Variant.Suicide),
        QuestManager.GetQuest(5, "Play Whiz mode 40 times", QuestType.PlayGame, 40, 4000, Variant.Whiz),
        QuestManager.GetQuest(6, "Win 20 games", QuestType.WonGame, 20, 5000, Variant.Classic),
        QuestManager.GetQuest(7, "Watch 15 videos", QuestType.WatchVideo, 15, 3000, Variant.Classic),
        QuestManager.GetQuest(8, "Bet Chips", QuestType.PlayGameChips, 150000, 5000, Variant.Classic),
        QuestManager.GetQuest(9, "Win Chips", QuestType.WonGameChips, 50000, 2500, Variant.Classic),
    };
}
