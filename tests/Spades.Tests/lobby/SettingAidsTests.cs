/*
 * Presses the table aid buttons by key and compares their captions with what is stored. The first
 * test keeps the button array, both caption lists and the key list in one shared order, because
 * they are matched by position, and then reads the result back through TableAids.Load. The second
 * steps the speed alone through its cycle of four.
 */
using Spades.Core;
using Spades.Lobby;

namespace Spades.Tests.Lobby;

/// <summary>The table aids in the settings window: each press steps the aid, shows it and stores it at once.</summary>
public class SettingAidsTests
{
    private readonly LobbyRig _rig = new();

    private SettingUI Open() => _rig.OpenSettings();

    [Fact]
    public void Every_aid_starts_as_the_table_always_was_and_is_stored_the_moment_it_changes()
    {
        var ui = Open();
        var view = ui.View.Aids;
        var buttons = new[] { view.SpeedButton, view.FourColourButton, view.SpadesButton, view.OrderButton, view.ForcedCardButton, view.OneClickButton, view.NextHandButton };
        Assert.Equal(new[] { "Normal", "OFF", "Last", "Ascending", "OFF", "ON", "Countdown" }, buttons.Select(b => b.Caption.Text));

        int saves = _rig.Prefs.SaveCount;
        foreach (var key in new[] { "aidSpeed", "aidFourColour", "aidSpades", "aidOrder", "aidForced", "aidOneClick", "aidNextHand" }) ui.OnSettingBtnClick(key);
        Assert.Equal(new[] { "Fast", "ON", "First", "Descending", "ON", "OFF", "On Continue" }, buttons.Select(b => b.Caption.Text));
        // Seven presses and exactly seven saves: a press that saved twice would fail here too.
        Assert.Equal(saves + 7, _rig.Prefs.SaveCount);

        var stored = TableAids.Load();
        Assert.Equal(GameSpeed.Fast, stored.Speed);
        Assert.True(stored.FourColourDeck && stored.SpadesFirst && stored.Descending && stored.ForcedCard && stored.NextHandOnContinue);
        // One-click play starts ON, so the same single press turns it off while the other switches
        // go on.
        Assert.False(stored.OneClickPlay);
    }

    [Fact]
    public void The_speed_steps_through_normal_fast_and_both_instants_and_round_again()
    {
        var ui = Open();
        var seen = new List<string>();
        for (int i = 0; i < 4; i++)
        {
            ui.OnSettingBtnClick("aidSpeed");
            seen.Add(ui.View.Aids.SpeedButton.Caption.Text);
        }
        Assert.Equal(new[] { "Fast", "Instant", "Instant, held", "Normal" }, seen);
        // The default of -1 tells a stored 0 from a missing key.
        Assert.Equal(0, _rig.Prefs.GetInt(PrefKeys.AidSpeed, -1));
    }
}
