using Spades.Platform;

namespace Spades.Core;

public sealed partial class GameState
{
    /// <summary>The sound effects by number: 0 a button, 1 the human's turn, 2 chips collected.</summary>
    public void PlaySFX(int id)
    {
        if (isSoundOn) Engine.Sound.Play("sfx_" + id);
    }

    /// <summary>
    /// The player's turn has come: with the setting on, the window asks the desktop for attention, the
    /// desktop's way of the phone's buzz.
    /// </summary>
    public void RequestAttention()
    {
        if (isVibrateOn) Engine.Services.Attention?.RequestAttention();
    }

    /// <summary>Plays a named clip (dealing, throwing) when sound is on.</summary>
    public void PlayClip(string clip)
    {
        if (isSoundOn) Engine.Sound.Play(clip);
    }

    /// <summary>Blocks guarded taps for 0.5 s; the first clearing that comes due clears the guard.</summary>
    public void TouchDisable()
    {
        touchEnable = true;
        Engine.Scheduler.After(TimeKind.Game, 0.5, ReEnable, Scope.Global);
    }

    private void ReEnable() => touchEnable = false;
}
