using Spades.Rules.Records;

namespace Spades.Rules.Game;

/// <summary>
/// What a table is played for: the variant, the stake every seat pays, the score limits that end a game,
/// and the house rules it is played by.
/// </summary>
public sealed record TableSettings(Variant Variant, int Boot, int LowerLimit, int UpperLimit)
{
    public HouseRules Rules { get; init; } = HouseRules.Default;

    public static TableSettings Of(TableInfo table) =>
        new(table._varient, table.boot_amount, table.min_trick, table.max_trick) { Rules = table.houseRules ?? HouseRules.Default };

    /// <summary>The same settings as the table record the scoring rules read.</summary>
    public TableInfo ToTableInfo() => new() { _varient = Variant, boot_amount = Boot, min_trick = LowerLimit, max_trick = UpperLimit, houseRules = Rules };
}
