using System.Numerics;

namespace Spades.Desktop.Rendering;

/// <summary>
/// The outline of a box with round corners, centred on the origin, and of the boxes that lie a given
/// distance outside or inside it, as points: what every solid shape is cut from. Sizes are half widths and
/// heights, never negative, and the corner is at most the shorter of them.
/// </summary>
public static class RoundedBox
{
    /// <summary>The most segments a quarter circle gets, however large it is drawn.</summary>
    public const int MaxSegments = 16;

    /// <summary>
    /// Segments for a quarter circle of <paramref name="radiusPixels"/> window pixels, so that no chord
    /// strays more than <paramref name="tolerancePixels"/> from the arc.
    /// </summary>
    public static int Segments(float radiusPixels, float tolerancePixels)
    {
        if (!(radiusPixels > tolerancePixels)) return 1;
        float step = 2 * MathF.Acos(1 - tolerancePixels / radiusPixels);
        return Math.Clamp((int)MathF.Ceiling(MathF.PI / 2 / step), 1, MaxSegments);
    }

    /// <summary>Points in an outline whose corners have <paramref name="segments"/> segments each.</summary>
    public static int PointCount(int segments) => 4 * (segments + 1);

    /// <summary>
    /// The outline <paramref name="offset"/> outside the box (inside where negative), clockwise on screen
    /// from the top of the right side: the top right corner, the bottom right, the bottom left, the top left.
    /// The first half of the points is the right side, top to bottom. Inside the box, a corner smaller than
    /// the offset becomes sharp, and the outline never crosses itself.
    /// </summary>
    public static void Outline(Span<Vector2> points, float halfWidth, float halfHeight, float corner, float offset, int segments)
    {
        offset = Math.Max(offset, -Math.Min(halfWidth, halfHeight));
        float radius = Math.Max(corner + offset, 0);
        float cx = halfWidth + offset - radius, cy = halfHeight + offset - radius;
        var quarter = Quarters[segments];
        int k = 0;
        for (int c = 0; c < 4; c++)
        {
            float sx = c < 2 ? 1 : -1, sy = c is 1 or 2 ? 1 : -1;
            for (int i = 0; i <= segments; i++)
            {
                // The quarter from the top round to the right, turned a quarter further for each corner.
                var u = quarter[i];
                var turned = c switch { 0 => new Vector2(u.X, -u.Y), 1 => new Vector2(u.Y, u.X), 2 => new Vector2(-u.X, u.Y), _ => new Vector2(-u.Y, -u.X) };
                points[k++] = new Vector2(sx * cx, sy * cy) + radius * turned;
            }
        }
    }

    // For each number of segments, the points of a quarter of the unit circle from the top (0, 1) to (1, 0).
    private static readonly Vector2[][] Quarters = Enumerable.Range(0, MaxSegments + 1)
        .Select(n => Enumerable.Range(0, n + 1).Select(i =>
        {
            float angle = n == 0 ? 0 : MathF.PI / 2 * i / n;
            return new Vector2(MathF.Sin(angle), MathF.Cos(angle));
        }).ToArray())
        .ToArray();
}
