using System.Numerics;
using Spades.Core;
using Spades.Platform;

namespace Spades.Lobby;

/// <summary>The private table window: variant buttons with their highlights, the stake slider, the two limit steppers and the house rules.</summary>
public sealed class PrivateTableLayout
{
    public static readonly Vector2 WindowSize = new(1320, 900);

    public WindowFrame Frame { get; }
    public Button[] ModeButtons { get; } = new Button[5];
    /// <summary>One highlight per variant, in the order of the variants.</summary>
    public Picture[] playModes { get; } = new Picture[5];
    public Slider betSlider { get; }
    public Label BetText { get; }
    /// <summary>The stakes at the slider's two ends.</summary>
    public Label LowText { get; }
    public Label HighText { get; }
    public Label MinText { get; }
    public Label MaxText { get; }
    public Button PlayButton { get; }
    public Button HouseRulesButton { get; }
    /// <summary>The house rules chosen, in a line, or that the game's own rules are played.</summary>
    public Label RulesText { get; }

    public PrivateTableLayout(Node parent, Action<string> onButton, Action<int> onMode, Action<string> onMin, Action<string> onMax, Action<float> onSlider)
    {
        Frame = new WindowFrame(parent, "privateTable", "Private Table", WindowSize, onButton);
        var card = Frame.Card;
        for (int i = 0; i < 5; i++)
        {
            var pos = new Vector2(-500 + i * 250, -230);
            playModes[i] = card.Add(new Picture { Name = "mode" + i + "Highlight", Position = pos, Size = new Vector2(236, 106), Tint = Rgba.Clear, Outline = Theme.Gold, OutlineWidth = 6, CornerRadius = 30, Active = false });
            int option = i;
            ModeButtons[i] = Ui.Button(card, DashboardLayout.VariantNames[i], "mode" + i, pos, new Vector2(216, 86), _ => onMode(option), Ui.Style.Secondary, 38);
        }

        Ui.Text(card, "Stake", new Vector2(-450, -80), 40, Theme.TextDim, new Vector2(300, 56), TextAlign.Left);
        BetText = Ui.Text(card, "", new Vector2(0, -80), 60, Theme.Gold, new Vector2(500, 76), bold: true, name: "betText");
        betSlider = card.Add(new Slider
        {
            Name = "betSlider", Position = new Vector2(0, 10), Size = new Vector2(900, 48), WholeNumbers = true, OnValueChanged = onSlider,
            TrackColor = Rgba.Bytes(255, 255, 255, 60), FillColor = Theme.Gold,
        });
        LowText = Ui.Text(card, "", new Vector2(-530, 10), 30, Theme.TextDim, new Vector2(140, 44), TextAlign.Right, name: "betLow");
        HighText = Ui.Text(card, "", new Vector2(530, 10), 30, Theme.TextDim, new Vector2(140, 44), TextAlign.Left, name: "betHigh");

        // The arrows point along the number line: "minplus" takes the lower limit further below zero, so it
        // is the lower limit's left arrow.
        MinText = Stepper(card, "Lower limit", "lowerLimit", new Vector2(-300, 150), "minplus", "minminus", onMin, "minText");
        MaxText = Stepper(card, "Upper limit", "upperLimit", new Vector2(300, 150), "maxminus", "maxplus", onMax, "maxText");

        RulesText = Ui.Text(card, "", new Vector2(0, 236), 26, Theme.TextDim, new Vector2(1200, 36), name: "rulesText");
        PlayButton = Ui.Button(card, "Play", "play", new Vector2(0, 330), new Vector2(420, 110), onButton, Ui.Style.Primary, 50, "privatePlay");
        HouseRulesButton = Ui.Button(card, "House rules", "houserules", new Vector2(-440, 330), new Vector2(300, 90), onButton, Ui.Style.Secondary, 34, "privateHouseRules");
        Frame.Main = () => PlayButton;
        Ui.Text(card, "Starts after a short video", new Vector2(0, 406), 28, Theme.TextDim, new Vector2(600, 40));
    }

    /// <summary>A limit's title, value and arrows; the left arrow sends <paramref name="leftKey"/>, the right one <paramref name="rightKey"/>.</summary>
    private static Label Stepper(Node card, string title, string name, Vector2 at, string leftKey, string rightKey, Action<string> onStep, string valueName)
    {
        Ui.Text(card, title, at + new Vector2(0, -50), 36, Theme.TextDim, new Vector2(420, 50));
        Ui.Button(card, "\u2190", leftKey, at + new Vector2(-170, 20), new Vector2(90, 80), onStep, Ui.Style.Secondary, 44, name + "Left");
        Ui.Button(card, "\u2192", rightKey, at + new Vector2(170, 20), new Vector2(90, 80), onStep, Ui.Style.Secondary, 44, name + "Right");
        return Ui.Text(card, "", at + new Vector2(0, 20), 54, Theme.Text, new Vector2(220, 70), bold: true, name: valueName);
    }
}
