#nullable enable
using System.Globalization;
using Spades.Core;
using Spades.Rules.Records;

namespace Spades.Table;

/// <summary>
/// Where the scorecard's columns sit, shared by the header and every row so that a seat's picture
/// stands right above its numbers. Positions are relative to the centre of a 1400-wide page.
/// </summary>
public static class ScoreColumns
{
    public const float PageWidth = 1400;
    public const float RowHeight = 54;
    public const float RowGap = 6;
    public const int RowCount = 8;
    public const float TitleWidth = 300;

    /// <summary>
    /// Partnership columns by seat: the human's team (seats 0 and 2) on the left, the other team on
    /// the right, so partners read side by side.
    /// </summary>
    public static readonly float[] NormalSeatX = { -630, 480, -480, 630 };
    public const float Team1X = -330;
    public const float Team2X = 330;
    public const float NormalSeatWidth = 140;
    public const float TeamWidth = 150;

    /// <summary>Solo columns by seat: two each side of the row titles.</summary>
    public static readonly float[] SoloSeatX = { -600, -340, 340, 600 };
    public const float SoloSeatWidth = 220;

    /// <summary>Rows drawn larger because they are what a player looks for: this hand's and the running score.</summary>
    public static bool IsEmphasised(int row) => row is 4 or 7;

    /// <summary>
    /// The title of row <paramref name="row"/>; the penalty row says which bag limit applies (10 bags for a
    /// partnership and 5 for one seat alone by the game's own rules), or none where bags cost nothing.
    /// </summary>
    public static string Title(int row, int bagLimit)
    {
        string title = GameState.Inst.scorecardTitles[row];
        if (row == 5 && bagLimit > 0) return bagLimit + "-" + title;
        return title;
    }

    public static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Row r of a seat as a seat column shows it: a nil bid reads "Nil" once the seat has bid.</summary>
    public static string SeatCell(int r, SeatRecord seat)
    {
        int value = seat.handDetail.GetIndexValue(r);
        return r == 0 && value == 0 && seat.bid_decide ? Nil : Number(value);
    }

    public const string Nil = "Nil";

    public static int Parse(string text) => text == Nil ? 0 : int.Parse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
}
