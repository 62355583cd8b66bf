/*
 * Tiles already rendered images into one PNG, one row per suit and then rows for the small artwork
 * and the two avatar sets. It reads the files from disk, so the generators have to run first, and
 * it decodes them before drawing because the canvas height depends on them.
 */
using SkiaSharp;

namespace AssetGen;

/// <summary>One picture with every generated image on a felt background, for eyeballing a run.</summary>
internal static class ContactSheet
{
    public static void Write(string dataDir, string path)
    {
        var rows = new List<(string[] files, float scale)>();
        foreach (var s in Suits.All)
            rows.Add((Enumerable.Range(2, 13).Select(r => Path.Combine(dataDir, "Cards", $"{Suits.Letter(s)}-{r}.png")).ToArray(), 0.5f));
        rows.Add((new[] { "Misc/card_back.png", "Misc/icon.png", "Misc/chip.png", "Misc/coin.png" }
            .Select(f => Path.Combine(dataDir, f)).ToArray(), 0.5f));
        rows.Add((Enumerable.Range(1, 16).Select(i => Path.Combine(dataDir, "Avatar", $"U_{i}.png")).ToArray(), 0.4f));
        rows.Add((Enumerable.Range(1, 12).Select(i => Path.Combine(dataDir, "UserAvatar", $"user_{i}.png")).ToArray(), 0.4f));

        const int pad = 8, width = 13 * 128 + 14 * pad;
        // Missing files are left out and the rest of the row closes up. ToList makes the decoding
        // happen once, for the height and the drawing alike.
        var loaded = rows.Select(r => (images: r.files.Where(File.Exists).Select(SKBitmap.Decode).ToList(), r.scale)).ToList();
        // DefaultIfEmpty supplies a null for a row with no images, which counts as height 0. A row
        // of cards takes 336 * 0.5 + 8 = 176.
        int height = pad + loaded.Sum(r => (int)(r.images.DefaultIfEmpty().Max(b => b?.Height ?? 0) * r.scale) + pad);

        Gfx.Render(path, width, height, c =>
        {
            c.Clear(new SKColor(0x1F, 0x5E, 0x3A));
            float y = pad;
            using var paint = new SKPaint { IsAntialias = true };
            var sampling = new SKSamplingOptions(SKCubicResampler.Mitchell);
            foreach (var (images, scale) in loaded)
            {
                float x = pad, rowH = 0;
                foreach (var bmp in images)
                {
                    using var img = SKImage.FromBitmap(bmp);
                    var dest = SKRect.Create(x, y, bmp.Width * scale, bmp.Height * scale);
                    c.DrawImage(img, dest, sampling, paint);
                    x += dest.Width + pad;
                    rowH = Math.Max(rowH, dest.Height);
                    bmp.Dispose();
                }
                y += rowH + pad;
            }
        });
    }
}
