using System.Numerics;
using Spades.Core;
using Spades.Platform;
using Spades.Rules.Records;

namespace Spades.Lobby;

/// <summary>
/// The frame every lobby window shares: a full-screen root that keeps the pointer off the lobby, a dimmed
/// background, the panel with its title, and a close button that slides in to its resting place.
/// </summary>
public sealed class WindowFrame
{
    public const float BackdropOpacity = 0.7f;

    public FadeGroup Root { get; }
    public FadeGroup Background { get; }
    public FadeGroup Panel { get; }
    public Picture Card { get; }
    public Label Title { get; }
    public Button CloseButton { get; }
    /// <summary>Where the close button comes to rest; it starts above the screen.</summary>
    public Vector2 CloseMarker { get; }
    public Vector2 CloseStart { get; }

    /// <summary>Where the close button of a window of <paramref name="size"/> comes to rest: on its top right corner.</summary>
    public static Vector2 CloseMarkerFor(Vector2 size) => new(size.X / 2 - 20, -size.Y / 2 + 20);
    public bool IsClosing { get; private set; }

    public WindowFrame(Node parent, string name, string title, Vector2 size, Action<string> onClose)
    {
        Root = parent.Add(new FadeGroup { Name = name, Size = Layout.DesignSize, BlocksRaycasts = true });
        Background = Ui.Backdrop(Root, 0f, name + "Backdrop");
        Panel = Root.Add(new FadeGroup { Name = name + "Panel", Size = size, Opacity = 0f });
        Card = Ui.Panel(Panel, Vector2.Zero, size, Theme.Panel, 32, name + "Card");
        Title = Ui.Text(Card, title, new Vector2(0, -size.Y / 2 + 62), 58, Theme.Gold, new Vector2(size.X - 240, 80), bold: true, name: name + "Title");
        CloseMarker = CloseMarkerFor(size);
        CloseStart = new Vector2(CloseMarker.X, -Layout.DesignSize.Y / 2 - 80);
        CloseButton = Ui.Button(Root, "\u2715", "close", CloseStart, new Vector2(92, 92), onClose, Ui.Style.Danger, 44, name + "Close");
        CloseButton.CornerRadius = 46;
        Root.FocusScope = FocusScope.Window(() => Main?.Invoke() ?? CloseButton, CloseButton, () => IsOpen);
    }

    /// <summary>The button the window opens focused on; the close button unless the window names another.</summary>
    public Func<Button> Main { get; set; }

    /// <summary>Background in after 0.1 s, close button down to its place and panel in after 0.5 s.</summary>
    public void PlayOpening()
    {
        Background.FadeTo(BackdropOpacity, 0.6f).SetDelay(0.1);
        CloseButton.MoveTo(CloseMarker, 0.3f, Ease.OutBack).SetDelay(0.5);
        Panel.FadeTo(1f, 0.6f).SetDelay(0.5);
    }

    /// <summary>The shorter opening of the help and rating windows: no sliding close button.</summary>
    public void PlayQuickOpening(double backgroundSeconds, bool panelLater)
    {
        CloseButton.Position = CloseMarker;
        CloseButton.Opacity = 0f;
        Background.FadeTo(BackdropOpacity, (float)backgroundSeconds).SetDelay(panelLater ? 0.1 : 0);
        var delay = panelLater ? 0.5 : 0;
        Panel.FadeTo(1f, 0.6f).SetDelay(delay);
        CloseButton.FadeTo(1f, 0.6f).SetDelay(delay);
    }

    /// <summary>
    /// The panel stops taking the pointer and fades out over 0.4 s; the window goes 0.3 s after the press,
    /// running <paramref name="beforeRemove"/> first. A second close while closing does nothing.
    /// </summary>
    public bool Close(Action beforeRemove = null, bool fadeBackground = false)
    {
        if (IsClosing || Root.IsDestroyed) return false;
        IsClosing = true;
        Panel.Interactable = false;
        CloseButton.Interactable = false;
        Engine.Tweens.Kill(Panel);
        Engine.Tweens.Kill(Background);
        Panel.FadeTo(0f, 0.4f);
        CloseButton.FadeTo(0f, 0.3f);
        if (fadeBackground) Background.FadeTo(0f, 0.4f);
        Engine.Scheduler.After(TimeKind.Game, 0.3, () =>
        {
            beforeRemove?.Invoke();
            if (!Root.IsDestroyed) Root.Destroy();
        });
        return true;
    }

    public bool IsOpen => !IsClosing && !Root.IsDestroyed;
}
