using Spades.Core;
using Spades.Platform;

namespace Spades.Rewards;

/// <summary>The calendar side of the timer: the prompt keys tidied at start and the daily wheel's due test.</summary>
public sealed partial class TimerController
{
    /// <summary>
    /// Once the player rated, the sign-in question may come back after 4 days and the rating prompt after
    /// a week: their keys are dropped here. An unreadable "rateDate" counts as long past.
    /// </summary>
    private void TidyPromptKeys()
    {
        var prefs = Engine.Prefs;
        if (!prefs.HasKey(PrefKeys.RateDate)) return;
        var rated = StoredDate.Read(prefs.GetString(PrefKeys.RateDate), PrefKeys.RateDate);
        int days = StoredDate.DaysBetween(rated, Now());
        if (days >= 4)
        {
            prefs.DeleteKey(PrefKeys.PlayGames);
            prefs.Save();
        }
        if (days > 7)
        {
            prefs.DeleteKey(PrefKeys.Rate);
            prefs.DeleteKey(PrefKeys.RateDate);
            prefs.Save();
        }
    }

    /// <summary>
    /// Is the daily wheel due: a later calendar day than the last spin, or a stored date that cannot be
    /// read. The very first start stamps today and is never due.
    /// </summary>
    public bool isAbleToCollect()
    {
        var prefs = Engine.Prefs;
        if (!prefs.HasKey(PrefKeys.LaunchDate)) prefs.SetString(PrefKeys.LaunchDate, StoredDate.Write(Now()));
        var last = StoredDate.Read(prefs.GetString(PrefKeys.LaunchDate), PrefKeys.LaunchDate);
        return StoredDate.DaysBetween(last, Now()) > 0 || testDailyWheel;
    }

    /// <summary>The same test as <see cref="isAbleToCollect"/>, under the name the splash screen reads best with.</summary>
    public bool IsSpinAvailable() => isAbleToCollect();
}
