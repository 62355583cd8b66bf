#nullable enable
using Spades.Platform;
using Spades.Rules.Records;

namespace Spades.Table;

/// <summary>A Solo line: every seat plays for itself, so each has its own number in every row.</summary>
public sealed class SoloPointCell : PointCell
{
    public readonly Label[] playerTexts = new Label[4];

    public SoloPointCell(int row) : base(row)
    {
        for (int s = 0; s < playerTexts.Length; s++)
        {
            playerTexts[s] = ValueText("player" + (s + 1), ScoreColumns.SoloSeatX[s], ScoreColumns.SoloSeatWidth, "-");
            playerTexts[s].Shadow = true;
        }
    }

    public override IEnumerable<Label> ValueTexts => playerTexts;

    public override void addPointCell(int r, IReadOnlyList<SeatRecord> seats)
    {
        if (r < 0 || r >= ScoreColumns.RowCount) return;
        for (int s = 0; s < playerTexts.Length; s++)
            playerTexts[s].Text = ScoreColumns.SeatCell(r, seats[s]);
    }
}
