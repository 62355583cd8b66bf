/*
 * Gives the separate counter fields of Statistics a shared index from 0 to 9, so that code can
 * loop over them instead of naming each one. Get and Set must agree on every index, and Names must
 * list the counters in that same order, or a value would be paired with the wrong name.
 */
using Spades.Core;
using Spades.Rules.Records;

namespace Spades.Services;

/// <summary>The ten play counters by their stored names, in their stored order.</summary>
internal static class StatisticsCounters
{
    public static readonly string[] Names = PrefKeys.StatisticsCounters;

    public static int Get(Statistics s, int index) => index switch
    {
        0 => s.partnerGamePlay,
        1 => s.partnerGameWon,
        2 => s.partnerGameNil,
        3 => s.partnerGameBlindNil,
        4 => s.partnerGameNilSuccess,
        5 => s.partnerGameBlindNilSuccess,
        6 => s.soloGamePlay,
        7 => s.soloGameWon,
        8 => s.soloGameNil,
        9 => s.soloGameNilSuccess,
        _ => throw new ArgumentOutOfRangeException(nameof(index)),
    };

    /// <summary>
    /// Mirrors Get: index 7 writes soloGameWon, which Get reads back at 7. An index outside 0 to 9
    /// throws and leaves s unchanged.
    /// </summary>
    public static void Set(Statistics s, int index, int value)
    {
        switch (index)
        {
            case 0: s.partnerGamePlay = value; break;
            case 1: s.partnerGameWon = value; break;
            case 2: s.partnerGameNil = value; break;
            case 3: s.partnerGameBlindNil = value; break;
            case 4: s.partnerGameNilSuccess = value; break;
            case 5: s.partnerGameBlindNilSuccess = value; break;
            case 6: s.soloGamePlay = value; break;
            case 7: s.soloGameWon = value; break;
            case 8: s.soloGameNil = value; break;
            case 9: s.soloGameNilSuccess = value; break;
            default: throw new ArgumentOutOfRangeException(nameof(index));
        }
    }
}
