using System.Numerics;
using Spades.Core;
using Spades.Platform;

namespace Spades.Lobby;

/// <summary>
/// The profile's list of the last games, newest first: date, variant, stake, final score, chips won or lost,
/// and for a game that kept its hands a button for the expert's review of them.
/// </summary>
public sealed class RecentGamesLayout
{
    public const int Rows = 20;
    public const float RowGap = 31;
    public const float FirstRowY = -236;
    private const float ReviewX = 470;

    public static readonly string[] Columns = { "Date", "Variant", "Stake", "Final score", "Chips" };
    private static readonly float[] ColumnX = { -360, -150, 10, 165, 320 };
    private static readonly float[] ColumnWidth = { 300, 180, 160, 160, 160 };

    public static readonly Rgba WonColor = Rgba.Bytes(126, 224, 140);
    public static readonly Rgba LostColor = Rgba.Bytes(244, 120, 108);

    public Node Page { get; }
    /// <summary>The rows, newest game first; a row without a game is hidden.</summary>
    public Node[] RowNodes { get; } = new Node[Rows];
    /// <summary>The texts of each row, by column of <see cref="Columns"/>.</summary>
    public Label[,] Cells { get; } = new Label[Rows, Columns.Length];
    /// <summary>By row: reviews that game's hands; its action key is "review" and the row's number.</summary>
    public Button[] ReviewButtons { get; } = new Button[Rows];
    public const string ReviewKey = "review";
    public Label Empty { get; }
    /// <summary>Above the rows: what the star beside a variant means, shown when a listed game has one.</summary>
    public Label HouseRulesNote { get; }

    /// <param name="onButton">Told the action key of a row's Review button.</param>
    public RecentGamesLayout(Node parent, Vector2 at, Action<string> onButton)
    {
        Page = parent.Add(new Node { Name = "gamesPage", Position = at, Size = new Vector2(1040, 660) });
        for (int c = 0; c < Columns.Length; c++)
            Ui.Text(Page, Columns[c], new Vector2(ColumnX[c], FirstRowY - RowGap - 14), 28, Theme.Gold, new Vector2(ColumnWidth[c], 40), Align(c), true);
        Page.Add(new Picture { Position = new Vector2(0, FirstRowY - RowGap / 2 - 6), Size = new Vector2(1040, 2), Tint = Rgba.Bytes(246, 200, 80, 120) });
        for (int r = 0; r < Rows; r++)
        {
            var row = RowNodes[r] = Page.Add(new Node { Name = "gameRow" + r, Position = new Vector2(0, CellAt(r, 0).Y), Size = new Vector2(1040, RowGap) });
            if (r % 2 == 0) row.Add(new Picture { Size = row.Size, Tint = Rgba.Bytes(255, 255, 255, 14), CornerRadius = 8 });
            for (int c = 0; c < Columns.Length; c++)
                Cells[r, c] = row.Add(new Label { Position = new Vector2(ColumnX[c], 0), Size = new Vector2(ColumnWidth[c], RowGap), FontSize = 25, Align = Align(c), Color = Theme.Text });
            ReviewButtons[r] = Ui.Button(row, "Review", ReviewKey + r, new Vector2(ReviewX, 0), new Vector2(92, RowGap - 3), onButton, Ui.Style.Secondary, 21, "reviewGame" + r);
        }
        Empty = Ui.Text(Page, "No games played yet", new Vector2(0, -80), 36, Theme.TextDim, new Vector2(600, 50), name: "gamesEmpty");
        HouseRulesNote = Ui.Text(Page, "* played by house rules", new Vector2(300, FirstRowY - RowGap - 52), 24, Theme.TextDim, new Vector2(440, 34), TextAlign.Right, name: "gamesHouseRules");
    }

    /// <summary>The middle of a cell, about the page's centre.</summary>
    public static Vector2 CellAt(int row, int column) => new(ColumnX[column], FirstRowY + row * RowGap);

    public static float ColumnWidthOf(int column) => ColumnWidth[column];

    // Words read from the left, numbers line up on the right.
    private static TextAlign Align(int column) => column < 2 ? TextAlign.Left : TextAlign.Right;
}
