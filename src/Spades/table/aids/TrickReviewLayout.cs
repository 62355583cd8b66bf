#nullable enable
using System.Numerics;
using Spades.Core;
using Spades.Platform;

namespace Spades.Table;

/// <summary>
/// A finished trick laid out again over the table: each seat's card where that seat sits, its name under it,
/// the winning card ringed in gold, a line saying who led and who won, and arrows for stepping through a hand.
/// </summary>
public sealed class TrickReviewLayout
{
    public static readonly Vector2 Size = new(860, 640);
    /// <summary>The panel's centre: over the middle of the table, where the tricks are played.</summary>
    public static readonly Vector2 PanelPlace = new(0, -45);
    public static readonly Vector2[] CardPlaces = { new(0, 110), new(-260, 0), new(0, -120), new(260, 0) };
    public const float NameBelow = 108;
    public const float CardScale = 0.72f;

    public FadeGroup Root { get; }
    /// <summary>A click beside the panel dismisses the trick too.</summary>
    public FadeGroup Backdrop { get; }
    public Label Title { get; }
    public Picture[] Cards { get; } = new Picture[4];
    public Label[] Names { get; } = new Label[4];
    public Label Caption { get; }
    public Button CloseButton { get; }
    public Button PrevButton { get; }
    public Button NextButton { get; }

    public TrickReviewLayout(Node layer, Action<string> onButton)
    {
        Root = layer.Add(new FadeGroup { Name = "trickReview", Size = Layout.DesignSize, BlocksRaycasts = true });
        Backdrop = Ui.Backdrop(Root, 0.45f, "trickReviewBackdrop");
        var panel = Ui.Panel(Root, PanelPlace, Size, Theme.Panel, 32, "trickReviewPanel");
        panel.GradientBottom = Theme.PanelBottom;
        Title = Ui.Text(panel, "", new Vector2(0, -Size.Y / 2 + 46), 44, Theme.Gold, new Vector2(600, 60), bold: true, name: "trickReviewTitle");
        for (int s = 0; s < 4; s++)
        {
            Cards[s] = panel.Add(new Picture { Name = "reviewCard" + s, Position = CardPlaces[s], Size = CardCell.CardSize * CardScale, CornerRadius = 10, Shadow = true });
            Names[s] = Ui.Text(panel, "", CardPlaces[s] + new Vector2(0, NameBelow), 28, Theme.Text, new Vector2(240, 36), name: "reviewName" + s);
        }
        Caption = Ui.Text(panel, "", new Vector2(0, Size.Y / 2 - 50), 32, Theme.Text, new Vector2(560, 46), name: "trickReviewCaption");
        CloseButton = Ui.Button(panel, "\u2715", "reviewclose", new Vector2(Size.X / 2 - 56, -Size.Y / 2 + 56), new Vector2(76, 76), onButton, Ui.Style.Danger, 38, "trickReviewClose");
        PrevButton = Ui.Button(panel, "\u2190", "reviewprev", new Vector2(-Size.X / 2 + 70, Size.Y / 2 - 60), new Vector2(90, 76), onButton, Ui.Style.Secondary, 44, "trickReviewPrev");
        NextButton = Ui.Button(panel, "\u2192", "reviewnext", new Vector2(Size.X / 2 - 70, Size.Y / 2 - 60), new Vector2(90, 76), onButton, Ui.Style.Secondary, 44, "trickReviewNext");
        Backdrop.OnClick = _ => onButton("reviewclose");
        Root.Active = false;
    }
}
