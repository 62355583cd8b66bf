namespace AssetGen;

/// <summary>config.json: the game's settings. The ids and links are placeholders a release build swaps out.</summary>
internal static class Config
{
    // firstBonusWaitSeconds 0 keeps the normal bonus ladder; an empty fontPath lets the game find a system font.
    private const string Json = """
        {
          "gameName": "hv_spades",
          "rosterFile": "roster.json",
          "ads": {
            "bannerUnitId": "desktop-banner-001",
            "interstitialUnitId": "desktop-interstitial-001",
            "rewardedUnitId": "desktop-rewarded-001",
            "appOpenUnitId": "desktop-appopen-001",
            "failureRate": 0.0,
            "rewardedVideoSeconds": 5,
            "loadDelaySeconds": 1.5
          },
          "playGames": {
            "leaderboardId": "leaderboard_chip_balance",
            "savedGameName": "HalvmoorSpades",
            "signInFails": false
          },
          "crossPromotion": {
            "serviceUrl": "",
            "accessToken": ""
          },
          "store": {
            "storePageUrl": "",
            "developerPageUrl": ""
          },
          "shareText": "Play Spades with me! Bid, win tricks and collect chips.",
          "firstBonusWaitSeconds": 0,
          "fontPath": ""
        }

        """;

    public static void Generate(string dataDir) => File.WriteAllText(Path.Combine(dataDir, "config.json"), Json);
}
