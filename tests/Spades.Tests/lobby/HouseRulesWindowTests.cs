/*
 * Follows the private table's house rules from the arrows of their window to the table's summary,
 * the stored preference and the game that starts. OpenPrivateTable enters through the lobby, and
 * OpenRules opens the rules window over that table. Stored rules have to be written before the
 * table opens, as it takes its starting choice from them. Quick games are checked to use
 * HouseRules.Default instead.
 */
using Spades.Core;
using Spades.Lobby;
using Spades.Platform;
using Spades.Rules.Records;
using Spades.Rules.Game;

namespace Spades.Tests.Lobby;

/// <summary>The private table's house rules: chosen by their arrows, shown, kept, and played by the next private game only.</summary>
public class HouseRulesWindowTests
{
    private readonly LobbyRig _rig = new();
    private static GameState Gs => GameState.Inst;

    private PrivateTableUI OpenPrivateTable()
    {
        Gs.myProfile.myInfo.chip = 50_000;
        _rig.OpenLobby().View.PlayButtons[DashboardUI.PrivateTableOption].Click();
        _rig.Host.RunFor(1.2);
        return PrivateTableUI.Inst;
    }

    private HouseRulesUI OpenRules(PrivateTableUI table)
    {
        // Asserting the click makes a button that does not respond fail here, rather than later on
        // a missing window.
        Assert.True(table.View.HouseRulesButton.Click());
        _rig.Host.RunFor(0.8);
        return table.RulesWindow;
    }

    [Fact]
    public void Each_arrow_steps_its_rule_and_the_table_shows_and_keeps_the_choice()
    {
        var table = OpenPrivateTable();
        Assert.Equal("House rules: the game's own", table.View.RulesText.Text);
        var rules = OpenRules(table);
        Assert.Equal("10 bags cost 100", rules.View.Choices[0].Text);

        // A step is spelled as the rule's key, a colon and a direction, 1 or -1. The dealer rule
        // is never stepped, so its line below must still show the starting choice.
        rules.OnStep("bags:1");
        rules.OnStep("nil:1");
        rules.OnStep("blindNil:-1");
        rules.OnStep("blindNil:-1");
        rules.OnStep("spadesLead:1");
        Assert.Equal(new[] { "5 bags cost 50", "Nil worth 50", "Blind nil only when behind by 100 or more", "Spades led at any time", "Dealer drawn each hand" },
            rules.View.Choices.Select(c => c.Text));
        rules.View.DoneButton.Click();
        _rig.Host.RunFor(1);

        Assert.Equal("House rules: 5 bags cost 50 \u2022 nil worth 50 \u2022 blind nil only when behind by 100 or more \u2022 spades led at any time", table.View.RulesText.Text);
        // Rules left at the default are not spelled out: the untouched dealer rule is missing both
        // here and in the table's summary.
        Assert.Equal("bags=5,nil=50,blindNil=behind,spadesLead=any", _rig.Prefs.GetString(PrefKeys.HouseRules));
    }

    [Fact]
    public void The_bag_and_nil_rules_start_from_the_variant_chosen()
    {
        var table = OpenPrivateTable();
        // The variant has to be picked before the rules window opens, since the choices shown
        // there start from it.
        table.OnPlayOptionsClick((int)Variant.Solo);
        var rules = OpenRules(table);

        Assert.Equal(new[] { "5 bags cost 50", "Nil worth 50" }, rules.View.Choices.Take(2).Select(c => c.Text));
        rules.OnStep("bags:1");
        // A step counts from the choice on show. From Classic's 10 bags one step gives 5 bags;
        // from Solo's 5 bags the same step gives no penalty.
        Assert.Equal("No bag penalty", rules.View.Choices[0].Text);
    }

    [Fact]
    public void A_private_game_plays_the_stored_rules_and_a_quick_game_the_games_own()
    {
        _rig.Prefs.SetString(PrefKeys.HouseRules, "bags=5,deal=left");
        var table = OpenPrivateTable();
        _rig.Videos.Available = true;
        table.OnPrivateUIBtnClick("play");
        // Play waits for the video: Single insists that exactly one was requested, and invoking
        // its callback lets the game start.
        _rig.Videos.Shown.Single()();
        _rig.Host.RunFor(1);
        Assert.Equal(SceneChange.PlayScene, _rig.Scene);
        Assert.Equal("bags=5,deal=left", HouseRuleList.Spell(Gs._tableInfo.houseRules));
    }

    [Fact]
    public void A_quick_game_plays_the_games_own_rules_whatever_the_private_table_was_set_to()
    {
        // Leaves a rule other than the default on the shared table info; without it the final
        // check would pass even if PlayGAME reset nothing.
        Gs._tableInfo.houseRules = HouseRuleList.Parse("spadesLead=any").Rules;
        _rig.OpenLobby().PlayGAME(Variant.Whiz);
        _rig.Host.RunFor(1);

        Assert.Equal(SceneChange.PlayScene, _rig.Scene);
        Assert.Equal(HouseRules.Default, Gs._tableInfo.houseRules);
    }

    [Fact]
    public void Unreadable_stored_rules_fall_back_to_the_games_own_with_a_warning()
    {
        // The text has the right form, but 7 is not an accepted number of bags, so the table falls
        // back and logs a warning.
        _rig.Prefs.SetString(PrefKeys.HouseRules, "bags=7");
        var table = OpenPrivateTable();

        Assert.Equal(HouseRules.Default, table.Rules);
        Assert.True(_rig.Log.Has(LogLevel.Warning, "house rules"));
    }
}
