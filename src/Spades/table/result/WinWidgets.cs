#nullable enable
using System.Numerics;
using Spades.Core;
using Spades.Platform;

namespace Spades.Table;

/// <summary>The small pieces both result panels are made of.</summary>
internal static class WinWidgets
{
    public static readonly Rgba WinColor = Theme.Gold;
    public static readonly Rgba LossColor = Rgba.Bytes(236, 120, 110);

    /// <summary>A seat's picture and name, one above the other.</summary>
    public static (Picture Picture, Label Name) Seat(Node parent, Vector2 at, float pictureSize, float width)
    {
        var picture = parent.Add(new Picture
        {
            Name = "pic", Position = at, Size = new Vector2(pictureSize, pictureSize),
            Circle = true, Outline = Theme.Gold, OutlineWidth = 4, Shadow = true,
        });
        var name = Ui.Text(parent, "", at + new Vector2(0, pictureSize / 2 + 30), 30, Theme.Text, new Vector2(width, 40), bold: true, name: "name");
        return (picture, name);
    }

    /// <summary>A chip amount on a dark pill.</summary>
    public static Label Chips(Node parent, Vector2 at, float width, string text)
    {
        var pill = parent.Add(new Picture { Name = "chipPill", Position = at, Size = new Vector2(width, 56), CornerRadius = 28, Tint = Rgba.Bytes(8, 10, 20, 190), Outline = Theme.Gold.WithAlpha(0.45f), OutlineWidth = 2 });
        return pill.Add(new Label { Name = "chips", Text = text, Size = pill.Size, FontSize = 34, Color = Theme.Text, Shadow = true });
    }

    /// <summary>Under a paid seat's share of the pot: what its balance gained, the stake it paid in taken off.</summary>
    public static Label Net(Node parent, Vector2 at, float width) =>
        Ui.Text(parent, "", at, 28, WinColor, new Vector2(width, 36), bold: true, name: "net");

    /// <summary>A seat's net change shown with its sign: "+2,000", "±0".</summary>
    public static string NetText(long net) => net > 0 ? "+" + TextFormat.FormatNumber(net) : net == 0 ? "\u00B10" : TextFormat.FormatNumber(net);

    /// <summary>The game's running score, under a small caption.</summary>
    public static Label Points(Node parent, Vector2 at, float width)
    {
        Ui.Text(parent, "POINTS", at + new Vector2(0, -36), 24, Theme.TextDim, new Vector2(width, 32), bold: true);
        var label = Ui.Text(parent, "0", at + new Vector2(0, 8), 46, Theme.Text, new Vector2(width, 56), bold: true, name: "points");
        label.Shadow = true;
        return label;
    }

    /// <summary>A gold cup drawn from rounded shapes; it starts hidden at scale 0.</summary>
    public static Node Trophy(Node parent, Vector2 at)
    {
        var trophy = parent.Add(new Node { Name = "trophy", Position = at, Size = new Vector2(120, 120) });
        trophy.Add(new Picture { Name = "glow", Size = new Vector2(132, 132), CornerRadius = 66, Tint = Theme.Gold.WithAlpha(0.22f) });
        foreach (float side in new[] { -1f, 1f })
            trophy.Add(new Picture { Name = "handle", Position = new Vector2(side * 38, -22), Size = new Vector2(30, 36), CornerRadius = 15, Tint = Theme.PrimaryBottom, Outline = Theme.Gold, OutlineWidth = 5 });
        var cup = trophy.Add(new Picture { Name = "cup", Position = new Vector2(0, -16), Size = new Vector2(72, 66), CornerRadius = 30, Tint = Theme.Gold, GradientBottom = Theme.Primary, Shadow = true });
        cup.Add(new Label { Text = "1", Size = cup.Size, FontSize = 38, Bold = true, Color = Rgba.Bytes(120, 70, 10) });
        trophy.Add(new Picture { Name = "stem", Position = new Vector2(0, 26), Size = new Vector2(16, 26), Tint = Theme.Primary });
        trophy.Add(new Picture { Name = "base", Position = new Vector2(0, 44), Size = new Vector2(66, 16), CornerRadius = 6, Tint = Theme.Gold, GradientBottom = Theme.PrimaryBottom });
        trophy.UniformScale = 0;
        return trophy;
    }

    /// <summary>Brings a hidden decoration in with a little overshoot.</summary>
    public static void PopIn(Node node, double delay)
    {
        node.UniformScale = 0.01f;
        node.ScaleTo(1, 0.45f, Ease.OutBack).SetRealTime().SetDelay(delay);
    }
}
