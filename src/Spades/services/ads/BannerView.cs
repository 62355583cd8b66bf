/*
 * Builds the banner as one clickable strip on the layer node its caller passes in, with an "AD"
 * tag and two fixed lines of text as children. The constructor asks Place for the strip's centre,
 * once, so the banner does not move afterwards. From then on Shown and Destroy act on the strip
 * alone, and its children go with it.
 */
using System.Numerics;
using Spades.Core;
using Spades.Platform;

namespace Spades.Services;

/// <summary>The banner strip, placed at one of the screen's edges or corners.</summary>
public sealed class BannerView
{
    /// <summary>The standard banner (320 x 50 on a phone) in design units.</summary>
    public static readonly Vector2 StandardSize = new(640, 100);

    private const float Margin = 8;

    public BannerView(Node layer, AdPosition position, Action onClick)
    {
        Strip = layer.Add(new Button
        {
            Name = "bannerAd", Size = StandardSize, Position = Place(position, StandardSize), Tint = Rgba.Bytes(250, 248, 240),
            GradientBottom = Rgba.Bytes(226, 220, 204), CornerRadius = 10, Outline = Theme.PanelEdge, OutlineWidth = 2, Shadow = true,
            OnAction = _ => onClick?.Invoke(),
        });
        // Child positions are centres measured from the strip's own centre: the tag ends at x =
        // -254 and the texts, 520 wide around x = 20, start at -240, so they do not overlap.
        var tag = Strip.Add(new Picture { Position = new Vector2(-280, -26), Size = new Vector2(52, 30), CornerRadius = 6, Tint = Theme.Gold });
        tag.Add(new Label { Text = "AD", Size = tag.Size, FontSize = 20, Bold = true, Color = Theme.Panel });
        Strip.Add(new Label { Text = "Halvmoor Games", Position = new Vector2(20, -16), Size = new Vector2(520, 40), FontSize = 32, Bold = true, Color = Theme.Panel });
        Strip.Add(new Label { Text = "More card games for your evenings", Position = new Vector2(20, 24), Size = new Vector2(520, 34), FontSize = 24, Color = Rgba.Bytes(80, 84, 100) });
    }

    public Button Strip { get; }

    public bool Shown
    {
        // Hiding only deactivates the strip; the node stays on its layer and can be shown again.
        get => Strip.Active;
        set => Strip.Active = value;
    }

    public void Destroy() => Strip.Destroy();

    /// <summary>The banner's centre for a position, inside the design space with a small margin.</summary>
    public static Vector2 Place(AdPosition position, Vector2 size)
    {
        // The origin is the middle of the design space and y grows downwards, so these are the
        // largest offsets that keep the margin. For the standard 640 x 100 strip they are half the
        // width less 328 and half the height less 58; negating one gives the opposite edge.
        float right = Layout.DesignSize.X / 2 - size.X / 2 - Margin;
        float bottom = Layout.DesignSize.Y / 2 - size.Y / 2 - Margin;
        return position switch
        {
            AdPosition.Top => new Vector2(0, -bottom),
            AdPosition.Bottom => new Vector2(0, bottom),
            AdPosition.TopLeft => new Vector2(-right, -bottom),
            AdPosition.TopRight => new Vector2(right, -bottom),
            AdPosition.BottomLeft => new Vector2(-right, bottom),
            AdPosition.BottomRight => new Vector2(right, bottom),
            _ => Vector2.Zero,
        };
    }
}
