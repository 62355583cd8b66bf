using System.Globalization;
using Spades.Platform;

namespace Spades.Rewards;

/// <summary>
/// The local dates kept in the store ("LaunchDate", "rateDate"). They are written in one fixed,
/// culture-free form so that a change of the machine's language cannot swap day and month; older
/// values written in the culture's own format are still read.
/// </summary>
public static class StoredDate
{
    public const string Format = "yyyy-MM-dd HH:mm:ss";

    public static string Write(DateTime when) => when.ToString(Format, CultureInfo.InvariantCulture);

    /// <summary>
    /// The stored date, or the earliest date there is when the text does not read as one, so that every
    /// "days since" test counts it as long past. The bad text is logged with the key it came from.
    /// </summary>
    public static DateTime Read(string text, string key)
    {
        if (TryRead(text, out var when)) return when;
        Engine.Log.Warning($"the stored date {key} = \"{text}\" cannot be read; it counts as long ago");
        return DateTime.MinValue;
    }

    public static bool TryRead(string text, out DateTime when)
    {
        text = text?.Trim() ?? "";
        return DateTime.TryParseExact(text, Format, CultureInfo.InvariantCulture, DateTimeStyles.None, out when)
            || DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.AllowWhiteSpaces, out when)
            || DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AllowWhiteSpaces, out when);
    }

    /// <summary>Whole calendar days from the stored date to today; negative when the clock was set back.</summary>
    public static int DaysBetween(DateTime from, DateTime today) => (int)(today.Date - from.Date).TotalDays;
}
