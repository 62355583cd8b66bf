/*
 * Integer rectangle arithmetic for window areas. Because the far edges are exclusive, X1 - X0 is
 * the width, and a rectangle whose far edge does not exceed its near edge counts as empty.
 */
namespace Spades.Desktop.Rendering;

/// <summary>A rectangle of whole window pixels, from (X0, Y0) inclusive to (X1, Y1) exclusive.</summary>
public readonly record struct PixelRect(int X0, int Y0, int X1, int Y1)
{
    public static readonly PixelRect Empty = new(0, 0, 0, 0);

    public int Width => Math.Max(0, X1 - X0);
    public int Height => Math.Max(0, Y1 - Y0);
    public bool IsEmpty => X1 <= X0 || Y1 <= Y0;
    /// <summary>
    /// Widened to long before multiplying, so large sides cannot overflow int.
    /// </summary>
    public long Area => (long)Width * Height;

    /// <summary>The smallest whole-pixel rectangle holding the given corners.</summary>
    public static PixelRect Around(float minX, float minY, float maxX, float maxY, int margin) => new(
        (int)MathF.Floor(minX) - margin, (int)MathF.Floor(minY) - margin,
        (int)MathF.Ceiling(maxX) + margin, (int)MathF.Ceiling(maxY) + margin);

    /// <summary>
    /// An empty side is skipped; otherwise Empty would drag the result out to (0, 0).
    /// </summary>
    public PixelRect Union(PixelRect o) =>
        IsEmpty ? o : o.IsEmpty ? this : new(Math.Min(X0, o.X0), Math.Min(Y0, o.Y0), Math.Max(X1, o.X1), Math.Max(Y1, o.Y1));

    public PixelRect Intersect(PixelRect o)
    {
        var r = new PixelRect(Math.Max(X0, o.X0), Math.Max(Y0, o.Y0), Math.Min(X1, o.X1), Math.Min(Y1, o.Y1));
        // Disjoint inputs give inverted edges, which are normalised to Empty.
        return r.IsEmpty ? Empty : r;
    }

    /// <summary>
    /// Rectangles that only share an edge, such as X 0 to 10 and 10 to 20, do not overlap.
    /// </summary>
    public bool Overlaps(PixelRect o) => X0 < o.X1 && o.X0 < X1 && Y0 < o.Y1 && o.Y0 < Y1;
}
