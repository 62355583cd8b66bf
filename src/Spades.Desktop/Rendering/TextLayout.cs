using System.Text;
using Spades.Platform;

namespace Spades.Desktop.Rendering;

/// <summary>A stretch of one run's text, placed relative to the label's centre.</summary>
public sealed class TextPiece
{
    public int[] Codepoints;
    public TextRun Run;
    public FontFace Face;
    /// <summary>The size drawn: the run's size, nudged so one glyph pixel lands on one window pixel.</summary>
    public float Size;
    public float X;
    /// <summary>Top of the run's line box (where raylib starts the glyphs).</summary>
    public float Y;
    public float Width;
    public bool IsSpace;
}

/// <summary>Laid-out text: pieces in drawing order and the size of the whole block.</summary>
public sealed class TextBlock
{
    private static long _made;

    /// <summary>Unique for every layout made: a label whose text changes gets a new block.</summary>
    public long Serial { get; } = Interlocked.Increment(ref _made);
    public List<TextPiece> Pieces { get; } = new();
    public float Width { get; set; }
    public float Height { get; set; }
    public int LineCount { get; set; }
    /// <summary>Some run was laid out with a stand-in atlas while its own was not loaded yet: lay it out again.</summary>
    public bool UsedStandIn { get; set; }
}

/// <summary>
/// Breaks styled runs into lines (at newlines and, when wrapping, at spaces that would overflow the box),
/// aligns each line within the box and centres the block vertically. Sizes are in the label's own units.
/// A clipped label keeps its first line only: what would have wrapped is cut off at the box.
/// </summary>
public static class TextLayout
{
    /// <summary>Extra space between lines, as a share of the larger font on the line.</summary>
    public const float LineGap = 0.12f;

    private sealed class Line
    {
        public readonly List<TextPiece> Pieces = new();
        public float Width;
        public float Ascent;
        public float Descent;
        public bool HasWord;
        /// <summary>Started because the one before overflowed, not at a newline.</summary>
        public bool Wrapped;
    }

    public static TextBlock Build(IReadOnlyList<TextRun> runs, float boxWidth, bool wrap, TextAlign align,
        float pixelScale, Func<bool, float, FontFace> faceFor, float emptySize, bool firstLineOnly = false)
    {
        float limit = wrap && boxWidth > 0 ? boxWidth : float.PositiveInfinity;
        var lines = new List<Line> { new() };
        bool standIn = false;
        foreach (var run in runs)
        {
            var face = faceFor(run.Bold, run.Size * pixelScale);
            standIn |= !face.IsBuiltIn && face.BaseSize != FontCache.StepFor(run.Size * pixelScale);
            float size = DrawSize(face, run.Size, pixelScale);
            foreach (var (text, kind) in Tokens(run.Text))
            {
                if (kind == TokenKind.Newline) { lines.Add(new Line()); continue; }
                foreach (var chunk in FitWord(text, kind, size, face, limit))
                    Place(lines, chunk, run, face, size, kind == TokenKind.Space, limit);
            }
        }
        if (firstLineOnly) lines.RemoveRange(1, lines.Count - 1);
        var block = Arrange(lines, boxWidth, align, emptySize);
        block.UsedStandIn = standIn;
        return block;
    }

    /// <summary>
    /// When the atlas was made for this very pixel size, draw at exactly the atlas size on screen: every
    /// advance is then a whole number of pixels and glyphs stay sharp. The run grows or shrinks by a
    /// percent or two at most. A stand-in atlas, or a size beyond the atlas range, keeps the run's size.
    /// </summary>
    public static float DrawSize(FontFace face, float size, float pixelScale)
    {
        if (face.IsBuiltIn || pixelScale <= 0) return size;
        float pixels = size * pixelScale;
        if (pixels < FontCache.MinStep || pixels > FontCache.MaxStep || FontCache.StepFor(pixels) != face.BaseSize) return size;
        return face.BaseSize / pixelScale;
    }

    private static void Place(List<Line> lines, int[] codepoints, TextRun run, FontFace face, float size, bool isSpace, float limit)
    {
        var line = lines[^1];
        var piece = new TextPiece { Codepoints = codepoints, Run = run, Face = face, Size = size, Width = face.Measure(codepoints, size), IsSpace = isSpace };
        if (!isSpace && line.HasWord && line.Width + piece.Width > limit + 0.01f)
        {
            // The start of this word may sit in an earlier run ("<b>HE</b>LLO"): it moves down with it.
            int start = line.Pieces.Count;
            while (start > 0 && !line.Pieces[start - 1].IsSpace) start--;
            var carried = start > 0 ? line.Pieces.GetRange(start, line.Pieces.Count - start) : new List<TextPiece>();
            line.Pieces.RemoveRange(start > 0 ? start : line.Pieces.Count, carried.Count);
            TrimTrailingSpaces(line);
            Measure(line);
            line = new Line { Wrapped = true };
            lines.Add(line);
            foreach (var c in carried) Append(line, c);
        }
        // A wrapped line does not start with the space that broke it.
        if (isSpace && line.Wrapped && line.Pieces.Count == 0) return;
        Append(line, piece);
    }

    private static void Append(Line line, TextPiece piece)
    {
        piece.X = line.Width;
        line.Pieces.Add(piece);
        line.Width += piece.Width;
        line.HasWord |= !piece.IsSpace;
        line.Ascent = Math.Max(line.Ascent, piece.Size * piece.Face.BaselineRatio);
        line.Descent = Math.Max(line.Descent, piece.Size * (1 - piece.Face.BaselineRatio));
    }

    private static void Measure(Line line)
    {
        var pieces = line.Pieces.ToArray();
        line.Pieces.Clear();
        line.Width = line.Ascent = line.Descent = 0;
        line.HasWord = false;
        foreach (var p in pieces) Append(line, p);
    }

    // A single word longer than the box is cut where it overflows rather than spilling out.
    private static IEnumerable<int[]> FitWord(string text, TokenKind kind, float size, FontFace face, float limit)
    {
        var all = Codepoints(text);
        if (kind == TokenKind.Space || float.IsPositiveInfinity(limit) || face.Measure(all, size) <= limit)
        {
            yield return all;
            yield break;
        }
        int start = 0;
        float width = 0;
        for (int i = 0; i < all.Length; i++)
        {
            float a = face.Advance(all[i], size);
            if (i > start && width + a > limit)
            {
                yield return all[start..i];
                start = i;
                width = 0;
            }
            width += a;
        }
        yield return all[start..];
    }

    private static void TrimTrailingSpaces(Line line)
    {
        while (line.Pieces.Count > 0 && line.Pieces[^1].IsSpace)
        {
            line.Width -= line.Pieces[^1].Width;
            line.Pieces.RemoveAt(line.Pieces.Count - 1);
        }
    }

    private static TextBlock Arrange(List<Line> lines, float boxWidth, TextAlign align, float emptySize)
    {
        var block = new TextBlock { LineCount = lines.Count };
        float total = 0;
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            if (line.Pieces.Count == 0) { line.Ascent = emptySize * 0.8f; line.Descent = emptySize * 0.2f; }
            total += line.Ascent + line.Descent;
            if (i > 0) total += LineGap * (line.Ascent + line.Descent);
            block.Width = Math.Max(block.Width, line.Width);
        }
        block.Height = total;
        float y = -total / 2;
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            if (i > 0) y += LineGap * (line.Ascent + line.Descent);
            float x0 = align switch
            {
                TextAlign.Left => -boxWidth / 2,
                TextAlign.Right => boxWidth / 2 - line.Width,
                _ => -line.Width / 2,
            };
            float baseline = y + line.Ascent;
            foreach (var piece in line.Pieces)
            {
                piece.X += x0;
                piece.Y = baseline - piece.Size * piece.Face.BaselineRatio;
                if (!piece.IsSpace) block.Pieces.Add(piece);
            }
            y += line.Ascent + line.Descent;
        }
        return block;
    }

    private enum TokenKind { Word, Space, Newline }

    private static IEnumerable<(string Text, TokenKind Kind)> Tokens(string text)
    {
        var sb = new StringBuilder();
        TokenKind current = TokenKind.Word;
        foreach (var raw in text)
        {
            if (raw == '\r') continue;
            if (raw == '\n')
            {
                if (sb.Length > 0) { yield return (sb.ToString(), current); sb.Clear(); }
                yield return ("\n", TokenKind.Newline);
                continue;
            }
            char c = raw == '\t' ? ' ' : raw;
            var kind = c == ' ' ? TokenKind.Space : TokenKind.Word;
            if (sb.Length > 0 && kind != current) { yield return (sb.ToString(), current); sb.Clear(); }
            current = kind;
            sb.Append(c);
        }
        if (sb.Length > 0) yield return (sb.ToString(), current);
    }

    public static int[] Codepoints(string text)
    {
        var list = new List<int>(text.Length);
        for (int i = 0; i < text.Length; i++)
        {
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                list.Add(char.ConvertToUtf32(text[i], text[i + 1]));
                i++;
            }
            else list.Add(text[i]);
        }
        return list.ToArray();
    }
}
