using Spades.Core;

namespace Spades.Rewards;

/// <summary>
/// Adds reward chips to the player's balance and writes the profile at once: a crash right after a
/// bonus, a spin or a claim must never cost the player the chips just shown to them.
/// </summary>
public static class ChipCredit
{
    /// <summary>Credits the chips, keeps the highest balance in step, saves; returns the new balance.</summary>
    public static long Add(long chips)
    {
        var gs = GameState.Inst;
        var me = gs.myProfile.myInfo;
        me.chip = ChipBalance.Clamp(me.chip + chips);
        if (me.highestChip < me.chip) me.highestChip = me.chip;
        gs.SaveData();
        return me.chip;
    }
}
