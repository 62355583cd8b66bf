/*
 * Builds the practice window's widgets and wires their clicks to two callbacks: one takes a
 * button's key, the other the index of a variant. It decides nothing itself; PracticeSetupUI
 * switches the highlights on and fills the two empty labels.
 */
using System.Numerics;
using Spades.Core;
using Spades.Platform;

namespace Spades.Lobby;

/// <summary>The practice table's window: variant buttons with their highlights, the rules played by, the House rules button and Play.</summary>
public sealed class PracticeSetupLayout
{
    public static readonly Vector2 WindowSize = new(1320, 640);

    public WindowFrame Frame { get; }
    public Button[] ModeButtons { get; } = new Button[5];
    public Picture[] ModeHighlights { get; } = new Picture[5];
    public Label LimitsText { get; }
    public Label RulesText { get; }
    public Button PlayButton { get; }
    public Button HouseRulesButton { get; }

    public PracticeSetupLayout(Node parent, Action<string> onButton, Action<int> onMode)
    {
        Frame = new WindowFrame(parent, "practiceTable", "Practice", WindowSize, onButton);
        var card = Frame.Card;
        for (int i = 0; i < 5; i++)
        {
            // Five columns 250 apart and centred on the card: x runs -500, -250, 0, 250, 500.
            var pos = new Vector2(-500 + i * 250, -130);
            // Starts inactive and is 20 units larger than the button each way, so its outline
            // shows 10 units outside every edge.
            ModeHighlights[i] = card.Add(new Picture { Name = "practiceMode" + i + "Highlight", Position = pos, Size = new Vector2(236, 106), Tint = Rgba.Clear, Outline = Theme.Gold, OutlineWidth = 6, CornerRadius = 30, Active = false });
            // A copy for each pass: the lambda below would otherwise share the loop's i and report
            // 5 for every button. The index is later cast to Variant, so the names must stand in
            // that enum's order.
            int option = i;
            ModeButtons[i] = Ui.Button(card, DashboardLayout.VariantNames[i], "mode" + i, pos, new Vector2(216, 86), _ => onMode(option), Ui.Style.Secondary, 38, "practiceMode" + i);
        }
        Ui.Text(card, "No stake: no chips, quests or statistics. Undo, see all hands, play a deal again.", new Vector2(0, -20), 30, Theme.Text, new Vector2(1200, 44));
        LimitsText = Ui.Text(card, "", new Vector2(0, 40), 28, Theme.TextDim, new Vector2(1200, 40), name: "practiceLimits");
        RulesText = Ui.Text(card, "", new Vector2(0, 90), 26, Theme.TextDim, new Vector2(1200, 36), name: "practiceRules");
        PlayButton = Ui.Button(card, "Play", "play", new Vector2(0, 200), new Vector2(420, 110), onButton, Ui.Style.Primary, 50, "practicePlay");
        HouseRulesButton = Ui.Button(card, "House rules", "houserules", new Vector2(-440, 200), new Vector2(300, 90), onButton, Ui.Style.Secondary, 34, "practiceHouseRules");
        Frame.Main = () => PlayButton;
    }
}
