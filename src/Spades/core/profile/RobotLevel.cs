#nullable enable
using Spades.Platform;
using Spades.Rules.Records;

namespace Spades.Core;

/// <summary>How well a robot seat plays: the robots the game has always had, or the expert robots.</summary>
public enum RobotLevel
{
    Standard,
    Expert,
}

/// <summary>The player's choice of robot level, one for the partner and one for the opponents, kept in the preference store.</summary>
public static class RobotLevels
{
    public static RobotLevel Partner
    {
        get => Read(PrefKeys.PartnerLevel);
        set => Write(PrefKeys.PartnerLevel, value);
    }

    public static RobotLevel Opponents
    {
        get => Read(PrefKeys.OpponentLevel);
        set => Write(PrefKeys.OpponentLevel, value);
    }

    /// <summary>The level of robot seat <paramref name="seat"/>: seat 2 is the partner, except in Solo, where all three robots are opponents.</summary>
    public static RobotLevel For(Variant variant, int seat) =>
        variant != Variant.Solo && seat == Seats.Partner(0) ? Partner : Opponents;

    // Anything but a stored 1 reads as the standard level, so a damaged value never seats robots nobody chose.
    private static RobotLevel Read(string key) => Engine.Prefs.GetInt(key) == 1 ? RobotLevel.Expert : RobotLevel.Standard;

    private static void Write(string key, RobotLevel level)
    {
        Engine.Prefs.SetInt(key, level == RobotLevel.Expert ? 1 : 0);
        Engine.Prefs.Save();
    }
}
