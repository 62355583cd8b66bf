/*
 * Builds a quest's widgets once in the constructor; SetData then copies the quest's state onto
 * them and picks which of the three elements sharing the right-hand slot is visible. QuestPopupUI
 * makes fresh rows whenever a tab is selected, so a row is a snapshot that does not follow later
 * changes to its quest. A press on the claim control goes through collect to the popup's
 * onCollect, which checks again whether the claim counts.
 */
using System.Numerics;
using Spades.Core;
using Spades.Platform;

namespace Spades.Rewards;

/// <summary>
/// One quest row: its name, progress "a / b" over a bar, and at the right either the bonus on offer, the
/// claim control, or the claimed marker.
/// </summary>
public sealed class QuestRender
{
    public const float Width = 1360;
    public const float Height = 70;
    private const float BarWidth = 320;

    public Picture Root { get; }
    public Label NameText { get; }
    public Label ProgressText { get; }
    public Picture BarTrack { get; }
    public Picture BarFill { get; }
    public Node BonusChip { get; }
    public Label BonusText { get; }
    public Button ClaimButton { get; }
    public Node ClaimedMarker { get; }

    public QuestVo Quest { get; private set; }
    public bool IsDaily { get; private set; }

    /// <summary>The bar's fill, 0 to 1, in whole percent.</summary>
    public float Fill { get; private set; }

    private readonly Action<QuestVo> _onCollect;

    public QuestRender(Node parent, Vector2 position, Action<QuestVo> onCollect)
    {
        _onCollect = onCollect;
        Root = parent.Add(new Picture { Name = "questRow", Position = position, Size = new Vector2(Width, Height), CornerRadius = 18, Tint = Theme.PanelLight, Outline = Rgba.Bytes(255, 255, 255, 28), OutlineWidth = 1 });
        NameText = Ui.Text(Root, "", new Vector2(-400, 0), 32, Theme.Text, new Vector2(520, 50), TextAlign.Left, name: "questName");

        ProgressText = Ui.Text(Root, "", new Vector2(110, -14), 26, Theme.TextDim, new Vector2(BarWidth, 34), name: "questProgress");
        BarTrack = Root.Add(new Picture { Name = "questBar", Position = new Vector2(110, 18), Size = new Vector2(BarWidth, 16), CornerRadius = 8, Tint = Rgba.Bytes(10, 14, 24, 220) });
        BarFill = BarTrack.Add(new Picture { Name = "questBarFill", Size = new Vector2(0, 16), CornerRadius = 8, Tint = Theme.Gold, GradientBottom = Theme.Primary });

        // The chip, the claim control and the marker overlap at this one spot, so SetData has to
        // leave just one of them active.
        var slot = new Vector2(530, 0);
        BonusChip = Root.Add(new Picture { Name = "questBonusChip", Position = slot, Size = new Vector2(230, 54), CornerRadius = 27, Tint = Rgba.Bytes(10, 14, 24, 200), Outline = Theme.PanelEdge, OutlineWidth = 2 });
        BonusChip.Add(new Picture { Name = "coin", Sprite = Engine.Assets?.Load("Misc/", "coin"), Size = new Vector2(40, 40), Position = new Vector2(-80, 0) });
        BonusText = Ui.Text(BonusChip, "", new Vector2(22, 0), 30, Theme.Gold, new Vector2(160, 44), bold: true, name: "questBonus");

        // QuestPopupLayout.FirstClaim looks this button up by the name "questClaim" to choose the
        // opening focus, so the two strings must change together.
        ClaimButton = Ui.Button(Root, "CLAIM", "claim", slot, new Vector2(230, 58), _ => collect(), Ui.Style.Primary, 28, "questClaim");
        ClaimedMarker = Ui.Text(Root, "CLAIMED", slot, 30, Rgba.Bytes(120, 220, 120), new Vector2(230, 50), bold: true, name: "questClaimed");
    }

    public void SetData(QuestVo vo, bool isDaily, bool isEven)
    {
        Quest = vo;
        IsDaily = isDaily;
        // A milestone claimed earlier comes back here, harder and richer, before it is shown.
        if (!isDaily) QuestManager.Inst?.UpdateCompletedQuest(vo);
        NameText.Text = vo.Name;
        // Caps the quest object itself, not just the text: 7 against a target of 5 is stored and
        // shown as 5.
        if (vo.AchievedValue > vo.TargetValue) vo.AchievedValue = vo.TargetValue;
        ProgressText.Text = TextFormat.FormatNumber(vo.AchievedValue) + " / " + TextFormat.FormatNumber(vo.TargetValue);
        BonusText.Text = TextFormat.FormatNumber(vo.Bonus);
        ClaimButton.Caption.Text = "CLAIM " + BonusText.Text;
        // Multiplying by 100 before the division keeps whole percents: 1 of 3 gives 33, then 0.33.
        // A zero target skips the division.
        SetFill(vo.TargetValue == 0 ? 0f : vo.AchievedValue * 100 / vo.TargetValue / 100f);

        bool claimable = vo.AchievedValue >= vo.TargetValue;
        // Completion outranks progress: 3 of 5 shows the bonus chip, 5 of 5 the claim control, and
        // a completed quest the marker whatever its count.
        ClaimedMarker.Active = vo.isCompleted;
        ClaimButton.Active = !vo.isCompleted && claimable;
        BonusChip.Active = !vo.isCompleted && !claimable;
        // Alternate rows are a shade apart so the eye keeps its line across the wide row.
        Root.Tint = isEven ? Theme.PanelLight : Rgba.Bytes(36, 44, 66, 245);
    }

    /// <summary>The row's claim control.</summary>
    public void collect()
    {
        // Quest stays null until SetData has run, so an earlier press does nothing.
        if (Quest != null) _onCollect?.Invoke(Quest);
    }

    private void SetFill(float fill)
    {
        Fill = Math.Clamp(fill, 0f, 1f);
        float width = BarWidth * Fill;
        BarFill.Active = width >= 1f;
        BarFill.Size = new Vector2(width, BarFill.Size.Y);
        // The fill is placed by its centre, so it shifts to keep its left end on the track's: at
        // 0.5 the width is 160 and X is -80, covering -160 to 0.
        BarFill.X = -BarWidth / 2 + width / 2;
    }
}
