using System.Numerics;
using Raylib_cs;

namespace Spades.Desktop.Rendering;

/// <summary>
/// The shapes widgets are made of, drawn centred on the origin of the current transform: rounded
/// rectangles (flat or with a vertical gradient), outlines, soft shadows, circles, and pictures, square
/// or cut to a circle. Curved edges come from <see cref="ShapeTextures"/> in nine slices.
/// Under a software renderer every covered pixel costs, so large flat middles are drawn with the plain
/// white texture, opaque backgrounds without blending, and middles nobody will see not at all.
/// </summary>
public sealed class Shapes : IDisposable
{
    /// <summary>A middle larger than this many window pixels is drawn with the plain texture.</summary>
    private const float PlainMiddlePixels = 64 * 64;
    /// <summary>An opaque rectangle covering this share of the window is drawn without blending.</summary>
    private const float UnblendedShare = 0.2f;

    private enum Middle { Shape, Plain, Skip }

    private readonly ShapeTextures _textures = new();

    /// <summary>Memory held by the shape textures made so far.</summary>
    public long Bytes => _textures.Bytes;

    /// <summary>Pixels in the window this frame.</summary>
    public float WindowPixels { get; set; } = 1280 * 720;

    public static Rectangle Centred(Vector2 size, float inset = 0) =>
        new(-size.X / 2 + inset, -size.Y / 2 + inset, size.X - inset * 2, size.Y - inset * 2);

    public void Fill(Vector2 size, float radius, Color color, float pixelScale) => Gradient(size, radius, color, color, pixelScale);

    /// <summary>A vertical gradient from <paramref name="top"/> to <paramref name="bottom"/>, exact inside rounded corners.</summary>
    public void Gradient(Vector2 size, float radius, Color top, Color bottom, float pixelScale)
    {
        if (top.A == 0 && bottom.A == 0) return;
        if (radius <= 0)
        {
            bool unblended = top.A == 255 && bottom.A == 255 && IsLarge(size, pixelScale);
            if (unblended) BeginUnblended();
            Slices(Rlgl.GetTextureIdDefault(), size, 0, top, bottom, Middle.Shape);
            if (unblended) EndUnblended();
            return;
        }
        Slices(_textures.Disc.Id, size, radius, top, bottom, MiddleFor(size, radius, pixelScale));
    }

    /// <summary>A border of the given width lying just inside the edge.</summary>
    public void Outline(Vector2 size, float radius, float width, Color color)
    {
        if (color.A == 0 || width <= 0) return;
        width = Math.Min(width, Math.Min(MathF.Abs(size.X), MathF.Abs(size.Y)) / 2);
        if (radius <= 0)
        {
            Raylib.DrawRectangleLinesEx(Centred(size), width, color);
            return;
        }
        // A border thicker than the corner is round rounds the corner out to the border's width.
        float corner = Math.Max(radius, width);
        var ring = _textures.Ring((corner - width) / corner);
        Slices(ring.Id, size, corner, color, color, ring.Id == _textures.Disc.Id ? Middle.Shape : Middle.Skip);
    }

    public void Circle(Vector2 size, Color color, float pixelScale) =>
        Fill(size, Math.Min(MathF.Abs(size.X), MathF.Abs(size.Y)) / 2, color, pixelScale);

    public void Ring(Vector2 size, float width, Color color) =>
        Outline(size, Math.Min(MathF.Abs(size.X), MathF.Abs(size.Y)) / 2, width, color);

    /// <summary>A soft shadow a little larger than the shape and dropped below it; <paramref name="hidden"/> when the shape will cover its middle.</summary>
    public void Shadow(Vector2 size, float radius, float opacity, bool hidden)
    {
        if (opacity <= 0.01f) return;
        float shortest = Math.Min(MathF.Abs(size.X), MathF.Abs(size.Y));
        float blur = ShadowBlur(shortest);
        float drop = ShadowDrop(shortest);
        var grown = new Vector2(MathF.Abs(size.X), MathF.Abs(size.Y)) + new Vector2(blur);
        var color = new Color(0, 0, 0, (int)(255 * 0.5f * Math.Clamp(opacity, 0, 1)));
        Rlgl.PushMatrix();
        Rlgl.Translatef(0, drop, 0);
        Slices(_textures.Blur.Id, grown, Math.Max(0, radius) + blur, color, color, hidden ? Middle.Skip : Middle.Shape);
        Rlgl.PopMatrix();
    }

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

    private static Middle MiddleFor(Vector2 size, float corner, float pixelScale)
    {
        float w = MathF.Abs(size.X) - corner * 2, h = MathF.Abs(size.Y) - corner * 2;
        return w * h * pixelScale * pixelScale > PlainMiddlePixels ? Middle.Plain : Middle.Shape;
    }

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

    /// <summary>
    /// Nine quads over the rectangle: the corners show the shape texture's quarters at <paramref name="corner"/>
    /// size, the sides stretch its middle row or column, the middle its centre. Colours run top to bottom.
    /// </summary>
    private static void Slices(uint texture, Vector2 size, float corner, Color top, Color bottom, Middle middle)
    {
        float hw = size.X / 2, hh = size.Y / 2;
        corner = Math.Clamp(corner, 0, Math.Min(MathF.Abs(hw), MathF.Abs(hh)));
        Span<float> xs = stackalloc float[] { -hw, -hw + corner, hw - corner, hw };
        Span<float> ys = stackalloc float[] { -hh, -hh + corner, hh - corner, hh };
        Span<float> uv = stackalloc float[] { ShapeTextures.Margin, 0.5f, 0.5f, 1 - ShapeTextures.Margin };
        Rlgl.CheckRenderBatchLimit(9 * 4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        for (int row = 0; row < 3; row++)
        for (int col = 0; col < 3; col++)
        {
            if (row == 1 && col == 1 && middle != Middle.Shape) continue;
            SliceQuad(xs, ys, uv, row, col, top, bottom, size.Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        if (middle != Middle.Plain) return;
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        SliceQuad(xs, ys, uv, 1, 1, top, bottom, size.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void SliceQuad(Span<float> xs, Span<float> ys, Span<float> uv, int row, int col, Color top, Color bottom, float height)
    {
        if (ys[row + 1] - ys[row] == 0 || xs[col + 1] - xs[col] == 0) return;
        float hh = height / 2;
        var c0 = Mix(top, bottom, (ys[row] + hh) / height);
        var c1 = Mix(top, bottom, (ys[row + 1] + hh) / height);
        SliceVertex(xs[col], ys[row], uv[col], uv[row], c0);
        SliceVertex(xs[col], ys[row + 1], uv[col], uv[row + 1], c1);
        SliceVertex(xs[col + 1], ys[row + 1], uv[col + 1], uv[row + 1], c1);
        SliceVertex(xs[col + 1], ys[row], uv[col + 1], uv[row], c0);
    }

    private static void SliceVertex(float x, float y, float u, float v, Color c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(x, y);
    }

    private static Color Mix(Color a, Color b, float t)
    {
        if (a.Equals(b)) return a;
        t = Math.Clamp(t, 0, 1);
        return new Color(
            (byte)MathF.Round(a.R + (b.R - a.R) * t), (byte)MathF.Round(a.G + (b.G - a.G) * t),
            (byte)MathF.Round(a.B + (b.B - a.B) * t), (byte)MathF.Round(a.A + (b.A - a.A) * t));
    }

    public void Dispose() => _textures.Dispose();
}
