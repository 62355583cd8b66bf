#nullable enable
using System.Numerics;
using Spades.Core;
using Spades.Platform;
using Spades.Rules.Game;
using Spades.Rules.Records;

namespace Spades.Table;

/// <summary>
/// The Solo result: one column per seat, in seat order, with a trophy for first place, what each
/// seat was paid or lost and its final points. Chip labels start at "0" and trophies hidden.
/// </summary>
public sealed class SoloWinCell : Node
{
    private static readonly float[] ColumnX = { -510, -170, 170, 510 };

    public readonly Node[] trophies = new Node[4];
    public readonly Label[] names = new Label[4];
    public readonly Picture[] pictures = new Picture[4];
    public readonly Label[] chipLabels = new Label[4];
    /// <summary>Beside a paid seat's share of the pot, what the game gained it.</summary>
    public readonly Label[] netLabels = new Label[4];
    public readonly Label[] totalPointLabels = new Label[4];
    public readonly Label[] placeLabels = new Label[4];

    public SoloWinCell()
    {
        Name = "soloWinCell";
        Size = new Vector2(1360, 600);
        for (int s = 0; s < 4; s++)
        {
            var column = Add(new Picture
            {
                Name = "seat" + s, Position = new Vector2(ColumnX[s], 0), Size = new Vector2(320, 600),
                CornerRadius = 26, Tint = Theme.PanelLight, Outline = Rgba.Bytes(255, 255, 255, 40), OutlineWidth = 2,
            });
            trophies[s] = WinWidgets.Trophy(column, new Vector2(0, -218));
            placeLabels[s] = Ui.Text(column, "", new Vector2(0, -140), 30, Theme.Gold, new Vector2(280, 40), bold: true, name: "place");
            (pictures[s], names[s]) = WinWidgets.Seat(column, new Vector2(0, -50), 120, 290);
            chipLabels[s] = WinWidgets.Chips(column, new Vector2(0, 100), 260, "0");
            netLabels[s] = WinWidgets.Net(column, new Vector2(0, 148), 280);
            totalPointLabels[s] = WinWidgets.Points(column, new Vector2(0, 228), 280);
        }
    }

    /// <summary>The trophy of a seat is up (or on its way up).</summary>
    public bool IsTrophyShown(int seat) => trophies[seat].UniformScale > 0;

    /// <summary>Fills the panel from the decided result; the chips themselves are paid by the result screen.</summary>
    public void AddSoloWinCell(PayoutResult result, IReadOnlyList<TablePlayerUIInfo> seats, IReadOnlyList<SeatRecord> records)
    {
        for (int s = 0; s < 4; s++)
        {
            if (s < seats.Count)
            {
                names[s].Text = TextFormat.FilterTxt(seats[s].detail.username);
                pictures[s].Sprite = seats[s].pp;
            }
            totalPointLabels[s].Text = ScoreColumns.Number(records[s].handDetail.TotalPoints);
            bool paid = result.Credits[s] > 0;
            chipLabels[s].Text = TextFormat.FormatNumber(result.ChipLabels[s]);
            chipLabels[s].Color = paid ? WinWidgets.WinColor : WinWidgets.LossColor;
            netLabels[s].Text = paid ? WinWidgets.NetText(result.Credits[s] - result.Boot) : "";
        }
        placeLabels[result.FirstSeat].Text = "1st";
        placeLabels[result.SecondSeat].Text = "2nd";
        placeLabels[result.SecondSeat].Color = Theme.Text;
        WinWidgets.PopIn(trophies[result.FirstSeat], 0.4);
    }
}
