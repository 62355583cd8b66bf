using Spades.Core;
using Spades.Platform;
using Spades.Rewards;
using Spades.Rules.Game;

namespace Spades.Tests.Rewards;

/// <summary>A started game with its quest books, and helpers to find quests by table and id.</summary>
internal static class RewardsHost
{
    public static TestHost Start(int seed = 1, MemoryPreferences prefs = null, IRandom random = null)
    {
        var host = new TestHost(seed, prefs, random: random);
        QuestManager.Create().StartUp(GameState.Inst);
        return host;
    }

    /// <summary>A store whose name and picture are set, so start-up draws no random numbers.</summary>
    public static MemoryPreferences QuietStore()
    {
        var prefs = new MemoryPreferences();
        prefs.SetString(PrefKeys.Username, "Ada");
        prefs.SetInt(PrefKeys.ProfilePicIndex, 0);
        return prefs;
    }

    public static QuestVo Daily(int id) => GameState.Inst.DailyQuests.Single(q => q.id == id);
    public static QuestVo Milestone(int id) => GameState.Inst.mileStoneQuests.Single(q => q.id == id);

    /// <summary>Each quest's progress as "d1..d9 | m1..m9".</summary>
    public static string Progress() =>
        string.Join(" ", GameState.Inst.DailyQuests.Select(q => q.AchievedValue)) + " | " + string.Join(" ", GameState.Inst.mileStoneQuests.Select(q => q.AchievedValue));
}
