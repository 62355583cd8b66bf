#nullable enable
using System.Numerics;

namespace Spades.Platform;

/// <summary>
/// A line through points given in local units about the node's centre, drawn in its tint with smooth
/// edges (a chart's line). The points are copied when set, so changing them always reaches the screen.
/// </summary>
public sealed class Polyline : Node
{
    private Vector2[] _points = Array.Empty<Vector2>();
    private float _thickness = 4;

    public IReadOnlyList<Vector2> Points { get => _points; set { _points = value?.ToArray() ?? Array.Empty<Vector2>(); Touch(); } }

    /// <summary>The line's width in local units.</summary>
    public float Thickness { get => _thickness; set { _thickness = value; Touch(); } }
}
