/*
 * Runs the splash scene in host time and checks when it moves on to the lobby and when it offers
 * the wheel first. Start switches to the scene and returns its instance, so a stored launch date
 * must be set before that call. No date, today's date or a future one leads straight to the lobby;
 * an earlier day or a text that is no date brings the wheel.
 */
using Spades.Core;
using Spades.Lobby;
using Spades.Platform;
using Spades.Rewards;

namespace Spades.Tests.Lobby;

public class SplashTests
{
    private readonly LobbyRig _rig = new();

    private SplashUI Start()
    {
        Engine.Scenes.Switch(SplashScene.SceneName);
        return SplashUI.Inst;
    }

    [Fact]
    public void The_very_first_start_waits_fades_the_title_in_and_goes_to_the_lobby_without_the_wheel()
    {
        var splash = Start();
        _rig.Host.RunFor(0.95);
        Assert.Equal(0f, splash.View.LoginUI.Opacity);
        _rig.Host.RunFor(0.3);
        // Counted from the start, the title is still invisible at 0.95 seconds, half faded in at
        // 1.25, and the lobby is up by 1.95.
        Assert.InRange(splash.View.LoginUI.Opacity, 0.2f, 0.8f);
        Assert.True(Preloader.Inst.IsOn);
        Assert.False(splash.WheelShown);
        Assert.Equal(SplashScene.SceneName, _rig.Scene);

        _rig.Host.RunFor(0.7);
        Assert.Equal(SceneChange.DashboardScene, _rig.Scene);
        Assert.False(Preloader.Inst.IsOn);
        Assert.True(_rig.Prefs.HasKey(PrefKeys.LaunchDate));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(-2, false)] // the clock was set back
    public void The_wheel_is_offered_once_a_new_calendar_day_has_begun(int daysSinceSpin, bool due)
    {
        // The spin is put at 23:54 of its day, so a spin from yesterday is due again even when far
        // less than 24 hours have passed.
        _rig.Prefs.SetString(PrefKeys.LaunchDate, StoredDate.Write(_rig.Today.Date.AddDays(-daysSinceSpin).AddHours(23.9)));
        var splash = Start();
        _rig.Host.RunFor(2);
        Assert.Equal(due, splash.WheelShown);
        Assert.Equal(due ? SplashScene.SceneName : SceneChange.DashboardScene, _rig.Scene);
    }

    [Fact]
    public void A_stored_date_that_does_not_read_offers_the_wheel_and_the_lobby_follows_the_spin()
    {
        _rig.Prefs.SetString(PrefKeys.LaunchDate, "the thirty-second of Smarch");
        var splash = Start();
        _rig.Host.RunFor(1.1);
        Assert.True(splash.WheelShown);
        Assert.Equal(0f, splash.View.LoginUI.Scale.X);
        Assert.True(_rig.Log.Has(LogLevel.Warning, PrefKeys.LaunchDate));

        SpinWheel.Inst.OnSpinBtnClick();
        _rig.Host.RunFor(20);
        // Even 20 seconds after the spin starts the scene has not changed; it waits for an answer
        // to the daily options.
        Assert.Equal(SplashScene.SceneName, _rig.Scene);
        SpinWheel.Inst.OnDailyOptionsClick("skip");
        _rig.Host.RunFor(0.7);
        Assert.Equal(SceneChange.DashboardScene, _rig.Scene);
    }
}
