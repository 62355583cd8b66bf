using Spades.Core;
using Spades.Lobby;
using Spades.Rules.Robots;

namespace Spades.Tests.Lobby;

public class RobotLevelSettingsTests
{
    private readonly LobbyRig _rig = new();

    private SettingUI Open() => _rig.OpenSettings();

    private static (string Partner, string Opponents) Shown(SettingUI ui) =>
        (ui.View.RobotLevels.PartnerButton.Caption.Text, ui.View.RobotLevels.OpponentsButton.Caption.Text);

    [Fact]
    public void Each_press_moves_one_row_on_to_the_next_level_and_round_to_the_beginner()
    {
        var ui = Open();
        var seen = new List<(string, int)>();
        for (int press = 0; press < 4; press++)
        {
            ui.OnSettingBtnClick(RobotLevelRows.OpponentsKey);
            seen.Add((Shown(ui).Opponents, _rig.Prefs.GetInt(PrefKeys.OpponentLevel)));
        }

        Assert.Equal(new[] { ("Expert", 1), ("Master", 3), ("Beginner", 2), ("Standard", 0) }, seen);
        Assert.Equal("Standard", Shown(ui).Partner);
    }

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
        Assert.Equal(("Master", "Expert"), Shown(ui));
        Assert.Equal((3, 1), (_rig.Prefs.GetInt(PrefKeys.PartnerLevel), _rig.Prefs.GetInt(PrefKeys.OpponentLevel)));
        Assert.True(_rig.Prefs.SaveCount >= saves + 2);
    }

    // Stored before there were four levels: 0 and 1 keep their meaning; anything unknown reads as standard.
    [Theory]
    [InlineData(0, 1, "Standard", "Expert")]
    [InlineData(2, 3, "Beginner", "Master")]
    [InlineData(7, -1, "Standard", "Standard")]
    public void The_window_opens_on_the_stored_levels(int partner, int opponents, string partnerShown, string opponentsShown)
    {
        _rig.Prefs.SetInt(PrefKeys.PartnerLevel, partner);
        _rig.Prefs.SetInt(PrefKeys.OpponentLevel, opponents);

        Assert.Equal((partnerShown, opponentsShown), Shown(Open()));
    }
}
