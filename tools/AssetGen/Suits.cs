using SkiaSharp;

namespace AssetGen;

internal enum Suit { Spades, Hearts, Diamonds, Clubs }

/// <summary>Suit letters, colours and outlines shared by the cards, the icon and the chips.</summary>
internal static class Suits
{
    public static readonly Suit[] All = { Suit.Spades, Suit.Hearts, Suit.Diamonds, Suit.Clubs };

    public static readonly SKColor Red = new(0xC6, 0x1B, 0x2E);
    public static readonly SKColor Black = new(0x1C, 0x1C, 0x24);

    /// <summary>The game's file letter: K spades, L hearts, S diamonds, F clubs.</summary>
    public static char Letter(Suit s) => s switch
    {
        Suit.Spades => 'K',
        Suit.Hearts => 'L',
        Suit.Diamonds => 'S',
        _ => 'F',
    };

    public static bool IsRed(Suit s) => s is Suit.Hearts or Suit.Diamonds;

    public static SKColor Color(Suit s) => IsRed(s) ? Red : Black;

    public static readonly SKColor Blue = new(0x1F, 0x5F, 0xC8);
    public static readonly SKColor Green = new(0x1E, 0x8A, 0x3C);

    /// <summary>The four-colour deck: no two suits share an ink, diamonds blue and clubs green.</summary>
    public static SKColor FourColour(Suit s) => s switch
    {
        Suit.Diamonds => Blue,
        Suit.Clubs => Green,
        _ => Color(s),
    };

    private static string Glyph(Suit s) => s switch
    {
        Suit.Spades => "\u2660",
        Suit.Hearts => "\u2665",
        Suit.Diamonds => "\u2666",
        _ => "\u2663",
    };

    /// <summary>Suit outline centred on (cx, cy), <paramref name="height"/> pixels tall.</summary>
    public static SKPath Path(Suit s, float cx, float cy, float height)
    {
        using var raw = Gfx.RawText(Gfx.Sans, Glyph(s));
        if (raw.IsEmpty) throw new InvalidOperationException($"Font has no outline for {s}");
        // The diamond glyph is lean; draw it a touch taller so it weighs the same as the others.
        float h = s == Suit.Diamonds ? height * 1.04f : height;
        return Gfx.FitHeight(raw, cx, cy, h);
    }
}
