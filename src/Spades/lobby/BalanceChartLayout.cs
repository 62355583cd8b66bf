using System.Numerics;
using Spades.Core;
using Spades.Platform;

namespace Spades.Lobby;

/// <summary>The profile's balance page: a line chart of the balance with its grid, axes, labels and captions.</summary>
public sealed class BalanceChartLayout
{
    public static readonly Vector2 PlotSize = new(800, 430);
    /// <summary>The plot's centre, about the page's.</summary>
    public static readonly Vector2 PlotAt = new(70, -10);
    /// <summary>More than the value axis ever needs: it aims at four steps and rounds each end out by one.</summary>
    public const int MaxValueTicks = 7;
    public const int MaxGameTicks = BalanceChart.MaxGameSteps + 1;

    public Node Page { get; }
    public Label Heading { get; }
    /// <summary>Holds the grid, the line and the axes; its centre is the plot's centre.</summary>
    public Node Plot { get; }
    public Polyline Line { get; }
    /// <summary>The dot on the latest balance.</summary>
    public Picture LastPoint { get; }
    public Picture[] GridLines { get; } = new Picture[MaxValueTicks];
    public Label[] ValueLabels { get; } = new Label[MaxValueTicks];
    public Label[] GameLabels { get; } = new Label[MaxGameTicks];
    public Label Empty { get; }

    public BalanceChartLayout(Node parent, Vector2 at)
    {
        Page = parent.Add(new Node { Name = "balancePage", Position = at, Size = new Vector2(1040, 660) });
        Heading = Ui.Text(Page, "", new Vector2(0, -290), 32, Theme.TextDim, new Vector2(1000, 44), name: "balanceHeading");
        Plot = Page.Add(new Node { Name = "balancePlot", Position = PlotAt, Size = PlotSize });
        Plot.Add(new Picture { Name = "plotBackground", Size = PlotSize + new Vector2(24, 24), Tint = Rgba.Bytes(255, 255, 255, 10), CornerRadius = 12 });
        for (int i = 0; i < MaxValueTicks; i++)
        {
            GridLines[i] = Plot.Add(new Picture { Name = "gridLine" + i, Size = new Vector2(PlotSize.X, 2), Tint = Rgba.Bytes(255, 255, 255, 28) });
            ValueLabels[i] = Ui.Text(Plot, "", Vector2.Zero, 26, Theme.TextDim, new Vector2(150, 34), TextAlign.Right, name: "valueLabel" + i);
        }
        for (int i = 0; i < MaxGameTicks; i++)
            GameLabels[i] = Ui.Text(Plot, "", Vector2.Zero, 26, Theme.TextDim, new Vector2(100, 34), name: "gameLabel" + i);
        Plot.Add(new Picture { Name = "valueAxis", Position = new Vector2(-PlotSize.X / 2, 0), Size = new Vector2(3, PlotSize.Y + 12), Tint = Rgba.Bytes(255, 255, 255, 150) });
        Plot.Add(new Picture { Name = "gameAxis", Position = new Vector2(0, PlotSize.Y / 2), Size = new Vector2(PlotSize.X + 12, 3), Tint = Rgba.Bytes(255, 255, 255, 150) });
        Line = Plot.Add(new Polyline { Name = "balanceLine", Size = PlotSize, Thickness = 5, Tint = Theme.Gold });
        LastPoint = Plot.Add(new Picture { Name = "lastBalance", Size = new Vector2(18, 18), CornerRadius = 9, Tint = Theme.Gold, Outline = Theme.Text, OutlineWidth = 3 });
        Ui.Text(Plot, "Games", new Vector2(0, PlotSize.Y / 2 + 80), 28, Theme.Text, new Vector2(300, 40), name: "gameAxisCaption");
        var chips = Ui.Text(Plot, "Chips", new Vector2(-PlotSize.X / 2 - 200, 0), 28, Theme.Text, new Vector2(200, 40), name: "valueAxisCaption");
        chips.Rotation = -90;
        Empty = Ui.Text(Plot, "No games played yet", Vector2.Zero, 36, Theme.TextDim, new Vector2(600, 50), name: "balanceEmpty");
    }

    /// <summary>Where a value-axis label sits for a grid line at <paramref name="y"/>.</summary>
    public static Vector2 ValueLabelAt(float y) => new(-PlotSize.X / 2 - 92, y);

    public static Vector2 GameLabelAt(float x) => new(x, PlotSize.Y / 2 + 32);
}
