/*
 * Blocks input behind a spinner while something loads. PreloaderOnOff is the single switch:
 * callers and the automatic timeout both go through it, and it clears the previous timer and tween
 * before setting the new state. Create must run before Inst is used, and a later Create replaces
 * it.
 */
using System.Numerics;
using Spades.Platform;

namespace Spades.Core;

/// <summary>The busy overlay: a full-window dim with a spinner that switches itself off after 15 s.</summary>
public sealed class Preloader
{
    public static Preloader Inst { get; private set; }

    private readonly Node _overlay;
    private readonly Picture _spinner;
    private ScheduledCall _autoOff;
    private Tween _spin;

    private Preloader(Node parent)
    {
        _overlay = parent.Add(new FadeGroup { Name = "preloader", Size = Layout.DesignSize, BlocksRaycasts = true, Active = false });
        _overlay.Add(new Picture { Name = "dim", Size = Layout.DesignSize, Tint = Theme.Backdrop.WithAlpha(0.55f) });
        _spinner = _overlay.Add(new Picture { Name = "spinner", Size = new Vector2(120, 120), Tint = Theme.Gold, CornerRadius = 24 });
        _spinner.Add(new Picture { Size = new Vector2(40, 40), Position = new Vector2(0, -40), Tint = Theme.Panel, CornerRadius = 20 });
        _overlay.UniformScale = 0;
        // While the game loads, keys wait as the pointer does.
        _overlay.FocusScope = new FocusScope { Back = () => { } };
    }

    public static Preloader Create(Node parent) => Inst = new Preloader(parent);

    public bool IsOn => _overlay.Active;

    public void PreloaderOnOff(bool isOn)
    {
        // Dropping the old timer makes a repeated switch-on restart the wait: on at 0 and again at
        // 10 seconds, it goes off at 25.
        _autoOff?.Cancel();
        _autoOff = null;
        // Siblings added since the last use would otherwise cover the overlay.
        _overlay.BringToFront();
        _overlay.UniformScale = isOn ? 1 : 0;
        _overlay.Active = isOn;
        _spin?.Kill();
        _spin = null;
        if (!isOn) return;
        _autoOff = Engine.Scheduler.After(TimeKind.Real, 15, DisablePreloader, Scope.Global);
        Spin();
    }

    private void Spin()
    {
        Engine.RunGlobal(() =>
        {
            _spinner.Rotation = 0;
            // Each turn lasts one second and starts the next from zero only while the overlay is
            // on, which ends the chain.
            _spin = _spinner.RotateTo(360, 1f, Ease.Linear).SetRealTime().OnComplete(() => { if (IsOn) Spin(); });
        });
    }

    private void DisablePreloader() => PreloaderOnOff(false);
}
