/*
 * Draws cartoon head-and-shoulders portraits in code and writes them as numbered PNG files, one
 * per row of a fixed table. Generate walks the table and hands Gfx.Render a callback that runs
 * Draw. Draw paints from back to front, so later shapes hide the edges of earlier ones. The
 * helpers share no changing state; they meet in the canvas and in the face ellipse set by Cx, Cy,
 * Rx and Ry. Part of the geometry is written as plain canvas pixels, so moving the face means
 * editing those numbers too.
 */
using SkiaSharp;

namespace AssetGen;

/// <summary>The twelve player portraits, UserAvatar/user_1.png .. user_12.png, 256 x 256.</summary>
internal static class People
{
    private const int Size = 256;
    /// <summary>
    /// Centre and half-axes of the face ellipse, with y growing downwards: x runs from 80 to 176
    /// and y from 58 to 170. The shirt and the fringe outlines do not follow a change made here.
    /// </summary>
    private const float Cx = 128f, Cy = 114f, Rx = 48f, Ry = 56f;

    /// <summary>
    /// DrawBackHair and DrawFrontHair switch on this without a default, so a new value compiles but
    /// draws no hair until it gets a case.
    /// </summary>
    private enum Hair { Short, Curly, Long, Bun, Spiky, Bald, Bob, Ponytail, SidePart, Beanie, Wavy, Buzz }
    private enum Neck { Crew, Vee, Collar, Hoodie }

    /// <summary>
    /// Several colours are neighbouring strings, so two swapped arguments still compile and show up
    /// only in the picture. HairColor matters for Bald and Beanie as well: it tints brows, beard
    /// and moustache, and it is the colour of the hat.
    /// </summary>
    private sealed record Person(string Back, string Skin, string HairColor, Hair Hair, string Shirt, Neck Neck,
        bool Glasses = false, bool Beard = false, bool Moustache = false, bool Grin = false, bool Earrings = false);

    /// <summary>
    /// The row position gives the file number: index 0 becomes user_1.png. A row inserted in the
    /// middle renumbers the portraits after it, while a row added at the end leaves the others
    /// alone.
    /// </summary>
    private static readonly Person[] Folks =
    {
        new("#F5B041", "#F1C27D", "#3B2314", Hair.Short, "#2E86C1", Neck.Crew),
        new("#48C9B0", "#8D5524", "#1B1B1B", Hair.Curly, "#E74C3C", Neck.Vee, Grin: true),
        new("#85C1E9", "#FFDBAC", "#E2B66C", Hair.Long, "#8E44AD", Neck.Crew, Earrings: true),
        new("#F1948A", "#C68642", "#2C1B10", Hair.Bun, "#27AE60", Neck.Collar, Glasses: true),
        new("#5D6D7E", "#E0AC69", "#141414", Hair.Spiky, "#F39C12", Neck.Hoodie, Grin: true),
        new("#F4D03F", "#5C3A21", "#151515", Hair.Bald, "#34495E", Neck.Collar, Beard: true),
        new("#AF7AC5", "#FFE0BD", "#B5452F", Hair.Bob, "#16A085", Neck.Crew),
        new("#7FB3D5", "#A86B3C", "#3D2B1F", Hair.Ponytail, "#D35400", Neck.Vee, Earrings: true),
        new("#A3E4D7", "#F1C27D", "#8A8D8F", Hair.SidePart, "#5D6D7E", Neck.Collar, Glasses: true, Moustache: true),
        new("#FAD7A0", "#8D5524", "#C0392B", Hair.Beanie, "#2C3E50", Neck.Hoodie, Grin: true),
        new("#76D7C4", "#FFDBAC", "#5B3A29", Hair.Wavy, "#E91E63", Neck.Crew),
        new("#C39BD3", "#C68642", "#1C1C1C", Hair.Buzz, "#1ABC9C", Neck.Vee, Beard: true),
    };

    public static int Generate(string dataDir)
    {
        for (int i = 0; i < Folks.Length; i++)
        {
            var who = Folks[i];
            Gfx.Render(Path.Combine(dataDir, "UserAvatar", $"user_{i + 1}.png"), Size, Size, c => Draw(c, who));
        }
        return Folks.Length;
    }

    /// <summary>
    /// The order of calls is the depth order, so moving a line here changes what hides what.
    /// </summary>
    private static void Draw(SKCanvas c, Person p)
    {
        var skin = Gfx.Hex(p.Skin);
        var hair = Gfx.Hex(p.HairColor);
        var shirt = Gfx.Hex(p.Shirt);
        Gfx.RoundBackdrop(c, Size, Gfx.Hex(p.Back));

        DrawShirt(c, shirt);
        if (p.Neck == Neck.Hoodie)
        {
            // The hood lies folded behind the neck, a darker roll across the shoulders.
            using var hood = Gfx.Fill(Gfx.Darker(shirt, 0.28f));
            c.DrawOval(new SKRect(Cx - 58, Cy + 62, Cx + 58, Cy + 112), hood);
        }
        // Comes after the shirt so that long styles fall over the shoulders, and before the neck
        // and face, which then cover the middle of the shape.
        DrawBackHair(c, p.Hair, hair);

        // The neck runs from y = 144 to 210. Its top 26 pixels lie under the chin, which ends at
        // 170, so no gap can open, and the darker tone keeps the jaw line readable.
        using (var neck = Gfx.Fill(Gfx.Darker(skin, 0.12f)))
            c.DrawRoundRect(new SKRect(Cx - 19, Cy + 30, Cx + 19, Cy + 96), 10, 10, neck);
        DrawCollarFront(c, p.Neck, shirt);

        // Ears, then the face over them.
        using (var ear = Gfx.Fill(Gfx.Darker(skin, 0.06f)))
        {
            // Both ears are centred on the side edges of the face, x = 80 and 176. The face drawn
            // later hides the inner part and leaves the outer part showing.
            c.DrawOval(new SKRect(Cx - Rx - 10, Cy - 2, Cx - Rx + 10, Cy + 24), ear);
            c.DrawOval(new SKRect(Cx + Rx - 10, Cy - 2, Cx + Rx + 10, Cy + 24), ear);
        }
        if (p.Earrings)
        {
            using var gold = Gfx.Fill(Gfx.Hex("#F4C542"));
            c.DrawCircle(Cx - Rx - 2, Cy + 28, 5, gold);
            c.DrawCircle(Cx + Rx + 2, Cy + 28, 5, gold);
        }
        using (var face = Gfx.Fill(skin))
        {
            face.Shader = Gfx.VerticalShade(skin, Cy - Ry, Cy + Ry, 0.08f, 0.06f);
            c.DrawOval(new SKRect(Cx - Rx, Cy - Ry, Cx + Rx, Cy + Ry), face);
        }

        // The beard goes under the features so that nose and mouth stay on top of it. Front hair
        // comes last and may overlap brows and the arms of the glasses.
        if (p.Beard) DrawBeard(c, hair);
        DrawFace(c, p, skin, hair);
        DrawFrontHair(c, p.Hair, hair, shirt);
    }

    private static void DrawShirt(SKCanvas c, SKColor shirt)
    {
        using var body = Gfx.Fill(shirt);
        body.Shader = Gfx.VerticalShade(shirt, 196, 256, 0.12f, 0.1f);
        // The body reaches down to 340 on a 256 pixel canvas, which pushes the rounded lower
        // corners out of the picture. The shade above still ends at the visible edge, 256.
        c.DrawRoundRect(new SKRect(30, 192, 226, 340), 72, 72, body);
    }

    /// <summary>
    /// Finishes the lower end of the neck at y = 210, so it has to run after the neck is painted.
    /// </summary>
    private static void DrawCollarFront(SKCanvas c, Neck neck, SKColor shirt)
    {
        var trim = Gfx.Darker(shirt, 0.22f);
        switch (neck)
        {
            case Neck.Crew:
            {
                using var band = Gfx.Stroke(trim, 7f);
                // Angles run clockwise from the right, so 0 to 180 is the lower half of the oval.
                // The band sags to y = 214 in the middle, just under the end of the neck.
                c.DrawArc(new SKRect(Cx - 24, Cy + 60, Cx + 24, Cy + 100), 0, 180, false, band);
                break;
            }
            case Neck.Vee:
            {
                using var body = Gfx.Fill(shirt);
                // A patch of shirt that covers the lower corners of the neck and leaves a V down
                // to y = 226. Its shade must use the same numbers as DrawShirt, or the patch would
                // stand out from the body.
                using var sides = Gfx.Svg($"M {Cx - 40} {Cy + 78} L {Cx - 19} {Cy + 78} L {Cx} {Cy + 112} L {Cx + 19} {Cy + 78} L {Cx + 40} {Cy + 78} L {Cx + 40} {Cy + 130} L {Cx - 40} {Cy + 130} Z");
                body.Shader = Gfx.VerticalShade(shirt, 196, 256, 0.12f, 0.1f);
                c.DrawPath(sides, body);
                using var edge = Gfx.Stroke(trim, 5f);
                using var vee = Gfx.Svg($"M {Cx - 21} {Cy + 78} L {Cx} {Cy + 112} L {Cx + 21} {Cy + 78}");
                c.DrawPath(vee, edge);
                break;
            }
            case Neck.Collar:
            {
                using var white = Gfx.Fill(SKColors.White);
                using var line = Gfx.Stroke(Gfx.Hex("#B8BEC6"), 2.5f);
                using var left = Gfx.Svg($"M {Cx - 22} {Cy + 74} L {Cx - 2} {Cy + 104} L {Cx - 30} {Cy + 100} Z");
                using var right = Gfx.Svg($"M {Cx + 22} {Cy + 74} L {Cx + 2} {Cy + 104} L {Cx + 30} {Cy + 100} Z");
                c.DrawPath(left, white);
                c.DrawPath(left, line);
                c.DrawPath(right, white);
                c.DrawPath(right, line);
                using var button = Gfx.Fill(trim);
                c.DrawCircle(Cx, Cy + 118, 3.5f, button);
                c.DrawCircle(Cx, Cy + 134, 3.5f, button);
                break;
            }
            case Neck.Hoodie:
            {
                using var cord = Gfx.Stroke(SKColors.White, 4f);
                // The cords start at y = 206, and the neck band drawn after them passes about y =
                // 209 at that spot, so it hides their upper ends.
                c.DrawLine(Cx - 14, Cy + 92, Cx - 16, Cy + 124, cord);
                c.DrawLine(Cx + 14, Cy + 92, Cx + 16, Cy + 124, cord);
                using var tip = Gfx.Fill(SKColors.White);
                c.DrawCircle(Cx - 16, Cy + 127, 4, tip);
                c.DrawCircle(Cx + 16, Cy + 127, 4, tip);
                using var band = Gfx.Stroke(trim, 6f);
                c.DrawArc(new SKRect(Cx - 26, Cy + 58, Cx + 26, Cy + 98), 0, 180, false, band);
                break;
            }
        }
    }

    /// <summary>
    /// Paints what hangs behind the head, a little darker than the front hair to give depth. Styles
    /// without a case here have no back part.
    /// </summary>
    private static void DrawBackHair(SKCanvas c, Hair style, SKColor hair)
    {
        using var fill = Gfx.Fill(Gfx.Darker(hair, 0.1f));
        switch (style)
        {
            case Hair.Long:
                c.DrawRoundRect(new SKRect(Cx - Rx - 14, Cy - Ry + 4, Cx + Rx + 14, Cy + 98), 46, 46, fill);
                break;
            case Hair.Bob:
                c.DrawRoundRect(new SKRect(Cx - Rx - 12, Cy - Ry - 2, Cx + Rx + 12, Cy + 50), 40, 40, fill);
                break;
            case Hair.Ponytail:
            {
                // Both points where the tail joins the head, (158, 74) and (168, 124), lie inside
                // the face ellipse, so the face covers the joint.
                using var tail = Gfx.Svg($"M {Cx + 30} {Cy - 40} Q {Cx + 86} {Cy - 30} {Cx + 74} {Cy + 40} Q {Cx + 70} {Cy + 70} {Cx + 54} {Cy + 84} Q {Cx + 60} {Cy + 40} {Cx + 40} {Cy + 10} Z");
                c.DrawPath(tail, fill);
                break;
            }
            case Hair.Wavy:
            {
                using var wave = Gfx.Svg(
                    $"M {Cx - 52} {Cy - 30} Q {Cx - 74} {Cy + 10} {Cx - 58} {Cy + 40} Q {Cx - 74} {Cy + 70} {Cx - 52} {Cy + 100} " +
                    $"L {Cx + 52} {Cy + 100} Q {Cx + 74} {Cy + 70} {Cx + 58} {Cy + 40} Q {Cx + 74} {Cy + 10} {Cx + 52} {Cy - 30} Z");
                c.DrawPath(wave, fill);
                break;
            }
        }
    }

    /// <summary>A cap of hair: the part of a slightly larger head outline that lies above the fringe line.</summary>
    private static void Cap(SKCanvas c, SKColor hair, string fringeRegion, float grow = 7f)
    {
        // The outline grows by the full amount at the top and sides but by a fifth of it at the
        // chin. With grow = 7 it spans x 73 to 183 and y 51 to 171.4, so the hair stands out
        // around the skull without wrapping the jaw.
        using var shell = Gfx.Build(b => b.AddOval(new SKRect(Cx - Rx - grow, Cy - Ry - grow, Cx + Rx + grow, Cy + Ry + grow * 0.2f), SKPathDirection.Clockwise));
        using var region = Gfx.Svg(fringeRegion);
        using var cap = shell.Op(region, SKPathOp.Intersect);
        using var fill = Gfx.Fill(hair);
        fill.Shader = Gfx.VerticalShade(hair, Cy - Ry - grow, Cy, 0.15f, 0.05f);
        c.DrawPath(cap, fill);
    }

    private static void DrawFrontHair(SKCanvas c, Hair style, SKColor hair, SKColor shirt)
    {
        // Fringe regions are drawn in head coordinates: top of head is Cy - Ry = 58, eyes sit at about 116.
        switch (style)
        {
            case Hair.Short:
                // The region is everything above the fringe in absolute canvas pixels. Here the
                // hair comes down to y = 118 at the temples and rises to 78 over the forehead; the
                // other styles vary these two heights.
                Cap(c, hair, "M 0 0 H 256 V 118 L 178 118 Q 172 80 128 78 Q 84 80 78 118 L 0 118 Z");
                break;
            case Hair.SidePart:
                Cap(c, hair, "M 0 0 H 256 V 112 L 178 112 Q 176 78 150 76 Q 112 74 86 100 L 80 112 L 0 112 Z");
                break;
            case Hair.Long:
            case Hair.Wavy:
                Cap(c, hair, "M 0 0 H 256 V 160 L 178 160 Q 170 84 128 72 Q 86 84 78 160 L 0 160 Z", 8f);
                break;
            case Hair.Bob:
                // The sides of the region go down to 170, but the head outline curves inwards and
                // cuts the side locks off at about y = 146.
                Cap(c, hair, "M 0 0 H 256 V 170 L 176 170 L 174 92 Q 128 80 82 92 L 80 170 L 0 170 Z", 10f);
                break;
            case Hair.Bun:
            {
                using var bun = Gfx.Fill(hair);
                // Drawn before the cap, which covers the bottom of the bun and makes it sit behind
                // the crown.
                c.DrawCircle(Cx, Cy - Ry - 12, 24, bun);
                Cap(c, hair, "M 0 0 H 256 V 108 L 178 108 Q 168 76 128 74 Q 88 76 78 108 L 0 108 Z");
                break;
            }
            case Hair.Ponytail:
                Cap(c, hair, "M 0 0 H 256 V 110 L 178 110 Q 164 78 128 78 Q 94 84 80 110 L 0 110 Z");
                break;
            case Hair.Curly:
            {
                using var curl = Gfx.Fill(hair);
                Cap(c, hair, "M 0 0 H 256 V 100 L 176 100 Q 150 80 128 82 Q 104 80 80 100 L 0 100 Z", 10f);
                for (int i = 0; i <= 12; i++)
                {
                    // Thirteen curls run along an arc from 0.92 pi to 2.08 pi, starting a little
                    // below the left side and ending a little below the right. At i = 6 the angle
                    // is 1.5 pi, the top of the head, y = 52. Neighbours are under 18 pixels apart
                    // with a radius of 17, so they merge into one mass.
                    double a = Math.PI * (0.92 + i * (1.16 / 12));
                    float x = Cx + (float)Math.Cos(a) * (Rx + 4);
                    float y = Cy - 4 + (float)Math.Sin(a) * (Ry + 2);
                    c.DrawCircle(x, y, 17, curl);
                }
                break;
            }
            case Hair.Spiky:
            {
                Cap(c, hair, "M 0 0 H 256 V 104 L 178 104 Q 150 84 128 86 Q 106 84 78 104 L 0 104 Z");
                // The base of the spikes is at y = 84, just above the cap's fringe at about 86, so
                // they add height without covering more forehead.
                using var spikes = Gfx.Svg($"M {Cx - 52} {Cy - 30} L {Cx - 56} {Cy - 66} L {Cx - 30} {Cy - 56} L {Cx - 22} {Cy - 84} L {Cx - 4} {Cy - 62} " +
                                           $"L {Cx + 10} {Cy - 88} L {Cx + 20} {Cy - 60} L {Cx + 44} {Cy - 76} L {Cx + 42} {Cy - 48} L {Cx + 60} {Cy - 46} L {Cx + 52} {Cy - 30} Z");
                using var fill = Gfx.Fill(hair);
                c.DrawPath(spikes, fill);
                break;
            }
            case Hair.Buzz:
                // An alpha of 210 out of 255 and a growth of only 3 pixels make this read as
                // stubble close to the scalp.
                Cap(c, hair.WithAlpha(210), "M 0 0 H 256 V 96 L 176 96 Q 150 76 128 76 Q 106 76 80 96 L 0 96 Z", 3f);
                break;
            case Hair.Beanie:
            {
                // Knitted hat in the hair colour slot, with a turned-up band and a bobble.
                var hat = hair;
                using var dome = Gfx.Svg($"M {Cx - Rx - 8} {Cy - 14} Q {Cx - Rx - 6} {Cy - Ry - 34} {Cx} {Cy - Ry - 34} Q {Cx + Rx + 6} {Cy - Ry - 34} {Cx + Rx + 8} {Cy - 14} Z");
                using var fill = Gfx.Fill(hat);
                fill.Shader = Gfx.VerticalShade(hat, Cy - Ry - 34, Cy - 14);
                using var bobble = Gfx.Fill(Gfx.Lighter(hat, 0.75f));
                // The bobble is centred at y = 22 and the dome peaks at 24, so the dome painted
                // next hides its lower half.
                c.DrawCircle(Cx, Cy - Ry - 36, 14, bobble);
                c.DrawPath(dome, fill);
                using var rib = Gfx.Stroke(Gfx.Darker(hat, 0.2f), 2.5f);
                for (float x = Cx - 36; x <= Cx + 36; x += 12) c.DrawLine(x, Cy - Ry - 14, x, Cy - 30, rib);
                using var band = Gfx.Fill(Gfx.Darker(hat, 0.15f));
                // Covers y 78 to 102, which hides the lower ends of the ribs at 84 and the
                // straight bottom edge of the dome at 100.
                c.DrawRoundRect(new SKRect(Cx - Rx - 12, Cy - 36, Cx + Rx + 12, Cy - 12), 10, 10, band);
                break;
            }
            case Hair.Bald:
            {
                using var shine = Gfx.Stroke(SKColors.White.WithAlpha(90), 6f);
                c.DrawArc(new SKRect(Cx - 34, Cy - Ry + 8, Cx + 10, Cy - 10), 200, 60, false, shine);
                break;
            }
        }
    }

    private static void DrawBeard(SKCanvas c, SKColor hair)
    {
        using var jaw = Gfx.Build(b => b.AddOval(new SKRect(Cx - Rx - 2, Cy - Ry, Cx + Rx + 2, Cy + Ry + 6), SKPathDirection.Clockwise));
        // Keeps the part of the jaw below a line that sits near y = 130 at the cheeks and 134 in
        // the middle. The jaw oval is slightly larger than the face, so the beard also covers the
        // chin edge.
        using var region = Gfx.Svg($"M 0 {Cy + 6} L {Cx - 30} {Cy + 18} Q {Cx} {Cy + 22} {Cx + 30} {Cy + 18} L 256 {Cy + 6} V 256 H 0 Z");
        using var full = jaw.Op(region, SKPathOp.Intersect);
        // Leave the lips clear so the smile still shows.
        using var lips = Gfx.Build(b => b.AddOval(new SKRect(Cx - 16, Cy + 25, Cx + 16, Cy + 42), SKPathDirection.Clockwise));
        using var beard = full.Op(lips, SKPathOp.Difference);
        using var fill = Gfx.Fill(hair);
        c.DrawPath(beard, fill);
    }

    private static void DrawFace(SKCanvas c, Person p, SKColor skin, SKColor hair)
    {
        float ey = Cy + 2;
        var dark = Gfx.Hex("#2A1E1A");
        using var eye = Gfx.Fill(dark);
        using var glint = Gfx.Fill(SKColors.White);
        using var sclera = Gfx.Fill(SKColors.White);
        foreach (float s in new[] { -1f, 1f })
        {
            // White of the eye first, so dark eyes still read on dark skin.
            c.DrawOval(new SKRect(Cx + s * 19 - 10, ey - 8, Cx + s * 19 + 10, ey + 8), sclera);
            // The offsets of 1 and 3 are not multiplied by s, so both eyes look the same way and
            // catch the light on the same side.
            c.DrawCircle(Cx + s * 19 + 1, ey + 0.5f, 6.5f, eye);
            c.DrawCircle(Cx + s * 19 + 3, ey - 2, 2.2f, glint);
        }
        using var brow = Gfx.Stroke(Gfx.Darker(hair, 0.2f), 4.5f);
        c.DrawArc(new SKRect(Cx - 31, ey - 20, Cx - 9, ey - 8), 200, 120, false, brow);
        // Mirror image of the left brow: a sweep from 200 to 320 degrees turns into 220 to 340,
        // hence the different start angle.
        c.DrawArc(new SKRect(Cx + 9, ey - 20, Cx + 31, ey - 8), 220, 120, false, brow);

        using var nose = Gfx.Stroke(Gfx.Darker(skin, 0.22f), 3.5f);
        c.DrawArc(new SKRect(Cx - 6, ey + 8, Cx + 6, ey + 20), 20, 140, false, nose);

        using var blush = Gfx.Fill(Gfx.Hex("#FF8A80").WithAlpha(60));
        c.DrawOval(new SKRect(Cx - 40, ey + 14, Cx - 22, ey + 24), blush);
        c.DrawOval(new SKRect(Cx + 22, ey + 14, Cx + 40, ey + 24), blush);

        float my = ey + 30;
        if (p.Grin)
        {
            using var mouth = Gfx.Svg($"M {Cx - 17} {my - 4} Q {Cx} {my - 1} {Cx + 17} {my - 4} Q {Cx + 14} {my + 14} {Cx} {my + 14} Q {Cx - 14} {my + 14} {Cx - 17} {my - 4} Z");
            using var inside = Gfx.Fill(Gfx.Hex("#7A2630"));
            c.DrawPath(mouth, inside);
            using var teeth = Gfx.Fill(SKColors.White);
            c.Save();
            // The teeth are a plain rectangle, and the clip trims it to the mouth. Save and
            // Restore must stay paired, or the clip would also cut the moustache, glasses and
            // front hair drawn later on this canvas.
            c.ClipPath(mouth, SKClipOperation.Intersect, true);
            c.DrawRect(new SKRect(Cx - 18, my - 6, Cx + 18, my + 2), teeth);
            c.Restore();
        }
        else
        {
            using var smile = Gfx.Stroke(Gfx.Hex("#8E3B3B"), 4f);
            c.DrawArc(new SKRect(Cx - 15, my - 14, Cx + 15, my + 6), 30, 120, false, smile);
        }

        if (p.Moustache)
        {
            using var tache = Gfx.Svg($"M {Cx} {my - 8} Q {Cx - 12} {my - 14} {Cx - 22} {my - 4} Q {Cx - 10} {my - 6} {Cx} {my - 3} Q {Cx + 10} {my - 6} {Cx + 22} {my - 4} Q {Cx + 12} {my - 14} {Cx} {my - 8} Z");
            using var fill = Gfx.Fill(hair);
            c.DrawPath(tache, fill);
        }

        if (p.Glasses)
        {
            using var frame = Gfx.Stroke(Gfx.Hex("#2B2B33"), 3.5f);
            using var lens = Gfx.Fill(SKColors.White.WithAlpha(45));
            foreach (float s in new[] { -1f, 1f })
            {
                var r = new SKRect(Cx + s * 20 - 15, ey - 12, Cx + s * 20 + 15, ey + 12);
                c.DrawRoundRect(r, 9, 9, lens);
                c.DrawRoundRect(r, 9, 9, frame);
            }
            c.DrawLine(Cx - 5, ey - 3, Cx + 5, ey - 3, frame);
            // The arms run from the outer lens edges, x = 93 and 163, to the sides of the face at
            // 80 and 176.
            c.DrawLine(Cx - 35, ey - 4, Cx - Rx, ey - 6, frame);
            c.DrawLine(Cx + 35, ey - 4, Cx + Rx, ey - 6, frame);
        }
    }
}
