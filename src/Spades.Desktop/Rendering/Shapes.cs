using System.Numerics;
using Raylib_cs;

namespace Spades.Desktop.Rendering;

/// <summary>
/// The shapes widgets are made of, drawn centred on the origin of the current transform: rounded
/// rectangles (flat or with a vertical gradient), outlines, soft shadows, circles, and pictures, square
/// or cut to a circle. Solid shapes are polygons cut from a <see cref="RoundedBox"/>, coloured from the
/// <see cref="Ink"/>, with a fringe a window pixel wide that fades to nothing for smooth edges without
/// multisampling. Under a software renderer every covered pixel costs, so opaque backgrounds are drawn
/// without blending, and middles nobody will see not at all.
/// </summary>
public sealed class Shapes
{
    /// <summary>An opaque rectangle covering this share of the window is drawn without blending.</summary>
    private const float UnblendedShare = 0.2f;
    /// <summary>How far a chord of a corner may stray from the arc, in window pixels; shadows are soft and take more.</summary>
    private const float EdgeTolerance = 0.5f, ShadowTolerance = 1f;

    private readonly Ink _ink;

    public Shapes(Ink ink) { _ink = ink; }

    /// <summary>Pixels in the window this frame.</summary>
    public float WindowPixels { get; set; } = 1280 * 720;

    public static Rectangle Centred(Vector2 size, float inset = 0) =>
        new(-size.X / 2 + inset, -size.Y / 2 + inset, size.X - inset * 2, size.Y - inset * 2);

    public void Fill(Vector2 size, float radius, Color color, float pixelScale) => Gradient(size, radius, color, color, pixelScale);

    /// <summary>A vertical gradient from <paramref name="top"/> to <paramref name="bottom"/>, exact inside rounded corners.</summary>
    public void Gradient(Vector2 size, float radius, Color top, Color bottom, float pixelScale)
    {
        if (top.A == 0 && bottom.A == 0) return;
        var pen = new ShapePen(_ink, size, top, bottom);
        if (radius <= 0)
        {
            bool unblended = top.A == 255 && bottom.A == 255 && IsLarge(size, pixelScale);
            if (unblended) BeginUnblended();
            pen.Rectangle();
            if (unblended) EndUnblended();
            return;
        }
        float corner = Math.Min(radius, pen.ShortHalf);
        float fringe = HalfPixel(pixelScale);
        int segments = RoundedBox.Segments(corner * pixelScale, EdgeTolerance);
        Span<Vector2> inner = stackalloc Vector2[RoundedBox.PointCount(segments)];
        Span<Vector2> outer = stackalloc Vector2[inner.Length];
        pen.Outline(inner, corner, -fringe, segments);
        pen.Outline(outer, corner, fringe, segments);
        pen.Begin(inner.Length * 2);
        pen.Inside(inner, 1);
        pen.Band(inner, 1, outer, 0);
        pen.End();
    }

    /// <summary>A border of the given width lying just inside the edge.</summary>
    public void Outline(Vector2 size, float radius, float width, Color color, float pixelScale)
    {
        if (color.A == 0 || width <= 0) return;
        var pen = new ShapePen(_ink, size, color, color);
        width = Math.Min(width, pen.ShortHalf);
        // A border thicker than the corner is round rounds the corner out to the border's width.
        float corner = radius <= 0 ? 0 : Math.Min(Math.Max(radius, width), pen.ShortHalf);
        // A sharp border lies on the pixel grid as it is; a round one gets soft edges.
        float fringe = corner <= 0 ? 0 : HalfPixel(pixelScale);
        float soft = Math.Min(fringe, width / 2);
        int segments = RoundedBox.Segments(corner * pixelScale, EdgeTolerance);
        int count = RoundedBox.PointCount(segments);
        Span<Vector2> outside = stackalloc Vector2[count], edge = stackalloc Vector2[count];
        Span<Vector2> innerEdge = stackalloc Vector2[count], inside = stackalloc Vector2[count];
        pen.Outline(edge, corner, -soft, segments);
        pen.Outline(innerEdge, corner, -(width - soft), segments);
        // Thinner than a pixel: drawn a pixel wide, as faint as it is thin.
        float strength = fringe > 0 ? Math.Min(1, width / (2 * fringe)) : 1;
        pen.Begin(count * 3);
        if (fringe > 0)
        {
            pen.Outline(outside, corner, -soft + 2 * fringe, segments);
            pen.Outline(inside, corner, -(width - soft) - 2 * fringe, segments);
            pen.Band(edge, strength, outside, 0);
            pen.Band(inside, 0, innerEdge, strength);
        }
        if (width > 2 * soft) pen.Band(edge, 1, innerEdge, 1);
        pen.End();
    }

    public void Circle(Vector2 size, Color color, float pixelScale) =>
        Fill(size, Math.Min(MathF.Abs(size.X), MathF.Abs(size.Y)) / 2, color, pixelScale);

    public void Ring(Vector2 size, float width, Color color, float pixelScale) =>
        Outline(size, Math.Min(MathF.Abs(size.X), MathF.Abs(size.Y)) / 2, width, color, pixelScale);

    /// <summary>A soft shadow a little larger than the shape and dropped below it; <paramref name="hidden"/> when the shape will cover its middle.</summary>
    public void Shadow(Vector2 size, float radius, float opacity, bool hidden, float pixelScale)
    {
        if (opacity <= 0.01f) return;
        float shortest = Math.Min(MathF.Abs(size.X), MathF.Abs(size.Y));
        float blur = ShadowBlur(shortest);
        float drop = ShadowDrop(shortest);
        var grown = new Vector2(MathF.Abs(size.X), MathF.Abs(size.Y)) + new Vector2(blur);
        var color = new Color(0, 0, 0, (int)(255 * 0.5f * Math.Clamp(opacity, 0, 1)));
        var pen = new ShapePen(_ink, grown, color, color, drop);
        // The shadow fades evenly from its rim over the whole of its corner.
        float corner = Math.Min(Math.Max(0, radius) + blur, pen.ShortHalf);
        int segments = RoundedBox.Segments(corner * pixelScale, ShadowTolerance);
        int count = RoundedBox.PointCount(segments);
        Span<Vector2> outer = stackalloc Vector2[count], inner = stackalloc Vector2[count];
        pen.Outline(outer, corner, 0, segments);
        pen.Outline(inner, corner, -corner, segments);
        pen.Begin(count * 2);
        pen.Band(outer, 0, inner, 1);
        if (!hidden) pen.Inside(inner, 1);
        pen.End();
    }

    // Half a window pixel in local units: how far a soft edge reaches either side of the true one.
    private static float HalfPixel(float pixelScale) => 0.5f / Math.Max(pixelScale, 1e-3f);

    /// <summary>How far a shadow spreads beyond a shape whose shorter side is <paramref name="shortest"/>.</summary>
    public static float ShadowBlur(float shortest) => Math.Clamp(shortest * 0.1f, 4f, 36f);

    /// <summary>How far a shadow falls below its shape.</summary>
    public static float ShadowDrop(float shortest) => Math.Clamp(shortest * 0.04f, 2f, 14f);

    public void Picture(PictureTexture picture, Vector2 size, Color tint, float pixelScale)
    {
        var texture = picture.Texture;
        bool unblended = picture.Opaque && tint.A == 255 && IsLarge(size, pixelScale);
        if (unblended) BeginUnblended();
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height), Centred(size), Vector2.Zero, 0, tint);
        if (unblended) EndUnblended();
    }

    /// <summary>The picture cut to the ellipse inscribed in its rectangle (round avatars).</summary>
    public static void CirclePicture(Texture2D texture, Vector2 size, Color tint, float pixelScale)
    {
        float pixels = Math.Max(MathF.Abs(size.X), MathF.Abs(size.Y)) / 2 * pixelScale;
        int segments = Math.Clamp((int)MathF.Ceiling(MathF.Sqrt(Math.Max(1, pixels)) * 9), 24, 160);
        // Quads with one corner doubled are triangles; quads keep rlgl's batch on the mode it expects.
        Rlgl.CheckRenderBatchLimit(segments * 4);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        for (int i = 0; i < segments; i++)
        {
            float a0 = MathF.Tau * i / segments, a1 = MathF.Tau * (i + 1) / segments;
            TexturedVertex(0, 0, size);
            TexturedVertex(MathF.Cos(a1) * 0.5f, MathF.Sin(a1) * 0.5f, size);
            TexturedVertex(MathF.Cos(a1) * 0.5f, MathF.Sin(a1) * 0.5f, size);
            TexturedVertex(MathF.Cos(a0) * 0.5f, MathF.Sin(a0) * 0.5f, size);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private bool IsLarge(Vector2 size, float pixelScale) =>
        MathF.Abs(size.X * size.Y) * pixelScale * pixelScale >= WindowPixels * UnblendedShare;

    private static void BeginUnblended()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
    }

    private static void EndUnblended()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    // Unit coordinates (-0.5..0.5) to both the position and the picture's texture coordinate.
    private static void TexturedVertex(float u, float v, Vector2 size)
    {
        Rlgl.TexCoord2f(u + 0.5f, v + 0.5f);
        Rlgl.Vertex2f(u * size.X, v * size.Y);
    }

    internal static Color Mix(Color a, Color b, float t)
    {
        if (a.Equals(b)) return a;
        t = Math.Clamp(t, 0, 1);
        return new Color(
            (byte)MathF.Round(a.R + (b.R - a.R) * t), (byte)MathF.Round(a.G + (b.G - a.G) * t),
            (byte)MathF.Round(a.B + (b.B - a.B) * t), (byte)MathF.Round(a.A + (b.A - a.A) * t));
    }
}
