using Spades.Platform;

namespace Spades.Core;

/// <summary>How fast the robots and the cards move at the table.</summary>
public enum GameSpeed
{
    Normal = 0,
    /// <summary>Robot pauses and card animations take half as long.</summary>
    Fast = 1,
    /// <summary>Robot pauses and card animations are over within a frame or two; a finished trick stays a moment.</summary>
    Instant = 2,
    /// <summary>As Instant, but a finished trick stays until the next lead: the player's own, or their go before a robot's.</summary>
    InstantHeld = 3,
}

/// <summary>
/// The aids the player chose for the table: the pace, the four-colour deck, the order of the hand,
/// whether a lone legal card plays itself, how a click plays a card and how the next hand comes. They live in the preference store and are written the moment one
/// changes, as the small settings are.
/// </summary>
public sealed class TableAids
{
    /// <summary>Game time runs this much faster than real time at the Instant pace.</summary>
    public const double InstantTimeScale = 1000;

    /// <summary>Real seconds a finished trick stays on the table at the Instant pace, where every other wait is gone.</summary>
    public const double InstantTrickSeconds = 0.6;

    public GameSpeed Speed { get; set; }
    /// <summary>Diamonds are drawn blue and clubs green.</summary>
    public bool FourColourDeck { get; set; }
    /// <summary>The hand shows spades before the other suits instead of after them.</summary>
    public bool SpadesFirst { get; set; }
    /// <summary>Within a suit the hand runs from the ace down to the 2.</summary>
    public bool Descending { get; set; }
    /// <summary>When only one card may be played, it plays itself after a short pause.</summary>
    public bool ForcedCard { get; set; }
    /// <summary>A click on a playable card plays it; otherwise the first click raises it and a second plays it.</summary>
    public bool OneClickPlay { get; set; } = true;
    /// <summary>The scorecard between hands waits for its Continue button instead of counting down.</summary>
    public bool NextHandOnContinue { get; set; }

    /// <summary>How much faster than real time the hand's clock runs at the chosen pace.</summary>
    public double TimeScale => Speed switch
    {
        GameSpeed.Fast => 2,
        GameSpeed.Instant or GameSpeed.InstantHeld => InstantTimeScale,
        _ => 1,
    };

    /// <summary>The pace's name in the settings window.</summary>
    public string SpeedCaption => Speed == GameSpeed.InstantHeld ? "Instant, held" : Speed.ToString();

    public static TableAids Load()
    {
        var prefs = Engine.Prefs;
        return new TableAids
        {
            Speed = (GameSpeed)Math.Clamp(prefs.GetInt(PrefKeys.AidSpeed, 0), 0, (int)GameSpeed.InstantHeld),
            FourColourDeck = prefs.GetInt(PrefKeys.AidFourColourDeck, 0) == 1,
            SpadesFirst = prefs.GetInt(PrefKeys.AidSpadesFirst, 0) == 1,
            Descending = prefs.GetInt(PrefKeys.AidDescending, 0) == 1,
            ForcedCard = prefs.GetInt(PrefKeys.AidForcedCard, 0) == 1,
            OneClickPlay = prefs.GetInt(PrefKeys.AidOneClick, 1) == 1,
            NextHandOnContinue = prefs.GetInt(PrefKeys.AidNextHand, 0) == 1,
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
        prefs.SetInt(PrefKeys.AidOneClick, OneClickPlay ? 1 : 0);
        prefs.SetInt(PrefKeys.AidNextHand, NextHandOnContinue ? 1 : 0);
        prefs.Save();
    }
}
