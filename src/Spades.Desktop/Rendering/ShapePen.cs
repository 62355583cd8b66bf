using System.Numerics;
using Raylib_cs;

namespace Spades.Desktop.Rendering;

/// <summary>
/// Puts one solid shape into raylib's batch as quads coloured from the <see cref="Ink"/>: the inside of an
/// outline, and bands between two outlines whose strength runs from one to the other. Colours run from the
/// top of the box to its bottom; a box with a negative size is mirrored, as its node is.
/// </summary>
internal ref struct ShapePen
{
    private readonly Ink _ink;
    private readonly float _halfWidth, _halfHeight, _flipX, _flipY, _drop;
    private readonly Color _top, _bottom;
    private Color _color;

    public ShapePen(Ink ink, Vector2 size, Color top, Color bottom, float drop = 0)
    {
        _ink = ink;
        _halfWidth = MathF.Abs(size.X) / 2;
        _halfHeight = MathF.Abs(size.Y) / 2;
        _flipX = size.X < 0 ? -1 : 1;
        _flipY = size.Y < 0 ? -1 : 1;
        _drop = drop;
        _top = top;
        _bottom = bottom;
        _color = top;
    }

    /// <summary>The shorter of the half sizes: the largest corner the box can have.</summary>
    public float ShortHalf => Math.Min(_halfWidth, _halfHeight);

    public void Outline(scoped Span<Vector2> points, float corner, float offset, int segments) =>
        RoundedBox.Outline(points, _halfWidth, _halfHeight, corner, offset, segments);

    /// <summary>Makes room in the batch for <paramref name="quads"/> quads and starts them.</summary>
    public void Begin(int quads)
    {
        Rlgl.CheckRenderBatchLimit(quads * 4);
        Rlgl.SetTexture(_ink.Texture);
        Rlgl.Begin(DrawMode.Quads);
        // rlgl keeps the texture coordinate and the colour for every vertex that follows until they change.
        Rlgl.TexCoord2f(_ink.WhiteTexel.X, _ink.WhiteTexel.Y);
        // Set outright: rlgl may hold any colour, even the one this pen would skip as already set.
        _color = _top;
        Rlgl.Color4ub(_top.R, _top.G, _top.B, _top.A);
    }

    public void End()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>The whole box with square corners, as one quad.</summary>
    public void Rectangle()
    {
        Begin(1);
        Vertex(new Vector2(-_halfWidth, -_halfHeight), 1);
        Vertex(new Vector2(-_halfWidth, _halfHeight), 1);
        Vertex(new Vector2(_halfWidth, _halfHeight), 1);
        Vertex(new Vector2(_halfWidth, -_halfHeight), 1);
        End();
    }

    /// <summary>Everything inside an outline, in strips across it from top to bottom.</summary>
    public void Inside(scoped ReadOnlySpan<Vector2> outline, float strength)
    {
        var right = outline[..(outline.Length / 2)];
        for (int i = 0; i + 1 < right.Length; i++)
        {
            Vector2 a = right[i], b = right[i + 1];
            if (b.Y <= a.Y) continue;
            Vertex(new Vector2(-a.X, a.Y), strength);
            Vertex(new Vector2(-b.X, b.Y), strength);
            Vertex(b, strength);
            Vertex(a, strength);
        }
    }

    /// <summary>The band between two outlines of as many points, its strength running from the first to the second.</summary>
    public void Band(scoped ReadOnlySpan<Vector2> from, float fromStrength, scoped ReadOnlySpan<Vector2> to, float toStrength)
    {
        for (int i = 0; i < from.Length; i++)
        {
            int next = i + 1 == from.Length ? 0 : i + 1;
            Vertex(from[i], fromStrength);
            Vertex(from[next], fromStrength);
            Vertex(to[next], toStrength);
            Vertex(to[i], toStrength);
        }
    }

    private void Vertex(Vector2 p, float strength)
    {
        var c = _halfHeight > 0 ? Shapes.Mix(_top, _bottom, (p.Y + _halfHeight) / (2 * _halfHeight)) : _top;
        SetColor(new Color(c.R, c.G, c.B, (byte)MathF.Round(c.A * strength)));
        Rlgl.Vertex2f(_flipX * p.X, _flipY * p.Y + _drop);
    }

    private void SetColor(Color c)
    {
        if (c.Equals(_color)) return;
        _color = c;
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
    }
}
