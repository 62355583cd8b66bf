using Spades.Core;
using Spades.Lobby;
using Spades.Platform;
using Spades.Rewards;
using Spades.Services;

namespace Spades.Tests.Lobby;

public class DashboardButtonTests
{
    private readonly LobbyRig _rig = new();
    private static GameState Gs => GameState.Inst;

    [Theory]
    [InlineData("profile", "profileWindow")]
    [InlineData("setting", "settingWindow")]
    [InlineData("rules", "helpWindow")]
    [InlineData("quest", "questPopup")]
    public void Each_window_button_opens_its_window_and_the_back_key_closes_it(string key, string window)
    {
        var lobby = _rig.OpenLobby();
        // The button's node carries the same name as its action key, so one string finds the
        // button here and names the action in the tests that call OnDashboardBtnClick.
        var button = (Button)_rig.LobbyRoot.Find(key);
        Assert.True(button.Click());
        _rig.Host.RunFor(1.2);
        Assert.NotNull(_rig.LobbyRoot.Find(window));
        // Returning here keeps this row to the opening half of the test; the back key is not tried
        // on the quest popup.
        if (window == "questPopup") return; // the quest popup closes through its own buttons

        Engine.Scenes.Back();
        _rig.Host.RunFor(0.5);
        Assert.Null(_rig.LobbyRoot.Find(window));
        Assert.Null(lobby.TopWindow);
    }

    [Fact]
    public void The_quest_popup_left_without_a_claim_asks_the_lobbys_adverts_for_an_interstitial()
    {
        _rig.OpenLobby();
        Assert.True(((Button)_rig.LobbyRoot.Find("quest")).Click());
        _rig.Host.RunFor(1.2);
        // Integer draws fall back to this value once the queue is empty. Changing it from 9 to 0
        // only now leaves the draws made while opening as they were and gives the low end to those
        // made on leaving.
        _rig.Random.Fallback = 0;
        Assert.True(QuestPopupUI.Inst.View.CloseButton.Click());
        _rig.Host.RunFor(1);

        Assert.Null(_rig.LobbyRoot.Find("questPopup"));
        Assert.Single(_rig.Services.Calls, c => c == "interstitial");
    }

    [Fact]
    public void Free_chips_paid_by_the_services_show_in_the_lobbys_balance_at_once_and_leave_a_gone_lobby_alone()
    {
        var lobby = _rig.OpenLobby();
        long paid = FreeChips.Pay(_rig.Random);
        Assert.Equal(TextFormat.FormatNumber(50000 + paid), lobby.View.Balance.Text);

        Engine.Scenes.Switch(SceneChange.PlayScene);
        var shown = lobby.View.Balance.Text;
        FreeChips.Pay(_rig.Random);
        Assert.Equal(shown, lobby.View.Balance.Text);
    }

    [Fact]
    public void The_leaderboard_needs_a_sign_in()
    {
        var lobby = _rig.OpenLobby();
        lobby.OnDashboardBtnClick("leaderboard");
        Assert.Equal(new[] { LobbyTexts.LeaderboardTitle }, _rig.AlertTitles());
        Assert.Equal(new[] { AlertUI.LeaderboardSignIn, AlertUI.Close }, _rig.AlertButtons());
        Assert.DoesNotContain("leaderboard", _rig.Services.Calls);

        _rig.Services.IsSignedIn = true;
        lobby.OnDashboardBtnClick("leaderboard");
        Assert.Contains("leaderboard", _rig.Services.Calls);
        // The one alert is left over from the press made before signing in; the signed-in press
        // adds no second one.
        Assert.Single(_rig.Alerts());
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_leaderboard_alerts_sign_in_goes_on_to_the_board_once_the_account_is_in(bool signsIn, bool boardShown)
    {
        var lobby = _rig.OpenLobby();
        lobby.OnDashboardBtnClick("leaderboard");
        _rig.SignIn.SignsIn = signsIn;
        _rig.Services.IsSignedIn = signsIn;

        ((Button)_rig.Alerts()[^1].Find("alertButton" + AlertUI.LeaderboardSignIn)).Click();

        Assert.Equal(1, _rig.SignIn.Count);
        Assert.Equal(boardShown, _rig.Services.Calls.Contains("leaderboard"));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_sign_in_from_the_first_invitation_says_where_the_leaderboard_is(bool signsIn, int notices)
    {
        _rig.Services.IsPlayGamesInstalled = true;
        _rig.SignIn.SignsIn = signsIn;
        _rig.OpenLobby(firstVisit: true);

        ((Button)_rig.Alerts()[^1].Find("alertButton" + AlertUI.SignIn)).Click();

        Assert.Equal(notices, _rig.Toasts.Shown.Count(t => t == LobbyTexts.SignedIn));
    }

    [Fact]
    public void Free_chips_are_credited_saved_and_shown_once_the_video_has_paid()
    {
        var lobby = _rig.OpenLobby();
        lobby.OnDashboardBtnClick("freechip");
        Assert.Equal(LobbyTexts.VideoUnavailable, _rig.AlertMessage());
        Assert.Equal(new[] { AlertUI.Ok }, _rig.AlertButtons());

        _rig.Videos.Available = true;
        _rig.Lobby = _rig.Lobby with { PayFreeChips = () => Gs.myProfile.myInfo.chip += 250 };
        lobby = _rig.OpenLobby();
        lobby.OnDashboardBtnClick("freechip");
        Assert.Equal("50,000", lobby.View.Balance.Text);
        Assert.Equal(new[] { RewardedVideoPurpose.FreeChips }, _rig.Videos.Purposes);
        _rig.Videos.Shown.Single()();
        _rig.Host.Step();
        Assert.Equal("50,250", lobby.View.Balance.Text);
        Assert.Equal("50250", _rig.Prefs.GetString(PrefKeys.Chip));
    }

    [Fact]
    public void Share_copies_the_subject_the_sentence_and_the_store_link_and_says_so()
    {
        string copied = null;
        // The delegate receives the text to copy, so the test can read it from a local variable
        // without touching a real clipboard.
        Engine.Services.Share = new ClipboardShare(text => copied = text);
        Gs.Config.store.storePageUrl = "https://games.halvmoor.test/spades";
        var lobby = _rig.OpenLobby();

        lobby.OnDashboardBtnClick("share");

        Assert.Equal("Spades1.0\n" + Gs._shareTxt + " https://games.halvmoor.test/spades", copied);
        Assert.Equal(new[] { ClipboardShare.CopiedNotice }, _rig.Toasts.Shown);
    }

    [Fact]
    public void Share_without_a_store_link_copies_no_link_and_without_a_share_facility_says_so()
    {
        var share = new RecordingShare();
        Engine.Services.Share = share;
        Gs.Config.store.storePageUrl = "";
        var lobby = _rig.OpenLobby();
        lobby.OnDashboardBtnClick("share");
        var (text, image) = share.Shared.Single();
        Assert.Equal("Spades1.0\n" + Gs._shareTxt, text);
        Assert.Equal(Gs.GameIconPath, image);

        // With no share facility at all, the press has to end in a notice to the player and not in
        // a null reference.
        Engine.Services.Share = null;
        lobby.OnDashboardBtnClick("share");
        Assert.Contains(LobbyTexts.ShareUnavailable, _rig.Toasts.Shown);
    }

    [Theory]
    [InlineData("https://games.halvmoor.test/spades", true)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("", false)]
    public void Rate_opens_a_configured_store_page_and_otherwise_the_games_own_rating_window(string url, bool opened)
    {
        var opener = new NoUrlOpener();
        Engine.Services.UrlOpener = opener;
        Gs.Config.store.storePageUrl = url;
        var lobby = _rig.OpenLobby();
        lobby.OnDashboardBtnClick("rate");
        // Each row expects exactly one of two outcomes: the opener receives the address and no
        // rateWindow exists, or the opener stays unused and the window is there. The script and
        // file addresses belong to the second group.
        Assert.Equal(opened ? new[] { url } : Array.Empty<string>(), opener.Opened);
        Assert.Equal(!opened, _rig.LobbyRoot.Find("rateWindow") != null);
        Assert.Empty(_rig.Toasts.Shown);
    }

    [Fact]
    public void The_more_games_button_shows_with_a_catalogue_and_takes_the_free_chips_place()
    {
        var lobby = _rig.OpenLobby();
        Assert.False(lobby.View.MoreGameButton.Active);
        var home = lobby.View.FreeChipButton.Position;

        // The position in home comes from the first lobby. The lobby is then entered again with
        // the catalogue present, and the variable is replaced, so the later checks compare the new
        // view with the old layout.
        _rig.Services.HasMoreGames = true;
        lobby = _rig.OpenLobby();
        Assert.True(lobby.View.MoreGameButton.Active);
        Assert.Equal(home, lobby.View.MoreGameButton.Position);
        Assert.Equal(lobby.View.FreeChipAltPosition, lobby.View.FreeChipButton.Position);
        lobby.View.MoreGameButton.Click();
        Assert.Contains("moregames", _rig.Services.Calls);
    }

    [Fact]
    public void An_unknown_key_only_clicks()
    {
        var lobby = _rig.OpenLobby();
        // Clicks counts how often sfx_0 was played, so one more means the key was acknowledged by
        // sound, while an unchanged child count means no window or alert was added to the root.
        int before = _rig.Clicks;
        int children = _rig.LobbyRoot.Children.Count;
        lobby.OnDashboardBtnClick("nothing");
        Assert.Equal(before + 1, _rig.Clicks);
        Assert.Equal(children, _rig.LobbyRoot.Children.Count);
    }

    private sealed class RecordingShare : IShare
    {
        /// <summary>
        /// One entry is added per call, so Single() in the test also fails if one press shares
        /// twice.
        /// </summary>
        public List<(string, string)> Shared { get; } = new();
        public void Share(string text, string imagePath) => Shared.Add((text, imagePath));
    }
}
