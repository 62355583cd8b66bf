/*
 * Checks that a sign-out takes hold whether the sign-in has settled or is still pending, which
 * depends on the frames run between the two calls. Each test builds its own ServicesHost, signs in
 * through the lobby and reads the outcome from LeaderboardManager.Inst.
 */
using Spades.Core;
using Spades.Lobby;
using Spades.Platform;
using Spades.Services;

namespace Spades.Tests.Services;

public class SignOutTests
{
    private static GameState Gs => GameState.Inst;

    [Fact]
    public void Signing_out_in_the_settings_stops_the_leaderboard_the_score_reports_and_the_cloud_copy()
    {
        using var s = new ServicesHost();
        s.Lobby.SignIn();
        s.Host.RunFor(1);
        var board = LeaderboardManager.Inst;
        var lobby = new OnlineServicesAdapter();
        var cloud = board.Sdk.SavedGames.PathOf(board.saveGame);
        // Both baselines are read once the sign-in has had a second to settle, so a difference
        // found later arose after this point.
        var written = File.GetLastWriteTimeUtc(cloud);
        var reported = board.Sdk.Leaderboard.Scores(board.leaderBoardID).Count;

        var settings = SettingUI.Open(Engine.Overlay, s.Lobby);
        s.Host.RunFor(1.2);
        settings.OnSettingBtnClick("gplus");
        lobby.ReportScore(777_000);
        lobby.SyncCloudSave();
        s.Host.RunFor(1);

        Assert.False(lobby.IsSignedIn);
        // The fallback of 9 tells a stored 0 from a missing key.
        Assert.Equal(0, Engine.Prefs.GetInt(PrefKeys.PlayGames, 9));
        Assert.Equal(reported, board.Sdk.Leaderboard.Scores(board.leaderBoardID).Count);
        Assert.Equal(written, File.GetLastWriteTimeUtc(cloud));
        Assert.True(settings.View._gplusSprite[0].Active);
    }

    [Fact]
    public void A_sign_out_while_the_sign_in_is_on_its_way_stays_signed_out()
    {
        using var s = new ServicesHost();
        var board = LeaderboardManager.Inst;

        s.Lobby.SignIn();
        board.SignOut();
        s.Host.RunFor(1);

        Assert.False(board.socialAuthenitcated);
    }
}
