using System.Numerics;
using Raylib_cs;

namespace Spades.Desktop.Rendering;

/// <summary>One loaded font atlas at one pixel size, with the advances needed to lay text out.</summary>
public sealed unsafe class FontFace
{
    private readonly Dictionary<int, float> _advance = new();
    private readonly float _fallbackAdvance;

    internal FontFace(Font font, bool bold, bool fakeBold, bool isBuiltIn)
    {
        Font = font;
        Bold = bold;
        FakeBold = fakeBold;
        IsBuiltIn = isBuiltIn;
        BaseSize = Math.Max(1, font.BaseSize);
        for (int i = 0; i < font.GlyphCount; i++)
        {
            var glyph = font.Glyphs[i];
            float advance = glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[i].Width;
            _advance.TryAdd(glyph.Value, advance);
        }
        _fallbackAdvance = _advance.TryGetValue('?', out var q) ? q : BaseSize * 0.5f;
        BaselineRatio = MeasureBaseline(font);
        Bytes = isBuiltIn ? 0 : TextureBytes.Of(font.Texture);
        WhiteTexel = isBuiltIn ? null : FontAtlas.WhiteTexel(font.Texture);
    }

    public Font Font { get; }
    public int BaseSize { get; }
    public bool Bold { get; }
    /// <summary>No bold file was found: the regular face drawn twice, a hair apart.</summary>
    public bool FakeBold { get; }
    /// <summary>raylib's small built-in font, used when no TrueType file could be read.</summary>
    public bool IsBuiltIn { get; }
    /// <summary>Where the baseline sits, as a share of the font size from the top of a line.</summary>
    public float BaselineRatio { get; }
    /// <summary>Where solid shapes can be coloured from in the atlas; raylib's built-in font has no such place.</summary>
    public Vector2? WhiteTexel { get; }
    /// <summary>Memory held by the atlas.</summary>
    public long Bytes { get; }
    /// <summary>The atlas has been freed: text laid out with it must be laid out again.</summary>
    public bool Released { get; private set; }

    internal (int Face, int Size) Key { get; init; }

    internal void Release()
    {
        if (Released || IsBuiltIn) return;
        Released = true;
        Raylib.UnloadFont(Font);
    }

    /// <summary>The pen advance of one character at the given size.</summary>
    public float Advance(int codepoint, float size) =>
        (_advance.TryGetValue(codepoint, out var a) ? a : _fallbackAdvance) * size / BaseSize;

    public float Measure(ReadOnlySpan<int> codepoints, float size)
    {
        float width = 0;
        foreach (var c in codepoints) width += Advance(c, size);
        if (FakeBold && codepoints.Length > 0) width += FakeBoldShift(size);
        return width;
    }

    public static float FakeBoldShift(float size) => Math.Max(0.5f, size * 0.03f);

    private static float MeasureBaseline(Font font)
    {
        for (int i = 0; i < font.GlyphCount; i++)
        {
            if (font.Glyphs[i].Value != 'H') continue;
            float bottom = font.Glyphs[i].OffsetY + font.Recs[i].Height;
            if (bottom > 0) return Math.Clamp(bottom / Math.Max(1, font.BaseSize), 0.5f, 1f);
        }
        return 0.8f;
    }
}
