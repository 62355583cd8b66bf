#nullable enable
using System.Numerics;
using Spades.Core;
using Spades.Platform;
using Spades.Rules.Game;
using Spades.Rules.Records;

namespace Spades.Table;

/// <summary>
/// The partnership result: the human's team on the left, the other team on the right, each with its
/// Winner or Loser label, the two partners with what they were paid, and the team's final points.
/// Names and pictures are in seat order; chip labels 0 and 1 are the human's team (seats 0 and 2),
/// 2 and 3 the other team (seats 1 and 3).
/// </summary>
public sealed class NormalWinCell : Node
{
    public const string WinnerText = "Winner";
    public const string LoserText = "Loser";

    // Which side and which slot of it each seat takes: partners stand together.
    private static readonly int[] SideOfSeat = { 0, 1, 0, 1 };
    private static readonly int[] SlotOfSeat = { 0, 0, 1, 1 };
    private static readonly int[] ChipLabelOfSeat = { 0, 2, 1, 3 };

    public readonly Label[] sideLabels = new Label[2];
    public readonly Node[] winAnimations = new Node[2];
    public readonly Label[] names = new Label[4];
    public readonly Picture[] pictures = new Picture[4];
    public readonly Label[] chipLabels = new Label[4];
    /// <summary>Beside each winner's share of the pot, what the game gained them; in the order of the chip labels.</summary>
    public readonly Label[] netLabels = new Label[4];
    public readonly Label[] totalPointLabels = new Label[2];

    public NormalWinCell()
    {
        Name = "normalWinCell";
        Size = new Vector2(1360, 600);
        var sides = new Node[2];
        for (int side = 0; side < 2; side++) sides[side] = BuildSide(side);
        for (int s = 0; s < 4; s++)
        {
            var at = new Vector2(SlotOfSeat[s] == 0 ? -150 : 150, -90);
            (pictures[s], names[s]) = WinWidgets.Seat(sides[SideOfSeat[s]], at, 130, 260);
            chipLabels[ChipLabelOfSeat[s]] = WinWidgets.Chips(sides[SideOfSeat[s]], at + new Vector2(0, 150), 250, "0");
            netLabels[ChipLabelOfSeat[s]] = WinWidgets.Net(sides[SideOfSeat[s]], at + new Vector2(0, 198), 250);
        }
    }

    /// <summary>Fills the panel from the decided result; the chips themselves are paid by the result screen.</summary>
    public void AddNormalWinCell(PayoutResult result, IReadOnlyList<TablePlayerUIInfo> seats, IReadOnlyList<SeatRecord> records)
    {
        for (int s = 0; s < 4 && s < seats.Count; s++)
        {
            names[s].Text = TextFormat.FilterTxt(seats[s].detail.username);
            pictures[s].Sprite = seats[s].pp;
        }

        int winner = result.WinningTeam;
        for (int side = 0; side < 2; side++)
        {
            bool won = side == winner;
            sideLabels[side].Text = won ? WinnerText : LoserText;
            sideLabels[side].Color = won ? WinWidgets.WinColor : Theme.TextDim;
            winAnimations[side].Active = won;
            if (won) Celebrate(winAnimations[side]);
        }

        for (int i = 0; i < 4; i++)
        {
            // Labels 0 and 1 are the human's team, whose side is 0.
            bool won = i / 2 == winner;
            string amount = TextFormat.FormatNumber(result.ChipLabels[i]);
            chipLabels[i].Text = won ? "<b>" + amount + "</b>" : amount;
            chipLabels[i].Color = won ? WinWidgets.WinColor : WinWidgets.LossColor;
            // A loser's label is its net change already: the stake it paid in.
            netLabels[i].Text = won ? WinWidgets.NetText(result.ChipLabels[i] - result.Boot) : "";
        }

        totalPointLabels[0].Text = ScoreColumns.Number(records[0].handDetail.TotalPoints);
        totalPointLabels[1].Text = ScoreColumns.Number(records[1].handDetail.TotalPoints);
    }

    private Node BuildSide(int side)
    {
        var panel = Add(new Picture
        {
            Name = side == 0 ? "yourTeam" : "otherTeam", Position = new Vector2(side == 0 ? -345 : 345, 0), Size = new Vector2(660, 600),
            CornerRadius = 26, Tint = Theme.PanelLight, Outline = Rgba.Bytes(255, 255, 255, 40), OutlineWidth = 2,
        });
        Ui.Text(panel, side == 0 ? "YOUR TEAM" : "OPPONENTS", new Vector2(0, -262), 26, Theme.TextDim, new Vector2(400, 34), bold: true);
        // The win animation is a gold ribbon that lights up behind the Winner label.
        winAnimations[side] = panel.Add(new Picture
        {
            Name = "winRibbon", Position = new Vector2(0, -208), Size = new Vector2(340, 76), CornerRadius = 38,
            Tint = Theme.Gold.WithAlpha(0.28f), Outline = Theme.Gold, OutlineWidth = 3, Active = false,
        });
        sideLabels[side] = Ui.Text(panel, "", new Vector2(0, -208), 52, Theme.Text, new Vector2(320, 70), bold: true, name: "side" + side);
        sideLabels[side].Shadow = true;
        totalPointLabels[side] = WinWidgets.Points(panel, new Vector2(0, 230), 300);
        return panel;
    }

    private static void Celebrate(Node ribbon)
    {
        WinWidgets.PopIn(ribbon, 0.3);
        Engine.Scheduler.After(TimeKind.Real, 0.8, () => { if (!ribbon.IsDestroyed) ribbon.PunchScale(0.12f, 0.6f).SetRealTime(); });
    }
}
