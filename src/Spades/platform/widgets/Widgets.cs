#nullable enable
using System.Numerics;

namespace Spades.Platform;

/// <summary>Bookkeeping shared by all widgets: the window redraws only when the revision moved.</summary>
public static class Widgets
{
    /// <summary>Bumped by every visible change of any widget.</summary>
    public static long Revision;
}

public static class Layout
{
    /// <summary>The design space every screen is laid out in; the window letterboxes it.</summary>
    public static readonly Vector2 DesignSize = new(1920, 1080);
    public static Vector2 Center => DesignSize / 2;
}

public enum TextAlign { Left, Center, Right }

public sealed class PointerEvent
{
    public PointerEvent(Vector2 position) { Position = position; }
    /// <summary>Where the pointer is, in design-space coordinates.</summary>
    public Vector2 Position { get; }
}
