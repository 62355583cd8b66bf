/*
 * Checks that Escape and the other keys act on the topmost thing in the lobby: an advert first,
 * then the window under it. A test enters the lobby with the real services, opens a window, may
 * put a full-window advert over it, sends keys through the scene manager and runs time for the
 * closing. Window state, chips, sound setting and focus then tell which layer reacted.
 */
using Spades.Core;
using Spades.Lobby;
using Spades.Platform;
using Spades.Rewards;
using Spades.Services;

namespace Spades.Tests.Services;

/// <summary>The back key (Escape) over the lobby with the real services: it acts on what is on top.</summary>
public class BackKeyTests
{
    private static DashboardUI EnterLobby(ServicesHost s)
    {
        TimerController.Create();
        LobbyScenes.Register(s.Lobby);
        // Enters as a return to the lobby and not as the first one after the splash, so the
        // launch-only steps stay out of these tests.
        GameState.Inst.fromSplash = false;
        Engine.Scenes.Switch(SceneChange.DashboardScene);
        s.Host.Step();
        return DashboardUI.Inst;
    }

    [Fact]
    public void The_leaderboard_window_closes_with_the_back_key_like_every_lobby_window()
    {
        using var s = new ServicesHost();
        s.Lobby.SignIn();
        s.Host.RunFor(1);
        var lobby = EnterLobby(s);

        lobby.OnDashboardBtnClick("leaderboard");
        var board = LeaderboardManager.Inst.Window;
        Assert.True(board.IsOpen);
        Engine.Scenes.Back();
        s.Host.RunFor(0.5);

        Assert.True(board.Root.IsDestroyed);
    }

    [Theory]
    [InlineData("interstitial")]
    [InlineData("video")]
    public void The_back_key_during_a_full_window_advert_closes_the_advert_and_not_the_window_beneath(string advert)
    {
        using var s = new ServicesHost();
        var lobby = EnterLobby(s);
        // Gives the interstitial and the video time to load; otherwise the request below would
        // have nothing to show.
        s.Host.RunFor(2);
        lobby.OnDashboardBtnClick("profile");
        s.Host.RunFor(1.2);
        long chips = s.Chips;
        if (advert == "interstitial") AdsManager.Inst.showInterstitialAd();
        else s.Lobby.Videos.ShowRewardedVideo(s.Lobby.PayFreeChips, RewardedVideoPurpose.FreeChips);
        Assert.True(AdNetworkManager.Inst.IsFullScreenAdOpen);

        Engine.Scenes.Back();
        // Runs past the period in which a late reward could still arrive, so the unchanged chips
        // show that a video closed early pays nothing.
        s.Host.RunFor(AdNetworkManager.LateRewardSeconds + 1);

        Assert.False(AdNetworkManager.Inst.IsFullScreenAdOpen);
        Assert.True(ProfileUI.Inst.IsOpen);
        Assert.Equal(chips, s.Chips);
        // With the advert gone, the same key now reaches the profile window.
        Engine.Scenes.Back();
        s.Host.RunFor(0.5);
        Assert.Null(ProfileUI.Inst);
    }

    [Theory]
    [InlineData("interstitial", "adClose")]
    [InlineData("video", "videoClose")]
    public void A_full_window_advert_opens_on_its_close_and_keys_never_reach_the_window_beneath(string advert, string close)
    {
        using var s = new ServicesHost();
        var lobby = EnterLobby(s);
        s.Host.RunFor(2);
        lobby.OnDashboardBtnClick("setting");
        s.Host.RunFor(1.2);
        bool sound = GameState.Inst.isSoundOn;
        if (advert == "interstitial") AdsManager.Inst.showInterstitialAd();
        else s.Lobby.Videos.ShowRewardedVideo(s.Lobby.PayFreeChips, RewardedVideoPurpose.FreeChips);
        s.Host.RunFor(0.3);
        Assert.Equal(close, Engine.Focus.Focused?.Name);

        // Tab, arrows and a digit would move the focus or act in a window that received them; here
        // the focus must stay on the advert's close button.
        foreach (var key in new[] { Key.Tab, Key.Down, Key.Left, Key.Digit1 }) Engine.Scenes.Key(key);
        Assert.Equal(close, Engine.Focus.Focused?.Name);
        Engine.Scenes.Key(Key.Enter);
        s.Host.RunFor(0.5);

        Assert.False(AdNetworkManager.Inst.IsFullScreenAdOpen);
        // Enter pressed the advert's close and not a switch in the settings beneath, and focus
        // goes back to that window's own close button.
        Assert.Equal(sound, GameState.Inst.isSoundOn);
        Assert.Equal("settingWindowClose", Engine.Focus.Focused?.Name);
    }
}
