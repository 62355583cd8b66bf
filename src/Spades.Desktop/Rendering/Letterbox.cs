using System.Numerics;
using Spades.Platform;

namespace Spades.Desktop.Rendering;

/// <summary>
/// Where the 1920 x 1080 design space sits inside the window: one uniform scale and the offset of its
/// top-left corner, with black bars filling whatever is left over.
/// </summary>
public readonly record struct Letterbox(float Scale, Vector2 Offset, Vector2 WindowSize)
{
    public static Letterbox For(int windowWidth, int windowHeight)
    {
        var design = Layout.DesignSize;
        float w = Math.Max(1, windowWidth), h = Math.Max(1, windowHeight);
        float scale = Math.Min(w / design.X, h / design.Y);
        var offset = new Vector2((w - design.X * scale) / 2, (h - design.Y * scale) / 2);
        return new Letterbox(scale, offset, new Vector2(w, h));
    }

    /// <summary>A window pixel position in design-space units.</summary>
    public Vector2 ToDesign(Vector2 windowPoint) => (windowPoint - Offset) / Scale;

    public Vector2 ToWindow(Vector2 designPoint) => designPoint * Scale + Offset;

    /// <summary>The design area in whole window pixels, for the scissor that keeps the bars black.</summary>
    public (int X, int Y, int Width, int Height) PixelRect()
    {
        var size = Layout.DesignSize * Scale;
        int x = (int)MathF.Round(Offset.X), y = (int)MathF.Round(Offset.Y);
        return (x, y, (int)MathF.Round(size.X), (int)MathF.Round(size.Y));
    }

    /// <summary>The transform from design space to window pixels.</summary>
    public Matrix4x4 Matrix => Matrix4x4.CreateScale(Scale, Scale, 1) * Matrix4x4.CreateTranslation(Offset.X, Offset.Y, 0);
}
