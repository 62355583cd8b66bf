namespace Spades.Core;

/// <summary>The table being played: variant, score limits and the stake every seat pays.</summary>
public sealed class TableInfo
{
    public Varient _varient;
    public int min_trick;
    public int max_trick;
    public int boot_amount;
}
