using Spades.Rules.Records;

namespace Spades.Rules.Game;

/// <summary>
/// The rules of a table by name, as a list "name=value,...": the game's target and losing score and the
/// house rules. One spelling serves the command line and the hand log, so a line can be replayed as it reads.
/// </summary>
public static class HouseRuleList
{
    public const int DefaultTarget = 150;
    public const int DefaultLose = -150;
    public static readonly IReadOnlyList<int> Targets = new[] { 150, 200, 250, 300, 500, 1000 };
    public static readonly IReadOnlyList<int> Loses = Targets.Select(t => -t).ToArray();
    public static readonly IReadOnlyList<int> NilValues = new[] { 100, 50 };

    /// <summary>What a list sets: the limits it names, and the house rules (unnamed ones at their default).</summary>
    public sealed record Choice(int? Target, int? Lose, HouseRules Rules);

    /// <exception cref="FormatException">A name or value not allowed; the message names what is.</exception>
    public static Choice Parse(string list)
    {
        int? target = null, lose = null;
        var rules = HouseRules.Default;
        foreach (string item in list.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            int eq = item.IndexOf('=');
            string name = eq < 0 ? item : item[..eq].Trim();
            string value = eq < 0 ? "" : item[(eq + 1)..].Trim();
            switch (name)
            {
                case "target": target = Number(name, value, Targets); break;
                case "lose": lose = Number(name, value, Loses); break;
                case "nil": rules = rules with { NilValue = Number(name, value, NilValues) }; break;
                case "bags": rules = rules with { Bags = Word(name, value, BagWords) }; break;
                case "blindNil": rules = rules with { BlindNil = Word(name, value, BlindNilWords) }; break;
                case "spadesLead": rules = rules with { SpadesLead = Word(name, value, SpadesLeadWords) }; break;
                case "deal": rules = rules with { Deal = Word(name, value, DealWords) }; break;
                default:
                    throw new FormatException($"unknown rule '{name}'; the rules are target, lose, bags, nil, blindNil, spadesLead and deal");
            }
        }
        return new Choice(target, lose, rules);
    }

    /// <summary>
    /// Every rule of the table that differs from the game's defaults, in list order, with the value as the
    /// list spells it (numbers as numbers); empty for a table played by the defaults.
    /// </summary>
    public static IReadOnlyList<(string Name, object Value)> Differences(TableSettings table)
    {
        var differences = new List<(string, object)>();
        if (table.UpperLimit != DefaultTarget) differences.Add(("target", table.UpperLimit));
        if (table.LowerLimit != DefaultLose) differences.Add(("lose", table.LowerLimit));
        differences.AddRange(Differences(table.Rules, table.Variant));
        return differences;
    }

    /// <summary>The house rules alone that differ from the variant's own.</summary>
    public static IReadOnlyList<(string Name, object Value)> Differences(HouseRules rules, Variant variant) => Named(rules.For(variant));

    /// <summary>Every rule the house rules set, the bag and nil rules only where chosen, as a list <see cref="Parse"/> reads back.</summary>
    public static string Spell(HouseRules rules) => Format(Named(rules));

    private static List<(string, object)> Named(HouseRules rules)
    {
        var named = new List<(string, object)>();
        if (rules.Bags is BagRule bags) named.Add(("bags", BagWords[bags]));
        if (rules.NilValue is int nil) named.Add(("nil", nil));
        if (rules.BlindNil != HouseRules.Default.BlindNil) named.Add(("blindNil", BlindNilWords[rules.BlindNil]));
        if (rules.SpadesLead != HouseRules.Default.SpadesLead) named.Add(("spadesLead", SpadesLeadWords[rules.SpadesLead]));
        if (rules.Deal != HouseRules.Default.Deal) named.Add(("deal", DealWords[rules.Deal]));
        return named;
    }

    /// <summary>The house rules that differ from the variant's own as a list <see cref="Parse"/> reads back; null for none.</summary>
    public static string? ListOf(HouseRules rules, Variant variant) =>
        rules.IsDefaultFor(variant) ? null : Format(Differences(rules, variant));

    /// <summary>Differences as a list that <see cref="Parse"/> reads back.</summary>
    public static string Format(IEnumerable<(string Name, object Value)> differences) =>
        string.Join(",", differences.Select(d => d.Name + "=" + d.Value));

    private static readonly Dictionary<BagRule, string> BagWords = new() { [BagRule.Ten] = "10", [BagRule.Five] = "5", [BagRule.Off] = "off" };
    private static readonly Dictionary<BlindNilRule, string> BlindNilWords = new() { [BlindNilRule.On] = "on", [BlindNilRule.Behind] = "behind", [BlindNilRule.Off] = "off" };
    private static readonly Dictionary<SpadesLeadRule, string> SpadesLeadWords = new() { [SpadesLeadRule.Broken] = "broken", [SpadesLeadRule.Any] = "any" };
    private static readonly Dictionary<DealRule, string> DealWords = new() { [DealRule.Random] = "random", [DealRule.Left] = "left" };

    private static int Number(string name, string value, IReadOnlyList<int> allowed) =>
        int.TryParse(value, out int n) && allowed.Contains(n) ? n : throw Refused(name, value, allowed.Select(a => a.ToString()));

    private static T Word<T>(string name, string value, Dictionary<T, string> words) where T : struct
    {
        foreach (var (rule, word) in words)
            if (word == value)
                return rule;
        throw Refused(name, value, words.Values);
    }

    private static FormatException Refused(string name, string value, IEnumerable<string> allowed) =>
        new($"'{value}' is not a value of rule {name}; allowed: {string.Join("|", allowed)}");
}
