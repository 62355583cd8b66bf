/*
 * Checks the two robot level buttons of the settings window, partner and opponents, against their
 * captions and the stored preferences. Shown reads both captions as one pair, so a press that
 * moves the wrong button fails as well. A stored 0 shows as Standard and a stored 1 as Expert.
 */
using Spades.Core;
using Spades.Lobby;

namespace Spades.Tests.Lobby;

public class RobotLevelSettingsTests
{
    private readonly LobbyRig _rig = new();

    private SettingUI Open() => _rig.OpenSettings();

    private static (string Partner, string Opponents) Shown(SettingUI ui) =>
        (ui.View.RobotLevels.PartnerButton.Caption.Text, ui.View.RobotLevels.OpponentsButton.Caption.Text);

    [Fact]
    public void Partner_and_opponents_start_standard_and_each_press_switches_and_stores_one_of_them()
    {
        var ui = Open();
        Assert.Equal(("Standard", "Standard"), Shown(ui));

        ui.OnSettingBtnClick(RobotLevelRows.PartnerKey);
        Assert.Equal(("Expert", "Standard"), Shown(ui));
        Assert.Equal((1, 0), (_rig.Prefs.GetInt(PrefKeys.PartnerLevel), _rig.Prefs.GetInt(PrefKeys.OpponentLevel)));
        int saves = _rig.Prefs.SaveCount;

        ui.OnSettingBtnClick(RobotLevelRows.OpponentsKey);
        ui.OnSettingBtnClick(RobotLevelRows.PartnerKey);
        Assert.Equal(("Standard", "Expert"), Shown(ui));
        Assert.Equal((0, 1), (_rig.Prefs.GetInt(PrefKeys.PartnerLevel), _rig.Prefs.GetInt(PrefKeys.OpponentLevel)));
        // Two more presses must bring at least two more saves, so no choice waits for the window
        // to close.
        Assert.True(_rig.Prefs.SaveCount >= saves + 2);
    }

    [Fact]
    public void The_window_opens_on_the_stored_levels()
    {
        _rig.Prefs.SetInt(PrefKeys.OpponentLevel, 1);

        Assert.Equal(("Standard", "Expert"), Shown(Open()));
    }
}
