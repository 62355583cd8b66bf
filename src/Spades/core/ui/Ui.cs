/*
 * Builds styled nodes, adds them to the given parent and returns them, so callers can adjust a
 * widget after it is attached. Colours left out fall back to Theme, and an optional name labels
 * the node.
 */
using System.Numerics;
using Spades.Platform;

namespace Spades.Core;

/// <summary>Builders for the widgets every screen uses, so that all of them share one look.</summary>
public static class Ui
{
    /// <summary>
    /// Color is nullable because Theme.Panel is a static field, not a constant, and so cannot be a
    /// default argument.
    /// </summary>
    public static Picture Panel(Node parent, Vector2 pos, Vector2 size, Rgba? color = null, float radius = 28, string name = "")
    {
        return parent.Add(new Picture
        {
            Name = name, Position = pos, Size = size, Tint = color ?? Theme.Panel, CornerRadius = radius,
            Outline = Theme.PanelEdge, OutlineWidth = 3, Shadow = true,
        });
    }

    public static Label Text(Node parent, string text, Vector2 pos, float size = 40, Rgba? color = null, Vector2? box = null, TextAlign align = TextAlign.Center, bool bold = false, string name = "")
    {
        // Without a box the width is estimated at 0.6 of the font size per character, with a floor
        // of 200: at size 40, 4 characters give 200 and 10 give 240, both 56 high.
        return parent.Add(new Label
        {
            Name = name, Text = text, Position = pos, FontSize = size, Color = color ?? Theme.Text,
            Size = box ?? new Vector2(Math.Max(200, text.Length * size * 0.6f), size * 1.4f), Align = align, Bold = bold,
        });
    }

    public enum Style { Primary, Secondary, Danger }

    public static Button Button(Node parent, string caption, string actionKey, Vector2 pos, Vector2 size, Action<string> onAction, Style style = Style.Primary, float fontSize = 40, string name = "")
    {
        var (top, bottom) = style switch
        {
            Style.Secondary => (Theme.Secondary, Theme.SecondaryBottom),
            Style.Danger => (Theme.Danger, Theme.DangerBottom),
            _ => (Theme.Primary, Theme.PrimaryBottom),
        };
        // An empty name falls back to the action key. The radius is capped at half the height, so
        // a button 40 high gets 20 and one 100 high gets 24.
        var button = parent.Add(new Button
        {
            Name = string.IsNullOrEmpty(name) ? actionKey : name, ActionKey = actionKey, Position = pos, Size = size,
            Tint = top, GradientBottom = bottom, CornerRadius = Math.Min(size.Y / 2, 24), Outline = Rgba.Bytes(255, 255, 255, 70),
            OutlineWidth = 2, Shadow = true, OnAction = onAction,
        });
        // The label is a child with the button's own size, and Caption keeps a reference to it.
        button.Caption = button.Add(new Label { Text = caption, Size = size, FontSize = fontSize, Bold = true, Color = Theme.Text, Shadow = true });
        return button;
    }

    /// <summary>A dark layer over the whole screen that swallows the pointer (under a modal panel).</summary>
    public static FadeGroup Backdrop(Node parent, float opacity, string name = "backdrop")
    {
        // Placed at the parent's centre: callers hang it on a full-screen root.
        var group = parent.Add(new FadeGroup { Name = name, Size = Layout.DesignSize, BlocksRaycasts = true });
        group.Add(new Picture { Name = "dim", Size = Layout.DesignSize, Tint = Theme.Backdrop });
        // Opacity is set on the group, leaving the picture's tint opaque.
        group.Opacity = opacity;
        return group;
    }
}
