using Spades.Core;
using Spades.Platform;

namespace Spades.Rewards;

/// <summary>The wheel's panel: sliding in and out, the hub's looks, and the way on after the spin.</summary>
public sealed partial class SpinWheel
{
    public const float SlideSeconds = 1f;
    private const float OffScreen = 1200;

    /// <summary>How many times the panel has slid in; the second time is the return after the spin.</summary>
    public int show;
    public bool IsFinished { get; private set; }

    public void ShowWheel()
    {
        show++;
        var panel = View.Panel;
        panel.Y = -OffScreen;
        View.Options.Interactable = show >= 2;
        panel.MoveY(0, SlideSeconds, Ease.OutBack);
        if (show == 1) Engine.Scheduler.After(TimeKind.Game, SlideSeconds, () => SetHint(!HasSpun));
        else Engine.Scheduler.After(TimeKind.Game, SlideSeconds, EnableMoreOptions);
    }

    private void EnableMoreOptions()
    {
        var options = View.Options;
        options.Opacity = 1;
        options.Interactable = true;
        float rest = options.Y;
        options.Y = rest + 550;
        options.MoveY(rest, SlideSeconds, Ease.OutBack);
    }

    /// <summary>Settled: back to the idle hub, then the panel slides away after 2 seconds.</summary>
    public void StopSpinning()
    {
        Engine.Scheduler.After(TimeKind.Game, 2, CollectAndHide);
    }

    public void CollectAndHide()
    {
        View.Panel.Y = 0;
        View.Panel.MoveY(OffScreen, SlideSeconds, Ease.InQuad).OnComplete(ChangeCenterImg);
    }

    /// <summary>The hub now shows what was won, and the panel comes back with the way on.</summary>
    public void ChangeCenterImg()
    {
        ShowPrize();
        ShowWheel();
    }

    /// <summary>"skip" goes on to the lobby, once; every press clicks.</summary>
    public void OnDailyOptionsClick(string str)
    {
        GameState.Inst.PlaySFX(0);
        if (str != "skip" || IsFinished) return;
        IsFinished = true;
        View.Options.Interactable = false;
        _onFinished?.Invoke();
        View.Root.FadeTo(0, 0.3f).OnComplete(Close);
    }

    public void Close()
    {
        if (!View.Root.IsDestroyed) View.Root.Destroy();
        if (Inst == this) Inst = null;
    }

    // The hub breathes while it waits for the first press.
    private void SetHint(bool on)
    {
        var hub = View.SpinButton;
        hub.KillTweens();
        hub.UniformScale = 1f;
        if (on) Breathe(hub, true);
    }

    private void Breathe(Node hub, bool swell)
    {
        if (IsSpinning || HasSpun || hub.IsDestroyed) return;
        hub.ScaleTo(swell ? 1.08f : 1f, 0.6f, Ease.OutQuad).OnComplete(() => Breathe(hub, !swell));
    }

    private void ShowSpinning()
    {
        View.SpinButton.Active = false;
        View.Hub.Active = true;
        View.HubCoin.Active = true;
        View.HubText.Active = false;
    }

    private void ShowPrize()
    {
        View.HubCoin.Active = false;
        View.HubText.Active = true;
        View.HubText.Text = "YOU WON\n<size=44>" + TextFormat.FormatNumber(prizeValue) + "</size>";
        View.Hub.KillTweens();
        View.Hub.UniformScale = 1f;
        View.Hub.PunchScale(0.15f, 0.5f, 4);
    }
}
