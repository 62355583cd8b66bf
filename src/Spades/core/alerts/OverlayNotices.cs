/*
 * Shows toasts and one-button dialogs as nodes added under the parent each class is given, with
 * the work started through Engine.RunGlobal. Toasts pass through a queue that a single running
 * loop empties, so they appear one after another in real time. Dialogs are not queued: each call
 * builds its own root at once, and several can be open together until their buttons are pressed.
 */
using System.Numerics;
using Spades.Platform;

namespace Spades.Core;

/// <summary>The toast as a notice near the bottom of the window that fades after its time; one at a time, in order.</summary>
public sealed class OverlayToast : IToast
{
    private readonly Node _parent;
    private readonly Queue<(string Text, int Code)> _queue = new();
    /// <summary>
    /// True while the ShowNext loop runs; a toast arriving then is only enqueued, and the loop
    /// finds it when it checks the count again.
    /// </summary>
    private bool _showing;

    public OverlayToast(Node parent) { _parent = parent; }

    /// <summary>How long a notice stays up for its duration code (2 short, 3 long).</summary>
    public static double Seconds(int durationCode) => durationCode >= 3 ? 3.5 : 2.0;

    /// <summary>
    /// The text on show without its markup, or null once its fade-out has ended.
    /// </summary>
    public string Current { get; private set; }

    public void ShowToast(string message, int durationCode)
    {
        _queue.Enqueue((message, durationCode));
        if (!_showing) Engine.RunGlobal(() => ShowNext().Forget());
    }

    private async Routine ShowNext()
    {
        _showing = true;
        while (_queue.Count > 0)
        {
            var (text, code) = _queue.Dequeue();
            Current = RichText.Strip(text);
            // Width follows the stripped text, so markup adds nothing: 40 characters give 840, 10
            // give 270 and are raised to 360, and 75 or more stop at 1500.
            var pill = _parent.Add(new Picture { Name = "toast", Position = new Vector2(0, 400), Size = new Vector2(Math.Clamp(Current.Length * 19 + 80, 360, 1500), 84), Tint = Rgba.Bytes(20, 20, 24, 230), CornerRadius = 42, Opacity = 0 });
            pill.Add(new Label { Text = text, Size = pill.Size, FontSize = 34, Color = Theme.Text });
            pill.FadeTo(1, 0.2f).SetRealTime();
            await Wait.Real(Seconds(code));
            pill.FadeTo(0, 0.3f).SetRealTime().OnComplete(pill.Destroy);
            // Matches the fade-out, so the next notice does not overlap this one.
            await Wait.Real(0.3);
            Current = null;
        }
        _showing = false;
    }
}

/// <summary>The one-button information dialog as an in-window modal.</summary>
public sealed class OverlayDialog : INativeDialog
{
    private readonly Node _parent;

    public OverlayDialog(Node parent) { _parent = parent; }

    public static readonly Vector2 PanelSize = new(900, 460);
    /// <summary>The one button's place, from the panel's centre at the centre of the window.</summary>
    public static readonly Vector2 ButtonPlace = new(0, 150);

    /// <summary>
    /// Counts by node name, so it depends on the name Show gives each root.
    /// </summary>
    public int OpenCount => _parent.Children.Count(c => c.Name == "dialog");

    public void Show(string title, string message, string button, Action onClose)
    {
        Engine.RunGlobal(() =>
        {
            var root = _parent.Add(new Node { Name = "dialog", Size = Layout.DesignSize });
            Ui.Backdrop(root, 0.6f);
            var panel = Ui.Panel(root, Vector2.Zero, PanelSize, Theme.PanelLight, name: "dialogPanel");
            Ui.Text(panel, title, new Vector2(0, -160), 54, Theme.Gold, new Vector2(820, 80), bold: true, name: "dialogTitle");
            var msg = Ui.Text(panel, message, new Vector2(0, -20), 38, Theme.Text, new Vector2(820, 180), name: "dialogMsg");
            msg.Wrap = true;
            var close = Ui.Button(panel, button, "close", ButtonPlace, new Vector2(300, 96), _ =>
            {
                GameState.Inst?.PlaySFX(0);
                // Removal comes before the callback, so a callback that throws does not keep the
                // dialog up.
                root.Destroy();
                onClose?.Invoke();
            }, name: "dialogButton");
            // The one button is also the cancelling one, so Escape closes the dialog and still
            // runs onClose.
            root.FocusScope = FocusScope.Window(() => close, close);
            panel.UniformScale = 0.6f;
            panel.ScaleTo(1, 0.25f, Ease.OutBack).SetRealTime();
        });
    }
}
