/*
 * Folds a node's drawing inputs into one 64-bit value. Of adds the path and the state common to
 * all nodes first, then the properties particular to the node's kind. A property that affects
 * painting but is not added here can change without changing the key, which would leave old pixels
 * on screen.
 */
using Spades.Platform;

namespace Spades.Desktop.Rendering;

/// <summary>
/// The fingerprint of everything a node's drawing depends on, including its place in the drawing order;
/// when it is unchanged from the last frame the node's pixels are too.
/// </summary>
public static class ItemKey
{
    public static ulong Of(DrawItem item, ulong path, TextureCache textures)
    {
        var node = item.Node;
        // Seeding with the type keeps nodes of different kinds apart when their common state
        // matches. Type hash codes can differ between runs, so keys are only comparable within one
        // process.
        var f = new Fingerprint(node.GetType().GetHashCode());
        f.Add(path);
        f.Add(item.World);
        f.Add(item.Opacity);
        f.Add(item.Shade);
        f.Add(node.Tint);
        f.Add(node.Size);
        f.Add(node.HasFocus);
        switch (node)
        {
            case Picture picture:
                f.Add(picture.Sprite?.Path);
                // A picture drawn for the first time loads; one that failed draws its fill instead.
                f.Add(picture.Sprite != null && textures.Get(picture.Sprite.Path, picture.Size, item.PixelScale) != null);
                f.Add(picture.CornerRadius);
                f.Add(picture.Outline);
                f.Add(picture.OutlineWidth);
                f.Add(picture.Shadow);
                f.Add(picture.Circle);
                f.Add(picture.GradientBottom);
                // Button and InputField are Pictures, so this case catches them too, and their
                // extra state has to be added inside it.
                if (picture is Button button)
                {
                    f.Add(button.Interactable);
                    f.Add(button.Hovered);
                    f.Add(button.Pressed);
                }
                if (picture is InputField field)
                {
                    f.Add(field.Text);
                    f.Add(field.Placeholder);
                    f.Add(field.FontSize);
                    f.Add(field.TextColor);
                    f.Add(field.IsFocused);
                    // A caret blink changes the key of input fields only.
                    f.Add(item.CaretOn);
                }
                break;
            case Label label:
                // The label's wording enters only through the layout's serial, so new text is
                // noticed only when that number changes.
                f.Add((ulong)item.Text.Serial);
                f.Add(label.Shadow);
                break;
            case Slider slider:
                f.Add(slider.Value);
                f.Add(slider.MinValue);
                f.Add(slider.MaxValue);
                f.Add(slider.Interactable);
                f.Add(slider.TrackColor);
                f.Add(slider.FillColor);
                break;
            case ScrollBar bar:
                f.Add(bar.Value);
                f.Add(bar.HandleSize);
                break;
            case Polyline line:
                f.Add(line.Thickness);
                f.Add(line.Points.Count);
                // Points are added by value, so one moved within the same list still changes the
                // key.
                foreach (var point in line.Points) f.Add(point);
                break;
        }
        return f.Value;
    }
}
