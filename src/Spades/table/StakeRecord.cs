using Spades.Core;
using Spades.Rules.Game;
using Spades.Platform;

namespace Spades.Table;

/// <summary>
/// What the stored balance paid its last stake for: the table's stake, variant, limits and house rules, and
/// where its deal stream starts. A saved game is only worth what the store charged for, so one that says otherwise
/// was not written by this game and is never paid on its own terms.
/// </summary>
internal static class StakeRecord
{
    public static void Write(IPreferences prefs, TableGameState game)
    {
        var table = game.Settings;
        prefs.SetInt(PrefKeys.StakedBoot, table.Boot);
        prefs.SetString(PrefKeys.StakedVariant, table.Variant.ToString());
        prefs.SetInt(PrefKeys.StakedLowerLimit, table.LowerLimit);
        prefs.SetInt(PrefKeys.StakedUpperLimit, table.UpperLimit);
        prefs.SetInt(PrefKeys.StakedDealSeed, game.DealSeed);
        prefs.SetInt(PrefKeys.StakedGameNumber, game.GameNumber);
        prefs.SetString(PrefKeys.StakedRules, RulesOf(table));
    }

    /// <summary>What in the saved game differs from what was staked, or null; a store from before the record was kept agrees with any game.</summary>
    public static string Disagreement(IPreferences prefs, TableGameState game)
    {
        if (!prefs.HasKey(PrefKeys.StakedBoot)) return null;
        var table = game.Settings;
        var differs = new List<string>();
        if (prefs.GetInt(PrefKeys.StakedBoot, -1) != table.Boot) differs.Add("stake");
        if (prefs.GetString(PrefKeys.StakedVariant, null) != table.Variant.ToString()) differs.Add("variant");
        if (prefs.GetInt(PrefKeys.StakedLowerLimit, -1) != table.LowerLimit || prefs.GetInt(PrefKeys.StakedUpperLimit, -1) != table.UpperLimit)
            differs.Add("limits");
        if (prefs.GetString(PrefKeys.StakedRules, null) != RulesOf(table)) differs.Add("house rules");
        if (prefs.GetInt(PrefKeys.StakedDealSeed, -1) != game.DealSeed || prefs.GetInt(PrefKeys.StakedGameNumber, -1) != game.GameNumber)
            differs.Add("deal");
        return differs.Count == 0 ? null : $"its {string.Join(", ", differs)} differ from what the stored balance paid for";
    }

    private static string RulesOf(TableSettings table) => HouseRuleList.ListOf(table.Rules, table.Variant) ?? "";
}
