namespace Spades.Rules.Records;

/// <summary>The table being played: variant, score limits, the stake every seat pays and the house rules.</summary>
public sealed class TableInfo
{
    public Variant _varient;
    public int min_trick;
    public int max_trick;
    public int boot_amount;
    public HouseRules houseRules = HouseRules.Default;
}
