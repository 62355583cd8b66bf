/*
 * Draws robot busts by combining interchangeable parts and saves each combination as a numbered
 * PNG. Generate goes through the table of combinations and gives Gfx.Render a callback that runs
 * Draw. Draw paints body, top piece, ears, head, eyes, mouth and cheeks in that order, so the head
 * hides where the parts behind it are joined. The parts know nothing of each other's shape: they
 * are placed against one shared head box, which lets a table row mix them freely. Solid gives the
 * larger parts their common look, a shaded fill under a dark outline.
 */
using SkiaSharp;

namespace AssetGen;

/// <summary>The sixteen robot portraits, Avatar/U_1.png .. U_16.png, 256 x 256.</summary>
internal static class Robots
{
    private const int Size = 256;
    private static readonly SKColor Ink = Gfx.Hex("#2B2D42");

    /// <summary>
    /// HeadPath turns this into an outline. Its last arm is a catch-all that draws Capsule, so a
    /// new value would look like a capsule until it gets an arm of its own.
    /// </summary>
    private enum Head { Rounded, Round, Boxy, Screen, Dome, Capsule }
    /// <summary>
    /// None has no case in DrawEars and so draws nothing. A new value in this or the following
    /// enums behaves the same way until its switch learns it.
    /// </summary>
    private enum Ears { Cylinders, Bolts, Phones, None, Fins }
    private enum Top { Stick, Twin, Beacon, Spring, Mohawk, Rivets, Propeller }
    private enum Eyes { Round, Visor, Cyclops, Square, Happy, Rings, Tall, Wink }
    private enum Mouth { Grille, Smile, Teeth, Wave, Oh, Leds, Bar }

    /// <summary>
    /// Back, Shell and Glow are neighbouring strings, so swapping them compiles. Shell also gives
    /// the darker torso and ear tones, while Glow colours the top pieces and the lit parts of eyes
    /// and mouth.
    /// </summary>
    private sealed record Bot(Head Head, Ears Ears, Top Top, Eyes Eyes, Mouth Mouth,
        string Back, string Shell, string Glow, bool Cheeks = false);

    // Each portrait is picked by hand so no two share a look.
    private static readonly Bot[] Bots =
    {
        new(Head.Rounded, Ears.Cylinders, Top.Stick, Eyes.Round, Mouth.Grille, "#5DADE2", "#E5E8EB", "#FF5A5F"),
        new(Head.Round, Ears.Bolts, Top.Twin, Eyes.Happy, Mouth.Smile, "#F5B041", "#AED6F1", "#FFE66D", true),
        new(Head.Screen, Ears.None, Top.Beacon, Eyes.Visor, Mouth.Leds, "#58D68D", "#566573", "#4DF0FF"),
        new(Head.Boxy, Ears.Fins, Top.Spring, Eyes.Square, Mouth.Teeth, "#AF7AC5", "#F8C471", "#7CFC9A"),
        new(Head.Dome, Ears.None, Top.Mohawk, Eyes.Cyclops, Mouth.Oh, "#EC7063", "#D5DBDB", "#FF9F1C"),
        new(Head.Capsule, Ears.Cylinders, Top.Propeller, Eyes.Rings, Mouth.Wave, "#48C9B0", "#F5CBA7", "#2E86FF"),
        new(Head.Rounded, Ears.Bolts, Top.Rivets, Eyes.Tall, Mouth.Bar, "#F4D03F", "#7FB3D5", "#FFFFFF"),
        new(Head.Round, Ears.Fins, Top.Stick, Eyes.Wink, Mouth.Smile, "#5D6D7E", "#F1948A", "#FFE66D", true),
        new(Head.Boxy, Ears.Phones, Top.Twin, Eyes.Visor, Mouth.Grille, "#F1948A", "#BFC9CA", "#FF3B6B"),
        new(Head.Screen, Ears.Cylinders, Top.Mohawk, Eyes.Round, Mouth.Teeth, "#85C1E9", "#A9DFBF", "#FF5A5F"),
        new(Head.Dome, Ears.None, Top.Spring, Eyes.Square, Mouth.Wave, "#D35400", "#ECF0F1", "#39FF88"),
        new(Head.Capsule, Ears.Bolts, Top.Beacon, Eyes.Happy, Mouth.Leds, "#7D3C98", "#F9E79F", "#FF6B6B", true),
        new(Head.Rounded, Ears.Fins, Top.Propeller, Eyes.Cyclops, Mouth.Bar, "#1ABC9C", "#D7BDE2", "#FFD23F"),
        new(Head.Round, Ears.Cylinders, Top.Rivets, Eyes.Rings, Mouth.Oh, "#E74C3C", "#D0D3D4", "#00E5FF"),
        new(Head.Boxy, Ears.None, Top.Stick, Eyes.Tall, Mouth.Smile, "#2E86C1", "#FAD7A0", "#FF8C42"),
        new(Head.Screen, Ears.Bolts, Top.Propeller, Eyes.Tall, Mouth.Teeth, "#27AE60", "#E8DAEF", "#FF4FA3"),
    };

    public static int Generate(string dataDir)
    {
        for (int i = 0; i < Bots.Length; i++)
        {
            // A new local on every turn, so the callback keeps its own robot, which the shared
            // loop counter i would not guarantee.
            var bot = Bots[i];
            Gfx.Render(Path.Combine(dataDir, "Avatar", $"U_{i + 1}.png"), Size, Size, c => Draw(c, bot));
        }
        return Bots.Length;
    }

    // Head box, shared by every part so they line up.
    private const float Cx = 128f, Cy = 128f, HalfW = 66f, HalfH = 56f;

    /// <summary>
    /// Ears and top piece must come before the head, and the face parts after it. Reordering these
    /// calls would show the cut ends of sticks and plates or hide the face.
    /// </summary>
    private static void Draw(SKCanvas c, Bot bot)
    {
        var shell = Gfx.Hex(bot.Shell);
        var glow = Gfx.Hex(bot.Glow);
        Gfx.RoundBackdrop(c, Size, Gfx.Hex(bot.Back));

        DrawBody(c, shell);
        DrawTop(c, bot.Top, shell, glow);
        DrawEars(c, bot.Ears, shell, glow);
        DrawHead(c, bot.Head, shell);
        DrawEyes(c, bot.Eyes, glow);
        DrawMouth(c, bot.Mouth, glow);
        if (bot.Cheeks)
        {
            // About 59 percent opaque, so the shell colour shows through. Painted last, the cheeks
            // also lie over the edge of a wide mouth panel.
            using var blush = Gfx.Fill(Gfx.Hex("#FF7B9C").WithAlpha(150));
            c.DrawOval(new SKRect(Cx - 54, Cy + 12, Cx - 34, Cy + 24), blush);
            c.DrawOval(new SKRect(Cx + 34, Cy + 12, Cx + 54, Cy + 24), blush);
        }
    }

    /// <summary>
    /// Returns a new paint on each call, which the caller has to dispose.
    /// </summary>
    private static SKPaint Outline(float width = 4f) => Gfx.Stroke(Ink, width);

    /// <summary>
    /// Fills first and strokes the same path second, so the outline lies centred on the edge and
    /// half its width falls outside the shape. The values top and bottom set where the shade starts
    /// and ends; they do not crop the path.
    /// </summary>
    private static void Solid(SKCanvas c, SKPath path, SKColor color, float top, float bottom, float outline = 4f)
    {
        using var fill = Gfx.Fill(color);
        fill.Shader = Gfx.VerticalShade(color, top, bottom);
        c.DrawPath(path, fill);
        using var line = Outline(outline);
        c.DrawPath(path, line);
    }

    private static void DrawBody(SKCanvas c, SKColor shell)
    {
        var torso = Gfx.Darker(shell, 0.25f);
        // Extends to y = 320, well below the 256 pixel canvas, so the bust is cut off by the
        // picture edge and its lower corners do not show.
        using var body = Gfx.Build(b => b.AddRoundRect(new SKRect(44, 206, 212, 320), 44, 44, SKPathDirection.Clockwise));
        Solid(c, body, torso, 206, 280);
        // Runs from y = 176 to 214. The lower 8 pixels overlap the torso, and the top goes under
        // the head, whose outlines reach down to at least 184.
        using var neck = Gfx.Build(b => b.AddRect(new SKRect(110, 176, 146, 214), SKPathDirection.Clockwise));
        Solid(c, neck, Gfx.Hex("#8E99A6"), 176, 214, 3f);
        using var ring = Outline(3f);
        c.DrawLine(110, 190, 146, 190, ring);
        c.DrawLine(110, 202, 146, 202, ring);
        // Chest badge.
        using var badge = Gfx.Fill(Gfx.Lighter(torso, 0.5f));
        c.DrawCircle(128, 240, 11, badge);
        using var badgeLine = Outline(3f);
        c.DrawCircle(128, 240, 11, badgeLine);
    }

    /// <summary>
    /// Builds the outline for one head type. The caller owns the returned path and must dispose it,
    /// as DrawHead does.
    /// </summary>
    private static SKPath HeadPath(Head head)
    {
        float l = Cx - HalfW, r = Cx + HalfW, t = Cy - HalfH, btm = Cy + HalfH;
        // Screen is wider at the top (x 54 to 202) than near the bottom (66 to 190). Dome's arc
        // has a horizontal radius of 66 across a gap of 132, so it is exactly half an ellipse and
        // peaks at 128 - 64 = 64. Capsule is 112 wide with corners of 54, which makes its ends
        // almost half circles. The tops therefore differ, from 62 for Capsule to 72 for the flat
        // heads.
        return head switch
        {
            Head.Rounded => Gfx.Build(b => b.AddRoundRect(new SKRect(l, t, r, btm), 30, 30, SKPathDirection.Clockwise)),
            Head.Round => Gfx.Build(b => b.AddOval(new SKRect(l - 4, t - 6, r + 4, btm + 4), SKPathDirection.Clockwise)),
            Head.Boxy => Gfx.Build(b => b.AddRoundRect(new SKRect(l + 4, t, r - 4, btm), 10, 10, SKPathDirection.Clockwise)),
            Head.Screen => Gfx.Svg($"M {l - 8} {t + 10} Q {l - 8} {t} {l + 4} {t} L {r - 4} {t} Q {r + 8} {t} {r + 8} {t + 10} " +
                                   $"L {r - 4} {btm - 8} Q {r - 6} {btm} {r - 16} {btm} L {l + 16} {btm} Q {l + 6} {btm} {l + 4} {btm - 8} Z"),
            Head.Dome => Gfx.Svg($"M {l} {Cy} A {HalfW} {HalfH + 8} 0 0 1 {r} {Cy} L {r} {btm - 14} Q {r} {btm} {r - 14} {btm} " +
                                 $"L {l + 14} {btm} Q {l} {btm} {l} {btm - 14} Z"),
            _ => Gfx.Build(b => b.AddRoundRect(new SKRect(l + 10, t - 10, r - 10, btm + 4), 54, 54, SKPathDirection.Clockwise)),
        };
    }

    private static void DrawHead(SKCanvas c, Head head, SKColor shell)
    {
        using var path = HeadPath(head);
        // The shade uses the shared box for every head type, so light falls at the same height on
        // all robots.
        Solid(c, path, shell, Cy - HalfH, Cy + HalfH);
        // Face plate a shade lighter, and a glint on the upper left.
        using var glint = Gfx.Stroke(SKColors.White.WithAlpha(150), 5f);
        c.DrawArc(new SKRect(Cx - HalfW + 12, Cy - HalfH + 10, Cx - HalfW + 52, Cy - HalfH + 50), 190, 60, false, glint);
        if (head == Head.Boxy)
        {
            using var bolt = Gfx.Fill(Gfx.Darker(shell, 0.3f));
            // Offsets from the head centre. They put the bolts at x = 76 and 180 and y = 84 and
            // 172, just inside the corners of the boxy outline.
            foreach (var (x, y) in new[] { (-52f, -44f), (52f, -44f), (-52f, 44f), (52f, 44f) })
                c.DrawCircle(Cx + x, Cy + y, 4f, bolt);
        }
    }

    private static void DrawEars(SKCanvas c, Ears ears, SKColor shell, SKColor glow)
    {
        var part = Gfx.Darker(shell, 0.18f);
        float l = Cx - HalfW, r = Cx + HalfW;
        switch (ears)
        {
            case Ears.Cylinders:
                // The x values are left edges. With a width of 16 the ears cover 48 to 64 and 192
                // to 208, so each overlaps the head box by 2 pixels. The uneven offsets of 14 and
                // 2 are what makes the pair symmetrical.
                foreach (float x in new[] { l - 14, r - 2 })
                {
                    using var p = Gfx.Build(b => b.AddRoundRect(new SKRect(x, Cy - 22, x + 16, Cy + 22), 6, 6, SKPathDirection.Clockwise));
                    Solid(c, p, part, Cy - 22, Cy + 22, 3.5f);
                }
                break;
            case Ears.Bolts:
                foreach (float x in new[] { l - 6, r + 6 })
                {
                    using var p = Gfx.Build(b => b.AddCircle(x, Cy, 14, SKPathDirection.Clockwise));
                    Solid(c, p, part, Cy - 14, Cy + 14, 3.5f);
                    using var cross = Outline(3f);
                    c.DrawLine(x - 6, Cy, x + 6, Cy, cross);
                    c.DrawLine(x, Cy - 6, x, Cy + 6, cross);
                }
                break;
            case Ears.Phones:
            {
                using var band = Gfx.Stroke(Ink, 14f);
                // From 180 degrees a sweep of 180 goes over the top, giving a headband that peaks
                // at y = 46, above the head box. The thinner coloured stroke on the same arc
                // leaves a dark rim on both sides.
                c.DrawArc(new SKRect(l - 10, Cy - HalfH - 26, r + 10, Cy + 40), 180, 180, false, band);
                using var bandInner = Gfx.Stroke(glow, 7f);
                c.DrawArc(new SKRect(l - 10, Cy - HalfH - 26, r + 10, Cy + 40), 180, 180, false, bandInner);
                // The cups span y 104 to 152 and are painted after the band, covering its ends at
                // y = 107.
                foreach (float x in new[] { l - 18, r - 4 })
                {
                    using var p = Gfx.Build(b => b.AddRoundRect(new SKRect(x, Cy - 24, x + 22, Cy + 24), 10, 10, SKPathDirection.Clockwise));
                    Solid(c, p, glow, Cy - 24, Cy + 24, 3.5f);
                }
                break;
            }
            case Ears.Fins:
            {
                using var left = Gfx.Svg($"M {l + 4} {Cy - 24} L {l - 24} {Cy - 36} L {l - 18} {Cy + 10} L {l + 4} {Cy + 20} Z");
                using var right = Gfx.Svg($"M {r - 4} {Cy - 24} L {r + 24} {Cy - 36} L {r + 18} {Cy + 10} L {r - 4} {Cy + 20} Z");
                Solid(c, left, glow, Cy - 36, Cy + 20, 3.5f);
                Solid(c, right, glow, Cy - 36, Cy + 20, 3.5f);
                break;
            }
        }
    }

    private static void DrawTop(SKCanvas c, Top top, SKColor shell, SKColor glow)
    {
        // Top edge of the head box, y = 72. Everything in this method is measured up from here,
        // whatever the real head outline is, so taller heads hide more of the base.
        float t = Cy - HalfH;
        using var stick = Outline(5f);
        // Paints a shaded, outlined ball on the current canvas in the glow colour. Call it after
        // the line it sits on, so that it covers the line's end.
        void Ball(float x, float y, float r)
        {
            using var p = Gfx.Build(b => b.AddCircle(x, y, r, SKPathDirection.Clockwise));
            Solid(c, p, glow, y - r, y + r, 3.5f);
        }
        switch (top)
        {
            case Top.Stick:
                c.DrawLine(Cx, t, Cx, t - 36, stick);
                // The ball spans y 22 to 42 and so swallows the end of the stick at 36.
                Ball(Cx, t - 40, 10);
                break;
            case Top.Twin:
                c.DrawLine(Cx - 22, t + 4, Cx - 40, t - 34, stick);
                c.DrawLine(Cx + 22, t + 4, Cx + 40, t - 34, stick);
                Ball(Cx - 41, t - 38, 8);
                Ball(Cx + 41, t - 38, 8);
                break;
            case Top.Beacon:
            {
                // The arc's radius of 20 matches half its 40 pixel width, giving a half ellipse
                // from y = 74 up to 52. The shade below starts at that same peak.
                using var dome = Gfx.Svg($"M {Cx - 20} {t + 2} A 20 22 0 0 1 {Cx + 20} {t + 2} Z");
                Solid(c, dome, glow, t - 20, t + 2, 3.5f);
                using var rays = Gfx.Stroke(glow, 4f);
                c.DrawLine(Cx - 30, t - 22, Cx - 38, t - 30, rays);
                c.DrawLine(Cx, t - 30, Cx, t - 42, rays);
                c.DrawLine(Cx + 30, t - 22, Cx + 38, t - 30, rays);
                break;
            }
            case Top.Spring:
            {
                using var coil = Gfx.Svg($"M {Cx} {t} L {Cx - 9} {t - 6} L {Cx + 9} {t - 12} L {Cx - 9} {t - 18} L {Cx + 9} {t - 24} L {Cx - 9} {t - 30} L {Cx} {t - 34}");
                using var coilPaint = Outline(4f);
                c.DrawPath(coil, coilPaint);
                Ball(Cx, t - 42, 11);
                break;
            }
            case Top.Mohawk:
            {
                // The notches between the fins end at t + 2, just inside the head box, so the head
                // covers them and the fins look like separate pieces.
                using var fins = Gfx.Svg($"M {Cx - 34} {t + 6} L {Cx - 26} {t - 26} L {Cx - 12} {t + 2} L {Cx} {t - 38} L {Cx + 12} {t + 2} L {Cx + 26} {t - 26} L {Cx + 34} {t + 6} Z");
                Solid(c, fins, glow, t - 38, t + 6, 3.5f);
                break;
            }
            case Top.Rivets:
            {
                using var plate = Gfx.Build(b => b.AddRoundRect(new SKRect(Cx - 30, t - 14, Cx + 30, t + 6), 6, 6, SKPathDirection.Clockwise));
                Solid(c, plate, Gfx.Darker(shell, 0.2f), t - 14, t + 6, 3.5f);
                using var rivet = Gfx.Fill(glow);
                foreach (float x in new[] { -18f, 0f, 18f }) c.DrawCircle(Cx + x, t - 5, 4f, rivet);
                break;
            }
            case Top.Propeller:
                c.DrawLine(Cx, t, Cx, t - 24, stick);
                // Both blades share one path and are filled and outlined in a single call. They
                // leave a gap from x = 126 to 130, which the hub drawn afterwards closes, as it
                // reaches from 122 to 134.
                using (var blades = Gfx.Build(b =>
                       {
                           b.AddOval(new SKRect(Cx - 40, t - 34, Cx - 2, t - 22), SKPathDirection.Clockwise);
                           b.AddOval(new SKRect(Cx + 2, t - 34, Cx + 40, t - 22), SKPathDirection.Clockwise);
                       }))
                    Solid(c, blades, glow, t - 34, t - 22, 3.5f);
                Ball(Cx, t - 28, 6);
                break;
        }
    }

    /// <summary>
    /// A small lamp in three layers, from large and faint to small and bright. The halo is a fixed
    /// 5 pixels wider than the core, so small lamps look softer; with r = 8 it has a radius of 13.
    /// </summary>
    private static void GlowDot(SKCanvas c, float x, float y, float r, SKColor glow)
    {
        using var halo = Gfx.Fill(glow.WithAlpha(90));
        c.DrawCircle(x, y, r + 5, halo);
        using var core = Gfx.Fill(glow);
        c.DrawCircle(x, y, r, core);
        using var hot = Gfx.Fill(SKColors.White.WithAlpha(200));
        // The bright spot scales with the lamp and is shifted up and to the left, the side where
        // the head has its glint.
        c.DrawCircle(x - r * 0.3f, y - r * 0.3f, r * 0.35f, hot);
    }

    private static void DrawEyes(SKCanvas c, Eyes eyes, SKColor glow)
    {
        // Eye line at y = 114, with paired eyes centred at x = 100 and 156 unless a case sets its
        // own spacing.
        float ey = Cy - 14, dx = 28;
        using var ink = Gfx.Fill(Ink);
        using var white = Gfx.Fill(SKColors.White);
        using var line = Outline(4f);
        switch (eyes)
        {
            case Eyes.Round:
                foreach (float s in new[] { -1f, 1f })
                {
                    c.DrawCircle(Cx + s * dx, ey, 17, white);
                    c.DrawCircle(Cx + s * dx, ey, 17, line);
                    // Pupil and highlight are shifted by the same amount in both eyes, not
                    // mirrored, so the robot glances to one side.
                    c.DrawCircle(Cx + s * dx + 3, ey + 2, 8, ink);
                    c.DrawCircle(Cx + s * dx + 6, ey - 1, 3, white);
                }
                break;
            case Eyes.Visor:
                // The panel spans y 98 to 130. The lamps' halos reach from 101 to 127 and stay
                // inside it.
                c.DrawRoundRect(new SKRect(Cx - 54, ey - 16, Cx + 54, ey + 16), 16, 16, ink);
                GlowDot(c, Cx - 26, ey, 8, glow);
                GlowDot(c, Cx + 26, ey, 8, glow);
                break;
            case Eyes.Cyclops:
                // Concentric discs, painted from largest to smallest, because each one covers the
                // middle of the one before.
                c.DrawCircle(Cx, ey, 26, white);
                c.DrawCircle(Cx, ey, 26, line);
                using (var iris = Gfx.Fill(glow)) c.DrawCircle(Cx, ey, 15, iris);
                c.DrawCircle(Cx, ey, 7, ink);
                c.DrawCircle(Cx + 5, ey - 6, 4, white);
                break;
            case Eyes.Square:
                foreach (float s in new[] { -1f, 1f })
                {
                    c.DrawRoundRect(new SKRect(Cx + s * dx - 16, ey - 16, Cx + s * dx + 16, ey + 16), 4, 4, ink);
                    using var led = Gfx.Fill(glow);
                    c.DrawRect(new SKRect(Cx + s * dx - 9, ey - 9, Cx + s * dx + 9, ey + 9), led);
                }
                break;
            case Eyes.Happy:
            {
                using var arc = Gfx.Stroke(Ink, 7f);
                // The sweep from 200 to 340 degrees is symmetrical about the top, so the same
                // angles serve both eyes.
                foreach (float s in new[] { -1f, 1f })
                    c.DrawArc(new SKRect(Cx + s * dx - 15, ey - 10, Cx + s * dx + 15, ey + 16), 200, 140, false, arc);
                break;
            }
            case Eyes.Rings:
                foreach (float s in new[] { -1f, 1f })
                {
                    c.DrawCircle(Cx + s * dx, ey, 18, ink);
                    using var ring = Gfx.Stroke(glow, 4f);
                    c.DrawCircle(Cx + s * dx, ey, 12, ring);
                    using var dot = Gfx.Fill(glow);
                    c.DrawCircle(Cx + s * dx, ey, 4, dot);
                }
                break;
            case Eyes.Tall:
                foreach (float s in new[] { -1f, 1f })
                {
                    // Uses 24 instead of dx, which moves these narrow eyes 4 pixels closer to the
                    // middle on each side.
                    c.DrawOval(new SKRect(Cx + s * 24 - 11, ey - 20, Cx + s * 24 + 11, ey + 20), ink);
                    c.DrawOval(new SKRect(Cx + s * 24 - 4, ey - 14, Cx + s * 24 + 4, ey - 2), white);
                }
                break;
            case Eyes.Wink:
            {
                c.DrawCircle(Cx - dx, ey, 15, ink);
                GlowDot(c, Cx - dx, ey, 7, glow);
                using var lid = Gfx.Stroke(Ink, 7f);
                // The closed eye is a short slanted line where the right eye would be, falling
                // from y = 112 at the outer end to 116 at the inner end.
                c.DrawLine(Cx + dx - 14, ey + 2, Cx + dx + 14, ey - 2, lid);
                break;
            }
        }
    }

    private static void DrawMouth(SKCanvas c, Mouth mouth, SKColor glow)
    {
        // Mouth line at y = 156; the shapes below are laid out around it.
        float my = Cy + 28;
        using var ink = Gfx.Fill(Ink);
        using var line = Outline(4f);
        switch (mouth)
        {
            case Mouth.Grille:
            {
                var box = new SKRect(Cx - 30, my - 10, Cx + 30, my + 12);
                using var fill = Gfx.Fill(Gfx.Hex("#5B6270"));
                c.DrawRoundRect(box, 8, 8, fill);
                c.DrawRoundRect(box, 8, 8, line);
                using var bar = Outline(3f);
                // Starts one step inside the box and stops short of its right edge: bars fall at x
                // = 110, 122, 134 and 146, splitting the 60 pixel box into five equal slots.
                for (float x = box.Left + 12; x < box.Right - 6; x += 12) c.DrawLine(x, box.Top + 3, x, box.Bottom - 3, bar);
                break;
            }
            case Mouth.Smile:
            {
                using var arc = Gfx.Stroke(Ink, 6f);
                c.DrawArc(new SKRect(Cx - 26, my - 24, Cx + 26, my + 12), 25, 130, false, arc);
                break;
            }
            case Mouth.Teeth:
            {
                var box = new SKRect(Cx - 32, my - 10, Cx + 32, my + 14);
                using var white = Gfx.Fill(SKColors.White);
                c.DrawRoundRect(box, 6, 6, white);
                using var grid = Outline(2.5f);
                // A step of 10.7 is about a sixth of the 64 pixel box. Lines fall at 106.7, 117.4,
                // 128.1, 138.8 and 149.5; the limit stops the next one, at 160.2, from landing
                // outside.
                for (float x = box.Left + 10.7f; x < box.Right - 4; x += 10.7f) c.DrawLine(x, box.Top, x, box.Bottom, grid);
                c.DrawLine(box.Left, box.MidY, box.Right, box.MidY, grid);
                // The border comes after the grid because the grid lines run right to the edge,
                // and it covers their ends.
                c.DrawRoundRect(box, 6, 6, line);
                break;
            }
            case Mouth.Wave:
            {
                // Each T mirrors the previous control point, so the four 15 pixel pieces bend up
                // and down in turn. The control lies 10 pixels off the line, but the curve itself
                // rises only half of that.
                using var wave = Gfx.Svg($"M {Cx - 30} {my} Q {Cx - 22.5f} {my - 10} {Cx - 15} {my} T {Cx} {my} T {Cx + 15} {my} T {Cx + 30} {my}");
                using var w = Gfx.Stroke(Ink, 5f);
                c.DrawPath(wave, w);
                break;
            }
            case Mouth.Oh:
                c.DrawOval(new SKRect(Cx - 11, my - 10, Cx + 11, my + 12), ink);
                using (var tongue = Gfx.Fill(Gfx.Hex("#FF7B9C"))) c.DrawOval(new SKRect(Cx - 6, my + 2, Cx + 6, my + 10), tongue);
                break;
            case Mouth.Leds:
                c.DrawRoundRect(new SKRect(Cx - 36, my - 9, Cx + 36, my + 11), 10, 10, ink);
                // Lamps sit at x = 104 to 152 in steps of 12. Their halos have a radius of 8.5, so
                // neighbours overlap and look like one lit strip, still inside the dark panel.
                for (int i = 0; i < 5; i++) GlowDot(c, Cx - 24 + i * 12, my + 1, 3.5f, glow);
                break;
            case Mouth.Bar:
            {
                using var bar = Gfx.Stroke(Ink, 6f);
                c.DrawLine(Cx - 22, my + 2, Cx + 22, my + 2, bar);
                using var bolt = Gfx.Fill(glow);
                c.DrawCircle(Cx - 28, my + 2, 5, bolt);
                c.DrawCircle(Cx + 28, my + 2, 5, bolt);
                // The outline is 4 wide around a radius of 5 and so reaches 7 pixels out, which
                // closes the 1 pixel gap between each disc and the end of the bar.
                c.DrawCircle(Cx - 28, my + 2, 5, line);
                c.DrawCircle(Cx + 28, my + 2, 5, line);
                break;
            }
        }
    }
}
