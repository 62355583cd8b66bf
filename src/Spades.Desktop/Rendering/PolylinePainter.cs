using System.Numerics;
using Raylib_cs;
using Spades.Platform;

namespace Spades.Desktop.Rendering;

/// <summary>
/// Draws a <see cref="Polyline"/> as one strip of quads with mitred joins: a solid core and, on either
/// side, a fringe one window pixel wide fading to clear, so the line is smooth without multisampling.
/// </summary>
public static class PolylinePainter
{
    /// <summary>How far a sharp join's mitre may reach, in half line widths, before it is cut short.</summary>
    public const float MitreLimit = 2.5f;

    public static void Draw(Polyline line, Rgba tint, float opacity, float pixelScale)
    {
        var points = Distinct(line.Points);
        if (points.Count < 2 || line.Thickness <= 0 || pixelScale <= 0) return;
        float fringe = 1f / pixelScale;
        float core = Math.Max(0, line.Thickness / 2 - fringe / 2);
        var solid = Colors.ToColor(tint, opacity);
        var clear = new Color(solid.R, solid.G, solid.B, (byte)0);
        var normals = Mitres(points);

        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        for (int i = 0; i + 1 < points.Count; i++)
        {
            Rlgl.CheckRenderBatchLimit(3 * 4);
            Rlgl.Begin(DrawMode.Quads);
            Band(points, normals, i, -core, core, solid, solid);
            Band(points, normals, i, core, core + fringe, solid, clear);
            Band(points, normals, i, -core, -core - fringe, solid, clear);
            Rlgl.End();
        }
        Rlgl.SetTexture(0);
    }

    // The strip between offsets a and b along the joins' normals, over the segment from point i to i + 1.
    private static void Band(List<Vector2> p, Vector2[] n, int i, float a, float b, Color atA, Color atB)
    {
        Vertex(p[i] + n[i] * a, atA);
        Vertex(p[i] + n[i] * b, atB);
        Vertex(p[i + 1] + n[i + 1] * b, atB);
        Vertex(p[i + 1] + n[i + 1] * a, atA);
    }

    private static void Vertex(Vector2 at, Color c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(0.5f, 0.5f);
        Rlgl.Vertex2f(at.X, at.Y);
    }

    /// <summary>At each point, the direction the line's edges are pushed out along, scaled so its width holds round the join.</summary>
    private static Vector2[] Mitres(List<Vector2> p)
    {
        var result = new Vector2[p.Count];
        for (int i = 0; i < p.Count; i++)
        {
            var before = i > 0 ? Normal(p[i - 1], p[i]) : Normal(p[i], p[i + 1]);
            var after = i + 1 < p.Count ? Normal(p[i], p[i + 1]) : before;
            var sum = before + after;
            if (sum.LengthSquared() < 1e-6f) { result[i] = before; continue; }
            var mitre = Vector2.Normalize(sum);
            float stretch = 1f / Math.Max(Vector2.Dot(mitre, before), 1f / MitreLimit);
            result[i] = mitre * stretch;
        }
        return result;
    }

    private static Vector2 Normal(Vector2 from, Vector2 to)
    {
        var d = Vector2.Normalize(to - from);
        return new Vector2(-d.Y, d.X);
    }

    // A repeated point has no direction to take a normal from.
    private static List<Vector2> Distinct(IReadOnlyList<Vector2> points)
    {
        var kept = new List<Vector2>(points.Count);
        foreach (var p in points)
            if (kept.Count == 0 || Vector2.DistanceSquared(kept[^1], p) > 1e-6f) kept.Add(p);
        return kept;
    }
}
