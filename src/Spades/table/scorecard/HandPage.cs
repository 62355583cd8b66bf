#nullable enable
using System.Numerics;
using Spades.Platform;
using Spades.Rules.Records;

namespace Spades.Table;

/// <summary>
/// The scorecard page of one hand: its eight rows stacked in row order. A page is filled when its hand
/// starts and refilled whenever the scorecard opens during that hand, so it keeps the values of its
/// last refresh once the next hand has begun.
/// </summary>
public abstract class HandPage<TCell> : VerticalList, IScorePage where TCell : PointCell
{
    public readonly List<TCell> cells = new();

    protected HandPage()
    {
        Size = new Vector2(ScoreColumns.PageWidth, ScoreColumns.RowCount * (ScoreColumns.RowHeight + ScoreColumns.RowGap));
        Spacing = ScoreColumns.RowGap;
        Padding = ScoreColumns.RowGap / 2;
    }

    /// <summary>Builds the eight rows: titles, emphasis of the score rows, first values.</summary>
    protected void BuildRows(int bagLimit, Func<int, TCell> create, IReadOnlyList<SeatRecord> seats)
    {
        for (int r = 0; r < ScoreColumns.RowCount; r++)
        {
            var cell = create(r);
            cell.title.Text = ScoreColumns.Title(r, bagLimit);
            if (ScoreColumns.IsEmphasised(r)) cell.UpdateFontColorSize();
            cell.addPointCell(r, seats);
            cells.Add(Add(cell));
        }
        Arrange();
    }

    /// <summary>Fills every row again from the seat records of the hand.</summary>
    public void Refresh(IReadOnlyList<SeatRecord> seats)
    {
        for (int r = 0; r < cells.Count; r++) cells[r].addPointCell(r, seats);
    }
}

/// <summary>What a pager needs of its pages.</summary>
public interface IScorePage
{
    void Refresh(IReadOnlyList<SeatRecord> seats);
}

/// <summary>A partnership page.</summary>
public sealed class NormalHand : HandPage<NormalPointCell>
{
    public NormalHand() { Name = "normalHand"; }

    public void MakeNormalScore(IReadOnlyList<SeatRecord> seats, int bagLimit) => BuildRows(bagLimit, r => new NormalPointCell(r), seats);
}

/// <summary>A Solo page.</summary>
public sealed class SoloHand : HandPage<SoloPointCell>
{
    public SoloHand() { Name = "soloHand"; }

    public void GenerateSolocore(IReadOnlyList<SeatRecord> seats, int bagLimit) => BuildRows(bagLimit, r => new SoloPointCell(r), seats);
}
