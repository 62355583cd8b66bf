using System.Numerics;
using Raylib_cs;

namespace Spades.Desktop.Rendering;

/// <summary>
/// Builds a raylib font whose atlas holds one byte a texel, packed to the glyphs' own area. raylib's own
/// atlas keeps a grey and an alpha byte per texel in a power-of-two square, four to six times the memory,
/// and a software renderer keeps every atlas in main memory. Text draws exactly as from raylib's atlas. A
/// small white block in the corner lets solid shapes be drawn from the atlas too, in the same draw call as text.
/// </summary>
public static unsafe class FontAtlas
{
    /// <summary>Clear texels around each glyph, so filtering a scaled glyph never picks up its neighbour.</summary>
    public const int Padding = 2;
    /// <summary>The side of the white block: wide enough that filtering at its middle reads only white.</summary>
    private const int WhiteBlock = 4;

    /// <summary>The middle of the white block of an atlas this class built, in texture coordinates.</summary>
    public static Vector2 WhiteTexel(Texture2D atlas) =>
        new((Padding + WhiteBlock / 2f) / atlas.Width, (Padding + WhiteBlock / 2f) / atlas.Height);

    /// <summary>The font at a pixel size with the given characters, or null when the file cannot be read as one.</summary>
    public static Font? Load(string path, int size, int[] codepoints)
    {
        int dataSize = 0;
        byte* data = Raylib.LoadFileData(path, ref dataSize);
        if (data == null) return null;
        GlyphInfo* glyphs;
        fixed (int* cps = codepoints) glyphs = Raylib.LoadFontData(data, dataSize, size, cps, codepoints.Length, FontType.Default);
        Raylib.UnloadFileData(data);
        if (glyphs == null) return null;

        int count = codepoints.Length;
        var recs = (Rectangle*)Raylib.MemAlloc((uint)(count * sizeof(Rectangle)));
        var (width, height) = Pack(glyphs, recs, count);
        var texels = new byte[width * height];
        for (int i = 0; i < count; i++) Copy(glyphs[i].Image, recs[i], texels, width);
        for (int row = 0; row < WhiteBlock; row++) texels.AsSpan((Padding + row) * width + Padding, WhiteBlock).Fill(255);
        // The glyphs' own bitmaps are only needed for drawing text into images, which the game never does.
        for (int i = 0; i < count; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        return new Font
        {
            BaseSize = size,
            GlyphCount = count,
            GlyphPadding = Padding,
            Texture = CoverageTexture.Upload(texels, width, height),
            Recs = recs,
            Glyphs = glyphs,
        };
    }

    // Shelves of glyphs, tallest first, in a strip about as wide as the glyphs' total area is tall; the white
    // block opens the first shelf.
    private static (int Width, int Height) Pack(GlyphInfo* glyphs, Rectangle* recs, int count)
    {
        const int white = WhiteBlock + 2 * Padding;
        long area = white * white;
        int widest = white;
        for (int i = 0; i < count; i++)
        {
            var (w, h) = Box(glyphs[i].Image);
            area += (long)(w + 2 * Padding) * (h + 2 * Padding);
            widest = Math.Max(widest, w + 2 * Padding);
        }
        int width = Math.Max(widest, (int)Math.Ceiling(Math.Sqrt(area) * 1.1 / 4) * 4);
        var order = Enumerable.Range(0, count).OrderByDescending(i => Box(glyphs[i].Image).H).ToArray();
        int x = white, y = 0, shelf = white;
        foreach (int i in order)
        {
            var (w, h) = Box(glyphs[i].Image);
            if (x + w + 2 * Padding > width)
            {
                x = 0;
                y += shelf;
                shelf = 0;
            }
            recs[i] = new Rectangle(x + Padding, y + Padding, w, h);
            x += w + 2 * Padding;
            shelf = Math.Max(shelf, h + 2 * Padding);
        }
        return (width, Math.Max(1, y + shelf));
    }

    // A glyph with no ink (the space) takes no room.
    private static (int W, int H) Box(Image image) =>
        image.Data == null || IsBlank(image) ? (0, 0) : (image.Width, image.Height);

    private static bool IsBlank(Image image)
    {
        var bytes = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height);
        return !bytes.ContainsAnyExcept((byte)0);
    }

    private static void Copy(Image image, Rectangle rec, byte[] texels, int width)
    {
        int w = (int)rec.Width, h = (int)rec.Height;
        if (w == 0 || h == 0) return;
        var source = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height);
        for (int row = 0; row < h; row++)
            source.Slice(row * image.Width, w).CopyTo(texels.AsSpan(((int)rec.Y + row) * width + (int)rec.X, w));
    }
}
