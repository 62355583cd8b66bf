using System.Globalization;

namespace Spades.Core;

/// <summary>What the profile screen takes as the player's name; a name from anywhere else is held to the same.</summary>
public static class PlayerName
{
    public const int MaxLength = 16;

    /// <summary>Why the name is not one the player could have chosen, or null.</summary>
    public static string Problem(string name)
    {
        if (string.IsNullOrWhiteSpace(name)) return "the name is blank";
        if (name.Length > MaxLength) return $"the name is longer than {MaxLength} characters";
        return name.Any(c => !IsPrintable(c)) ? "the name holds characters that cannot be shown" : null;
    }

    private static bool IsPrintable(char c) => CharUnicodeInfo.GetUnicodeCategory(c) is not
        (UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.Surrogate or UnicodeCategory.PrivateUse
            or UnicodeCategory.OtherNotAssigned or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator);
}
