using Spades.Platform;

namespace Spades.Core;

public sealed partial class GS
{
    /// <summary>The advert service's rewarded videos; null until a service is plugged in.</summary>
    public IRewardedVideos Rewarded;

    /// <summary>The play-games service; null until one is plugged in.</summary>
    public IPlayGamesSignIn PlayGames;

    /// <summary>What an earned free-chips video pays; set by the advert service.</summary>
    public Action onRewardCallback;

    public void AuthenticateGPG(Action<bool> answered = null)
    {
        if (PlayGames == null) Engine.Log.Warning("play-games sign-in asked for, but no play-games service is available");
        else PlayGames.Authenticate(answered);
    }

    public void OnDialogInfo(string title, string msg, string okBtn, Action _okCallback)
    {
        if (Engine.Services.Dialog == null)
        {
            Engine.Log.Warning($"no dialog available for: {title}: {msg}");
            _okCallback?.Invoke();
            return;
        }
        Engine.Services.Dialog.Show(title, msg, okBtn, _okCallback);
    }

    /// <summary>Confirms a chip reward after <paramref name="wait"/> seconds of real time.</summary>
    public async Routine ShowCustomToastMessage(long _chips, double wait)
    {
        await Wait.Real(wait);
        OnDialogInfo("Success", "Hurray! You got " + Thousands(_chips) + " chips added to your account.", "Close", null);
    }

    public void ShowToastMsg(string str, int duration) => ToastHelper.ShowToast(str, duration);

    /// <summary>Blocks guarded taps for 0.5 s; the first clearing that comes due clears the guard.</summary>
    public void TouchDisable()
    {
        touchEnable = true;
        Engine.Scheduler.After(TimeKind.Game, 0.5, ReEnable, Scope.Global);
    }

    private void ReEnable() => touchEnable = false;
}

/// <summary>The platform toast, whatever stands in for it on this machine.</summary>
public static class ToastHelper
{
    public static void ShowToast(string toastMsg, int duration)
    {
        if (Engine.Services.Toast != null) Engine.Services.Toast.ShowToast(toastMsg, duration);
        else Engine.Log.Info("toast: " + toastMsg);
    }
}
