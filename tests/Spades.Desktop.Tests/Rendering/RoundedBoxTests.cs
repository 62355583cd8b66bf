using System.Numerics;
using Spades.Desktop.Rendering;

namespace Spades.Desktop.Tests.Rendering;

public class RoundedBoxTests
{
    // Half width, half height, corner, offset, segments.
    [Theory]
    [InlineData(50, 20, 10, 0, 4)]       // the box's own edge
    [InlineData(50, 20, 10, 0.5, 4)]     // the outer rim of a fringe
    [InlineData(50, 20, 10, -0.5, 4)]    // the inner rim
    [InlineData(50, 20, 10, -15, 4)]     // deeper than the corner: the corners turn sharp
    [InlineData(50, 20, 0, 0.5, 1)]      // around a square corner
    [InlineData(20, 20, 20, -5, 8)]      // a ring inside a circle
    [InlineData(50, 20, 10, -30, 4)]     // deeper than the box: it closes up into its middle line
    public void EveryPointLiesAtTheOffsetFromTheBox(float a, float b, float corner, float offset, int segments)
    {
        var points = new Vector2[RoundedBox.PointCount(segments)];
        RoundedBox.Outline(points, a, b, corner, offset, segments);
        float expected = Math.Max(offset, -Math.Min(a, b));
        foreach (var p in points) Assert.Equal(expected, SignedDistance(p, a, b, corner), 3);
        // The fill cuts strips across the box from the right side's points, top to bottom.
        var right = points[..(points.Length / 2)];
        Assert.All(right, p => Assert.True(p.X >= -1e-4f));
        for (int i = 1; i < right.Length; i++) Assert.True(right[i].Y >= right[i - 1].Y - 1e-4f);
    }

    [Fact]
    public void LargerCornersGetMoreSegmentsUpToTheLimit()
    {
        Assert.Equal(1, RoundedBox.Segments(0.2f, 0.3f));
        int small = RoundedBox.Segments(6, 0.3f), large = RoundedBox.Segments(60, 0.3f);
        Assert.InRange(small, 2, large - 1);
        Assert.Equal(RoundedBox.MaxSegments, RoundedBox.Segments(1e6f, 0.3f));
    }

    private static float SignedDistance(Vector2 p, float a, float b, float r)
    {
        var q = Vector2.Abs(p) - new Vector2(a - r, b - r);
        return Vector2.Max(q, Vector2.Zero).Length() + Math.Min(Math.Max(q.X, q.Y), 0) - r;
    }
}
