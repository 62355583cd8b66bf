using Spades.Platform;

namespace Spades.Rewards;

/// <summary>
/// Keeps the lobby's collect-bonus control in step with the run's timer: the countdown text while
/// waiting, and once the wait is over an empty text, the glow, the ready picture and a control that can
/// be pressed again (after a collection it is switched off, and it must come back for the next bonus).
/// One per lobby; it lets go of the timer when the control is destroyed with its scene.
/// </summary>
public sealed class CollectBonusControl
{
    private readonly TimerController _timer;

    public Button Control { get; }
    public Label TimeText { get; }
    public Node Glow { get; }
    public Sprite WaitingSprite { get; set; }
    public Sprite ReadySprite { get; set; }

    /// <summary>The lobby's own armed flag: lit and waiting for a tap.</summary>
    public bool isopen { get; private set; }

    private CollectBonusControl(TimerController timer, Button control, Label text, Node glow)
    {
        _timer = timer;
        Control = control;
        TimeText = text;
        Glow = glow;
    }

    /// <summary>
    /// Binds the widgets to <see cref="TimerController.Inst"/> and shows its state at once. Should start-up
    /// not have made the timer, it is made here rather than leaving the lobby without its bonus.
    /// </summary>
    public static CollectBonusControl Bind(Button control, Label text, Node glow = null, Sprite waiting = null, Sprite ready = null)
    {
        var timer = TimerController.Inst;
        if (timer == null)
        {
            Engine.Log.Warning("the bonus timer was not made at start-up; starting it with the lobby");
            timer = TimerController.Create();
        }
        var binding = new CollectBonusControl(timer, control, text, glow) { WaitingSprite = waiting, ReadySprite = ready };
        timer.Changed += binding.ShowMagicTimers;
        control.Destroyed += () => timer.Changed -= binding.ShowMagicTimers;
        binding.ShowMagicTimers();
        return binding;
    }

    public void ShowMagicTimers()
    {
        if (_timer._time > 0)
        {
            TimeText.Text = _timer.CollectTimer;
            if (!isopen) ShowWaiting();
            return;
        }
        TimeText.Text = "";
        if (isopen) return;
        isopen = true;
        Control.Interactable = true;
        if (Glow != null) Glow.Active = true;
        if (ReadySprite != null) Control.Sprite = ReadySprite;
    }

    private void ShowWaiting()
    {
        Control.Interactable = false;
        if (Glow != null) Glow.Active = false;
        if (WaitingSprite != null) Control.Sprite = WaitingSprite;
    }

    /// <summary>
    /// The player tapped the lit control: switches it off and takes the bonus. Returns its chips for the
    /// lobby's coin flight to credit, or 0 when the control was not lit.
    /// </summary>
    public long Collect()
    {
        if (!isopen) return 0;
        isopen = false;
        Control.Interactable = false;
        return _timer.Collect();
    }
}
