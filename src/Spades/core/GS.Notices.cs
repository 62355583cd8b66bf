using Spades.Platform;

namespace Spades.Core;

public sealed partial class GS
{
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
        OnDialogInfo("Success", "Hurrey! You got " + _chips + " chips added to your account.", "Close", null);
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
