#nullable enable
using System.Numerics;
using Spades.Core;
using Spades.Platform;
using Spades.Rules.Records;

namespace Spades.Table;

/// <summary>
/// A partnership line: the four seats' own numbers (in a part that can be hidden) and one number per
/// team. Partners share every field but Bid, Made and Bonus, so only those show per seat.
/// </summary>
public sealed class NormalPointCell : PointCell
{
    /// <summary>Before a row is filled, and in the Round Bags row, the seat columns show this.</summary>
    public const string Placeholder = "-";

    public readonly Node PlayerPart;
    public readonly Label player1txt, player2txt, player3txt, player4txt;
    public readonly Label team1txt, team2txt;

    public NormalPointCell(int row) : base(row)
    {
        PlayerPart = Add(new Node { Name = "players", Size = Size });
        var x = ScoreColumns.NormalSeatX;
        player1txt = SeatText(0, x[0]);
        player2txt = SeatText(1, x[1]);
        player3txt = SeatText(2, x[2]);
        player4txt = SeatText(3, x[3]);
        team1txt = TeamText("team1", ScoreColumns.Team1X);
        team2txt = TeamText("team2", ScoreColumns.Team2X);
    }

    /// <summary>The per-seat texts in seat order.</summary>
    public IReadOnlyList<Label> PlayerTexts => new[] { player1txt, player2txt, player3txt, player4txt };

    public override IEnumerable<Label> ValueTexts => new[] { team1txt, team2txt };

    public override void addPointCell(int r, IReadOnlyList<SeatRecord> seats)
    {
        switch (r)
        {
            case 0: case 1: case 3:
                for (int s = 0; s < 4; s++) PlayerTexts[s].Text = ScoreColumns.SeatCell(r, seats[s]);
                // The team figure is the sum of what the seat columns show, so the card always adds up.
                team1txt.Text = ScoreColumns.Number(ScoreColumns.Parse(player1txt.Text) + ScoreColumns.Parse(player3txt.Text));
                team2txt.Text = ScoreColumns.Number(ScoreColumns.Parse(player2txt.Text) + ScoreColumns.Parse(player4txt.Text));
                break;
            case 2: case 4: case 5: case 6: case 7:
                team1txt.Text = ScoreColumns.Number(seats[0].handDetail.GetIndexValue(r));
                team2txt.Text = ScoreColumns.Number(seats[1].handDetail.GetIndexValue(r));
                if (r >= 4) PlayerPart.Active = false;
                break;
        }
    }

    private Label SeatText(int seat, float x)
    {
        var text = PlayerPart.Add(new Label
        {
            Name = "player" + (seat + 1), Text = Placeholder, Position = new Vector2(x, 0),
            Size = new Vector2(ScoreColumns.NormalSeatWidth, ScoreColumns.RowHeight), FontSize = ValueFontSize, Color = Theme.TextDim,
        });
        return text;
    }

    // Team totals sit on a darker pill so they read as the figure that counts.
    private Label TeamText(string name, float x)
    {
        Add(new Picture
        {
            Name = name + "Pill", Position = new Vector2(x, 0), Size = new Vector2(ScoreColumns.TeamWidth, ScoreColumns.RowHeight - 10),
            CornerRadius = 20, Tint = Rgba.Bytes(10, 14, 26, 150),
        });
        var text = ValueText(name, x, ScoreColumns.TeamWidth, Placeholder);
        text.Bold = true;
        text.Shadow = true;
        return text;
    }
}
