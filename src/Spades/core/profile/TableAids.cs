using Spades.Platform;

namespace Spades.Core;

/// <summary>How fast the robots and the cards move at the table.</summary>
public enum GameSpeed
{
    Normal = 0,
    /// <summary>Robot pauses and card animations take half as long.</summary>
    Fast = 1,
    /// <summary>Robot pauses and card animations are over within a frame or two.</summary>
    Instant = 2,
}

/// <summary>
/// The aids the player chose for the table: the pace, the four-colour deck, the order of the hand and
/// whether a lone legal card plays itself. They live in the preference store and are written the moment one
/// changes, as the small settings are.
/// </summary>
public sealed class TableAids
{
    /// <summary>Game time runs this much faster than real time at the Instant pace.</summary>
    public const double InstantTimeScale = 1000;

    public GameSpeed Speed { get; set; }
    /// <summary>Diamonds are drawn blue and clubs green.</summary>
    public bool FourColourDeck { get; set; }
    /// <summary>The hand shows spades before the other suits instead of after them.</summary>
    public bool SpadesFirst { get; set; }
    /// <summary>Within a suit the hand runs from the ace down to the 2.</summary>
    public bool Descending { get; set; }
    /// <summary>When only one card may be played, it plays itself after a short pause.</summary>
    public bool ForcedCard { get; set; }

    /// <summary>How much faster than real time the hand's clock runs at the chosen pace.</summary>
    public double TimeScale => Speed switch
    {
        GameSpeed.Fast => 2,
        GameSpeed.Instant => InstantTimeScale,
        _ => 1,
    };

    public static TableAids Load()
    {
        var prefs = Engine.Prefs;
        return new TableAids
        {
            Speed = (GameSpeed)Math.Clamp(prefs.GetInt(PrefKeys.AidSpeed, 0), 0, (int)GameSpeed.Instant),
            FourColourDeck = prefs.GetInt(PrefKeys.AidFourColourDeck, 0) == 1,
            SpadesFirst = prefs.GetInt(PrefKeys.AidSpadesFirst, 0) == 1,
            Descending = prefs.GetInt(PrefKeys.AidDescending, 0) == 1,
            ForcedCard = prefs.GetInt(PrefKeys.AidForcedCard, 0) == 1,
        };
    }

    public void Save()
    {
        var prefs = Engine.Prefs;
        prefs.SetInt(PrefKeys.AidSpeed, (int)Speed);
        prefs.SetInt(PrefKeys.AidFourColourDeck, FourColourDeck ? 1 : 0);
        prefs.SetInt(PrefKeys.AidSpadesFirst, SpadesFirst ? 1 : 0);
        prefs.SetInt(PrefKeys.AidDescending, Descending ? 1 : 0);
        prefs.SetInt(PrefKeys.AidForcedCard, ForcedCard ? 1 : 0);
        prefs.Save();
    }
}
