using Spades.Platform;

namespace Spades.Core;

/// <summary>The notices and one-button dialogs of the platform, whatever stands in for them on this machine.</summary>
public static class Notices
{
    public static void OnDialogInfo(string title, string msg, string okBtn, Action _okCallback)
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
    public static async Routine ShowCustomToastMessage(long _chips, double wait)
    {
        await Wait.Real(wait);
        OnDialogInfo("Success", "Hurray! You got " + TextFormat.Thousands(_chips) + " chips added to your account.", "Close", null);
    }

    /// <summary>The platform toast; without one the notice goes to the log.</summary>
    public static void ShowToastMsg(string toastMsg, int duration)
    {
        if (Engine.Services.Toast != null) Engine.Services.Toast.ShowToast(toastMsg, duration);
        else Engine.Log.Info("toast: " + toastMsg);
    }
}
