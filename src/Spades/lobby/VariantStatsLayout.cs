using System.Numerics;
using Spades.Core;
using Spades.Platform;
using Spades.Rules.Records;

namespace Spades.Lobby;

/// <summary>The profile's page of figures per kind of game: one column per variant, one row per figure.</summary>
public sealed class VariantStatsLayout
{
    public static readonly string[] Figures =
    {
        "Games played", "Games won", "Win rate", "Bids made", "Nil success", "Blind nil success", "Bags per hand", "Biggest win",
    };

    public static readonly Variant[] Variants = Enum.GetValues<Variant>();

    public const float RowGap = 62;
    private const float FirstRowY = -200;
    private const float ColumnWidth = 144;
    private const float FirstColumnX = -128;

    public Node Page { get; }
    /// <summary>The figures, by row of <see cref="Figures"/> and then column of <see cref="Variants"/>.</summary>
    public Label[,] Cells { get; } = new Label[Figures.Length, Variants.Length];
    /// <summary>Under the figures: how many of the games counted were played by house rules, when any were.</summary>
    public Label HouseRulesNote { get; }

    public VariantStatsLayout(Node parent, Vector2 at)
    {
        Page = parent.Add(new Node { Name = "variantsPage", Position = at, Size = new Vector2(1040, 660) });
        for (int c = 0; c < Variants.Length; c++)
            Ui.Text(Page, Variants[c].ToString(), new Vector2(ColumnX(c), FirstRowY - RowGap), 30, Theme.Gold, new Vector2(ColumnWidth, 44), bold: true);
        for (int r = 0; r < Figures.Length; r++)
        {
            float y = FirstRowY + r * RowGap;
            if (r % 2 == 0) Page.Add(new Picture { Position = new Vector2(0, y), Size = new Vector2(1040, RowGap - 6), Tint = Rgba.Bytes(255, 255, 255, 16), CornerRadius = 12 });
            Ui.Text(Page, Figures[r], new Vector2(-370, y), 30, Theme.TextDim, new Vector2(280, 44), TextAlign.Left);
            for (int c = 0; c < Variants.Length; c++)
                Cells[r, c] = Ui.Text(Page, "", new Vector2(ColumnX(c), y), 32, Theme.Text, new Vector2(ColumnWidth, 44), bold: true,
                    name: $"{Variants[c]} {Figures[r]}");
        }
        HouseRulesNote = Ui.Text(Page, "", new Vector2(0, FirstRowY + Figures.Length * RowGap + 10), 26, Theme.TextDim, new Vector2(1040, 40), name: "houseRulesNote");
    }

    /// <summary>
    /// Gives a column's centre: column 0 is at -128 and column 4 at 448, whose right edge, 520,
    /// meets the page's edge. A sixth column would overflow.
    /// </summary>
    private static float ColumnX(int column) => FirstColumnX + column * ColumnWidth;
}
