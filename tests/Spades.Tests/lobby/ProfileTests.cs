/*
 * Tests the profile window's overview: rates, name editing, the partnership and solo counters and
 * the choice of picture. Open goes through the lobby's profile button, and the tests then press
 * the window's controls or call its handlers directly. Results are read from the labels, from
 * GameState and from the stored preferences, and for the name and picture also from the lobby
 * behind the window. Slides take time, so the tests run the host for a moment before checking
 * positions.
 */
using Spades.Core;
using Spades.Lobby;
using Spades.Platform;

namespace Spades.Tests.Lobby;

public class ProfileTests
{
    private readonly LobbyRig _rig = new();
    private static GameState Gs => GameState.Inst;

    private ProfileUI Open()
    {
        _rig.OpenLobby().OnDashboardBtnClick("profile");
        _rig.Host.RunFor(1.2);
        return ProfileUI.Inst;
    }

    /// <summary>
    /// Rates are cut, not rounded, so 2 of 3 gives 66%. A zero total gives 0% whatever the count,
    /// so nothing is divided by zero. In the last row 30,000,000 times 100 is beyond the int range,
    /// so the sum must not be done in plain int.
    /// </summary>
    [Theory]
    [InlineData(3, 4, "75%")]
    [InlineData(1, 3, "33%")]
    [InlineData(2, 3, "66%")]
    [InlineData(0, 0, "0%")]
    [InlineData(7, 0, "0%")]
    [InlineData(30000000, 30000000, "100%")]
    public void Rates_are_whole_percentages_truncated(int got, int from, string text)
    {
        Assert.Equal(text, ProfileUI.Calculaterate(got, from));
    }

    /// <summary>
    /// Characters outside the set are dropped, not replaced: the accented letter vanishes instead
    /// of becoming a plain e, and tags lose their brackets but keep their letters.
    /// </summary>
    [Theory]
    [InlineData("Ann_Lee!", "AnnLee")]
    [InlineData("Jo-Ann 2", "Jo-Ann 2")]
    [InlineData("Ren\u00e9e", "Rene")]
    [InlineData("<b>x</b>", "bxb")]
    public void The_name_keeps_ascii_letters_digits_spaces_and_hyphens(string typed, string kept)
    {
        Assert.Equal(kept, ProfileUI.FilterName(typed));
    }

    [Fact]
    public void Typed_names_are_filtered_limited_trimmed_and_blank_ones_ignored()
    {
        var ui = Open();
        var field = ui.View.UpdateName;
        ui.View.EditButton.Click();
        Assert.True(field.Active);
        Assert.True(field.IsFocused);
        field.Text = "";
        // Typing goes character by character, so the filter and the limit act on each one. Dropped
        // characters use up no room, but the two leading spaces do: 2 + 6 + 1 + 7 makes 16, and
        // the text stops at g.
        foreach (var c in "  Zo\u00eb_Q-17 abcdefghijkl") field.Type(c);
        Assert.Equal("  ZoQ-17 abcdefg", field.Text);
        Assert.Equal(16, field.Text.Length);

        // The same button that opened the field now confirms it. Trimming happens only here, which
        // is why the saved name has 14 characters.
        ui.View.EditButton.Click();
        Assert.False(field.Active);
        Assert.Equal("ZoQ-17 abcdefg", Gs.myProfile.myInfo.username);
        Assert.Equal("ZoQ-17 abcdefg", DashboardUI.Inst.View.PlayerName.Text);

        ui.View.EditButton.Click();
        // A name of spaces is empty after trimming, so the old name is kept, though the field
        // still closes.
        field.Text = "   ";
        field.EndEdit(); // Enter confirms as the button does
        Assert.False(field.Active);
        Assert.Equal("ZoQ-17 abcdefg", Gs.myProfile.myInfo.username);
    }

    [Fact]
    public void Both_views_show_their_counters_and_with_no_games_every_rate_is_zero()
    {
        var ui = Open();
        Assert.Equal(new[] { "0%", "0%", "0%" }, new[] { ui.View.txt_Success.Text, ui.View.NilSuccess.Text, ui.View.BlindNilSuccess.Text });

        // The counters are changed after the window has opened, so pressing a statistics tab has
        // to read them afresh.
        var s = Gs.myProfile.statistics;
        (s.partnerGamePlay, s.partnerGameWon, s.partnerGameNil, s.partnerGameNilSuccess, s.partnerGameBlindNil, s.partnerGameBlindNilSuccess) = (9, 6, 3, 2, 4, 1);
        (s.soloGamePlay, s.soloGameWon, s.soloGameNil, s.soloGameNilSuccess) = (3, 1, 6, 5);
        ui.onStatisticsBtnClick("partnership");
        // Partnership: 6 of 9 games and 2 of 3 nils both give 66%, and 1 of 4 blind nils gives
        // 25%.
        Assert.Equal(new[] { "9", "6", "66%", "3", "4", "66%", "25%" }, Values(ui));
        Assert.Equal(ProfileUI.ActiveTab, ui.View.PartnerTxt.Color);

        ui.onStatisticsBtnClick("solo");
        _rig.Host.RunFor(0.4);
        // Only the first four values are compared, since the blind nil figures are hidden in the
        // solo view. One win in 3 games gives 33%, and 5 of 6 nils give 83%.
        Assert.Equal(new[] { "3", "1", "33%", "6" }, Values(ui).Take(4));
        Assert.Equal("83%", ui.View.NilSuccess.Text);
        // In the solo view the nil rate moves into the place of the blind nil count, which is
        // scaled down to nothing.
        Assert.Equal(ui.View.blindNil.Position, ui.View.nilSuccess.Position);
        Assert.Equal(0f, ui.View.blindNil.Scale.X);
        Assert.Equal(ProfileUI.ActiveTab, ui.View.SoloTxt.Color);
    }

    /// <summary>
    /// The order here is the order of the expected arrays: played, won, win rate, nils, blind nils,
    /// nil rate, blind nil rate.
    /// </summary>
    private static string[] Values(ProfileUI ui) =>
        new[] { ui.View.Played, ui.View.Won, ui.View.txt_Success, ui.View.Nil, ui.View.BlindNilCount, ui.View.NilSuccess, ui.View.BlindNilSuccess }.Select(l => l.Text).ToArray();

    [Fact]
    public void Switching_to_solo_twice_slides_and_clicks_twice_only_the_first_time()
    {
        var ui = Open();
        int before = _rig.Clicks;
        ui.onStatisticsBtnClick("solo");
        _rig.Host.RunFor(0.4);
        // A real change of tab gives two clicks. Pressing the tab already shown gives only one, so
        // the running count goes to +2, +3 and then +5.
        Assert.Equal(before + 2, _rig.Clicks);
        Assert.Equal(ui.View.ImgRef[1], ui.View.BackImg.Position);
        ui.onStatisticsBtnClick("solo");
        Assert.Equal(before + 3, _rig.Clicks);
        ui.onStatisticsBtnClick("partnership");
        _rig.Host.RunFor(0.4);
        Assert.Equal(before + 5, _rig.Clicks);
        Assert.Equal(ui.View.ImgRef[0], ui.View.BackImg.Position);
        Assert.Equal(1f, ui.View.blindNilSuccess.Scale.X);
    }

    [Theory]
    [InlineData(-3, 0)]
    [InlineData(99, 11)]
    public void A_stored_picture_index_off_the_list_is_clamped_and_logged(int stored, int index)
    {
        // The index is set before opening, because opening the window is what clamps it. Valid
        // indices run from 0 to 11, so at either end one stepper is disabled.
        Gs.profilePicIndex = stored;
        var ui = Open();
        Assert.Equal(index, Gs.profilePicIndex);
        Assert.Equal(Gs.user_pic[index], ui.View.Picture.Sprite);
        Assert.Equal(index != 0, ui.View.profileBtn[0].Interactable);
        Assert.Equal(index != 11, ui.View.profileBtn[1].Interactable);
        Assert.True(_rig.Log.Has(LogLevel.Warning, PrefKeys.ProfilePicIndex));
    }

    [Fact]
    public void Stepping_the_picture_stores_it_and_stops_at_the_ends()
    {
        Gs.profilePicIndex = 10;
        var ui = Open();
        ui.View.profileBtn[1].Click();
        Assert.Equal(11, _rig.Prefs.GetInt(PrefKeys.ProfilePicIndex));
        // Click returns false on a disabled button, so the last picture cannot be passed.
        Assert.False(ui.View.profileBtn[1].Click());
        Assert.Equal(Gs.user_pic[11], DashboardUI.Inst.View.ProfilePic.Sprite);
        ui.OnProfileUpdate("prev");
        Assert.Equal(10, _rig.Prefs.GetInt(PrefKeys.ProfilePicIndex));
    }

    [Fact]
    public void With_a_single_picture_both_steppers_are_disabled()
    {
        // With one picture, index 0 is both the first and the last, so neither direction is open.
        Gs.user_pic = Gs.user_pic.Take(1).ToList();
        Gs.profilePicIndex = 0;
        var ui = Open();
        Assert.False(ui.View.profileBtn[0].Interactable);
        Assert.False(ui.View.profileBtn[1].Interactable);
    }
}
