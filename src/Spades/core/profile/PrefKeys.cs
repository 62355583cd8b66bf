namespace Spades.Core;

/// <summary>Every key of the preference store. Stored names never change without a migration.</summary>
public static class PrefKeys
{
    public const string Sound = "sound";
    public const string Vibrate = "vibrate";
    public const string UserId = "userId";
    public const string Username = "username";
    public const string Chip = "chip";
    public const string HighestChip = "highestChip";
    public const string IsFBLogin = "isFBLogin";
    public const string Version = "version";
    public const string Quest = "Quest";
    public const string ProfilePicIndex = "profilePicIndex";
    public const string LegacyProfile = "myProfile";
    public const string ShowCount = "showCount";
    public const string Firsttt = "firsttt";
    public const string GplusCount = "GplusCount";
    public const string PlayGames = "playgames";
    public const string Rate = "rate";
    public const string RateDate = "rateDate";
    public const string LaunchDate = "LaunchDate";
    public const string BetIndex = "betIndex";
    public const string MinIndex = "minIndex";
    public const string MaxIndex = "maxIndex";
    /// <summary>The private table's house rules, as a rule list ("bags=5,deal=left"); absent or empty for the game's own.</summary>
    public const string HouseRules = "houseRules";
    public const string FbLogin = "FBLOGIN";
    /// <summary>1 (the default) while the house's interstitials and launch advert may show, 0 once turned off.</summary>
    public const string HouseAdverts = "houseAdverts";
    /// <summary>The number of the last game whose stake the stored balance has paid.</summary>
    public const string StakedGame = "stakedGame";
    /// <summary>The number of the last game settled: paid out, or left.</summary>
    public const string SettledGame = "settledGame";
    /// <summary>What the game numbered <see cref="StakedGame"/> was staked on; absent in stores from before they were kept.</summary>
    public const string StakedBoot = "stakedBoot";
    public const string StakedVariant = "stakedVariant";
    public const string StakedLowerLimit = "stakedLowerLimit";
    public const string StakedUpperLimit = "stakedUpperLimit";
    public const string StakedDealSeed = "stakedDealSeed";
    public const string StakedGameNumber = "stakedGameNumber";
    /// <summary>The house rules of the staked game as a rule list, empty for the game's own.</summary>
    public const string StakedRules = "stakedRules";

    // The aids at the table.
    public const string AidSpeed = "aidSpeed";
    public const string AidFourColourDeck = "aidFourColourDeck";
    public const string AidSpadesFirst = "aidSpadesFirst";
    public const string AidDescending = "aidDescending";
    public const string AidForcedCard = "aidForcedCard";
    /// <summary>1 (the default): a click on a playable card plays it; 0: a click raises it and a second plays it.</summary>
    public const string AidOneClick = "aidOneClick";
    /// <summary>0 (the default): the scorecard counts down to the next hand; 1: it waits for Continue.</summary>
    public const string AidNextHand = "aidNextHand";
    /// <summary>The robot level of the partner's seat and of the opponents' seats (0 standard, 1 expert).</summary>
    public const string PartnerLevel = "partnerLevel";
    public const string OpponentLevel = "opponentLevel";

    public static readonly string[] StatisticsCounters =
    {
        "partnerGamePlay", "partnerGameWon", "partnerGameNil", "partnerGameBlindNil", "partnerGameNilSuccess",
        "partnerGameBlindNilSuccess", "soloGamePlay", "soloGameWon", "soloGameNil", "soloGameNilSuccess",
    };
}
