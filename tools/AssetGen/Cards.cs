/*
 * Paints the card faces and the card back with Skia and saves them as PNG files. Generate runs
 * GenerateDeck once per deck with a different suit-to-ink function, so both decks share the same
 * drawing methods. For a face, Gfx.Render hands a fresh canvas to DrawFace, which lays down the
 * blank card, then a court, ace or pip centre, then the corner index twice. Positions are pixels
 * on a W by H canvas, and upside-down parts come from turning the canvas 180° about its centre.
 */
using SkiaSharp;

namespace AssetGen;

/// <summary>The 52 card faces (e.g. "K-14.png" is the ace of spades) and the card back.</summary>
internal static class Cards
{
    public const int W = 240;
    public const int H = 336;
    private const float Radius = 18f;

    private static readonly SKColor FaceTop = new(0xFF, 0xFE, 0xFA);
    private static readonly SKColor FaceBottom = new(0xF8, 0xF4, 0xEA);
    private static readonly SKColor Edge = new(0x9C, 0x9C, 0xA2);
    private static readonly SKColor Gold = new(0xC8, 0x9B, 0x2C);

    // Corner index: rank above a small suit, centred on this column.
    private const float IndexX = 44f;
    /// <summary>
    /// CapText puts the ink top at RankTop, so the baseline is at 16 + 62 = 78, above a suit
    /// centred at y 108. A rank squeezed to the full 74 pixels spans x 7 to 81, inside the court
    /// notch that ends at 88.
    /// </summary>
    private const float RankTop = 16f;
    private const float RankCap = 62f;
    private const float RankMaxWidth = 74f;
    private const float IndexSuitY = 108f;
    private const float IndexSuitH = 40f;

    /// <summary>
    /// Range(2, 13) yields 13 numbers starting at 2, so ranks run from 2 to 14 with the ace high.
    /// GenerateDeck deletes by this list, so the name pattern must match the one it renders with.
    /// </summary>
    public static IEnumerable<string> FileNames() =>
        from s in Suits.All from r in Enumerable.Range(2, 13) select $"{Suits.Letter(s)}-{r}.png";

    /// <summary>The faces in the two-colour deck ("Cards/") and in the four-colour deck ("CardsFourColour/"), and the back.</summary>
    public static int Generate(string dataDir)
    {
        int count = GenerateDeck(Path.Combine(dataDir, "Cards"), Suits.Color);
        count += GenerateDeck(Path.Combine(dataDir, "CardsFourColour"), Suits.FourColour);
        // The back goes to Misc because GenerateDeck would delete it from a deck folder as a
        // stray. The returned count covers the faces.
        Gfx.Render(Path.Combine(dataDir, "Misc", "card_back.png"), W, H, DrawBack);
        return count;
    }

    private static int GenerateDeck(string dir, Func<Suit, SKColor> inkOf)
    {
        Directory.CreateDirectory(dir);
        var wanted = FileNames().ToHashSet();
        // This folder belongs to the generator: anything else in it would be loaded as a card.
        foreach (var stale in Directory.GetFiles(dir).Where(f => !wanted.Contains(Path.GetFileName(f))))
        {
            File.Delete(stale);
            Console.WriteLine($"  removed stray {stale}");
        }

        int count = 0;
        foreach (var suit in Suits.All)
            for (int rank = 2; rank <= 14; rank++)
            {
                // Render calls the lambda before it returns, so the captured rank still has this
                // pass's value even though the for loop shares one variable.
                Gfx.Render(Path.Combine(dir, $"{Suits.Letter(suit)}-{rank}.png"), W, H, c => DrawFace(c, suit, rank, inkOf(suit)));
                count++;
            }
        return count;
    }

    public static string RankText(int rank) => rank switch
    {
        11 => "J",
        12 => "Q",
        13 => "K",
        14 => "A",
        _ => rank.ToString(),
    };

    private static SKRoundRect Outline() => new(new SKRect(1f, 1f, W - 1f, H - 1f), Radius);

    private static void DrawBlank(SKCanvas c)
    {
        var shape = Outline();
        using var fill = Gfx.Fill(SKColors.White);
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, H),
            new[] { FaceTop, FaceBottom }, SKShaderTileMode.Clamp);
        c.DrawRoundRect(shape, fill);
        // A 1.5 stroke centred on an inset of 1.75 covers 1.0 to 2.5, so its outer side falls
        // exactly on the outline. The radius drops by the same 0.75 to keep the corners
        // concentric.
        var inner = new SKRoundRect(new SKRect(1.75f, 1.75f, W - 1.75f, H - 1.75f), Radius - 0.75f);
        using var edge = Gfx.Stroke(Edge, 1.5f);
        c.DrawRoundRect(inner, edge);
    }

    private static void DrawFace(SKCanvas c, Suit suit, int rank, SKColor ink)
    {
        DrawBlank(c);

        if (rank >= 11 && rank <= 13) DrawCourt(c, suit, rank, ink);
        else if (rank == 14) DrawAce(c, suit, ink);
        else DrawPip(c, suit, ink);

        DrawIndex(c, suit, rank, ink);
        // Turning about the centre sends (44, 16) to (196, 320), which puts an upside-down index
        // in the bottom-right corner.
        c.Save();
        c.RotateDegrees(180, W / 2f, H / 2f);
        DrawIndex(c, suit, rank, ink);
        c.Restore();
    }

    private static void DrawIndex(SKCanvas c, Suit suit, int rank, SKColor ink)
    {
        // Ten is the one rank with two characters, so it uses the condensed face and needs less of
        // the sideways squeeze CapText applies past RankMaxWidth.
        var face = rank == 10 ? Gfx.SansCondBold : Gfx.SansBold;
        using var rankPath = Gfx.CapText(face, RankText(rank), IndexX, RankTop, RankCap, RankMaxWidth);
        using var paint = Gfx.Fill(ink);
        c.DrawPath(rankPath, paint);
        using var suitPath = Suits.Path(suit, IndexX, IndexSuitY, IndexSuitH);
        c.DrawPath(suitPath, paint);
    }

    private static void DrawPip(SKCanvas c, Suit suit, SKColor ink)
    {
        using var pip = Suits.Path(suit, W / 2f, H / 2f, 104f);
        using var paint = Gfx.Fill(ink);
        c.DrawPath(pip, paint);
    }

    private static void DrawAce(SKCanvas c, Suit suit, SKColor ink)
    {
        float cx = W / 2f, cy = H / 2f;
        using var big = Suits.Path(suit, cx, cy, 146f);
        using var paint = Gfx.Fill(ink);
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(cx, cy - 75), new SKPoint(cx, cy + 75),
            new[] { Gfx.Lighter(ink, 0.14f), Gfx.Darker(ink, 0.10f) }, SKShaderTileMode.Clamp);
        c.DrawPath(big, paint);

        // Engraved look: a fine cream line running just inside the edge of the big suit.
        c.Save();
        c.ClipPath(big, SKClipOperation.Intersect, true);
        using var cream = Gfx.Stroke(FaceTop, 11f);
        c.DrawPath(big, cream);
        using var back = Gfx.Stroke(ink, 7f);
        back.Shader = paint.Shader;
        c.DrawPath(big, back);
        c.Restore();
    }

    // Court frame: a panel with two notches cut where the corner indices sit, so the big index never
    // collides with the frame and the panel keeps the 180° symmetry of a real court card.
    private const float FL = 26f, FT = 28f, FR = W - 26f, FB = H - 28f;
    private const float NotchX = 88f, NotchY = 132f;

    /// <summary>
    /// Traces the panel clockwise with every side moved inward by inset, so a second call gives a
    /// parallel inner frame. The caller owns the returned path and disposes it.
    /// </summary>
    private static SKPath FramePath(float inset)
    {
        using var p = new SKPathBuilder();
        float l = FL + inset, t = FT + inset, r = FR - inset, b = FB - inset;
        float nx = NotchX + inset, ny = NotchY + inset;
        // These mirror nx and ny through the card centre: at inset 0 the notch corner (88, 132)
        // pairs with (152, 204), and 88 + 152 = W, 132 + 204 = H. Changing one pair without the
        // other breaks the half-turn symmetry.
        float rx = W - NotchX - inset, ry = H - NotchY - inset;
        p.MoveTo(nx, t);
        p.LineTo(r, t);
        p.LineTo(r, ry);
        p.LineTo(rx, ry);
        p.LineTo(rx, b);
        p.LineTo(l, b);
        p.LineTo(l, ny);
        p.LineTo(nx, ny);
        p.Close();
        return p.Detach();
    }

    private static void DrawCourt(SKCanvas c, Suit suit, int rank, SKColor ink)
    {
        // The tint follows the suit, not the ink, so a court card has the same panel in both
        // decks.
        var tint = Suits.IsRed(suit) ? new SKColor(0xFB, 0xEC, 0xE8) : new SKColor(0xEC, 0xEF, 0xF5);
        using var corner = SKPathEffect.CreateCorner(10f);
        using var outer = FramePath(0);
        using var panel = Gfx.Fill(tint);
        panel.PathEffect = corner;
        c.DrawPath(outer, panel);

        using var line = Gfx.Stroke(ink, 3f);
        line.PathEffect = corner;
        c.DrawPath(outer, line);
        using var inner = FramePath(6f);
        using var goldLine = Gfx.Stroke(Gold, 1.5f);
        using var innerCorner = SKPathEffect.CreateCorner(6f);
        goldLine.PathEffect = innerCorner;
        c.DrawPath(inner, goldLine);

        // Top half; the bottom half is the same drawing turned 180°.
        for (int half = 0; half < 2; half++)
        {
            c.Save();
            if (half == 1) c.RotateDegrees(180, W / 2f, H / 2f);
            using var suitPaint = Gfx.Fill(ink);
            using var pip = Suits.Path(suit, W / 2f, 80f, 46f);
            c.DrawPath(pip, suitPaint);
            // The x works out to (214 + 152) / 2 = 183, midway between the panel's right side and
            // the lower notch's edge, so the 44 wide emblem body spans 161 to 205, beside the suit
            // centred at 120.
            DrawEmblem(c, rank, (FR + W - NotchX) / 2f, 82f, ink);
            c.Restore();
        }

        // Drawn once and upright, after both halves. With the top at 168 - 29 = 139 and a cap
        // height of 58, a full-height capital is centred on the card.
        using var letter = Gfx.CapText(Gfx.SerifBold, RankText(rank), W / 2f, H / 2f - 29f, 58f, 110f, 0f);
        using var letterPaint = Gfx.Fill(ink);
        c.DrawPath(letter, letterPaint);
        // Gold rules either side of the letter, inside the wide band of the panel.
        using var rule = Gfx.Stroke(Gold, 2.5f);
        c.DrawLine(FL + 14, H / 2f, W / 2f - 44, H / 2f, rule);
        c.DrawLine(W / 2f + 44, H / 2f, FR - 14, H / 2f, rule);
        using var dot = Gfx.Fill(Gold);
        c.DrawCircle(FL + 12, H / 2f, 3.5f, dot);
        c.DrawCircle(FR - 12, H / 2f, 3.5f, dot);
    }

    /// <summary>Small emblem in the free corner of the court panel: crown for K, coronet for Q, shield for J.</summary>
    private static void DrawEmblem(SKCanvas c, int rank, float cx, float cy, SKColor ink)
    {
        using var fill = Gfx.Fill(Gold);
        using var outline = Gfx.Stroke(Gfx.Darker(Gold, 0.45f), 1.5f);
        using var jewel = Gfx.Fill(ink);
        using var p = new SKPathBuilder();
        // Detach moves the outline out of the builder, so p is empty after this call. The fill
        // comes first so the outline stays whole on top.
        void Solid(SKPathBuilder b)
        {
            using var shape = b.Detach();
            c.DrawPath(shape, fill);
            c.DrawPath(shape, outline);
        }
        float w = 44f, h = 34f;
        float l = cx - w / 2, r = cx + w / 2, top = cy - h / 2, bot = cy + h / 2;

        if (rank == 13)
        {
            // Five-point crown.
            p.MoveTo(l, bot);
            p.LineTo(l - 2, top + 4);
            p.LineTo(l + w * 0.25f, top + h * 0.45f);
            p.LineTo(cx - 6, top - 2);
            p.LineTo(cx, top + h * 0.35f);
            p.LineTo(cx + 6, top - 2);
            p.LineTo(r - w * 0.25f, top + h * 0.45f);
            p.LineTo(r + 2, top + 4);
            p.LineTo(r, bot);
            p.Close();
            Solid(p);
            c.DrawRect(new SKRect(l, bot - 7, r, bot), fill);
            c.DrawRect(new SKRect(l, bot - 7, r, bot), outline);
            c.DrawCircle(cx, bot - 3.5f, 2.5f, jewel);
            c.DrawCircle(l - 2, top + 3, 3f, fill);
            c.DrawCircle(r + 2, top + 3, 3f, fill);
            c.DrawCircle(cx - 6, top - 3, 3f, fill);
            c.DrawCircle(cx + 6, top - 3, 3f, fill);
        }
        else if (rank == 12)
        {
            // Coronet: three rounded points with pearls.
            p.MoveTo(l + 2, bot);
            p.QuadTo(l, top + h * 0.5f, l + 4, top + 8);
            p.QuadTo(l + w * 0.3f, top + h * 0.55f, cx, top + 2);
            p.QuadTo(r - w * 0.3f, top + h * 0.55f, r - 4, top + 8);
            p.QuadTo(r, top + h * 0.5f, r - 2, bot);
            p.Close();
            Solid(p);
            c.DrawCircle(l + 4, top + 5, 3.5f, fill);
            c.DrawCircle(l + 4, top + 5, 3.5f, outline);
            c.DrawCircle(r - 4, top + 5, 3.5f, fill);
            c.DrawCircle(r - 4, top + 5, 3.5f, outline);
            c.DrawCircle(cx, top - 2, 4f, fill);
            c.DrawCircle(cx, top - 2, 4f, outline);
            c.DrawCircle(cx, bot - 9, 4f, jewel);
        }
        else
        {
            // Jack's shield: gold, with a diagonal band in the suit colour.
            float sl = cx - 17, sr = cx + 17, st = top - 2, sb = bot + 4;
            // The numbers are formatted with the current culture. For the court position (183, 82)
            // they are whole (166, 200, 63, 84, 97 and 103), so no decimal separator enters the
            // path data.
            using var shield = Gfx.Svg($"M {sl} {st} L {sr} {st} L {sr} {cy + 2} Q {sr} {sb - 6} {cx} {sb} Q {sl} {sb - 6} {sl} {cy + 2} Z");
            c.DrawPath(shield, fill);
            c.Save();
            c.ClipPath(shield, SKClipOperation.Intersect, true);
            using var bend = Gfx.Stroke(ink, 9f, SKStrokeCap.Butt);
            // The band starts and ends 4 pixels outside the shield so the clip, not the butt cap,
            // shapes its ends. The outline follows after Restore to cover the cut edge.
            c.DrawLine(sl - 4, st - 4, sr + 4, sb + 4, bend);
            c.Restore();
            c.DrawPath(shield, outline);
        }
    }

    private static void DrawBack(SKCanvas c)
    {
        var navy = new SKColor(0x14, 0x2E, 0x74);
        var lattice = new SKColor(0x2D, 0x52, 0xA8);
        var shape = Outline();

        using var baseFill = Gfx.Fill(navy);
        c.DrawRoundRect(shape, baseFill);

        const float inset = 14f;
        var field = new SKRoundRect(new SKRect(inset, inset, W - inset, H - inset), Radius - 8f);

        c.Save();
        c.ClipRoundRect(field, SKClipOperation.Intersect, true);
        using var fieldFill = Gfx.Fill(new SKColor(0x1A, 0x3A, 0x8C));
        fieldFill.Shader = SKShader.CreateRadialGradient(new SKPoint(W / 2f, H / 2f), H * 0.6f,
            new[] { new SKColor(0x23, 0x4A, 0xA6), new SKColor(0x15, 0x31, 0x7C) }, SKShaderTileMode.Clamp);
        c.DrawRect(new SKRect(0, 0, W, H), fieldFill);

        // Diamond lattice: two families of diagonals, with a bead on each crossing.
        const float step = 24f;
        using var linePaint = Gfx.Stroke(lattice, 3f);
        // Each line shifts 252 pixels sideways over the card height, so one family needs starts
        // from -252 to 240 and the other from 0 to 492. The range -336 to 576 covers both.
        for (float k = -H; k < W + H; k += step)
        {
            c.DrawLine(k, 0, k + H * 0.75f, H, linePaint);
            c.DrawLine(k, 0, k - H * 0.75f, H, linePaint);
        }
        // Crossings of x = k1 + 0.75y and x = k2 - 0.75y.
        using var bead = Gfx.Fill(new SKColor(0x9F, 0xB6, 0xEA));
        for (float k1 = -H; k1 < W + H; k1 += step)
            for (float k2 = -H; k2 < W + 2 * H; k2 += step)
            {
                // Setting the two x equations equal gives 1.5y = k2 - k1. For k1 = 0 and k2 = 24,
                // y = 16 and x = 12.
                float y = (k2 - k1) / 1.5f;
                float x = k1 + 0.75f * y;
                if (x > -4 && x < W + 4 && y > -4 && y < H + 4) c.DrawCircle(x, y, 2.2f, bead);
            }

        // Centre medallion with a spade.
        float cx = W / 2f, cy = H / 2f;
        using var medal = Gfx.Fill(navy);
        c.DrawOval(new SKRect(cx - 46, cy - 58, cx + 46, cy + 58), medal);
        using var ring = Gfx.Stroke(SKColors.White, 3f);
        c.DrawOval(new SKRect(cx - 46, cy - 58, cx + 46, cy + 58), ring);
        using var ringThin = Gfx.Stroke(new SKColor(0x9F, 0xB6, 0xEA), 1.5f);
        c.DrawOval(new SKRect(cx - 38, cy - 50, cx + 38, cy + 50), ringThin);
        using var spade = Suits.Path(Suit.Spades, cx, cy, 56f);
        using var white = Gfx.Fill(SKColors.White);
        c.DrawPath(spade, white);
        c.Restore();

        // White inner border around the patterned field.
        using var border = Gfx.Stroke(SKColors.White, 4f);
        // Drawn after Restore because the 4 wide stroke straddles the clip edge: inside the clip
        // its outer 2 pixels would be lost.
        c.DrawRoundRect(field, border);
        using var edge = Gfx.Stroke(Edge, 1.5f);
        c.DrawRoundRect(new SKRoundRect(new SKRect(1.75f, 1.75f, W - 1.75f, H - 1.75f), Radius - 0.75f), edge);
    }
}
