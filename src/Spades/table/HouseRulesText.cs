using Spades.Rules.Game;
using Spades.Rules.Records;

namespace Spades.Table;

/// <summary>The house rules in words: each choice as the private table offers it, and the line a table shows.</summary>
public static class HouseRulesText
{
    public static string Bags(BagRule rule) => rule switch
    {
        BagRule.Ten => "10 bags cost 100",
        BagRule.Five => "5 bags cost 50",
        _ => "no bag penalty",
    };

    public static string Nil(int value) => "nil worth " + value;

    public static string BlindNil(BlindNilRule rule) => rule switch
    {
        BlindNilRule.On => "blind nil allowed",
        BlindNilRule.Behind => "blind nil only when behind by " + HouseRules.BlindNilBehindBy + " or more",
        _ => "no blind nil",
    };

    public static string SpadesLead(SpadesLeadRule rule) =>
        rule == SpadesLeadRule.Any ? "spades led at any time" : "spades led once broken";

    public static string Deal(DealRule rule) =>
        rule == DealRule.Left ? "the deal passes to the left" : "dealer drawn each hand";

    /// <summary>
    /// "House rules: ..." naming each rule of the table that is not the variant's own, or null for a table
    /// played by the game's own rules.
    /// </summary>
    public static string Line(TableSettings table)
    {
        var parts = HouseRuleList.Differences(table.Rules, table.Variant).Select(d => Phrase(table.Rules, table.Variant, d.Name)).ToList();
        return parts.Count == 0 ? null : "House rules: " + string.Join(" \u2022 ", parts);
    }

    /// <summary>The table's rules line, or that it plays the game's own rules.</summary>
    public static string LineOrOwn(TableSettings table) => Line(table) ?? "House rules: the game's own";

    private static string Phrase(HouseRules rules, Variant variant, string name) => name switch
    {
        "bags" => Bags(rules.BagsIn(variant)),
        "nil" => Nil(rules.NilIn(variant)),
        "blindNil" => BlindNil(rules.BlindNil),
        "spadesLead" => SpadesLead(rules.SpadesLead),
        _ => Deal(rules.Deal),
    };
}
