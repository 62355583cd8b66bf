using Spades.Core;
using Spades.Platform;
using Spades.Rules.Game;
using Spades.Rules.Records;

namespace Spades.Lobby;

/// <summary>The private table's house rules as the preferences keep them: a rule list, read back leniently.</summary>
public static class StoredHouseRules
{
    public static HouseRules Read()
    {
        string list = Engine.Prefs.GetString(PrefKeys.HouseRules);
        try
        {
            return HouseRuleList.Parse(list).Rules;
        }
        catch (FormatException e)
        {
            Engine.Log.Warning($"the stored house rules \"{list}\" are not readable ({e.Message}); the game's own rules stand");
            return HouseRules.Default;
        }
    }

    /// <summary>Keeps the rules at once: a window that chose them may go before the next save point.</summary>
    public static void Keep(HouseRules rules)
    {
        Engine.Prefs.SetString(PrefKeys.HouseRules, HouseRuleList.Spell(rules));
        Engine.Prefs.Save();
    }
}
