using System.Numerics;

namespace Spades.Core;

/// <summary>The curved paths chips fly along.</summary>
public static class BezierPath
{
    /// <summary>Samples a cubic Bézier curve at segmentsCount points from p0 to p3.</summary>
    public static List<Vector3> AddCurve(IReadOnlyList<Vector3> points, int segmentsCount)
    {
        var result = new List<Vector3>();
        if (points == null || points.Count != 4) return result;
        for (int i = 0; i < segmentsCount; i++)
        {
            float t = i / (float)(segmentsCount - 1);
            result.Add(CalculateBezierPoint(t, points[0], points[1], points[2], points[3]));
        }
        return result;
    }

    public static Vector3 CalculateBezierPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
    {
        float u = 1 - t;
        return u * u * u * p0 + 3 * u * u * t * p1 + 3 * u * t * t * p2 + t * t * t * p3;
    }
}
