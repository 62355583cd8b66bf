/*
 * Draws the game icon, chip and coin as layered Skia shapes and saves them as PNG files. Each
 * drawing method paints back to front on the canvas Gfx.Render gives it, so the order of the draw
 * calls decides what shows. DrawIcon works in a fixed 256 by 256 space and serves both Generate
 * and GenerateIcons; the chip and coin use a fixed 96 by 96 space.
 */
using SkiaSharp;

namespace AssetGen;

/// <summary>Small pieces of branding: the game icon, the casino chip and the gold coin.</summary>
internal static class Emblems
{
    public static int Generate(string dataDir)
    {
        string misc = Path.Combine(dataDir, "Misc");
        Gfx.Render(Path.Combine(misc, "icon.png"), 256, 256, DrawIcon);
        Gfx.Render(Path.Combine(misc, "chip.png"), 96, 96, DrawChip);
        Gfx.Render(Path.Combine(misc, "coin.png"), 96, 96, DrawCoin);
        return 3;
    }

    /// <summary>The application icon at the sizes a desktop asks for, for the window and the desktop entry.</summary>
    public static readonly int[] IconSizes = { 48, 128, 256 };

    public static int GenerateIcons(string dataDir)
    {
        foreach (int size in IconSizes)
            Gfx.Render(Path.Combine(dataDir, "Icons", $"spades-{size}.png"), size, size, c =>
            {
                // DrawIcon's coordinates assume 256 units, so the canvas is scaled to fit: 48 /
                // 256 = 0.1875 for the smallest size. Each size is drawn afresh from the shapes,
                // not shrunk from a bitmap.
                c.Scale(size / 256f);
                DrawIcon(c);
            });
        return IconSizes.Length;
    }

    private static void DrawIcon(SKCanvas c)
    {
        var tile = new SKRoundRect(new SKRect(6, 6, 250, 250), 52);
        using var felt = Gfx.Fill(Gfx.Hex("#1E7A46"));
        felt.Shader = SKShader.CreateRadialGradient(new SKPoint(128, 100), 190,
            new[] { Gfx.Hex("#2FA463"), Gfx.Hex("#176B3B"), Gfx.Hex("#0E4D2A") }, new[] { 0f, 0.6f, 1f }, SKShaderTileMode.Clamp);
        c.DrawRoundRect(tile, felt);

        // Felt grain: faint speckles from a fixed seed, kept inside the tile.
        c.Save();
        c.ClipRoundRect(tile, SKClipOperation.Intersect, true);
        // A fixed seed repeats the same speckles on each call, so the icon sizes match. The values
        // come from one sequence in the order x, y, colour, radius; adding or moving a call
        // changes the whole pattern.
        var rng = new Random(1702);
        using var speck = new SKPaint { IsAntialias = true };
        for (int i = 0; i < 1400; i++)
        {
            float x = (float)rng.NextDouble() * 256, y = (float)rng.NextDouble() * 256;
            speck.Color = rng.Next(2) == 0 ? SKColors.White.WithAlpha(14) : SKColors.Black.WithAlpha(22);
            c.DrawCircle(x, y, 0.6f + (float)rng.NextDouble() * 0.9f, speck);
        }
        c.Restore();

        using var rim = Gfx.Stroke(Gfx.Hex("#E8C766"), 4f);
        // Sits 10 pixels inside the tile with the radius also cut by 10, so the corners stay
        // concentric.
        c.DrawRoundRect(new SKRoundRect(new SKRect(16, 16, 240, 240), 42), rim);
        using var edge = Gfx.Stroke(Gfx.Hex("#0A3A20"), 3f);
        c.DrawRoundRect(tile, edge);

        // Cream spade with a soft dark under-glow so it lifts off the felt.
        using var spade = Suits.Path(Suit.Spades, 128, 104, 128);
        using var glow = Gfx.Fill(SKColors.Black.WithAlpha(90));
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6f);
        c.Save();
        c.Translate(0, 4);
        c.DrawPath(spade, glow);
        c.Restore();
        using var cream = Gfx.Fill(Gfx.Hex("#FFFDF4"));
        // The shader takes the place of the flat cream. With light 0 the top is unchanged cream,
        // darkening by 8% towards y 170.
        cream.Shader = Gfx.VerticalShade(Gfx.Hex("#FFFDF4"), 40, 170, 0f, 0.08f);
        c.DrawPath(spade, cream);

        // The negative gap keeps the font's own letter spacing. The ink starts at 186 and the cap
        // height is 36, so the baseline is at 222, the same span the gold gradient covers.
        using var word = Gfx.CapText(Gfx.SansBold, "SPADES", 128, 186, 36, 200, -1f);
        using var wordGlow = Gfx.Fill(SKColors.Black.WithAlpha(110));
        wordGlow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3f);
        c.Save();
        c.Translate(0, 2);
        c.DrawPath(word, wordGlow);
        c.Restore();
        using var gold = Gfx.Fill(Gfx.Hex("#F3D477"));
        gold.Shader = Gfx.VerticalShade(Gfx.Hex("#F3D477"), 186, 222, 0.3f, 0.15f);
        c.DrawPath(word, gold);
    }

    private static void DrawChip(SKCanvas c)
    {
        const float cx = 48, cy = 48, r = 45;
        var red = Gfx.Hex("#C0392B");
        using var body = Gfx.Fill(red);
        body.Shader = SKShader.CreateRadialGradient(new SKPoint(40, 38), 60,
            new[] { Gfx.Lighter(red, 0.15f), Gfx.Darker(red, 0.15f) }, SKShaderTileMode.Clamp);
        c.DrawCircle(cx, cy, r, body);

        // Six white edge inserts around the rim.
        using var insert = Gfx.Stroke(SKColors.White, 11f, SKStrokeCap.Butt);
        // Half the 11 wide stroke falls on each side of the arc, so insetting by 5.5 makes the
        // inserts fill radius 34 to 45 and stop at the rim.
        var rimBox = new SKRect(cx - r + 5.5f, cy - r + 5.5f, cx + r - 5.5f, cy + r - 5.5f);
        // Starting 12° early centres each 24° insert on a multiple of 60°, leaving 36° of red
        // between neighbours.
        for (int i = 0; i < 6; i++) c.DrawArc(rimBox, i * 60 - 12, 24, false, insert);

        using var inner = Gfx.Fill(Gfx.Darker(red, 0.08f));
        c.DrawCircle(cx, cy, 29, inner);
        using var dash = Gfx.Stroke(SKColors.White.WithAlpha(230), 2f, SKStrokeCap.Butt);
        dash.PathEffect = SKPathEffect.CreateDash(new[] { 5f, 3.5f }, 0);
        c.DrawCircle(cx, cy, 26, dash);
        using var face = Gfx.Fill(Gfx.Hex("#FFF8EE"));
        c.DrawCircle(cx, cy, 21, face);
        using var spade = Suits.Path(Suit.Spades, cx, cy, 24);
        using var ink = Gfx.Fill(red);
        c.DrawPath(spade, ink);

        using var edge = Gfx.Stroke(Gfx.Darker(red, 0.45f), 2f);
        c.DrawCircle(cx, cy, r, edge);
    }

    private static void DrawCoin(SKCanvas c)
    {
        const float cx = 48, cy = 48, r = 45;
        using var body = Gfx.Fill(Gfx.Hex("#E0A526"));
        body.Shader = SKShader.CreateLinearGradient(new SKPoint(20, 8), new SKPoint(78, 90),
            new[] { Gfx.Hex("#FFE58A"), Gfx.Hex("#E9B030"), Gfx.Hex("#B57A12") }, new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp);
        c.DrawCircle(cx, cy, r, body);

        // Milled rim.
        using var ridge = Gfx.Stroke(Gfx.Hex("#A86E0E").WithAlpha(160), 1.5f, SKStrokeCap.Butt);
        for (int i = 0; i < 48; i++)
        {
            double a = i * Math.PI * 2 / 48;
            float ca = (float)Math.Cos(a), sa = (float)Math.Sin(a);
            // The ridges run from radius 39 to 44; the face and its ring reach only 38, so they do
            // not cover them.
            c.DrawLine(cx + ca * (r - 6), cy + sa * (r - 6), cx + ca * (r - 1), cy + sa * (r - 1), ridge);
        }

        using var face = Gfx.Fill(Gfx.Hex("#F2C24A"));
        // The light end is at the lower right here, the reverse of the body, which makes the face
        // look sunken.
        face.Shader = SKShader.CreateLinearGradient(new SKPoint(78, 86), new SKPoint(20, 10),
            new[] { Gfx.Hex("#FFE07A"), Gfx.Hex("#D99A1E") }, SKShaderTileMode.Clamp);
        c.DrawCircle(cx, cy, r - 8, face);
        using var ring = Gfx.Stroke(Gfx.Hex("#B98016"), 2f);
        c.DrawCircle(cx, cy, r - 8, ring);

        // Embossed star: a dark copy offset down-right, a light copy up-left, the face colour on top.
        using var star = Star(cx, cy, 21, 9);
        using var shade = Gfx.Fill(Gfx.Hex("#9C6508"));
        using var light = Gfx.Fill(Gfx.Hex("#FFF2B8"));
        using var top = Gfx.Fill(Gfx.Hex("#F5C743"));
        c.Save(); c.Translate(1.5f, 1.5f); c.DrawPath(star, shade); c.Restore();
        c.Save(); c.Translate(-1f, -1f); c.DrawPath(star, light); c.Restore();
        c.DrawPath(star, top);

        using var edge = Gfx.Stroke(Gfx.Hex("#8A5A0A"), 2f);
        c.DrawCircle(cx, cy, r, edge);
        using var shine = Gfx.Stroke(SKColors.White.WithAlpha(150), 3f);
        // Angles run clockwise from the right, so 200° to 250° is the upper left.
        c.DrawArc(new SKRect(cx - r + 10, cy - r + 10, cx + r - 10, cy + r - 10), 200, 50, false, shine);
    }

    private static SKPath Star(float cx, float cy, float outer, float inner) => Gfx.Build(b =>
    {
        for (int i = 0; i < 10; i++)
        {
            // Ten points 36° apart, starting straight up and alternating between the two radii.
            // For the coin, i = 0 gives (48, 27) and i = 1 gives about (53.3, 40.7).
            double a = -Math.PI / 2 + i * Math.PI / 5;
            float rr = i % 2 == 0 ? outer : inner;
            float x = cx + (float)Math.Cos(a) * rr, y = cy + (float)Math.Sin(a) * rr;
            if (i == 0) b.MoveTo(x, y); else b.LineTo(x, y);
        }
        b.Close();
    });
}
