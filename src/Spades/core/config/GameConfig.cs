using System.Text.Json;
using System.Text.Json.Serialization;

namespace Spades.Core;

/// <summary>The settings shipped with the build (data/config.json): advert units, store links, roster file ...</summary>
public sealed class GameConfig
{
    public string gameName { get; set; } = "hv_spades";
    public string rosterFile { get; set; } = "roster.json";
    public AdsConfig ads { get; set; } = new();
    public PlayGamesConfig playGames { get; set; } = new();
    public CrossPromotionConfig crossPromotion { get; set; } = new();
    public StoreConfig store { get; set; } = new();
    public string shareText { get; set; } = "";
    /// <summary>Seconds of the first collect-bonus wait; 0 keeps the normal ladder.</summary>
    public int firstBonusWaitSeconds { get; set; }
    /// <summary>A TrueType font to draw with; empty finds one on the system.</summary>
    public string fontPath { get; set; } = "";

    /// <summary>The settings of a config.json text; throws <see cref="ConfigException"/> naming what is wrong.</summary>
    public static GameConfig Parse(string json)
    {
        GameConfig config;
        try { config = JsonSerializer.Deserialize(json, ConfigJson.Default.GameConfig); }
        catch (JsonException e) { throw ConfigException.Unreadable(e); }
        if (config == null) throw new ConfigException("config.json holds null instead of the settings");
        ConfigException.ThrowIfIncomplete(config, ConfigJson.Default.GameConfig, "$");
        return config;
    }
}

public sealed class AdsConfig
{
    public string bannerUnitId { get; set; } = "";
    public string interstitialUnitId { get; set; } = "";
    public string rewardedUnitId { get; set; } = "";
    public string appOpenUnitId { get; set; } = "";
    public double failureRate { get; set; }
    public double rewardedVideoSeconds { get; set; } = 5;
    public double loadDelaySeconds { get; set; } = 1.5;
}

public sealed class PlayGamesConfig
{
    public string leaderboardId { get; set; } = "";
    public string savedGameName { get; set; } = "HalvmoorSpades";
    public bool signInFails { get; set; }
}

public sealed class CrossPromotionConfig
{
    public string serviceUrl { get; set; } = "";
    [JsonPropertyName("accessToken")]
    public string accessToken { get; set; } = "";
}

public sealed class StoreConfig
{
    public string storePageUrl { get; set; } = "";
    public string developerPageUrl { get; set; } = "";
}
