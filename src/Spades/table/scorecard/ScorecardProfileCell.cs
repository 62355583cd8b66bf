/*
 * Builds a 150-high header of four seats in one of two layouts, chosen once by the constructor's
 * flag. Both layouts go through Seat, which stores an untextured picture and an empty label under
 * the seat's index. SetScoreCardDetail later writes the players into those same nodes from
 * GameState, so the arrays must be complete before it runs. Horizontal positions and widths come
 * from ScoreColumns.
 */
#nullable enable
using System.Numerics;
using Spades.Core;
using Spades.Platform;

namespace Spades.Table;

/// <summary>
/// The scorecard's header: each seat's picture and short name above its column. The partnership
/// header groups partners under a team caption; the Solo header has one column per seat.
/// </summary>
public sealed class ScorecardProfileCell : Node
{
    public const float PictureSize = 78;

    /// <summary>
    /// Indexed by seat, like pictures; Seat fills both during construction, and SetScoreCardDetail
    /// relies on no entry being null.
    /// </summary>
    public readonly Label[] names = new Label[4];
    public readonly Picture[] pictures = new Picture[4];

    public ScorecardProfileCell(bool solo)
    {
        Name = solo ? "soloHeader" : "normalHeader";
        Size = new Vector2(ScoreColumns.PageWidth, 150);
        if (solo) BuildSolo();
        else BuildPartnership();
    }

    /// <summary>Fills names and pictures from the table's seats, in seat order.</summary>
    public void SetScoreCardDetail()
    {
        var seats = GameState.Inst._playersUIInfo;
        // With fewer than four seats in the list, the remaining columns keep their empty name and
        // no sprite.
        for (int s = 0; s < 4 && s < seats.Count; s++)
        {
            names[s].Text = TextFormat.FilterTxt(seats[s].detail.username);
            pictures[s].Sprite = seats[s].pp;
        }
    }

    private void BuildPartnership()
    {
        // Each band spans a team's two seat columns and its team column.
        float side = (ScoreColumns.NormalSeatX[0] + ScoreColumns.Team1X) / 2;
        // The opponents' band is this one mirrored about x = 0, so the columns in ScoreColumns
        // must stay symmetric for both to fit.
        TeamBand(new Vector2(side, 0), "YOUR TEAM");
        TeamBand(new Vector2(-side, 0), "OPPONENTS");
        ColumnCaption(ScoreColumns.Team1X, "TEAM");
        ColumnCaption(ScoreColumns.Team2X, "TEAM");
        for (int s = 0; s < 4; s++) Seat(s, ScoreColumns.NormalSeatX[s], ScoreColumns.NormalSeatWidth, captionRoom: true);
    }

    private void BuildSolo()
    {
        Ui.Text(this, "PLAYERS", new Vector2(0, 0), 28, Theme.TextDim, new Vector2(ScoreColumns.TitleWidth, 40), bold: true, name: "caption");
        for (int s = 0; s < 4; s++)
        {
            Add(new Picture
            {
                Name = "band" + s, Position = new Vector2(ScoreColumns.SoloSeatX[s], 0), Size = new Vector2(ScoreColumns.SoloSeatWidth, 146),
                CornerRadius = 18, Tint = Rgba.Bytes(255, 255, 255, 18),
            });
            Seat(s, ScoreColumns.SoloSeatX[s], ScoreColumns.SoloSeatWidth, captionRoom: false);
        }
    }

    private void TeamBand(Vector2 at, string caption)
    {
        Add(new Picture { Name = caption, Position = at, Size = new Vector2(460, 146), CornerRadius = 18, Tint = Rgba.Bytes(255, 255, 255, 18) });
        Ui.Text(this, caption, at + new Vector2(0, -56), 24, Theme.Gold, new Vector2(420, 32), bold: true);
    }

    private void ColumnCaption(float x, string text) =>
        Ui.Text(this, text, new Vector2(x, 8), 26, Theme.TextDim, new Vector2(ScoreColumns.TeamWidth, 36), bold: true);

    private void Seat(int s, float x, float width, bool captionRoom)
    {
        // With a team caption the picture is centred at y = -2 and the name at 56; without one
        // they sit at -20 and 38, taking up the caption's room.
        float top = captionRoom ? 6 : -12;
        pictures[s] = Add(new Picture
        {
            Name = "pic" + s, Position = new Vector2(x, top - 8), Size = new Vector2(PictureSize, PictureSize),
            Circle = true, Outline = Theme.Gold, OutlineWidth = 3, Tint = Rgba.White,
        });
        names[s] = Ui.Text(this, "", new Vector2(x, top + 50), 22, Theme.Text, new Vector2(width, 30), bold: true, name: "name" + s);
    }
}
