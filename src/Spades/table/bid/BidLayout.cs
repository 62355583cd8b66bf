#nullable enable
using System.Numerics;
using Spades.Core;
using Spades.Platform;

namespace Spades.Table;

/// <summary>The bid panel (fourteen buttons), the blind-nil choice and the four speech labels.</summary>
public sealed class BidLayout
{
    public const float ShownX = 0, SelectionHiddenX = 850, OptionHiddenX = -650;
    /// <summary>Seat 2's bubble hangs under its panel, wherever the panel stands, so it never covers the name.</summary>
    public static readonly Vector2 UnderSeat2 = new(0, 190);
    /// <summary>The bid screen's place at the table; the places below are within it, its panels shown.</summary>
    public static readonly Vector2 ScreenPlace = new(0, 120);
    public static readonly Vector2 SeePlace = new(-170, 50), BlindNilPlace = new(170, 50);
    /// <summary>The bid panel stands a little higher than the screen's middle, to leave its title room for the variant's rule.</summary>
    public const float SelectionY = -25;

    /// <summary>Bid button <paramref name="n"/> of the two rows of seven.</summary>
    public static Vector2 BidPlace(int n) => new(-435 + n % 7 * 145, n < 7 ? -15 : 95);
    public static readonly Vector2[] LabelPlaces = { new(-520, 250), new(-560, -60), PlayLayout.Player2Refs[0] + UnderSeat2, new(560, -60) };

    public readonly Node Screen;
    public readonly Node Bid_Selection;
    public readonly Node Bid_Option;
    public readonly Button[] bidButtons = new Button[14];
    public readonly Button SeeButton, BlindNilButton;
    /// <summary>Under the panel's title: the variant's rule for the player's bid.</summary>
    public readonly Label RuleText;
    public readonly Node[] BidLabel = new Node[4];
    public readonly Label[] BidText = new Label[4];
    /// <summary>Above the bid panel: why the bid pointed at is off; hidden while no such bid is pointed at.</summary>
    public readonly Picture WhyPanel;
    public readonly Label WhyText;

    /// <summary>Seat 2's bubble follows its panel.</summary>
    public void FollowSeat2(Vector2 panel) => BidLabel[2].Position = panel + UnderSeat2;

    public BidLayout(Node root, Action<int, InputWay> onBid, Action<string, InputWay> onOption, Action<int> onDisabledPointed, Action onDisabledLeft)
    {
        for (int s = 0; s < 4; s++)
        {
            var bubble = Ui.Panel(root, LabelPlaces[s], new Vector2(230, 80), Rgba.Bytes(250, 246, 232), 40, "bidLabel" + s);
            bubble.Outline = Theme.Gold;
            BidText[s] = bubble.Add(new Label { Name = "bidText" + s, Size = bubble.Size, FontSize = 36, Bold = true, Color = Rgba.Bytes(40, 30, 20) });
            bubble.UniformScale = 0;
            BidLabel[s] = bubble;
        }
        Screen = root.Add(new Node { Name = "bidScreen", Position = ScreenPlace, Size = new Vector2(1100, 330) });
        Screen.UniformScale = 0;

        Bid_Selection = Ui.Panel(Screen, new Vector2(SelectionHiddenX, SelectionY), new Vector2(1060, 350), Theme.Panel.WithAlpha(0.95f), 30, "bidSelection");
        Ui.Text(Bid_Selection, "Choose your bid", new Vector2(0, -135), 40, Theme.Gold, new Vector2(800, 56), bold: true);
        RuleText = Ui.Text(Bid_Selection, "", new Vector2(0, -92), 28, Theme.Text, new Vector2(1020, 40), name: "bidRule");
        for (int n = 0; n < 14; n++)
        {
            int bid = n;
            bidButtons[n] = Ui.Button(Bid_Selection, n == 0 ? "Nil" : n.ToString(), n.ToString(), BidPlace(n) - new Vector2(0, SelectionY), new Vector2(125, 90), null, Ui.Style.Secondary, 40, "bid" + n);
            bidButtons[n].OnActionBy = (_, way) => onBid(bid, way);
            bidButtons[n].WhileDisabled.OnEnter = _ => onDisabledPointed(bid);
            bidButtons[n].WhileDisabled.OnExit = _ => onDisabledLeft();
        }
        WhyPanel = Ui.Panel(Bid_Selection, new Vector2(0, -220), new Vector2(1000, 70), Rgba.Bytes(12, 14, 22, 235), 24, "bidWhy");
        WhyText = WhyPanel.Add(new Label { Name = "bidWhyText", Size = new Vector2(980, 60), FontSize = 30, Color = Theme.Gold });
        WhyPanel.Active = false;

        Bid_Option = Ui.Panel(Screen, new Vector2(ShownX, 0), new Vector2(760, 280), Theme.Panel.WithAlpha(0.95f), 30, "bidOption");
        Ui.Text(Bid_Option, "Look at your cards, or bid blind nil?", new Vector2(0, -80), 38, Theme.Text, new Vector2(720, 56), bold: true);
        SeeButton = Ui.Button(Bid_Option, "See Cards", "see", SeePlace, new Vector2(300, 100), null, Ui.Style.Primary, 38);
        BlindNilButton = Ui.Button(Bid_Option, "Blind Nil", "nil", BlindNilPlace, new Vector2(300, 100), null, Ui.Style.Danger, 38);
        SeeButton.OnActionBy = BlindNilButton.OnActionBy = onOption;
        Bid_Option.X = OptionHiddenX;
        Bid_Option.Active = false;
        Bid_Selection.Active = false;
    }
}
