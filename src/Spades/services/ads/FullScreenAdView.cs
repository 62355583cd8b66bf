/*
 * Builds an overlay that dims the window and blocks raycasts, with a sponsored panel and one close
 * button, and tells its opener once when it is closed. Open is the way in, since the constructor
 * is private; it hands back a view that is already fading in. The button and the back key handling
 * in AdNetworkManager both end in Close, which destroys the nodes and runs the opener's callback.
 * The view object outlives its nodes, so holders test IsClosed to learn whether the advert still
 * covers the window.
 */
using System.Numerics;
using Spades.Core;
using Spades.Platform;

namespace Spades.Services;

/// <summary>
/// A full-window advert (interstitial or app-open): it covers and blocks the whole game until the player
/// closes it with the button in the top right corner.
/// </summary>
public sealed class FullScreenAdView
{
    private readonly Action _onClose;

    /// <summary>The close button's place, from the window's centre, in the top right corner; the rewarded video's is there too.</summary>
    public static readonly Vector2 ClosePlace = new(820, -470);

    private FullScreenAdView(Node layer, string name, string headline, string body, Action onClose)
    {
        _onClose = onClose;
        layer.BringToFront();
        Root = layer.Add(new FadeGroup { Name = name, Size = Layout.DesignSize, BlocksRaycasts = true, Opacity = 0 });
        Root.Add(new Picture { Name = "dim", Size = Layout.DesignSize, Tint = Theme.Backdrop.WithAlpha(0.92f) });
        var panel = Ui.Panel(Root, new Vector2(0, 20), new Vector2(1300, 760), Theme.PanelLight.WithAlpha(1f), name: "adPanel");
        var tag = panel.Add(new Picture { Name = "adTag", Position = new Vector2(-580, -330), Size = new Vector2(86, 48), CornerRadius = 12, Tint = Theme.Gold });
        tag.Add(new Label { Text = "AD", Size = tag.Size, FontSize = 30, Bold = true, Color = Theme.Panel });
        Ui.Text(panel, headline, new Vector2(0, -150), 76, Theme.Gold, new Vector2(1200, 110), bold: true, name: "adHeadline").Shadow = true;
        var text = Ui.Text(panel, body, new Vector2(0, 40), 42, Theme.Text, new Vector2(1100, 200), name: "adBody");
        text.Wrap = true;
        Ui.Text(panel, "Sponsored", new Vector2(0, 290), 30, Theme.TextDim, new Vector2(600, 44));
        CloseButton = Ui.Button(Root, "Close", "close", ClosePlace, new Vector2(200, 84), _ => Close(), Ui.Style.Secondary, 34, "adClose");
        Root.FocusScope = FocusScope.Window(() => CloseButton, CloseButton, () => !IsClosed);
        Root.FadeTo(1, 0.2f).SetRealTime();
    }

    public FadeGroup Root { get; }
    public Button CloseButton { get; }
    public bool IsClosed { get; private set; }

    public static FullScreenAdView Open(Node layer, string name, string headline, string body, Action onClose)
    {
        // The lambda fills this variable and the next statement returns it, so Open depends on
        // RunGlobal having run the lambda by then.
        FullScreenAdView view = null;
        Engine.RunGlobal(() => view = new FullScreenAdView(layer, name, headline, body, onClose));
        return view;
    }

    public void Close()
    {
        if (IsClosed) return;
        // Set before the nodes go and the callback runs, so a further Close stops at the guard and
        // the callback runs at most once.
        IsClosed = true;
        GameState.Inst?.PlaySFX(0);
        Root.Destroy();
        _onClose?.Invoke();
    }
}
