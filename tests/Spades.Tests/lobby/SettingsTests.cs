/*
 * Presses the buttons of the settings window by key and checks the flag, indicator, preference or
 * service call that each press should change. Open builds the window through the rig, Gs reaches
 * the shared game state and Descendants searches the node tree for labels. Stored choices and
 * account state that a test starts from are set before Open. Host time is run by hand where a
 * change comes later, as with the sign-in look and the closing fade.
 */
using Spades.Core;
using Spades.Lobby;
using Spades.Platform;

namespace Spades.Tests.Lobby;

public class SettingsTests
{
    private readonly LobbyRig _rig = new();
    private static GameState Gs => GameState.Inst;

    private SettingUI Open() => _rig.OpenSettings();

    [Fact]
    public void Sound_toggles_the_flag_the_indicator_and_the_mute_together()
    {
        var ui = Open();
        Assert.True(ui.View.SoundOnOff.Active);
        ui.OnSettingBtnClick("sound");
        Assert.False(Gs.isSoundOn);
        Assert.False(ui.View.SoundOnOff.Active);
        Assert.True(_rig.Host.Sound.Muted);
        ui.OnSettingBtnClick("sound");
        Assert.True(Gs.isSoundOn);
        Assert.True(ui.View.SoundOnOff.Active);
        Assert.False(_rig.Host.Sound.Muted);
    }

    [Fact]
    public void The_turn_flash_is_the_stored_vibrate_setting_under_its_desktop_name()
    {
        var ui = Open();
        Assert.Contains(Descendants(ui.View.Frame.Card).OfType<Label>(), l => l.Text == SettingLayout.AttentionCaption);
        ui.OnSettingBtnClick("vibrate");
        Assert.False(Gs.isVibrateOn);
        Assert.False(ui.View.VibrateOnOff.Active);
        // The press is checked on the flag and the indicator first; the preference is read only
        // after this explicit save.
        Gs.SaveData();
        Assert.Equal(0, _rig.Prefs.GetInt(PrefKeys.Vibrate));
    }

    [Fact]
    public void The_sign_in_toggle_signs_the_account_out_and_in_and_its_look_follows_within_a_second()
    {
        _rig.Prefs.SetInt(PrefKeys.PlayGames, 1);
        _rig.SignIn.IsSignedIn = true;
        var ui = Open();
        Assert.True(ui.View._gplusSprite[1].Active);
        int saves = _rig.Prefs.SaveCount;

        ui.OnSettingBtnClick("gplus");
        // The default of 9 is a value the toggle does not use, so reading 0 proves that it was
        // written.
        Assert.Equal((0, 1, false), (_rig.Prefs.GetInt(PrefKeys.PlayGames, 9), _rig.SignIn.SignOuts, _rig.SignIn.IsSignedIn));
        Assert.Equal(0, _rig.SignIn.Count);
        Assert.True(_rig.Prefs.SaveCount > saves);
        Assert.True(ui.View._gplusSprite[0].Active);

        ui.OnSettingBtnClick("gplus");
        Assert.Equal(1, _rig.SignIn.Count);
        _rig.SignIn.IsSignedIn = true; // the sign-in finishes in the background
        // The press above only asks for a sign-in, and the test sets the result by hand. Running
        // 1.05 seconds gives the window the full second it may take to follow.
        _rig.Host.RunFor(1.05);
        Assert.True(ui.View._gplusSprite[1].Active);
        Assert.False(ui.View._gplusSprite[0].Active);
    }

    [Fact]
    public void A_sign_in_chosen_in_an_earlier_run_does_not_show_as_signed_in_while_the_account_is_not()
    {
        _rig.Prefs.SetInt(PrefKeys.PlayGames, 1);
        var ui = Open();

        Assert.True(ui.View._gplusSprite[0].Active);
        Assert.False(ui.View._gplusSprite[1].Active);
        ui.OnSettingBtnClick("gplus");
        // The press goes by the account and not by the stored choice: the preference is already 1,
        // yet this asks for a sign-in and makes no sign-out.
        Assert.Equal((1, 0), (_rig.SignIn.Count, _rig.SignIn.SignOuts));
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void Closing_fades_out_and_now_and_then_brings_an_interstitial(int draw, bool advert)
    {
        var ui = Open();
        Assert.Equal("Version " + _rig.Host.Device.VersionText, ui.View.VersionText.Text);
        Assert.Contains("banner:hide", _rig.Services.Calls);
        _rig.Random.Clear();
        // The draw is set up after the window has opened, so that it is there for the close: 3
        // brings the interstitial, 4 does not.
        _rig.Random.Then(draw);
        ui.OnSettingBtnClick("close");
        _rig.Host.RunFor(0.25);
        // At 0.25 seconds the window is still in the tree and no advert has been asked for; by
        // 0.35 seconds both the removal and the advert are due.
        Assert.NotNull(_rig.LobbyRoot.Find("settingWindow"));
        Assert.DoesNotContain("interstitial", _rig.Services.Calls);
        _rig.Host.RunFor(0.1);
        Assert.Null(_rig.LobbyRoot.Find("settingWindow"));
        Assert.Equal(advert, _rig.Services.Calls.Contains("interstitial"));
    }

    [Fact]
    public void House_adverts_between_games_are_on_until_turned_off_and_the_choice_is_stored_at_once()
    {
        var ui = Open();
        Assert.True(ui.View.HouseAdvertsOnOff.Active);
        Assert.Contains(Descendants(ui.View.Frame.Card).OfType<Label>(), l => l.Text == SettingLayout.HouseAdvertsCaption);

        ui.OnSettingBtnClick("houseAdverts");
        Assert.False(ui.View.HouseAdvertsOnOff.Active);
        Assert.False(HouseAdverts.On);
        Assert.Equal(0, _rig.Prefs.GetInt("houseAdverts", -1));
        Assert.True(_rig.Prefs.SaveCount > 0);

        // The old window is removed directly, without its close button, so the next one must show
        // the choice without help from the closing path.
        ui.View.Frame.Root.Destroy();
        Assert.False(Open().View.HouseAdvertsOnOff.Active);
    }

    /// <summary>
    /// Walks the tree depth first, each child ahead of its own descendants, and leaves out the
    /// starting node itself.
    /// </summary>
    private static IEnumerable<Node> Descendants(Node node) => node.Children.SelectMany(c => Descendants(c).Prepend(c));
}
