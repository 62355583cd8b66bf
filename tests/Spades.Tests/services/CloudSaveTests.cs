/*
 * Checks what signing in does to the player's profile and its cloud copy, and how chip balances
 * reach the leaderboard. The cloud tests seed a save through a second LocalPlayGames on the same
 * folder, prepare the device profile in the shared GameState, sign in, and compare the profile,
 * toast, prefs and log with what the cloud then holds. Seeding has to come before the sign-in,
 * because that is when the two copies are compared and the result written back. The services
 * answer through callbacks, so the helpers run the simulated host for a while before they look at
 * a result.
 */
using Spades.Core;
using Spades.Platform;
using Spades.Rules.Records;
using Spades.Services;

namespace Spades.Tests.Services;

public class CloudSaveTests
{
    private const string Game = "HalvmoorSpades";

    private static GameState Gs => GameState.Inst;

    // Another installation signed in to the same account: it reads and writes the same cloud folder.
    private static LocalPlayGames OtherInstall(ServicesHost s)
    {
        // Sharing the host's CloudFolder is what makes this a second device on one account.
        // Authenticate gets no callback, so the state is checked after half a second of host time
        // instead.
        var other = new LocalPlayGames(s.CloudFolder);
        other.Authenticate(null);
        s.Host.RunFor(0.5);
        Assert.True(other.IsAuthenticated);
        return other;
    }

    /// <summary>
    /// Puts a save in the cloud before the device signs in. The commit sits inside the open
    /// callback because it needs the metadata handed over there, and the run afterwards lets both
    /// steps finish before the test goes on.
    /// </summary>
    private static void Seed(ServicesHost s, byte[] payload, TimeSpan played)
    {
        var other = OtherInstall(s);
        other.SavedGames.OpenWithAutomaticConflictResolution(Game, (_, meta) =>
            other.SavedGames.CommitUpdate(meta, new SavedGameMetadataUpdate { PlayedTime = played, Description = "seed" }, payload, (_, _) => { }));
        s.Host.RunFor(0.2);
    }

    /// <summary>
    /// Reads through a separate installation, so the result comes from the shared folder and not
    /// from anything the device under test holds in memory. Nothing is committed, so looking does
    /// not change the played time. Both values stay null if the callbacks have not run within the
    /// 0.2 seconds.
    /// </summary>
    private static (byte[] Bytes, SavedGameMetadata Meta) ReadCloud(ServicesHost s)
    {
        var other = OtherInstall(s);
        SavedGameMetadata meta = null;
        byte[] bytes = null;
        other.SavedGames.OpenWithAutomaticConflictResolution(Game, (_, m) =>
        {
            meta = m;
            other.SavedGames.ReadBinaryData(m, (_, b) => bytes = b);
        });
        s.Host.RunFor(0.2);
        return (bytes, meta);
    }

    /// <summary>
    /// Signs in through the lobby and lets one second pass, in which the exchange with the cloud
    /// also has to finish, since the tests compare results straight afterwards. The assertion makes
    /// a failed sign-in show up here and not as a puzzling profile mismatch.
    /// </summary>
    private static void SignIn(ServicesHost s)
    {
        s.Lobby.SignIn();
        s.Host.RunFor(1);
        Assert.True(LeaderboardManager.Inst.socialAuthenitcated);
    }

    /// <summary>
    /// Sets highestChip to the same figure as chip, so a test can tell whether both were corrected.
    /// The games played are the sum of the two counts: 8 partner and 2 solo games make a totalPlay
    /// of 10.
    /// </summary>
    private static SAVEDATA Profile(string name, long chips, int partnerGames, int soloGames, bool fbLogin = false) => new()
    {
        myInfo = new PlayerInfo { userId = 3, username = name, chip = chips, highestChip = chips, isFBLogin = fbLogin },
        statistics = new Statistics { partnerGamePlay = partnerGames, soloGamePlay = soloGames, partnerGameWon = 1 },
    };

    /// <summary>
    /// A cloud copy with 10 games beats a device with 3, the reverse keeps the device, and a tie at
    /// 10 also keeps the device, so the cloud must be strictly ahead to be restored.
    /// </summary>
    [Theory]
    [InlineData(10, 3, true)]
    [InlineData(3, 10, false)]
    [InlineData(10, 10, false)]
    public void The_side_with_more_games_played_wins_and_the_cloud_ends_with_the_winner(int cloudGames, int deviceGames, bool restored)
    {
        using var s = new ServicesHost();
        // Two of the games are solo and the rest partner games, so the comparison has to use the
        // total: 10 is stored as 8 + 2. The Facebook flag is set here and not on the device, which
        // lets the pref below show whose profile was taken.
        Seed(s, CloudPayload.Write(Profile("Cloud Anna", 123_456, cloudGames - 2, 2, fbLogin: true)), TimeSpan.FromMinutes(5));
        var device = Profile("Device Bob", 999, deviceGames, 0);
        Gs.myProfile.myInfo = device.myInfo;
        Gs.myProfile.statistics = device.statistics;

        SignIn(s);

        var expected = restored ? ("Cloud Anna", 123_456L, cloudGames) : ("Device Bob", 999L, deviceGames);
        Assert.Equal(expected, (Gs.myProfile.myInfo.username, Gs.myProfile.myInfo.chip, Gs.myProfile.statistics.totalPlay));
        Assert.Equal(restored ? LeaderboardManager.RestoreNotice : null, s.Host.Toast.Current);
        Assert.Equal(restored, Engine.Prefs.GetString(PrefKeys.FbLogin) == "yes");
        if (restored) Assert.Equal("Cloud Anna", Engine.Prefs.GetString(PrefKeys.Username));
        // Whichever side won, the cloud must now hold that same profile; a restore may not leave
        // the two copies apart.
        var cloud = CloudPayload.Read(ReadCloud(s).Bytes);
        Assert.Equal(expected, (cloud.myInfo.username, cloud.myInfo.chip, cloud.statistics.totalPlay));
    }

    /// <summary>
    /// Balances outside the allowed range are clamped to its nearer end: -10 becomes 0 and
    /// long.MaxValue becomes ChipBalance.Max. Ten cloud games make sure the cloud copy is the one
    /// restored.
    /// </summary>
    [Theory]
    [InlineData(-10L, 0L)]
    [InlineData(long.MaxValue, ChipBalance.Max)]
    public void A_restored_balance_is_kept_in_range(long cloudChips, long kept)
    {
        using var s = new ServicesHost();
        Seed(s, CloudPayload.Write(Profile("Cloud Anna", cloudChips, 10, 0)), TimeSpan.FromMinutes(5));

        SignIn(s);

        Assert.Equal((kept, kept), (Gs.myProfile.myInfo.chip, Gs.myProfile.myInfo.highestChip));
        Assert.True(s.Log.Has(LogLevel.Warning, "from the cloud copy is out of range"));
    }

    public static TheoryData<string, byte[]> UnreadableClouds => new()
    {
        { "no saved game yet", null },
        { "empty saved game", Array.Empty<byte>() },
        { "damaged saved game", new byte[] { 0xD9, 0xD9, 0xF7, 0xA2, 0x01 } },
    };

    [Theory]
    [MemberData(nameof(UnreadableClouds))]
    public void An_unreadable_cloud_payload_is_logged_and_the_device_profile_written_over_it(string what, byte[] payload)
    {
        using var s = new ServicesHost();
        // A null payload means nothing is seeded, so the device meets a cloud folder without a
        // save; an empty array does create a save, with no bytes in it.
        if (payload != null) Seed(s, payload, TimeSpan.FromMinutes(7));
        Gs.myProfile.myInfo.username = "Device Bob";
        Gs.myProfile.statistics.soloGamePlay = 4;

        SignIn(s);

        // The case name is passed as the failure message, so a failing run says which kind of
        // payload went wrong.
        Assert.True(s.Log.Has(LogLevel.Warning, "the cloud save could not be read"), what);
        Assert.Equal("Device Bob", Gs.myProfile.myInfo.username);
        Assert.Null(s.Host.Toast.Current);
        var cloud = CloudPayload.Read(ReadCloud(s).Bytes);
        Assert.Equal(("Device Bob", 4), (cloud.myInfo.username, cloud.statistics.totalPlay));
    }

    /// <summary>
    /// The new value is the minutes component of the stored time plus one, with whole hours
    /// dropped. 65 minutes is 1:05, so 5 + 1 gives 6; 59 gives 60, while 60 is 1:00 and gives 1.
    /// </summary>
    [Theory]
    [InlineData(65, 6)]
    [InlineData(0, 1)]
    [InlineData(59, 60)]
    [InlineData(60, 1)]
    [InlineData(125, 6)]
    public void Each_write_stores_the_minutes_part_of_the_played_time_plus_one_minute(int storedMinutes, int writtenMinutes)
    {
        using var s = new ServicesHost();
        Seed(s, CloudPayload.Write(Profile("Cloud Anna", 1, 0, 0)), TimeSpan.FromMinutes(storedMinutes));

        SignIn(s);

        var meta = ReadCloud(s).Meta;
        Assert.Equal(TimeSpan.FromMinutes(writtenMinutes), meta.TotalTimePlayed);
        Assert.StartsWith("Saved at: ", meta.Description);
    }

    /// <summary>
    /// A null in the stored column means that the pref key must not exist at all. Offline therefore
    /// leaves no trace, whereas a refused sign-in records 0 and shows the notice.
    /// </summary>
    [Theory]
    [InlineData(true, false, true, 1, null)]
    [InlineData(true, true, false, 0, LeaderboardManager.NotAuthenticated)]
    [InlineData(false, false, false, null, null)]
    public void Sign_in_stores_its_outcome_and_does_nothing_offline(bool online, bool refused, bool signedIn, int? stored, string notice)
    {
        using var s = new ServicesHost(configure: c => c.playGames.signInFails = refused);
        s.Host.Device.NetworkReachable = online;

        s.Lobby.SignIn();
        s.Host.RunFor(1);

        Assert.Equal(signedIn, LeaderboardManager.Inst.socialAuthenitcated);
        Assert.Equal(stored, Engine.Prefs.HasKey(PrefKeys.PlayGames) ? Engine.Prefs.GetInt(PrefKeys.PlayGames) : null);
        Assert.Equal(notice, s.Host.Toast.Current);
    }

    [Fact]
    public void Signing_in_reports_the_balance_at_once()
    {
        using var s = new ServicesHost();
        // Set before the sign-in and with no cloud save to replace it, so this is the figure that
        // has to be reported without any further call.
        Gs.myProfile.myInfo.chip = 64_250;

        SignIn(s);
        s.Host.RunFor(0.1);

        var board = LeaderboardManager.Inst;
        Assert.Equal(new[] { 64_250L }, board.Sdk.Leaderboard.Scores(board.leaderBoardID).Select(e => e.score));
    }

    [Fact]
    public void Balances_reach_the_leaderboard_only_when_signed_in_and_the_window_lists_the_best_with_dates()
    {
        using var s = new ServicesHost();
        var board = LeaderboardManager.Inst;
        // Sent while signed out, so 90,000 must be missing from the rows below; had it been kept
        // for later, it would head the list.
        board.AuthenticateANDReport(90_000);
        Gs.myProfile.myInfo.chip = 3_000;
        SignIn(s);
        // The sign-in has already reported 3,000. 5,000 is sent twice but is listed once, which
        // leaves four rows from five reports, best first.
        foreach (var chips in new long[] { 5_000, 72_500, 5_000, 1_200 }) board.AuthenticateANDReport(chips);
        s.Host.RunFor(0.1);

        board.AuthenticateANDShowLeaderboard();
        var rows = board.Window.Rows.Select(r => r.Text).ToList();
        Assert.Equal(new[] { "1.   72,500", "2.   5,000", "3.   3,000", "4.   1,200" }, rows);
        Assert.All(board.Sdk.Leaderboard.Scores(board.leaderBoardID), e => Assert.Equal(DateTime.Now.Date, e.date.Date));
        board.Window.CloseButton.Click();
        // The window is destroyed some time after the click, so host time has to pass before its
        // root is checked.
        s.Host.RunFor(0.5);
        Assert.True(board.Window.Root.IsDestroyed);
    }
}
