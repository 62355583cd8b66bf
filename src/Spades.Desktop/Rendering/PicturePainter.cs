using System.Numerics;
using Raylib_cs;
using Spades.Platform;

namespace Spades.Desktop.Rendering;

/// <summary>Pictures and buttons: shadow, fill or texture, outline, and the hover and pressed looks.</summary>
public sealed class PicturePainter
{
    /// <summary>How much a hovered button brightens.</summary>
    public const float HoverGlow = 0.16f;
    /// <summary>How dark a pressed button gets.</summary>
    public const float PressedShade = 0.8f;
    /// <summary>The keyboard focus ring: its gap from the button's edge and its width, in design units.</summary>
    public const float FocusGap = 7f, FocusWidth = 6f;
    private static readonly Rgba FocusColor = Rgba.Bytes(120, 230, 255);

    private readonly TextureCache _textures;
    private readonly Shapes _shapes;

    public PicturePainter(TextureCache textures, Shapes shapes)
    {
        _textures = textures;
        _shapes = shapes;
    }

    /// <summary>Draws the picture; <paramref name="shade"/> is what its tint and outline are multiplied by (a disabled button's shade).</summary>
    public void Draw(Picture picture, Rgba shade, float opacity, float pixelScale)
    {
        var size = picture.Size;
        if (size.X == 0 || size.Y == 0) return;
        var button = picture as Button;
        bool hovered = button is { Interactable: true, Hovered: true, Pressed: false };
        if (button is { Interactable: true, Pressed: true }) shade = Colors.Darken(shade, PressedShade);

        var texture = picture.Sprite != null ? _textures.Get(picture.Sprite.Path, size, pixelScale) : null;
        float radius = picture.Circle ? Math.Min(MathF.Abs(size.X), MathF.Abs(size.Y)) / 2 : picture.CornerRadius;
        var color = picture.Tint * shade;

        if (picture.Shadow)
        {
            float shadowRadius = texture != null && radius <= 0 ? Math.Min(MathF.Abs(size.X), MathF.Abs(size.Y)) * 0.06f : radius;
            _shapes.Shadow(size, shadowRadius, opacity * color.A, Covers(picture, texture, color, opacity, size, shadowRadius), pixelScale);
        }

        if (texture != null) DrawTexture(picture, texture, size, Colors.ToColor(color, opacity), pixelScale);
        else DrawFill(picture, size, radius, color, shade, opacity, pixelScale, hovered);

        if (hovered && texture != null)
        {
            Raylib.BeginBlendMode(BlendMode.Additive);
            DrawTexture(picture, texture, size, new Color(255, 255, 255, (int)(255 * HoverGlow * opacity)), pixelScale);
            Raylib.EndBlendMode();
        }

        if (picture.Outline.A > 0)
        {
            var outline = Colors.ToColor(picture.Outline * shade, opacity);
            if (picture.Circle) _shapes.Ring(size, picture.OutlineWidth, outline, pixelScale);
            else _shapes.Outline(size, radius, picture.OutlineWidth, outline, pixelScale);
        }

        if (button is { HasFocus: true }) FocusRing(_shapes, size, picture.Circle ? float.PositiveInfinity : radius, opacity, pixelScale);
    }

    /// <summary>A bright ring around the outside of a focused control, clear of its own look, so it shows on every colour.</summary>
    public static void FocusRing(Shapes shapes, Vector2 size, float radius, float opacity, float pixelScale)
    {
        float grow = FocusGap + FocusWidth;
        var ringSize = new Vector2(MathF.Abs(size.X) + 2 * grow, MathF.Abs(size.Y) + 2 * grow);
        var color = Colors.ToColor(FocusColor, opacity);
        shapes.Outline(ringSize, Math.Min(Math.Max(radius, 0) + grow, Math.Min(ringSize.X, ringSize.Y) / 2), FocusWidth, color, pixelScale);
    }

    // Whether the picture, drawn over its shadow, hides the shadow's middle (so it need not be drawn).
    private static bool Covers(Picture picture, PictureTexture texture, Rgba color, float opacity, Vector2 size, float shadowRadius)
    {
        if (picture.Circle || color.A * opacity < 0.999f) return false;
        if (texture == null) return picture.GradientBottom is not { } g || g.A >= 0.999f;
        float shortest = Math.Min(MathF.Abs(size.X), MathF.Abs(size.Y));
        float middleInset = shadowRadius + Shapes.ShadowBlur(shortest) / 2 - Shapes.ShadowDrop(shortest);
        return middleInset >= texture.SolidInsetX * MathF.Abs(size.X) && middleInset >= texture.SolidInsetY * MathF.Abs(size.Y);
    }

    private void DrawTexture(Picture picture, PictureTexture texture, Vector2 size, Color color, float pixelScale)
    {
        if (picture.Circle) Shapes.CirclePicture(texture.Texture, size, color, pixelScale);
        else _shapes.Picture(texture, size, color, pixelScale);
    }

    private void DrawFill(Picture picture, Vector2 size, float radius, Rgba color, Rgba shade, float opacity, float pixelScale, bool hovered)
    {
        var bottom = picture.GradientBottom is { } g ? g * shade : (Rgba?)null;
        if (hovered)
        {
            color = Glow(color);
            if (bottom is { } b) bottom = Glow(b);
        }
        if (bottom is { } end) _shapes.Gradient(size, radius, Colors.ToColor(color, opacity), Colors.ToColor(end, opacity), pixelScale);
        else _shapes.Fill(size, radius, Colors.ToColor(color, opacity), pixelScale);
    }

    // Brightens a colour; one that is nearly white already darkens a touch instead, so hover always shows.
    private static Rgba Glow(Rgba c) =>
        c.R * 0.3f + c.G * 0.59f + c.B * 0.11f > 0.85f ? Colors.Darken(c, 0.92f) : Colors.Lighten(c, HoverGlow);
}
