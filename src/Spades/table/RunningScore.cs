using System.Numerics;
using Spades.Core;
using Spades.Platform;
using Spades.Rules.Game;
using Spades.Rules.Records;

namespace Spades.Table;

/// <summary>
/// The running score and bags on the table, under the table's limits, so the player sees at a glance how
/// far each side is from them: the two partnerships, or every seat in Solo. It changes when a hand is scored.
/// </summary>
public sealed class RunningScore
{
    public const float RowHeight = 30;
    /// <summary>The panel's top edge: just under the variant's name, which stands under the table's limits.</summary>
    public const float Top = -349;
    public static readonly string[] TeamNames = { "Your team", "Opponents" };

    private readonly TableGame _game;
    private readonly Func<int, string> _nameOf;

    public Picture Panel { get; }
    /// <summary>By row: the side's name, its running score and its bags.</summary>
    public Label[] Names { get; }
    public Label[] Points { get; }
    public Label[] Bags { get; }

    /// <param name="nameOf">The name a seat shows on the table, for the rows of Solo.</param>
    public RunningScore(Node root, TableGame game, Func<int, string> nameOf)
    {
        _game = game;
        _nameOf = nameOf;
        int rows = game.Variant == Variant.Solo ? Seats.Count : 2;
        float height = 40 + rows * RowHeight + 14;
        Panel = Ui.Panel(root, new Vector2(PlayLayout.InfoX, Top + height / 2), new Vector2(440, height), Theme.Panel.WithAlpha(0.85f), 20, "runningScore");
        float top = -height / 2 + 24;
        Ui.Text(Panel, "SCORE", new Vector2(90, top), 22, Theme.TextDim, new Vector2(110, 28), name: "scoreHeader");
        Ui.Text(Panel, "BAGS", new Vector2(175, top), 22, Theme.TextDim, new Vector2(70, 28), name: "bagsHeader");
        Names = new Label[rows];
        Points = new Label[rows];
        Bags = new Label[rows];
        for (int r = 0; r < rows; r++)
        {
            float y = top + 34 + r * RowHeight;
            Names[r] = Ui.Text(Panel, rows == 2 ? TeamNames[r] : "", new Vector2(-95, y), 26, Theme.Text, new Vector2(230, RowHeight), TextAlign.Left, name: "scoreName" + r);
            Points[r] = Ui.Text(Panel, "0", new Vector2(90, y), 26, Theme.Gold, new Vector2(110, RowHeight), bold: true, name: "scorePoints" + r);
            Bags[r] = Ui.Text(Panel, "0", new Vector2(175, y), 26, Theme.Text, new Vector2(70, RowHeight), name: "scoreBags" + r);
        }
        game.HandScored += Show;
        Show();
    }

    /// <summary>The totals after the last scored hand; partners share one line, so a team's row reads its first seat.</summary>
    public void Show()
    {
        var last = _game.History.Count > 0 ? _game.History[^1] : null;
        for (int r = 0; r < Names.Length; r++)
        {
            if (Names.Length == Seats.Count) Names[r].Text = _nameOf(r);
            Points[r].Text = (last?[r].TotalPoints ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
            Bags[r].Text = (last?[r].TotalBags ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }
}
