namespace Spades.Desktop.Rendering;

/// <summary>The characters every font atlas holds: ASCII, Latin-1, and the few symbols the game's texts use.</summary>
public static class GlyphSet
{
    private static readonly int[] Extra =
    {
        0x2660, 0x2665, 0x2666, 0x2663, // ♠ ♥ ♦ ♣
        0x2664, 0x2661, 0x2662, 0x2667, // outlined suits
        0x2022, 0x2026, 0x2013, 0x2014, // • … – —
        0x2018, 0x2019, 0x201C, 0x201D, // ‘ ’ “ ”
        0x20AC, 0x2122, 0x2605, 0x2606, // € ™ ★ ☆
        0x2713, 0x2715, 0x00D7, 0x2190, 0x2192, // ✓ ✕ × ← →
    };

    public static readonly int[] Codepoints = Build();

    private static int[] Build()
    {
        var list = new List<int>();
        for (int c = 32; c <= 126; c++) list.Add(c);
        for (int c = 160; c <= 255; c++) list.Add(c);
        foreach (var c in Extra) if (!list.Contains(c)) list.Add(c);
        return list.ToArray();
    }
}
