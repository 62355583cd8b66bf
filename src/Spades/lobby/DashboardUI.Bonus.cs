using Spades.Core;
using Spades.Platform;
using Spades.Rewards;

namespace Spades.Lobby;

public sealed partial class DashboardUI
{
    /// <summary>The lobby's end of the run's bonus timer.</summary>
    public CollectBonusControl Bonus { get; private set; }

    /// <summary>The lobby's armed flag: the bonus is lit and waiting for a tap.</summary>
    public bool isopen => Bonus.isopen;

    /// <summary>The countdown, or the lit control once the bonus is ready.</summary>
    public void ShowMagicTimers()
    {
        Bonus ??= CollectBonusControl.Bind(View.BonusButton, View.BonusText, View.BonusGlow);
        Bonus.ShowMagicTimers();
        ShowCaption();
    }

    // Lit, the control names what it pays; waiting, it names itself above the countdown.
    private void ShowCaption()
    {
        var caption = View.BonusCaption;
        bool lit = isopen;
        caption.Text = lit ? "COLLECT " + TextFormat.FormatNumber(TimerController.Inst?.NextAmount ?? 0) : "TIME BONUS";
        caption.Y = lit ? 0 : -24;
        caption.FontSize = lit ? 38 : 30;
    }

    /// <summary>True lights the control; false is the player's tap, which collects.</summary>
    public void ShowHideCollectBonus(bool isShow)
    {
        if (isShow) ShowMagicTimers();
        else onCollectChip();
    }

    /// <summary>Collects a lit bonus: the timer hands over its chips, the coin flight credits them.</summary>
    public void onCollectChip()
    {
        if (!Bonus.isopen) return;
        long chips = Bonus.Collect();
        if (chips <= 0) return;
        PathAnimation(chips, _bonuspath);
        ShowCaption();
    }

    /// <summary>Per frame: the caption follows the timer and a lit bonus glows.</summary>
    public void Update()
    {
        ShowProfileCue();
        if (Bonus == null) return;
        if (isopen != (View.BonusCaption.Y == 0)) ShowCaption();
        if (View.BonusGlow.Active)
            View.BonusGlow.Opacity = 0.55f + 0.35f * MathF.Sin((float)Engine.Clock.RealTime * 4f);
    }
}
