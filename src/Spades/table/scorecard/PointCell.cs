#nullable enable
using System.Numerics;
using Spades.Core;
using Spades.Platform;
using Spades.Rules.Records;

namespace Spades.Table;

/// <summary>
/// One line of a scorecard page: a striped background, the title in the middle and the value texts
/// of its layout. Row r shows field r of the seats' score lines.
/// </summary>
public abstract class PointCell : Node
{
    public const float ValueFontSize = 26;
    public const float TitleFontSize = 23;
    public const float EmphasisValueFontSize = 28;
    public const float EmphasisTitleFontSize = 25;

    public readonly Picture Background;
    public readonly Label title;

    protected PointCell(int row)
    {
        Row = row;
        Name = "row" + row;
        Size = new Vector2(ScoreColumns.PageWidth, ScoreColumns.RowHeight);
        // Alternating stripes let the eye follow a line across seven columns.
        Background = Add(new Picture
        {
            Name = "stripe", Size = Size, CornerRadius = 12,
            Tint = row % 2 == 0 ? Rgba.Bytes(255, 255, 255, 14) : Rgba.Bytes(255, 255, 255, 30),
        });
        title = Add(new Label
        {
            Name = "title", Size = new Vector2(ScoreColumns.TitleWidth, ScoreColumns.RowHeight),
            FontSize = TitleFontSize, Color = Theme.TextDim,
        });
    }

    /// <summary>The row index, which is also the score-line field it shows.</summary>
    public int Row { get; }

    /// <summary>The texts that carry numbers; the emphasis styles exactly these.</summary>
    public abstract IEnumerable<Label> ValueTexts { get; }

    /// <summary>Fills the row from the seat records; a row index outside 0..7 does nothing.</summary>
    public abstract void addPointCell(int r, IReadOnlyList<SeatRecord> seats);

    /// <summary>The emphasis of the two score rows: larger white numbers with a dark edge, a gold band behind.</summary>
    public void UpdateFontColorSize()
    {
        foreach (var text in ValueTexts)
        {
            text.FontSize = EmphasisValueFontSize;
            text.Color = Rgba.White;
            text.Bold = true;
            text.Shadow = true;
        }
        title.FontSize = EmphasisTitleFontSize;
        title.Color = Rgba.White;
        title.Bold = true;
        Background.Tint = Theme.Gold.WithAlpha(0.16f);
        Background.Outline = Theme.Gold.WithAlpha(0.5f);
        Background.OutlineWidth = 2;
    }

    protected Label ValueText(string name, float x, float width, string text = "") => Add(new Label
    {
        Name = name, Text = text, Position = new Vector2(x, 0), Size = new Vector2(width, ScoreColumns.RowHeight),
        FontSize = ValueFontSize, Color = Theme.Text,
    });
}
