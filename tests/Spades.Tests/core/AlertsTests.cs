/*
 * Drives the alert window, the busy overlay, the dialogs, the input guard and the toasts through a
 * test host that advances time by hand. Step counts frames, sixty to the second, and RunFor counts
 * seconds, so a test can look just before and just after a deadline. The constructor swaps in a
 * recording toast service once the host has built the engine. A typical test shows an alert, sends
 * it an answer through OnAlertBtnClick or the pointer, advances time and then inspects the state
 * left in the static Engine services.
 */
using Spades.Core;
using Spades.Platform;

namespace Spades.Tests.Core;

public class AlertsTests
{
    /// <summary>
    /// Must be a field initialiser: it runs before the constructor body, which already needs the
    /// Engine services that the host sets up.
    /// </summary>
    private readonly TestHost _host = new(seed: 3);
    private readonly RecordingToast _toasts = new();

    public AlertsTests()
    {
        Engine.Services.Toast = _toasts;
        // An empty dashboard is registered so that a scene change would have somewhere to go;
        // tests then check that Engine.Scenes.Current stays null.
        Engine.Scenes.Register(SceneChange.DashboardScene, () => new Blank(SceneChange.DashboardScene));
    }

    private static GameState Gs => TestHost.Gs;

    private sealed class Blank : Scene
    {
        public Blank(string name) : base(name) { }
        public override void Start() { }
    }

    /// <summary>
    /// Runs one second after showing, well past the opening delay and growth, so callers start with
    /// a panel at full scale.
    /// </summary>
    private AlertUI ShowAlert(params int[] buttons)
    {
        var alert = AlertUI.Show(Engine.Overlay, "Alert", "Something to say", buttons);
        _host.RunFor(1);
        return alert;
    }

    /// <summary>
    /// Not the same as IsClosed, which is set as soon as the answer is handled, while the panel
    /// stays on screen until it has finished shrinking.
    /// </summary>
    private static bool IsOnScreen(AlertUI alert) => alert.Root.Parent != null && !alert.Root.IsDestroyed;

    [Fact]
    public void An_alert_waits_a_fifth_of_a_second_then_darkens_the_screen_and_grows_its_panel_in_real_time()
    {
        // With the game clock paused, the animation can only advance if it runs on real time.
        Engine.Clock.Paused = true;
        var alert = AlertUI.Show(Engine.Overlay, "Title", "Message", AlertUI.Ok);
        Assert.Equal(("Title", "Message"), (alert.alertTitle.Text, alert.alertMsg.Text));

        // Twelve frames are 12/60 = 0.2 s, the whole delay, so neither the panel nor the darkening
        // may have moved yet.
        _host.Step(12);
        Assert.Equal(0f, alert._rect.UniformScale, 3);
        Assert.Equal(0f, alert._blurBG.Opacity, 3);

        // Nine frames later the darkening is at half of its final 0.7. The scale is only checked
        // to be under way, so its easing can change without breaking this test.
        _host.Step(9);
        Assert.Equal(0.35f, alert._blurBG.Opacity, 2);
        Assert.InRange(alert._rect.UniformScale, 0.1f, 0.99f);

        _host.Step(22);
        Assert.Equal(0.7f, alert._blurBG.Opacity, 4);
        Assert.Equal(1f, alert._rect.UniformScale, 4);
    }

    [Fact]
    public void Only_the_buttons_the_caller_asks_for_are_shown()
    {
        var alert = ShowAlert(AlertUI.FreeChip, AlertUI.Close);

        // The indices come out in ascending order and the comparison below is order-sensitive, so
        // the expected buttons must be listed by rising index.
        var shown = Enumerable.Range(0, alert.ButtonObjs.Length).Where(i => alert.ButtonObjs[i].Active);

        Assert.Equal(new[] { AlertUI.FreeChip, AlertUI.Close }, shown);
        Assert.False(alert._rewardImgObj.Active);
    }

    /// <summary>
    /// Several buttons share a text: 0, 1 and 8 send "no", 5 and 7 send "gsign". A listener
    /// therefore can't tell from the text alone which button was pressed.
    /// </summary>
    [Theory]
    [InlineData(0, "no")]
    [InlineData(1, "no")]
    [InlineData(2, "leave")]
    [InlineData(3, "freechip")]
    [InlineData(5, "gsign")]
    [InlineData(6, "gcancel")]
    [InlineData(7, "gsign")]
    [InlineData(8, "no")]
    public void Each_button_sends_the_text_of_its_role(int index, string sends)
    {
        var alert = ShowAlert(index);

        Assert.Equal(sends, alert.ButtonObjs[index].ActionKey);
    }

    [Fact]
    public void Tapping_a_shown_button_with_the_pointer_acts_on_its_text()
    {
        // Starts at 1, and the read below also defaults to 1, so the 0 can only come from the tap.
        Engine.Prefs.SetInt(PrefKeys.PlayGames, 1);
        var alert = ShowAlert(AlertUI.SignIn, AlertUI.Later);

        // Goes through the pointer instead of calling OnAlertBtnClick, which covers hit testing
        // and the wiring of the button. The position is read after the panel has finished growing.
        var at = alert.ButtonObjs[AlertUI.Later].WorldPosition;
        Engine.Input.Down(at);
        Engine.Input.Up(at);

        Assert.Equal(0, Engine.Prefs.GetInt(PrefKeys.PlayGames, 1));
        Assert.True(alert.IsClosed);
    }

    [Fact]
    public void No_closes_the_alert_by_shrinking_it_and_then_removes_it()
    {
        var alert = ShowAlert(AlertUI.Ok);

        alert.OnAlertBtnClick("no");
        // Ten frames into the closing the panel is partly shrunk but still attached; removal comes
        // only after the shrinking.
        _host.Step(10);
        Assert.True(IsOnScreen(alert));
        Assert.InRange(alert._rect.UniformScale, 0.01f, 0.99f);
        _host.RunFor(0.5);

        Assert.False(IsOnScreen(alert));
        Assert.Equal(new[] { "sfx_0" }, _host.Sound.Played);
    }

    /// <summary>
    /// Matching is case-sensitive: "NO" and "Leave" are unknown although "no" and "leave" are
    /// answers.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("yes")]
    [InlineData("NO")]
    [InlineData("Leave")]
    [InlineData("close")]
    public void An_unknown_text_only_plays_the_click_and_leaves_the_alert_open(string text)
    {
        var alert = ShowAlert(AlertUI.Ok);
        // The save count and the keys are taken before the click, so that equality afterwards
        // shows the preferences were left alone.
        int saves = _host.Prefs.SaveCount;
        var keys = _host.Prefs.Keys.ToArray();

        alert.OnAlertBtnClick(text);
        _host.RunFor(2);

        Assert.Equal(new[] { "sfx_0" }, _host.Sound.Played);
        Assert.False(alert.IsClosed);
        Assert.True(IsOnScreen(alert));
        Assert.Equal(1f, alert._rect.UniformScale, 4);
        Assert.Empty(_toasts.Shown);
        Assert.Null(Engine.Scenes.Current);
        Assert.False(Preloader.Inst.IsOn);
        Assert.Equal(saves, _host.Prefs.SaveCount);
        Assert.Equal(keys, _host.Prefs.Keys);
    }

    [Fact]
    public void The_click_is_silent_when_sound_is_off()
    {
        var alert = ShowAlert(AlertUI.Ok);
        // Switched off after the alert is up; the answer must still close it, so closing can't
        // depend on the sound.
        Gs.isSoundOn = false;

        alert.OnAlertBtnClick("no");

        Assert.Empty(_host.Sound.Played);
        Assert.True(alert.IsClosed);
    }

    /// <summary>
    /// The null row leaves the key unset, so declining must also work when nothing was stored
    /// before.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(null)]
    public void Later_stores_play_games_as_declined_and_saves_at_once(int? before)
    {
        if (before is { } b) _host.Prefs.SetInt(PrefKeys.PlayGames, b);
        var alert = ShowAlert(AlertUI.SignIn, AlertUI.Later);
        int saves = _host.Prefs.SaveCount;

        alert.OnAlertBtnClick("gcancel");

        // The default of -1 tells a stored 0 from a missing key.
        Assert.Equal(0, _host.Prefs.GetInt(PrefKeys.PlayGames, -1));
        Assert.Equal(saves + 1, _host.Prefs.SaveCount);
        Assert.True(alert.IsClosed);
    }

    [Theory]
    [InlineData("leave")]
    [InlineData("freechip")]
    [InlineData("gsign")]
    public void What_a_button_does_beyond_closing_is_left_to_whoever_showed_the_alert(string answer)
    {
        var alert = ShowAlert(AlertUI.Leave, AlertUI.FreeChip, AlertUI.SignIn);
        var heard = new List<string>();
        alert.Answered += heard.Add;

        alert.OnAlertBtnClick(answer);
        _host.RunFor(2);

        Assert.Equal(new[] { answer }, heard);
        // "leave" is the exception: it reports the answer but keeps the alert open, so whoever
        // showed it must deal with it.
        Assert.Equal(answer != "leave", alert.IsClosed);
        Assert.Null(Engine.Scenes.Current);
        Assert.False(Preloader.Inst.IsOn);
        Assert.Empty(_toasts.Shown);
    }

    [Fact]
    public void Alerts_on_screen_together_close_independently()
    {
        var first = ShowAlert(AlertUI.Ok);
        var second = ShowAlert(AlertUI.Ok);

        first.OnAlertBtnClick("no");
        _host.RunFor(1);

        Assert.False(IsOnScreen(first));
        Assert.True(IsOnScreen(second));
        Assert.False(second.IsClosed);
    }

    /// <summary>
    /// The second switch-on restarts the timer. It comes at 5 s, so the first check is at 19.9 s
    /// from the start, when the first timer would have run out, and the second is 15.1 s after the
    /// restart.
    /// </summary>
    [Fact]
    public void The_busy_overlay_switched_on_twice_stays_up_fifteen_seconds_after_the_second_time()
    {
        Engine.Clock.Paused = true;
        Preloader.Inst.PreloaderOnOff(true);
        _host.RunFor(5);
        Preloader.Inst.PreloaderOnOff(true);

        _host.RunFor(14.9);
        Assert.True(Preloader.Inst.IsOn);
        _host.RunFor(0.2);
        Assert.False(Preloader.Inst.IsOn);
    }

    [Fact]
    public void Switching_the_overlay_off_early_cancels_its_timer()
    {
        // Switched on at 0 s, off at 2 s and on again at 12 s. A surviving first timer would fire
        // at 15 s, three seconds into the second run, and the check at 14.5 s would fail.
        Preloader.Inst.PreloaderOnOff(true);
        _host.RunFor(2);
        Preloader.Inst.PreloaderOnOff(false);
        Assert.False(Preloader.Inst.IsOn);
        _host.RunFor(10);
        Preloader.Inst.PreloaderOnOff(true);

        _host.RunFor(14.5);
        Assert.True(Preloader.Inst.IsOn);
        _host.RunFor(1);
        Assert.False(Preloader.Inst.IsOn);
    }

    [Fact]
    public void The_busy_overlay_comes_to_the_front_and_blocks_the_pointer()
    {
        bool clicked = false;
        // Added before the overlay is switched on, so the overlay has to move itself to the end of
        // the children to take the press ahead of this button.
        Engine.Overlay.Add(new Button { Size = new System.Numerics.Vector2(400, 200), OnAction = _ => clicked = true });

        Preloader.Inst.PreloaderOnOff(true);
        Engine.Input.Down(Layout.Center);
        Engine.Input.Up(Layout.Center);

        Assert.Equal("preloader", Engine.Overlay.Children[^1].Name);
        Assert.False(clicked);
    }

    [Theory]
    [InlineData(250L, "Hurray! You got 250 chips added to your account.")]
    [InlineData(3_000_000_000L, "Hurray! You got 3,000,000,000 chips added to your account.")]
    public void The_chip_reward_dialog_opens_after_its_pause_with_the_amount_in_thousands(long chips, string message)
    {
        // The pause is real time as well: one second is sixty frames, so the dialog is absent
        // after 59 and open after one more. The second amount exceeds a 32-bit integer.
        Engine.Clock.Paused = true;
        Notices.ShowCustomToastMessage(chips, 1);

        _host.Step(59);
        Assert.Equal(0, _host.Dialog.OpenCount);
        _host.Step();

        Assert.Equal(1, _host.Dialog.OpenCount);
        Assert.Equal("Success", ((Label)Engine.Overlay.Find("dialogTitle")).Text);
        Assert.Equal(message, ((Label)Engine.Overlay.Find("dialogMsg")).Text);
        var close = (Button)Engine.Overlay.Find("dialogButton");
        Assert.Equal("Close", close.Caption.Text);

        close.Click();
        Assert.Equal(0, _host.Dialog.OpenCount);
    }

    [Fact]
    public void The_information_dialog_runs_its_callback_when_its_button_is_pressed()
    {
        int calls = 0;
        Notices.OnDialogInfo("Sign in", "Signed in.", "OK", () => calls++);
        // Time passing must not run the callback; only the press below may.
        _host.RunFor(0.5);
        Assert.Equal(0, calls);

        ((Button)Engine.Overlay.Find("dialogButton")).Click();

        Assert.Equal(1, calls);
        Assert.Equal(new[] { "sfx_0" }, _host.Sound.Played);
    }

    [Fact]
    public void The_input_guard_clears_half_a_second_after_it_is_set()
    {
        Gs.TouchDisable();
        // The flag is true while the guard is set and false once it clears, so read it as
        // "guarded".
        Assert.True(Gs.touchEnable);

        _host.Step(29);
        Assert.True(Gs.touchEnable);
        _host.Step();
        Assert.False(Gs.touchEnable);
    }

    [Fact]
    public void A_second_guard_within_the_half_second_is_cleared_by_the_first_clearing()
    {
        Gs.TouchDisable();
        _host.RunFor(0.3);
        // The second call at 0.3 s does not extend the guard: the first clearing still comes at
        // 0.5 s, only 0.2 s later. The extra second afterwards shows that the flag stays down.
        Gs.TouchDisable();

        _host.RunFor(0.2);
        Assert.False(Gs.touchEnable);
        _host.RunFor(1);
        Assert.False(Gs.touchEnable);
    }

    [Fact]
    public void Toasts_reach_the_platform_with_text_and_duration_unchanged()
    {
        Notices.ShowToastMsg("Restored from the cloud", 3);

        Assert.Equal(new[] { ("Restored from the cloud", 3) }, _toasts.Notices);
    }
}
