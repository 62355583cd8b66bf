using SkiaSharp;

namespace AssetGen;

/// <summary>Shared drawing helpers: fonts, surfaces, PNG output and glyph outlines.</summary>
internal static class Gfx
{
    private const string FontDir = "/usr/share/fonts/truetype/dejavu/";

    public static readonly SKTypeface Sans = LoadFont("DejaVuSans.ttf");
    public static readonly SKTypeface SansBold = LoadFont("DejaVuSans-Bold.ttf");
    public static readonly SKTypeface SansCondBold = LoadFont("DejaVuSansCondensed-Bold.ttf", SansBold);
    public static readonly SKTypeface SerifBold = LoadFont("DejaVuSerif-Bold.ttf", SansBold);

    private static SKTypeface LoadFont(string file, SKTypeface fallback = null)
    {
        string path = Path.Combine(FontDir, file);
        var face = File.Exists(path) ? SKTypeface.FromFile(path) : null;
        if (face != null) return face;
        if (fallback != null) return fallback;
        throw new FileNotFoundException("Font needed by the asset generator is missing", path);
    }

    public static SKSurface NewSurface(int width, int height)
    {
        var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Transparent);
        return surface;
    }

    /// <summary>Draws into a fresh transparent canvas and writes it out as PNG.</summary>
    public static void Render(string path, int width, int height, Action<SKCanvas> draw)
    {
        using var surface = NewSurface(width, height);
        draw(surface.Canvas);
        surface.Canvas.Flush();
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path)));
        using var stream = File.Create(path);
        data.SaveTo(stream);
    }

    public static SKPaint Fill(SKColor color) => new() { IsAntialias = true, Style = SKPaintStyle.Fill, Color = color };

    public static SKPaint Stroke(SKColor color, float width, SKStrokeCap cap = SKStrokeCap.Round) => new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        Color = color,
        StrokeWidth = width,
        StrokeCap = cap,
        StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>Outline of the text at a large size, origin on the baseline.</summary>
    public static SKPath RawText(SKTypeface face, string text)
    {
        using var font = new SKFont(face, 200f);
        return font.GetTextPath(text, new SKPoint(0, 0));
    }

    /// <summary>A path scaled uniformly so its ink is <paramref name="height"/> tall and centred on (cx, cy).</summary>
    public static SKPath FitHeight(SKPath source, float cx, float cy, float height)
    {
        var b = source.TightBounds;
        float s = height / b.Height;
        var m = SKMatrix.CreateTranslation(-b.MidX, -b.MidY);
        m = m.PostConcat(SKMatrix.CreateScale(s, s));
        m = m.PostConcat(SKMatrix.CreateTranslation(cx, cy));
        var result = new SKPath(source);
        result.Transform(m);
        return result;
    }

    /// <summary>
    /// Text laid out by cap height: the ink top lands on <paramref name="top"/>, centred on <paramref name="cx"/>.
    /// Glyphs are packed by ink with a small gap so "10" stays compact (a negative gap keeps the font's
    /// own spacing, for words); a run wider than
    /// <paramref name="maxWidth"/> is squeezed horizontally, and a run whose ink hangs below the baseline
    /// (DejaVu's J and Q) is shrunk so it stays within <paramref name="descent"/> pixels of it.
    /// </summary>
    public static SKPath CapText(SKTypeface face, string text, float cx, float top, float capHeight, float maxWidth,
        float gapRatio = 0.06f, float descent = 4f)
    {
        using var capRef = RawText(face, "H");
        float capRaw = capRef.TightBounds.Height;

        SKPath run;
        if (gapRatio < 0)
        {
            // Words keep the font's own spacing.
            run = RawText(face, text);
        }
        else
        {
            using var builder = new SKPathBuilder();
            float x = 0;
            foreach (char ch in text)
            {
                using var glyph = RawText(face, ch.ToString());
                var gb = glyph.TightBounds;
                builder.AddPath(glyph, x - gb.Left, 0);
                x += gb.Width + capRaw * gapRatio;
            }
            run = builder.Detach();
        }

        var rb = run.TightBounds;
        float scale = Math.Min(capHeight / capRaw, (capHeight + descent) / rb.Height);
        float sx = Math.Min(scale, maxWidth / rb.Width);
        var m = SKMatrix.CreateTranslation(-rb.MidX, -rb.Top);
        m = m.PostConcat(SKMatrix.CreateScale(sx, scale));
        m = m.PostConcat(SKMatrix.CreateTranslation(cx, top));
        run.Transform(m);
        return run;
    }

    public static SKPath Build(Action<SKPathBuilder> draw)
    {
        using var b = new SKPathBuilder();
        draw(b);
        return b.Detach();
    }

    public static SKPath Svg(string data) =>
        SKPath.ParseSvgPathData(data) ?? throw new ArgumentException("Bad path data: " + data);

    public static SKColor Hex(string hex) => SKColor.Parse(hex);

    /// <summary>Round portrait base: a circle of colour with a soft light from the upper left, clipped for what follows.</summary>
    public static void RoundBackdrop(SKCanvas c, int size, SKColor color)
    {
        float r = size / 2f;
        using var path = Build(b => b.AddCircle(r, r, r - 1f, SKPathDirection.Clockwise));
        using var paint = Fill(color);
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(r * 0.7f, r * 0.6f), size * 0.8f,
            new[] { Lighter(color, 0.25f), Darker(color, 0.12f) }, SKShaderTileMode.Clamp);
        c.DrawPath(path, paint);
        c.ClipPath(path, SKClipOperation.Intersect, true);
    }

    public static SKShader VerticalShade(SKColor color, float top, float bottom, float light = 0.18f, float dark = 0.12f) =>
        SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, bottom),
            new[] { Lighter(color, light), Darker(color, dark) }, SKShaderTileMode.Clamp);

    public static SKColor Lerp(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t),
        (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t),
        (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));

    public static SKColor Darker(SKColor c, float amount) => Lerp(c, new SKColor(0, 0, 0, c.Alpha), amount);

    public static SKColor Lighter(SKColor c, float amount) => Lerp(c, new SKColor(255, 255, 255, c.Alpha), amount);
}
