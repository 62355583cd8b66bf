/*
 * Tests the private table window, from choosing stake, limits and variant to the rewarded video
 * that opens the game. Open sets the balance and presses the lobby's private table button; the
 * tests then work the controls and read the labels, the stored preferences and
 * GameState._tableInfo. Balance, stored indices and a previous boot have to be set before Open,
 * because the window takes its starting position from them. The stake and both limits are handled
 * as indices into ladders of values.
 */
using Spades.Core;
using Spades.Lobby;
using Spades.Platform;
using Spades.Rules.Records;

namespace Spades.Tests.Lobby;

public class PrivateTableTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the cases do not share a
    /// rig.
    /// </summary>
    private readonly LobbyRig _rig = new();
    private static GameState Gs => GameState.Inst;

    /// <summary>
    /// The balance is set before the lobby is built, so the window sees it when it opens. The 1.2
    /// seconds let the opening finish before PrivateTableUI.Inst is read.
    /// </summary>
    private PrivateTableUI Open(long chips)
    {
        Gs.myProfile.myInfo.chip = chips;
        var lobby = _rig.OpenLobby();
        lobby.View.PlayButtons[DashboardUI.PrivateTableOption].Click();
        _rig.Host.RunFor(1.2);
        return PrivateTableUI.Inst;
    }

    /// <summary>
    /// The maximum is the index of the highest stake the balance covers: 999 allows only the 500 at
    /// index 0, and 1000 reaches index 1. The last row exceeds the int range, so the balance has to
    /// be handled as a long.
    /// </summary>
    [Theory]
    [InlineData(500, 0)]
    [InlineData(999, 0)]
    [InlineData(1000, 1)]
    [InlineData(499999, 17)]
    [InlineData(500000, 18)]
    [InlineData(90000000000, 18)]
    public void The_slider_reaches_exactly_the_last_affordable_stake(long chips, int max)
    {
        var ui = Open(chips);
        var slider = ui.View.betSlider;
        Assert.True(slider.WholeNumbers);
        Assert.Equal((0f, (float)max), (slider.MinValue, slider.MaxValue));
        // Asking for 18 on a shorter slider must end at its maximum. With 999 chips the index
        // stays 0 and the label shows the lowest stake.
        slider.Value = 18;
        Assert.Equal(max, Gs._betIndex);
        Assert.Equal(TextFormat.FormatNumber(Gs._BetValues[max]), ui.View.BetText.Text);
    }

    [Theory]
    [InlineData(100000, 5)]  // back from a 7000 game: found again
    [InlineData(6000, 4)]    // the balance has dropped below it: the last affordable
    public void Reopening_after_a_game_finds_its_stake_or_the_nearest_affordable(long chips, int position)
    {
        // The window looks up the last boot on the stake ladder: 7000 sits at index 5. With 6000
        // chips that is out of reach, so it drops to index 4, a stake of 5000.
        Gs._tableInfo.boot_amount = 7000;
        var ui = Open(chips);
        Assert.Equal(position, ui.View.betSlider.Value);
        Assert.Equal(position, Gs._betIndex);
    }

    [Fact]
    public void Stored_indices_off_the_ladders_are_clamped_and_logged()
    {
        _rig.Prefs.SetInt(PrefKeys.BetIndex, 99);
        _rig.Prefs.SetInt(PrefKeys.MinIndex, -3);
        _rig.Prefs.SetInt(PrefKeys.MaxIndex, 42);
        var ui = Open(50000);
        // The -3 becomes the first rung of the lower ladder and the 42 the last rung of the upper
        // one. The three warnings below are one for each stored index.
        Assert.Equal("-50", ui.View.MinText.Text);
        Assert.Equal("1000", ui.View.MaxText.Text);
        Assert.InRange(Gs._betIndex, 0, 18);
        Assert.Equal(3, _rig.Log.Lines.Count(l => l.Level == LogLevel.Warning && l.Message.Contains("outside")));
    }

    [Theory]
    [InlineData("lowerLimitRight", "-100", "upperLimitRight", "200")]
    [InlineData("lowerLimitLeft", "-200", "upperLimitLeft", "100")]
    public void The_arrows_of_both_limits_move_along_the_number_line(string lowerArrow, string lower, string upperArrow, string upper)
    {
        // Index 2 leaves room to step either way on both ladders. The lower ladder runs away from
        // zero, so its right arrow goes down to index 1, which is -100, while the upper ladder's
        // right arrow goes up to index 3, which is 200.
        _rig.Prefs.SetInt(PrefKeys.MinIndex, 2);
        _rig.Prefs.SetInt(PrefKeys.MaxIndex, 2);
        var ui = Open(50000);

        Assert.True(((Button)ui.View.Frame.Card.Find(lowerArrow)).Click());
        Assert.True(((Button)ui.View.Frame.Card.Find(upperArrow)).Click());

        Assert.Equal((lower, upper), (ui.View.MinText.Text, ui.View.MaxText.Text));
    }

    [Fact]
    public void The_stake_shown_is_the_stake_played_even_when_the_slider_did_not_move()
    {
        // A stake remembered from a richer day must not be played on a balance of 600.
        _rig.Prefs.SetInt(PrefKeys.BetIndex, 10);
        var ui = Open(600);
        Assert.Equal("500", ui.View.BetText.Text);
        _rig.Videos.Available = true;
        ui.OnPrivateUIBtnClick("play");
        Assert.Equal(new[] { RewardedVideoPurpose.PrivateTable }, _rig.Videos.Purposes);
        // Single() takes the one reward callback the fake video service holds, and the second pair
        // of brackets calls it, as a watched video would.
        _rig.Videos.Shown.Single()();
        _rig.Host.RunFor(1);
        Assert.Equal(SceneChange.PlayScene, _rig.Scene);
        // The stored index 10 must not reach the table: 600 chips cover only the 500 at index 0,
        // and the slider was never touched to correct it.
        Assert.Equal(500, Gs._tableInfo.boot_amount);
    }

    [Fact]
    public void The_limit_steppers_stop_at_both_ends_of_their_ladders()
    {
        var ui = Open(50000);
        ui.OnMinPointBtnClick("minminus");
        Assert.Equal("-50", ui.View.MinText.Text);
        // On the lower ladder "plus" means a larger distance from zero, so repeated presses end at
        // -1000.
        for (int i = 0; i < 9; i++) ui.OnMinPointBtnClick("minplus");
        Assert.Equal("-1000", ui.View.MinText.Text);
        for (int i = 0; i < 9; i++) ui.OnMaxPointBtnClick("maxplus");
        Assert.Equal("1000", ui.View.MaxText.Text);
        ui.OnMaxPointBtnClick("maxminus");
        // An action name the stepper does not know changes nothing. Only the "maxminus" before it
        // counts, taking the limit from 1000 to 500.
        ui.OnMaxPointBtnClick("sideways");
        Assert.Equal("500", ui.View.MaxText.Text);
    }

    [Fact]
    public void Closing_keeps_the_limits_but_not_the_stake()
    {
        var ui = Open(50000);
        ui.OnMinPointBtnClick("minplus");
        ui.OnMaxPointBtnClick("maxplus");
        ui.View.betSlider.Value = 3;
        ui.View.Frame.CloseButton.Click();
        _rig.Host.RunFor(0.5);
        Assert.Null(_rig.LobbyRoot.Find("privateTable"));
        Assert.Equal((1, 1), (_rig.Prefs.GetInt(PrefKeys.MinIndex), _rig.Prefs.GetInt(PrefKeys.MaxIndex)));
        // The slider was moved to 3, yet closing writes no stake. The stake index is stored when a
        // game starts, as the paid video test shows.
        Assert.False(_rig.Prefs.HasKey(PrefKeys.BetIndex));

        ui = Open(50000);
        Assert.Equal(("-100", "100"), (ui.View.MinText.Text, ui.View.MaxText.Text));
    }

    [Fact]
    public void Without_a_video_the_fallback_dialog_shows_and_the_choice_stays()
    {
        var ui = Open(50000);
        ui.OnPlayOptionsClick((int)Variant.Solo);
        ui.OnPrivateUIBtnClick("play");
        _rig.Host.Step();
        Assert.Equal(1, _rig.Host.Dialog.OpenCount);
        var msg = (Label)Engine.Overlay.Find("dialogMsg");
        Assert.Equal(LobbyTexts.PrivateVideoUnavailable, msg.Text);
        // The window stays open in the lobby, so the player can try again without choosing
        // everything anew.
        Assert.True(ui.IsOpen);
        Assert.Equal(SceneChange.DashboardScene, _rig.Scene);
    }

    [Fact]
    public void The_game_starts_only_once_the_video_has_paid()
    {
        var ui = Open(50000);
        ui.OnPlayOptionsClick((int)Variant.Mirror);
        Assert.Equal(new[] { false, false, false, false, true }, ui.View.playModes.Select(p => p.Active));
        ui.View.betSlider.Value = 6;
        ui.OnMinPointBtnClick("minplus");
        ui.OnMaxPointBtnClick("maxplus");
        _rig.Videos.Available = true;
        ui.OnPrivateUIBtnClick("play");
        // Two seconds pass with the video shown but no reward reported, and the lobby must still
        // be there.
        _rig.Host.RunFor(2);
        Assert.Equal(SceneChange.DashboardScene, _rig.Scene);

        int tables = 0;
        // The counter is attached before the reward is reported, so it sees each start of
        // PlayScene that the two callbacks cause.
        Engine.Scenes.SceneStarted += s => tables += s.Name == SceneChange.PlayScene ? 1 : 0;
        _rig.Videos.Shown.Single()();
        _rig.Videos.Shown.Single()(); // a reward reported twice seats one table
        _rig.Host.RunFor(1);
        Assert.Equal(1, tables);
        var table = Gs._tableInfo;
        // Slider position 6 stands for a stake of 10000, and one step from the first rung gives
        // limits of -100 and 100.
        Assert.Equal((Variant.Mirror, 10000, -100, 100), (table._varient, table.boot_amount, table.min_trick, table.max_trick));
        Assert.Equal(6, _rig.Prefs.GetInt(PrefKeys.BetIndex));
        Assert.Equal((1, 1), (_rig.Prefs.GetInt(PrefKeys.MinIndex), _rig.Prefs.GetInt(PrefKeys.MaxIndex)));
    }
}
