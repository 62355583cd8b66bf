using Spades.Core;
using Spades.Platform;
using Spades.Rewards;
using Spades.Rules.Game;

namespace Spades.Services;

/// <summary>The free chips a watched rewarded video pays (the lobby's <c>PayFreeChips</c>).</summary>
public static class FreeChips
{
    /// <summary>Drawn with equal chance each: 250 comes up 4 times in 12, 500 twice; 437.5 chips on average.</summary>
    public static readonly long[] Amounts = { 100, 250, 150, 500, 250, 200, 1000, 1500, 250, 300, 500, 250 };

    /// <summary>Credits one draw and saves at once, confirms it after a second, refreshes the lobby. Returns the amount.</summary>
    public static long Pay(IRandom random)
    {
        var gs = GameState.Inst;
        long chips = Amounts[random.Range(0, Amounts.Length - 1)];
        ChipCredit.Add(chips);
        // The confirmation outlives the screen that asked for the video.
        Engine.RunGlobal(() => Notices.ShowCustomToastMessage(chips, 1).Forget());
        gs.RaisePlayerDetailsChanged();
        return chips;
    }
}
