/*
 * Starts a timer on a controllable clock and checks what it makes of dates already held in the
 * preferences. Each test sets the clock and the stored keys, then calls StartTimer, because
 * creating the timer is what drops old prompt keys; the wheel tests then ask the timer whether a
 * spin is due. Results are read back from the timer, the host's preferences and its log. The
 * stored values must be in place before the timer is created.
 */
using System.Globalization;
using Spades.Core;
using Spades.Platform;
using Spades.Rewards;

namespace Spades.Tests.Rewards;

/// <summary>The calendar tests at start: is the daily wheel due, and which prompt keys are dropped.</summary>
public class WheelDueTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so keys and log entries from
    /// one case can't reach the next.
    /// </summary>
    private readonly TestHost _host = new();
    private DateTime _now = new(2024, 3, 10, 9, 0, 0);

    /// <summary>
    /// The lambda reads the field on every call, so moving _now later also moves the clock of a
    /// timer that is already running.
    /// </summary>
    private TimerController StartTimer() => TimerController.Create(() => _now);

    private void Store(string key, DateTime when) => _host.Prefs.SetString(key, StoredDate.Write(when));

    [Fact]
    public void The_very_first_start_stamps_now_and_is_not_due()
    {
        var timer = StartTimer();

        Assert.False(timer.isAbleToCollect());
        Assert.Equal(StoredDate.Write(_now), _host.Prefs.GetString(PrefKeys.LaunchDate));
    }

    /// <summary>
    /// Calendar days decide, not elapsed hours: 23:59 to 00:00 is one minute and due, while 09:00
    /// to 23:50 on the same day is not. In the last row the stored day lies two days ahead of the
    /// clock, which gives no spin.
    /// </summary>
    [Theory]
    [InlineData("2024-03-10 09:00", "2024-03-10 23:50", false)]
    [InlineData("2024-03-10 09:00", "2024-03-11 00:05", true)]
    [InlineData("2024-03-10 23:59", "2024-03-11 00:00", true)]
    [InlineData("2024-02-28 12:00", "2024-03-10 08:00", true)]
    [InlineData("2024-03-12 09:00", "2024-03-10 09:00", false)]
    public void The_wheel_is_due_on_any_later_calendar_day_and_never_when_the_clock_went_back(string spun, string start, bool due)
    {
        Store(PrefKeys.LaunchDate, DateTime.Parse(spun, CultureInfo.InvariantCulture));
        _now = DateTime.Parse(start, CultureInfo.InvariantCulture);

        Assert.Equal(due, StartTimer().isAbleToCollect());
    }

    [Theory]
    [InlineData("yesterday-ish")]
    [InlineData("")]
    [InlineData("31/31/2024 25:61")]
    public void A_stored_date_that_does_not_read_makes_the_wheel_due_and_is_logged(string stored)
    {
        _host.Prefs.SetString(PrefKeys.LaunchDate, stored);

        Assert.True(StartTimer().IsSpinAvailable());
        Assert.True(_host.Log.Has(LogLevel.Warning, "LaunchDate"));
    }

    [Fact]
    public void The_test_setting_makes_the_wheel_due_on_the_same_day()
    {
        // With no stored date the first answer would be "not due", so a true result after the flag
        // is set can come from the flag alone.
        var timer = StartTimer();
        timer.isAbleToCollect();

        timer.testDailyWheel = true;

        Assert.True(timer.isAbleToCollect());
    }

    [Fact]
    public void A_date_written_in_the_machines_own_format_is_still_read()
    {
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // German format writes the date as 10.03.2024. Read month first, that would be 3
            // October, a day still ahead, and the check one day later would fail.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            _host.Prefs.SetString(PrefKeys.LaunchDate, _now.ToString());
            Assert.False(StartTimer().isAbleToCollect());
            _now = _now.AddDays(1);
            // Inst is the timer started above; it sees the new day through the shared clock
            // without being created again.
            Assert.True(TimerController.Inst.isAbleToCollect());
            Assert.False(_host.Log.Has(LogLevel.Warning, "LaunchDate"));
        }
        finally
        {
            // Restored even when an assertion throws, or the German format would leak into other
            // tests on this thread.
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Theory]
    [InlineData(3, true, true, true)]
    [InlineData(4, false, true, true)]
    [InlineData(5, false, true, true)]
    [InlineData(7, false, true, true)]
    [InlineData(8, false, false, false)]
    [InlineData(9, false, false, false)]
    public void A_rating_days_old_brings_back_the_sign_in_question_after_4_days_and_the_rating_prompt_after_a_week(int daysAgo, bool playgames, bool rate, bool rateDate)
    {
        _host.Prefs.SetInt(PrefKeys.PlayGames, 1);
        _host.Prefs.SetInt(PrefKeys.Rate, 1);
        // Late in the evening, so that only calendar days count and not 24-hour spans.
        Store(PrefKeys.RateDate, _now.Date.AddDays(-daysAgo).AddHours(23.5));
        // Taken after the setup writes, so a higher count later must come from the timer's start.
        int saves = _host.Prefs.SaveCount;

        StartTimer();

        var prefs = _host.Prefs;
        Assert.Equal((playgames, rate, rateDate), (prefs.HasKey(PrefKeys.PlayGames), prefs.HasKey(PrefKeys.Rate), prefs.HasKey(PrefKeys.RateDate)));
        Assert.True(playgames || prefs.SaveCount > saves, "every deletion is flushed");
    }

    [Fact]
    public void Without_a_rating_no_prompt_key_is_touched()
    {
        // The value is 0 on purpose: the assertion is about the key still existing, not about what
        // it holds.
        _host.Prefs.SetInt(PrefKeys.PlayGames, 0);

        StartTimer();

        Assert.True(_host.Prefs.HasKey(PrefKeys.PlayGames));
    }

    [Fact]
    public void An_unreadable_rating_date_counts_as_long_ago()
    {
        _host.Prefs.SetInt(PrefKeys.PlayGames, 1);
        _host.Prefs.SetInt(PrefKeys.Rate, 1);
        _host.Prefs.SetString(PrefKeys.RateDate, "not a date");

        StartTimer();

        Assert.False(_host.Prefs.HasKey(PrefKeys.PlayGames) || _host.Prefs.HasKey(PrefKeys.Rate) || _host.Prefs.HasKey(PrefKeys.RateDate));
        Assert.True(_host.Log.Has(LogLevel.Warning, "rateDate"));
    }
}
