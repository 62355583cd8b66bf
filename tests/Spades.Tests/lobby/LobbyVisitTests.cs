/*
 * Covers what a lobby does on arrival: prompts, adverts, sign-in, cloud save and score reports.
 * OpenLobby's firstVisit argument separates the first lobby of a launch from a return from a
 * table, and the two follow different rules. Chance is scripted through the rig's queue, whose
 * order must match the order in which the lobby draws. An empty queue gives the fallback, 9 unless
 * a test changes it.
 */
using Spades.Core;
using Spades.Lobby;
using Spades.Platform;

namespace Spades.Tests.Lobby;

public class LobbyVisitTests
{
    private readonly LobbyRig _rig = new();
    private static GameState Gs => GameState.Inst;

    [Fact]
    public void The_first_lobby_of_a_launch_shows_no_advert_or_prompt_whatever_happened_before()
    {
        _rig.Videos.Available = true;
        _rig.Services.HasMoreGames = true;
        Gs.isLossgame = true;
        // A draw of 0 would pass the interstitial, rating and catalogue chances. Together with the
        // ready video and the lost game, this leaves the first visit as the reason nothing
        // appears.
        _rig.Random.Fallback = 0;
        _rig.OpenLobby(firstVisit: true);
        _rig.Host.RunFor(1);

        Assert.DoesNotContain("interstitial", _rig.Services.Calls);
        Assert.DoesNotContain("moregames", _rig.Services.Calls);
        Assert.Empty(_rig.Alerts());
        Assert.Null(_rig.LobbyRoot.Find("rateWindow"));
        // The visit clears both flags, so the next lobby counts as a return and an old loss is not
        // raised again.
        Assert.False(Gs.fromSplash);
        Assert.False(Gs.isLossgame);
        Assert.Equal("banner:destroy", _rig.Services.Calls[^1]);
    }

    /// <summary>
    /// The reminder comes when the count before this launch is a multiple of five: 5 reminds, 4
    /// does not. A count of -7 is taken as 0, which also reminds.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(4, false)]
    [InlineData(5, true)]
    [InlineData(10, true)]
    [InlineData(-7, true)]   // a broken count starts again from 0
    public void Without_play_games_the_reminder_comes_every_fifth_launch(int seen, bool reminded)
    {
        _rig.Prefs.SetInt(PrefKeys.GplusCount, seen);
        _rig.OpenLobby(firstVisit: true);
        Assert.Equal(reminded, _rig.Toasts.Shown.Contains(LobbyTexts.PlayGamesRequired));
        // The count rises whether or not the reminder was shown: 4 becomes 5, and -7 becomes 1.
        Assert.Equal(Math.Max(seen, 0) + 1, _rig.Prefs.GetInt(PrefKeys.GplusCount));
    }

    [Fact]
    public void With_play_games_the_player_is_invited_once_and_later_signed_in_silently()
    {
        _rig.Services.IsPlayGamesInstalled = true;
        _rig.OpenLobby(firstVisit: true);
        Assert.Equal(new[] { LobbyTexts.SignInTitle }, _rig.AlertTitles());
        Assert.Equal(new[] { AlertUI.SignIn, AlertUI.Later }, _rig.AlertButtons());
        Assert.Equal(0, _rig.SignIn.Count);

        // The stored choice decides. With nothing stored the invitation appears, 1 signs in
        // without asking, and 0 does neither.
        _rig.Prefs.SetInt(PrefKeys.PlayGames, 1);
        _rig.OpenLobby(firstVisit: true);
        Assert.Empty(_rig.Alerts());
        Assert.Equal(1, _rig.SignIn.Count);

        _rig.Prefs.SetInt(PrefKeys.PlayGames, 0);
        _rig.OpenLobby(firstVisit: true);
        Assert.Empty(_rig.Alerts());
        // Still 1 from the previous visit: the count is cumulative, so an unchanged value means no
        // new sign-in.
        Assert.Equal(1, _rig.SignIn.Count);
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(6, false)]
    public void Back_from_a_table_an_interstitial_shows_on_six_draws_in_ten(int draw, bool shown)
    {
        // The interstitial takes the first draw. Later draws get the fallback 9, which is too high
        // to open the rating window or the catalogue.
        _rig.Random.Then(draw);
        _rig.OpenLobby();
        Assert.Equal(shown, _rig.Services.Calls.Contains("interstitial"));
    }

    [Fact]
    public void Lost_chips_with_a_video_ready_get_the_alert_opening_on_its_close_and_nothing_else()
    {
        _rig.Videos.Available = true;
        _rig.Services.HasMoreGames = true;
        Gs.isLossgame = true;
        // With 0 the rating window and the catalogue would both win their draws, so their absence
        // shows that the loss alert takes their place.
        _rig.Random.Fallback = 0;
        _rig.OpenLobby();

        Assert.Equal(new[] { LobbyTexts.LostChipsTitle }, _rig.AlertTitles());
        Assert.Equal(new[] { AlertUI.FreeChip, AlertUI.Close }, _rig.AlertButtons());
        Assert.True(_rig.Alerts()[0].Find("rewardImg").Active);
        Assert.Null(_rig.LobbyRoot.Find("rateWindow"));
        Assert.DoesNotContain("moregames", _rig.Services.Calls);
        Assert.False(Gs.isLossgame);

        // Enter closes the alert: a video starts only when the player picks Free Chips.
        _rig.Host.RunFor(1);
        Assert.Equal("alertButton" + AlertUI.Close, Engine.Focus.Focused?.Name);
        Engine.Scenes.Key(Key.Enter);
        _rig.Host.RunFor(0.5);
        Assert.Empty(_rig.AlertTitles());
        Assert.Empty(_rig.Videos.Shown);
    }

    [Theory]
    // interstitial draw, rating draw, catalogue draw, already rated -> rating window, catalogue
    [InlineData(9, 2, 0, false, true, false)]
    [InlineData(9, 2, 0, true, false, true)]
    [InlineData(9, 3, 2, false, false, true)]
    [InlineData(9, 3, 3, false, false, false)]
    public void Otherwise_at_most_one_of_the_rating_window_and_the_catalogue_opens(int ad, int rate, int more, bool rated, bool rating, bool catalogue)
    {
        if (rated) _rig.Prefs.SetInt(PrefKeys.Rate, 1);
        _rig.Services.HasMoreGames = true;
        Gs.isLossgame = true; // no video ready: no loss alert
        // Queued in the order the lobby asks. The 9 rules out the interstitial; a 3 then misses
        // the rating window, after which 2 opens the catalogue and another 3 opens nothing.
        _rig.Random.Then(ad, rate, more);
        _rig.OpenLobby();
        Assert.Equal(rating, _rig.LobbyRoot.Find("rateWindow") != null);
        Assert.Equal(catalogue, _rig.Services.Calls.Contains("moregames"));
        Assert.Empty(_rig.Alerts());
    }

    [Fact]
    public void Signed_in_the_return_copies_the_cloud_save_and_every_refresh_reports_the_balance()
    {
        _rig.OpenLobby();
        Assert.DoesNotContain("sync", _rig.Services.Calls);
        Assert.Empty(_rig.Services.Scores);

        // The sign-in state is read on arrival, so a second lobby has to be opened for the cloud
        // save to be copied.
        _rig.Services.IsSignedIn = true;
        var lobby = _rig.OpenLobby();
        Assert.Contains("sync", _rig.Services.Calls);
        Gs.myProfile.myInfo.chip = 77000;
        lobby.SetuserDetail();
        // Opening the lobby may already have reported the old balance, so the last score is the
        // one that belongs to this refresh.
        Assert.Equal(77000, _rig.Services.Scores[^1]);
        Assert.Equal("77,000", lobby.View.Balance.Text);
    }

    [Fact]
    public void Without_any_services_the_lobby_still_opens_and_plays()
    {
        _rig.Lobby = _rig.Lobby with { Online = null };
        Gs.isLossgame = true;
        _rig.Random.Fallback = 0;
        var lobby = _rig.OpenLobby();
        // Neither button may fail without the online services: the leaderboard answers with an
        // alert, and more games leaves a warning in the log.
        lobby.OnDashboardBtnClick("leaderboard");
        lobby.OnDashboardBtnClick("moregame");
        _rig.Host.RunFor(1);
        Assert.Contains(LobbyTexts.LeaderboardTitle, _rig.AlertTitles());
        Assert.True(_rig.Log.Has(LogLevel.Warning, "more games"));
    }
}
