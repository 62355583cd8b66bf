using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;
using Spades.Platform;

namespace Spades.Desktop.Rendering;

/// <summary>
/// Lays out and draws labels and other text, remembering each label's layout until it changes. A label whose
/// size on screen changed since its last layout is moving (a scale tween): it is laid out from a coarse
/// atlas, and again from its own once it stands still.
/// </summary>
public sealed unsafe class TextPainter
{
    /// <summary>Everything a label's layout depends on: a label whose key changed is laid out again.</summary>
    public sealed record LayoutKey(string Text, bool Markup, float FontSize, Rgba Color, bool Bold, float Width, bool Wrap, bool Clip, TextAlign Align, float PixelScale)
    {
        public static LayoutKey Of(Label label, float pixelScale) =>
            new(label.Text, label.Markup, label.FontSize, label.Color, label.Bold, label.Size.X, label.Wrap, label.Clip, label.Align, MathF.Round(pixelScale, 4));
    }

    private sealed class Cached
    {
        public LayoutKey Key;
        public TextBlock Block;
    }

    private readonly FontCache _fonts;
    private readonly Ink _ink;
    private readonly ConditionalWeakTable<Label, Cached> _layouts = new();

    public TextPainter(FontCache fonts, Ink ink)
    {
        _fonts = fonts;
        _ink = ink;
    }

    /// <summary>Some text of this frame was laid out with a stand-in or a coarse atlas: lay it out again next frame.</summary>
    public bool WantsAnotherFrame { get; private set; }

    public void BeginFrame() => WantsAnotherFrame = false;

    public TextBlock LayoutLabel(Label label, float pixelScale)
    {
        var key = LayoutKey.Of(label, pixelScale);
        var cached = _layouts.GetOrCreateValue(label);
        if (cached.Key == key && !cached.Block.UsedStandIn && !UsesReleasedFace(cached.Block))
        {
            foreach (var piece in cached.Block.Pieces) _fonts.Touch(piece.Face);
            return cached.Block;
        }
        bool moving = cached.Key != null && cached.Key with { PixelScale = key.PixelScale } == key && cached.Key.PixelScale != key.PixelScale;
        // Parsed here rather than taken from Label.Runs, so a changed size or colour is never missed.
        var runs = RichText.Runs(label.Text, label.FontSize, label.Color, label.Bold, label.Markup);
        cached.Block = TextLayout.Build(runs, label.Size.X, label.Wrap || label.Clip, label.Align, pixelScale,
            moving ? _fonts.GetForMotion : _fonts.Get, label.FontSize, firstLineOnly: label.Clip);
        cached.Key = key;
        WantsAnotherFrame |= cached.Block.UsedStandIn;
        return cached.Block;
    }

    private static bool UsesReleasedFace(TextBlock block)
    {
        foreach (var piece in block.Pieces)
            if (piece.Face.Released) return true;
        return false;
    }

    public TextBlock Layout(IReadOnlyList<TextRun> runs, float width, bool wrap, TextAlign align, float pixelScale, float emptySize) =>
        TextLayout.Build(runs, width, wrap, align, pixelScale, _fonts.Get, emptySize);

    public void Draw(TextBlock block, in Matrix4x4 world, Vector2 offset, Rgba tint, float opacity, bool shadow)
    {
        if (shadow)
        {
            foreach (var piece in block.Pieces)
            {
                float drop = Math.Max(1.5f, piece.Size * 0.06f);
                var c = piece.Run.Color * tint;
                DrawPiece(piece, world, offset + new Vector2(drop, drop), new Color(0, 0, 0, (int)(140 * c.A * opacity)));
            }
        }
        foreach (var piece in block.Pieces)
            DrawPiece(piece, world, offset, Colors.ToColor(piece.Run.Color * tint, opacity));
    }

    private void DrawPiece(TextPiece piece, in Matrix4x4 world, Vector2 offset, Color color)
    {
        if (color.A == 0) return;
        var at = Snap(new Vector2(piece.X, piece.Y) + offset, world);
        fixed (int* cps = piece.Codepoints)
        {
            Raylib.DrawTextCodepoints(piece.Face.Font, cps, piece.Codepoints.Length, at, piece.Size, 0, color);
            if (piece.Face.FakeBold)
                Raylib.DrawTextCodepoints(piece.Face.Font, cps, piece.Codepoints.Length, at + new Vector2(FontFace.FakeBoldShift(piece.Size), 0), piece.Size, 0, color);
        }
        // The shapes that follow stay in this atlas's draw call.
        if (piece.Face.WhiteTexel is { } white) _ink.Use(piece.Face.Font.Texture.Id, white);
    }

    // Text that is not rotated starts on a whole window pixel, so its glyphs are not smeared across two.
    private static Vector2 Snap(Vector2 p, in Matrix4x4 m)
    {
        if (MathF.Abs(m.M12) > 1e-4f || MathF.Abs(m.M21) > 1e-4f || MathF.Abs(m.M11) < 1e-4f || MathF.Abs(m.M22) < 1e-4f) return p;
        float sx = MathF.Round(p.X * m.M11 + m.M41), sy = MathF.Round(p.Y * m.M22 + m.M42);
        return new Vector2((sx - m.M41) / m.M11, (sy - m.M42) / m.M22);
    }
}
