using System.Numerics;
using Spades.Core;
using Spades.Platform;

namespace Spades.Rewards;

/// <summary>
/// The quest popup's widgets: a dimmed backdrop, a panel with the heading, the two tabs with a gold
/// marker under the chosen one, the list of rows and the close control.
/// </summary>
public sealed class QuestPopupLayout
{
    public const float Width = 1520;
    public const float Height = 1000;
    private const float TabWidth = 340;
    public static readonly Vector2 ClosePlace = new(Width / 2 - 70, -Height / 2 + 64);

    public readonly FadeGroup Root;
    public readonly Picture Panel;
    public readonly Button DailyTab;
    public readonly Button MilestoneTab;
    public readonly Picture TabMarker;
    public readonly Label Hint;
    public readonly QuestListView List;
    public readonly Button CloseButton;

    public QuestPopupLayout(Node parent, Action<string> onTab, Action onClose)
    {
        Root = parent.Add(new FadeGroup { Name = "questPopup", Size = Layout.DesignSize, BlocksRaycasts = true, Opacity = 0 });
        Root.Add(new Picture { Name = "dim", Size = Layout.DesignSize, Tint = Theme.Backdrop.WithAlpha(0.72f) });
        Panel = Ui.Panel(Root, Vector2.Zero, new Vector2(Width, Height), Theme.Panel, 36, "questPanel");
        Panel.GradientBottom = Rgba.Bytes(170, 176, 196);

        var title = Ui.Text(Panel, "QUESTS", new Vector2(0, -446), 62, Theme.Gold, new Vector2(700, 80), bold: true, name: "questTitle");
        title.Shadow = true;
        CloseButton = Ui.Button(Panel, "X", "close", ClosePlace, new Vector2(84, 84), _ => onClose(), Ui.Style.Danger, 44, "questClose");
        CloseButton.CornerRadius = 42;

        DailyTab = Ui.Button(Panel, "DAILY", "daily", new Vector2(-TabWidth / 2 - 10, -360), new Vector2(TabWidth, 74), onTab, Ui.Style.Secondary, 36, "questDailyTab");
        MilestoneTab = Ui.Button(Panel, "MILESTONE", "milestone", new Vector2(TabWidth / 2 + 10, -360), new Vector2(TabWidth, 74), onTab, Ui.Style.Secondary, 36, "questMilestoneTab");
        TabMarker = Panel.Add(new Picture { Name = "questTabMarker", Position = new Vector2(DailyTab.X, -314), Size = new Vector2(TabWidth - 40, 8), CornerRadius = 4, Tint = Theme.Gold });
        Hint = Ui.Text(Panel, "", new Vector2(0, -276), 28, Theme.TextDim, new Vector2(1200, 40), name: "questHint");

        List = new QuestListView(Panel, new Vector2(-10, 100), new Vector2(QuestRender.Width, QuestListView.RowPitch * 9));
        Root.FocusScope = FocusScope.Window(FirstClaim, CloseButton);
    }

    // The popup opens on the first quest that can be claimed, or on its close button.
    private Button FirstClaim()
    {
        foreach (var row in List.Rows)
            if (row.Find("questClaim") is Button { Active: true } claim && row.IsShown) return claim;
        return CloseButton;
    }

    /// <summary>Slides the marker under the chosen tab.</summary>
    public void MarkTab(bool daily)
    {
        TabMarker.KillTweens();
        TabMarker.MoveX(daily ? DailyTab.X : MilestoneTab.X, 0.2f).SetRealTime();
    }
}
