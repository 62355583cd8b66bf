using System.Globalization;
using System.Text.Json;
using Spades.Platform;
using Spades.Rules.Game;
using Spades.Rules.Records;

namespace Spades.Core;

/// <summary>How the profile, the statistics and the settings are laid out in the preference store.</summary>
public static class ProfileStore
{
    /// <param name="random">Draws a guest's number when no name is stored.</param>
    public static PlayerInfo LoadPlayerInfo(IRandom random)
    {
        var prefs = Engine.Prefs;
        var (chip, highestChip) = StoredBalances.Read();
        return new PlayerInfo
        {
            userId = prefs.GetInt(PrefKeys.UserId, 0),
            username = prefs.HasKey(PrefKeys.Username) ? prefs.GetString(PrefKeys.Username) : "Guest-" + random.Range(111, 998),
            chip = chip,
            highestChip = highestChip,
            isFBLogin = prefs.GetInt(PrefKeys.IsFBLogin, 0) == 0,
        };
    }

    /// <summary>
    /// Why a parsed store is no player's save, or null: it holds the player's name and a readable balance, or
    /// the old whole-profile value still to be moved into them. Such a file is never loaded nor kept as the backup.
    /// </summary>
    public static string ProfileProblem(IPreferences prefs)
    {
        if (prefs.HasKey(PrefKeys.LegacyProfile)) return null;
        if (prefs.GetString(PrefKeys.Username, null) == null) return "it holds no player's name";
        return long.TryParse(prefs.GetString(PrefKeys.Chip, null), NumberStyles.Integer, CultureInfo.InvariantCulture, out _)
            ? null
            : "it holds no readable chip balance";
    }

    /// <summary>Puts the profile read at start-up into the store, so that every save from then on holds one, whatever it was made for.</summary>
    public static void KeepInStore(PlayerInfo me) => WritePlayerRecord(me);

    public static Statistics LoadStatistics()
    {
        var stats = new Statistics();
        for (int i = 0; i < PrefKeys.StatisticsCounters.Length; i++)
            StatisticsCounter(stats, i) = Engine.Prefs.GetInt(PrefKeys.StatisticsCounters[i], 0);
        return stats;
    }

    public static float ReadVersion() =>
        float.TryParse(Engine.Prefs.GetString(PrefKeys.Version, "0"), NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : 0f;

    private static void WritePlayerInfo(GameState gs)
    {
        var prefs = Engine.Prefs;
        prefs.SetString(PrefKeys.Version, Engine.Device.VersionText);
        prefs.SetString(PrefKeys.Quest, QuestJson.Write(gs.DailyQuests, gs.mileStoneQuests));
        WritePlayerRecord(gs.myProfile.myInfo);
    }

    private static void WritePlayerRecord(PlayerInfo me)
    {
        var prefs = Engine.Prefs;
        prefs.SetInt(PrefKeys.UserId, me.userId);
        prefs.SetString(PrefKeys.Username, me.username);
        prefs.SetString(PrefKeys.Chip, me.chip.ToString(CultureInfo.InvariantCulture));
        prefs.SetString(PrefKeys.HighestChip, me.highestChip.ToString(CultureInfo.InvariantCulture));
        prefs.SetInt(PrefKeys.IsFBLogin, me.isFBLogin ? 0 : 1);
    }

    private static void WriteStatistics(GameState gs)
    {
        var stats = gs.myProfile.statistics;
        for (int i = 0; i < PrefKeys.StatisticsCounters.Length; i++)
            Engine.Prefs.SetInt(PrefKeys.StatisticsCounters[i], StatisticsCounter(stats, i));
    }

    /// <summary>One write of the whole profile: a payout's balance and the game it counts in the statistics reach the disk together or not at all.</summary>
    public static void SaveData(GameState gs)
    {
        WriteSettings(gs);
        WritePlayerInfo(gs);
        WriteStatistics(gs);
        Engine.Prefs.Save();
    }

    private static void WriteSettings(GameState gs)
    {
        Engine.Prefs.SetInt(PrefKeys.Vibrate, gs.isVibrateOn ? 1 : 0);
        Engine.Prefs.SetInt(PrefKeys.Sound, gs.isSoundOn ? 1 : 0);
    }

    /// <summary>
    /// Moves the old whole-profile value into the separate keys. A value that cannot be decoded stays where it
    /// is, untouched, and the normal load goes on. The quest lists and the version are not written here: the
    /// quests have not been read yet, and writing the empty lists would leave the player without quests for
    /// good, or overwrite the progress already stored.
    /// </summary>
    public static void MigrateLegacyProfile(GameState gs)
    {
        PlayersData legacy;
        try
        {
            // A new PlayersData comes with a default player, so absent members must be caught on the JSON itself.
            using var doc = JsonDocument.Parse(Engine.Prefs.GetString(PrefKeys.LegacyProfile));
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("myInfo", out var info) || info.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("statistics", out var stats) || stats.ValueKind != JsonValueKind.Object)
                throw new JsonException("the profile lacks myInfo or statistics");
            legacy = root.Deserialize(LegacyProfileJson.Default.PlayersData);
            legacy.RoboPlayerDetails ??= new List<PlayerInfo>();
        }
        catch (JsonException e)
        {
            Engine.Log.Error($"the old profile could not be decoded and was left in place: {e.Message}");
            return;
        }
        gs.myProfile = legacy;
        WriteSettings(gs);
        WritePlayerRecord(legacy.myInfo);
        WriteStatistics(gs);
        Engine.Prefs.DeleteKey(PrefKeys.LegacyProfile);
        Engine.Prefs.Save();
    }

    private static ref int StatisticsCounter(Statistics s, int index)
    {
        switch (index)
        {
            case 0: return ref s.partnerGamePlay;
            case 1: return ref s.partnerGameWon;
            case 2: return ref s.partnerGameNil;
            case 3: return ref s.partnerGameBlindNil;
            case 4: return ref s.partnerGameNilSuccess;
            case 5: return ref s.partnerGameBlindNilSuccess;
            case 6: return ref s.soloGamePlay;
            case 7: return ref s.soloGameWon;
            case 8: return ref s.soloGameNil;
            default: return ref s.soloGameNilSuccess;
        }
    }
}
