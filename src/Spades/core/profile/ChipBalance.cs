namespace Spades.Core;

/// <summary>The range every balance of the player is kept in.</summary>
public static class ChipBalance
{
    /// <summary>
    /// A quadrillion chips: beyond anything play or rewards can reach, and so far below the 64-bit limit
    /// that no payout or credit added to it can overflow.
    /// </summary>
    public const long Max = 1_000_000_000_000_000;

    /// <summary>Never negative, never above <see cref="Max"/>.</summary>
    public static long Clamp(long chips) => Math.Clamp(chips, 0, Max);

    /// <summary>Clamps both balances of a player record, saying in the log what had to change and where it came from.</summary>
    public static void KeepInRange(PlayerInfo player, string source)
    {
        player.chip = InRange(player.chip, "balance", source);
        player.highestChip = InRange(player.highestChip, "highest balance", source);
    }

    private static long InRange(long chips, string what, string source)
    {
        long kept = Clamp(chips);
        if (kept != chips) Platform.Engine.Log.Warning($"the {what} {chips} from {source} is out of range; {kept} is used");
        return kept;
    }
}
