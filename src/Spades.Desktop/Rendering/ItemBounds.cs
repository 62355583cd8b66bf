/*
 * Works out how far a node's drawing can reach on screen. Of starts with the node's rectangle
 * centred on its origin, in local units, and widens or replaces it according to the kind of node.
 * Transform then maps the box through the item's World matrix and rounds it outward to pixels.
 * Several reaches come from the painters' own constants and shadow helpers, so a change in how a
 * node is painted may need a matching change here.
 */
using System.Numerics;
using Spades.Platform;

namespace Spades.Desktop.Rendering;

/// <summary>The window pixels a node's own drawing may touch: its rectangle, its shadow, and text that overhangs.</summary>
public static class ItemBounds
{
    /// <summary>Extra pixels for anti-aliased edges and texture filtering.</summary>
    private const int Margin = 2;

    public static PixelRect Of(DrawItem item)
    {
        var node = item.Node;
        // A negative Size would otherwise turn the box inside out.
        var half = Vector2.Abs(node.Size) / 2;
        float minX = -half.X, minY = -half.Y, maxX = half.X, maxY = half.Y;
        if (node.HasFocus)
        {
            // 7 + 6 = 13 units a side, as in PicturePainter.FocusRing. Measured text and polylines
            // overwrite this box below.
            float ring = PicturePainter.FocusGap + PicturePainter.FocusWidth;
            minX -= ring; minY -= ring; maxX += ring; maxY += ring;
        }
        switch (node)
        {
            case Picture { Shadow: true } picture:
                float shortest = Math.Min(Math.Abs(picture.Size.X), Math.Abs(picture.Size.Y));
                float grow = Shapes.ShadowBlur(shortest) + Shapes.ShadowDrop(shortest);
                minX -= grow; minY -= grow; maxX += grow; maxY += grow;
                break;
            case Label when item.Text != null:
                TextExtent(item.Text, ref minX, ref minY, ref maxX, ref maxY);
                break;
            // The points set this box, not the node's Size. Thickness 8 at pixel scale 0.5 gives a
            // reach of 4 * 2.5 + 2 / 0.5 = 14 units; the 0.01 floor avoids dividing by zero.
            case Polyline { Points.Count: > 0 } line:
                // A sharp join's mitre reaches past half the width.
                float reach = line.Thickness / 2 * PolylinePainter.MitreLimit + 2 / Math.Max(item.PixelScale, 0.01f);
                minX = line.Points.Min(p => p.X) - reach; maxX = line.Points.Max(p => p.X) + reach;
                minY = line.Points.Min(p => p.Y) - reach; maxY = line.Points.Max(p => p.Y) + reach;
                break;
            case Slider slider:
                float knob = slider.Size.Y * 0.45f;
                float spill = Shapes.ShadowBlur(knob * 2) + Shapes.ShadowDrop(knob * 2);
                minX -= spill; minY -= spill; maxX += spill; maxY += spill;
                break;
        }
        return Transform(item.World, minX, minY, maxX, maxY);
    }

    // Text is measured, not boxed: a line longer than its label still draws, and shadows and accents reach out.
    private static void TextExtent(TextBlock block, ref float minX, ref float minY, ref float maxX, ref float maxY)
    {
        // Without pieces the limits below would keep their inverted start values, so the caller's
        // box stands.
        if (block.Pieces.Count == 0) return;
        float x0 = float.MaxValue, x1 = float.MinValue, y0 = float.MaxValue, y1 = float.MinValue;
        foreach (var p in block.Pieces)
        {
            float reach = p.Size * 0.25f;
            x0 = Math.Min(x0, p.X - reach);
            x1 = Math.Max(x1, p.X + p.Width + reach);
            y0 = Math.Min(y0, p.Y - reach);
            y1 = Math.Max(y1, p.Y + p.Size + reach);
        }
        minX = x0; maxX = x1; minY = y0; maxY = y1;
    }

    /// <summary>
    /// Maps all four corners because rotation can make any of them outermost. Margin is added after
    /// mapping, so it stays in window pixels at every scale.
    /// </summary>
    private static PixelRect Transform(in Matrix4x4 m, float minX, float minY, float maxX, float maxY)
    {
        var a = Vector2.Transform(new Vector2(minX, minY), m);
        var b = Vector2.Transform(new Vector2(maxX, minY), m);
        var c = Vector2.Transform(new Vector2(maxX, maxY), m);
        var d = Vector2.Transform(new Vector2(minX, maxY), m);
        return PixelRect.Around(
            Math.Min(Math.Min(a.X, b.X), Math.Min(c.X, d.X)), Math.Min(Math.Min(a.Y, b.Y), Math.Min(c.Y, d.Y)),
            Math.Max(Math.Max(a.X, b.X), Math.Max(c.X, d.X)), Math.Max(Math.Max(a.Y, b.Y), Math.Max(c.Y, d.Y)), Margin);
    }
}
