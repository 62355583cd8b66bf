#nullable enable
using System.Numerics;
using Spades.Core;
using Spades.Platform;

namespace Spades.Table;

/// <summary>
/// The widgets of one scorecard layout: its header place, the page area the player swipes on, the
/// hand label with previous and next, and a horizontal bar that shows where the page stands among
/// the hands of the game.
/// </summary>
public sealed class PagerView
{
    public const float TrackWidth = 900;
    public const float TrackHeight = 12;
    public const float MinHandleWidth = 70;

    public readonly Node Panel;
    public readonly Node HeaderParent;
    public readonly Node PageArea;
    public readonly Label HandLabel;
    public readonly Button PrevButton, NextButton;
    public readonly ScrollBar Scroll;
    public readonly Picture ScrollHandle;

    public PagerView(Node parent, string name, Action<string>? onButton)
    {
        Panel = parent.Add(new Node { Name = name, Size = new Vector2(ScoreLayout.Width, ScoreLayout.Height), Active = false });
        HeaderParent = Panel.Add(new Node { Name = "header", Position = new Vector2(0, -275), Size = new Vector2(ScoreColumns.PageWidth, 150) });
        // The page area takes the press and release of a swipe; rows and texts let the pointer through to it.
        PageArea = Panel.Add(new Node
        {
            Name = "pages", Position = new Vector2(0, 45),
            Size = new Vector2(ScoreColumns.PageWidth, ScoreColumns.RowCount * (ScoreColumns.RowHeight + ScoreColumns.RowGap)),
            RaycastTarget = true,
        });

        // The bar only reports the page: the pager moves it, the player never drags it. It lies on
        // its side, so its own (upright) drawing is tinted away and the track and handle below show it.
        Scroll = Panel.Add(new ScrollBar { Name = "scroll", Position = new Vector2(0, 318), Size = new Vector2(TrackWidth, TrackHeight), RaycastTarget = false, Tint = Rgba.Clear });
        Scroll.Add(new Picture { Name = "track", Size = Scroll.Size, CornerRadius = TrackHeight / 2, Tint = Rgba.Bytes(255, 255, 255, 36) });
        ScrollHandle = Scroll.Add(new Picture { Name = "handle", Size = new Vector2(TrackWidth, TrackHeight), CornerRadius = TrackHeight / 2, Tint = Theme.Gold });
        Scroll.OnValueChanged = _ => PlaceHandle();

        HandLabel = Ui.Text(Panel, "HAND 1", new Vector2(0, 378), 40, Theme.Gold, new Vector2(320, 60), bold: true, name: "handLabel");
        PrevButton = Ui.Button(Panel, "< Prev", "prev", new Vector2(-330, 378), new Vector2(200, 68), onButton, Ui.Style.Secondary, 32, "prev");
        NextButton = Ui.Button(Panel, "Next >", "next", new Vector2(330, 378), new Vector2(200, 68), onButton, Ui.Style.Secondary, 32, "next");
        PrevButton.Active = false;
        NextButton.Active = false;
    }

    /// <summary>Sizes the handle to one hand's share of the track.</summary>
    public void SetPageCount(int pages)
    {
        float share = 1f / Math.Max(1, pages);
        Scroll.HandleSize = share;
        ScrollHandle.Size = new Vector2(Math.Max(MinHandleWidth, TrackWidth * share), TrackHeight);
        PlaceHandle();
    }

    private void PlaceHandle()
    {
        float free = TrackWidth - ScrollHandle.Size.X;
        ScrollHandle.X = -free / 2 + free * Scroll.Value;
    }
}
