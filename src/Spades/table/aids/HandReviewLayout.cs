#nullable enable
using System.Numerics;
using Spades.Core;
using Spades.Platform;

namespace Spades.Table;

/// <summary>
/// The review of a hand over the table: which decision is on screen, the player's choice beside the
/// expert's (a card, or a bid in large figures), what the difference cost, the player's hand and the trick
/// as they were, the line for the whole hand, arrows for stepping through the decisions, and where a whole game is
/// reviewed, buttons for its other hands.
/// </summary>
public sealed class HandReviewLayout
{
    public static readonly Vector2 Size = new(1240, 860);
    public static readonly Vector2[] ChoicePlaces = { new(-230, -110), new(230, -110) };
    public const float CardScale = 0.8f;

    public FadeGroup Root { get; }
    public Label Title { get; }
    public Label[] ChoiceHeads { get; } = new Label[2];
    public Picture[] ChoiceCards { get; } = new Picture[2];
    public Label[] ChoiceBids { get; } = new Label[2];
    public Label Cost { get; }
    public Label OnTable { get; }
    public Label Hand { get; }
    /// <summary>The other seats' cards, shown only where the table lets a finished hand be seen whole.</summary>
    public Label OtherHands { get; }
    public Label Summary { get; }
    public Button CloseButton { get; }
    public Button PrevButton { get; }
    public Button NextButton { get; }
    /// <summary>Shown where a whole game is reviewed: the hand before and after.</summary>
    public Button PrevHandButton { get; }
    public Button NextHandButton { get; }

    public HandReviewLayout(Node layer, Action<string> onButton)
    {
        Root = layer.Add(new FadeGroup { Name = "handReview", Size = Layout.DesignSize, BlocksRaycasts = true });
        var backdrop = Ui.Backdrop(Root, 0.55f, "handReviewBackdrop");
        var panel = Ui.Panel(Root, Vector2.Zero, Size, Theme.Panel, 32, "handReviewPanel");
        panel.GradientBottom = Theme.PanelBottom;
        Title = Ui.Text(panel, "", new Vector2(0, -Size.Y / 2 + 50), 44, Theme.Gold, new Vector2(900, 60), bold: true, name: "handReviewTitle");
        string[] heads = { "You", "Expert" };
        for (int i = 0; i < 2; i++)
        {
            var at = ChoicePlaces[i];
            ChoiceHeads[i] = Ui.Text(panel, heads[i], at + new Vector2(0, -150), 34, Theme.Text, new Vector2(360, 44), bold: true, name: "handReviewHead" + i);
            ChoiceCards[i] = panel.Add(new Picture { Name = "handReviewCard" + i, Position = at, Size = CardCell.CardSize * CardScale, CornerRadius = 10, Shadow = true });
            ChoiceBids[i] = Ui.Text(panel, "", at, 120, Theme.Text, new Vector2(300, 160), bold: true, name: "handReviewBid" + i);
        }
        Cost = Ui.Text(panel, "", new Vector2(0, 90), 36, Theme.Gold, new Vector2(1100, 50), name: "handReviewCost");
        OnTable = Ui.Text(panel, "", new Vector2(0, 150), 30, Theme.Text, new Vector2(1100, 40), name: "handReviewOnTable");
        Hand = Ui.Text(panel, "", new Vector2(0, 195), 30, Theme.Text, new Vector2(1100, 40), name: "handReviewHand");
        OtherHands = Ui.Text(panel, "", new Vector2(0, 250), 26, Theme.TextDim, new Vector2(1100, 70), name: "handReviewOthers");
        Summary = Ui.Text(panel, "", new Vector2(0, Size.Y / 2 - 135), 30, Theme.Text, new Vector2(1140, 50), name: "handReviewSummary");
        CloseButton = Ui.Button(panel, "\u2715", "handreviewclose", new Vector2(Size.X / 2 - 56, -Size.Y / 2 + 56), new Vector2(76, 76), onButton, Ui.Style.Danger, 38, "handReviewClose");
        PrevButton = Ui.Button(panel, "\u2190", "handreviewprev", new Vector2(-Size.X / 2 + 80, Size.Y / 2 - 60), new Vector2(90, 76), onButton, Ui.Style.Secondary, 44, "handReviewPrev");
        NextButton = Ui.Button(panel, "\u2192", "handreviewnext", new Vector2(Size.X / 2 - 80, Size.Y / 2 - 60), new Vector2(90, 76), onButton, Ui.Style.Secondary, 44, "handReviewNext");
        PrevHandButton = Ui.Button(panel, "Previous hand", "handreviewprevhand", new Vector2(-200, Size.Y / 2 - 60), new Vector2(260, 70), onButton, Ui.Style.Secondary, 30, "handReviewPrevHand");
        NextHandButton = Ui.Button(panel, "Next hand", "handreviewnexthand", new Vector2(200, Size.Y / 2 - 60), new Vector2(260, 70), onButton, Ui.Style.Secondary, 30, "handReviewNextHand");
        backdrop.OnClick = _ => onButton("handreviewclose");
        Root.Active = false;
    }
}
