/*
 * Splits a label's string into runs that each have one size, colour and weight. Runs is the entry
 * that respects a label's markup switch, and Parse does the work by walking the tag matches left
 * to right and cutting the text between them. Strip and Join both give plain text, from the string
 * and from finished runs respectively.
 */
#nullable enable
using System.Text;
using System.Text.RegularExpressions;

namespace Spades.Platform;

public sealed record TextRun(string Text, float Size, Rgba Color, bool Bold);

/// <summary>The small tag language of the game's texts: &lt;b&gt;, &lt;size=N&gt;, &lt;color=name|#RRGGBB[AA]&gt;.</summary>
public static partial class RichText
{
    /// <summary>
    /// Only these three tag names match, in any letter case, so anything else in angle brackets
    /// stays in the text as ordinary characters.
    /// </summary>
    [GeneratedRegex(@"<(/?)(b|size|color)(=([^>]*))?>", RegexOptions.IgnoreCase)]
    private static partial Regex TagPattern();

    private static readonly Dictionary<string, Rgba> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Rgba.White, ["black"] = Rgba.Black, ["red"] = new(1, 0.25f, 0.25f), ["green"] = new(0.3f, 0.9f, 0.3f),
        ["yellow"] = new(1, 0.9f, 0.2f), ["orange"] = new(1, 0.6f, 0.1f), ["blue"] = new(0.35f, 0.6f, 1f), ["grey"] = new(0.6f, 0.6f, 0.6f),
    };

    /// <summary>The runs of a label's text: parsed when it carries markup, otherwise one run of the text as it is.</summary>
    public static List<TextRun> Runs(string text, float size, Rgba color, bool bold, bool markup) =>
        markup ? Parse(text, size, color, bold) : text.Length == 0 ? new List<TextRun>() : new List<TextRun> { new(text, size, color, bold) };

    public static List<TextRun> Parse(string text, float size, Rgba color, bool bold)
    {
        var runs = new List<TextRun>();
        // The bottom entry of each stack is the label's own value and is never popped, so Peek
        // works even after stray closing tags.
        var sizes = new Stack<float>(); sizes.Push(size);
        var colors = new Stack<Rgba>(); colors.Push(color);
        // A depth rather than a flag, so nested bold tags need as many closings: a bold label
        // starts at 1, an inner pair goes to 2 and back to 1, still bold.
        int boldDepth = bold ? 1 : 0;
        int at = 0;
        foreach (Match m in TagPattern().Matches(text))
        {
            if (m.Index > at) runs.Add(new TextRun(text[at..m.Index], sizes.Peek(), colors.Peek(), boldDepth > 0));
            at = m.Index + m.Length;
            bool closing = m.Groups[1].Value == "/";
            string tag = m.Groups[2].Value.ToLowerInvariant();
            string arg = m.Groups[4].Value.Trim('"', '\'', ' ');
            switch (tag)
            {
                case "b": boldDepth += closing ? (boldDepth > 0 ? -1 : 0) : 1; break;
                case "size":
                    // An unreadable size pushes the current one again, so its closing tag still
                    // has its own entry to pop.
                    if (closing) { if (sizes.Count > 1) sizes.Pop(); }
                    else sizes.Push(float.TryParse(arg, System.Globalization.CultureInfo.InvariantCulture, out var s) ? s : sizes.Peek());
                    break;
                case "color":
                    if (closing) { if (colors.Count > 1) colors.Pop(); }
                    else colors.Push(ParseColor(arg) ?? colors.Peek());
                    break;
            }
        }
        if (at < text.Length) runs.Add(new TextRun(text[at..], sizes.Peek(), colors.Peek(), boldDepth > 0));
        return runs;
    }

    public static string Strip(string text) => TagPattern().Replace(text ?? "", "");

    private static Rgba? ParseColor(string arg)
    {
        // Names win over hex. For example, #FF8000 loses its hash, gains FF as alpha and gives
        // bytes 255, 128, 0, 255. Null makes Parse keep the current colour.
        if (Named.TryGetValue(arg, out var c)) return c;
        var hex = arg.TrimStart('#');
        if (hex.Length == 6) hex += "FF";
        if (hex.Length != 8) return null;
        var bytes = new byte[4];
        for (int i = 0; i < 4; i++)
            if (!byte.TryParse(hex.AsSpan(i * 2, 2), System.Globalization.NumberStyles.HexNumber, null, out bytes[i])) return null;
        return Rgba.Bytes(bytes[0], bytes[1], bytes[2], bytes[3]);
    }

    /// <summary>Text of the runs joined, for measuring.</summary>
    public static string Join(IEnumerable<TextRun> runs)
    {
        var sb = new StringBuilder();
        foreach (var r in runs) sb.Append(r.Text);
        return sb.ToString();
    }
}
