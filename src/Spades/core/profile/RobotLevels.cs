#nullable enable
using Spades.Platform;
using Spades.Rules.Records;
using Spades.Rules.Robots;

namespace Spades.Core;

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

    /// <summary>
    /// The stored number of a level. The store held 0 for standard and 1 for expert before the other levels
    /// came, so those keep their numbers and the new levels follow.
    /// </summary>
    public static int Stored(RobotLevel level) => level switch
    {
        RobotLevel.Expert => 1,
        RobotLevel.Beginner => 2,
        RobotLevel.Master => 3,
        _ => 0,
    };

    // Anything unknown reads as the standard level, so a damaged value never seats robots nobody chose.
    private static RobotLevel Read(string key) => Engine.Prefs.GetInt(key) switch
    {
        1 => RobotLevel.Expert,
        2 => RobotLevel.Beginner,
        3 => RobotLevel.Master,
        _ => RobotLevel.Standard,
    };

    private static void Write(string key, RobotLevel level)
    {
        Engine.Prefs.SetInt(key, Stored(level));
        Engine.Prefs.Save();
    }
}
