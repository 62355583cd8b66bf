using System.Globalization;

namespace Spades.Rewards;

/// <summary>
/// The daily wheel's twelve prizes in sector order and the reading of a sector from the wheel's rotation.
/// Sector k sits under the pointer when the wheel has turned k × 30 degrees; big and small prizes take
/// turns round the rim so that every stop looks close to something better.
/// </summary>
public static class WheelPrizes
{
    public static readonly int[] Default = { 1000, 5000, 500, 2500, 7500, 1500, 10000, 750, 3000, 2000, 6000, 4000 };

    /// <summary>Degrees per sector: 360 / count in whole degrees, 0 for an empty wheel.</summary>
    public static float AnglePerItem(int count) => count <= 0 ? 0 : 360 / count;

    /// <summary>
    /// The sector under the pointer for a rotation in degrees (any number of turns, either sign): each
    /// sector reaches half a sector either side of its centre, and the last one's upper half wraps to 0.
    /// </summary>
    public static int SectorAt(float rotation, int count)
    {
        float angle = AnglePerItem(count);
        if (angle <= 0) return 0;
        float r = rotation % 360f;
        if (r < 0) r += 360f;
        int sector = (int)((r + angle / 2) / angle);
        return sector >= count ? 0 : sector;
    }

    /// <summary>The short form drawn on a sector: 750, 2.5K, 10K.</summary>
    public static string Short(int chips)
    {
        if (chips < 1000) return chips.ToString(CultureInfo.InvariantCulture);
        return (chips / 1000.0).ToString("0.#", CultureInfo.InvariantCulture) + "K";
    }
}
