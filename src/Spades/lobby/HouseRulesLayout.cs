using System.Numerics;
using Spades.Core;
using Spades.Platform;

namespace Spades.Lobby;

/// <summary>The private table's house rules: one row a rule, its choice between two arrows, and Done.</summary>
public sealed class HouseRulesLayout
{
    public static readonly string[] RuleKeys = { "bags", "nil", "blindNil", "spadesLead", "deal" };
    private static readonly string[] RuleTitles = { "Bags", "Nil", "Blind nil", "Spades", "The deal" };
    private const float FirstRowY = -200;
    private const float RowStep = 105;

    public WindowFrame Frame { get; }
    /// <summary>By rule, in the order of <see cref="RuleKeys"/>: the choice shown.</summary>
    public Label[] Choices { get; } = new Label[RuleKeys.Length];
    public Button DoneButton { get; }

    /// <param name="onStep">Told "rule:-1" or "rule:1" as an arrow steps a rule's choice back or on.</param>
    public HouseRulesLayout(Node parent, Action<string> onButton, Action<string> onStep)
    {
        Frame = new WindowFrame(parent, "houseRules", "House rules", new Vector2(1240, 820), onButton);
        var card = Frame.Card;
        for (int i = 0; i < RuleKeys.Length; i++)
        {
            var at = new Vector2(0, FirstRowY + i * RowStep);
            string key = RuleKeys[i];
            Ui.Text(card, RuleTitles[i], at + new Vector2(-420, 0), 36, Theme.TextDim, new Vector2(260, 50), TextAlign.Left);
            Ui.Button(card, "\u2190", key + ":-1", at + new Vector2(-200, 0), new Vector2(80, 76), onStep, Ui.Style.Secondary, 40, key + "Back");
            Ui.Button(card, "\u2192", key + ":1", at + new Vector2(500, 0), new Vector2(80, 76), onStep, Ui.Style.Secondary, 40, key + "On");
            Choices[i] = Ui.Text(card, "", at + new Vector2(150, 0), 34, Theme.Text, new Vector2(600, 50), bold: true, name: key + "Choice");
        }
        DoneButton = Ui.Button(card, "Done", "done", new Vector2(0, 320), new Vector2(360, 100), onButton, Ui.Style.Primary, 46, "houseRulesDone");
        Frame.Main = () => DoneButton;
    }
}
