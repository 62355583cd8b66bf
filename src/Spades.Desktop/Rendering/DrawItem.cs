using System.Numerics;
using Spades.Platform;

namespace Spades.Desktop.Rendering;

/// <summary>One node as it will be drawn this frame: where, how faded, what it covers, and its fingerprint.</summary>
public sealed class DrawItem
{
    public Node Node;
    public Matrix4x4 World;
    public float Opacity;
    /// <summary>What the node's colours are multiplied by from above (a disabled button's shade).</summary>
    public Rgba Shade;
    /// <summary>Window pixels per local unit.</summary>
    public float PixelScale;
    /// <summary>The laid-out text of a label.</summary>
    public TextBlock Text;
    /// <summary>The caret of a focused input field is lit this frame.</summary>
    public bool CaretOn;
    public PixelRect Bounds;
    public ulong Key;
}
