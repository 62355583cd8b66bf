/*
 * Tests quick games started from the lobby's cards or asked for at launch: which stake is
 * suggested, which table is seated and when an alert appears instead. DashboardUI.StakeIndexFor
 * turns a balance into a position on the stake ladder; the other tests press a button, run the
 * host for about a second and look at the scene, the alerts and GameState._tableInfo. The balance
 * can be changed while the lobby is open, since it is read at the press.
 */
using Spades.Core;
using Spades.Lobby;
using Spades.Platform;
using Spades.Rules.Records;

namespace Spades.Tests.Lobby;

public class QuickGameTests
{
    private readonly LobbyRig _rig = new();
    private static GameState Gs => GameState.Inst;

    /// <summary>
    /// The balance must cover a multiple of the stake: 20 times up to 50,000, 15 times up to
    /// 1,000,000 and 10 times above that. So 19,999 misses 20 x 1000 and stays at index 0, while
    /// 4,999,999 misses 10 x 500,000 by one chip. Small and negative balances fall back to index 0,
    /// and huge ones stop at 18.
    /// </summary>
    [Theory]
    [InlineData(500, 0)]
    [InlineData(19999, 0)]
    [InlineData(20000, 1)]
    [InlineData(50000, 2)]       // 20 x 2000
    [InlineData(50001, 3)]       // now 15 x: 3000 fits, 5000 does not
    [InlineData(100000, 4)]
    [InlineData(1000000, 12)]    // 15 x 50000
    [InlineData(1000001, 14)]    // 10 x 100000
    [InlineData(4999999, 17)]
    [InlineData(5000000, 18)]
    [InlineData(3000000000000, 18)]
    [InlineData(-40, 0)]
    public void The_stake_follows_the_balance_across_the_multiplier_thresholds(long chips, int index)
    {
        Assert.Equal(index, DashboardUI.StakeIndexFor(chips));
    }

    [Theory]
    [InlineData(0, Variant.Classic)]
    [InlineData(1, Variant.Solo)]
    [InlineData(2, Variant.Suicide)]
    [InlineData(3, Variant.Whiz)]
    [InlineData(4, Variant.Mirror)]
    public void A_game_card_seats_a_quick_table_of_its_variant_at_the_suggested_stake(int id, Variant variant)
    {
        var lobby = _rig.OpenLobby();
        Assert.True(lobby.View.PlayButtons[id].Click());
        _rig.Host.RunFor(1);

        Assert.Equal(SceneChange.PlayScene, _rig.Scene);
        var table = Gs._tableInfo;
        Assert.Equal(variant, table._varient);
        Assert.Equal(2000, table.boot_amount);
        // Quick tables use fixed limits of -150 and 150; the player is not asked for them.
        Assert.Equal((-150, 150), (table.min_trick, table.max_trick));
        Assert.Equal(4, Gs._playersUIInfo.Count);
    }

    [Fact]
    public void A_quick_game_asked_for_at_launch_opens_from_the_first_lobby_in_place_of_the_sign_in_invitation()
    {
        _rig.Services.IsPlayGamesInstalled = true;
        Gs.myProfile.myInfo.chip = 100000;
        // The option must be in place before the lobby opens, as the first lobby acts on it. With
        // 100,000 chips the 15 times rule allows 6,666, so the stake is 5000.
        _rig.Lobby = _rig.Lobby with { QuickGameAtLaunch = Variant.Mirror };
        _rig.OpenLobby(firstVisit: true);
        // Play Games is installed and this is a first visit, so the sign-in invitation would be
        // due. No alert may cover the start of the game.
        Assert.Empty(_rig.Alerts());
        _rig.Host.RunFor(1);

        Assert.Equal(SceneChange.PlayScene, _rig.Scene);
        Assert.Equal(Variant.Mirror, Gs._tableInfo._varient);
        Assert.Equal(5000, Gs._tableInfo.boot_amount);
        Assert.Equal((-150, 150), (Gs._tableInfo.min_trick, Gs._tableInfo.max_trick));

        // Back from that table the lobby stays, as after any game.
        _rig.OpenLobby();
        _rig.Host.RunFor(1);
        Assert.Equal(SceneChange.DashboardScene, _rig.Scene);
    }

    [Fact]
    public void Exactly_the_lowest_stake_plays_and_one_chip_less_gets_the_alert_instead()
    {
        Gs.myProfile.myInfo.chip = 499;
        var lobby = _rig.OpenLobby();
        lobby.View.PlayButtons[(int)Variant.Whiz].Click();
        _rig.Host.RunFor(1);
        Assert.Equal(SceneChange.DashboardScene, _rig.Scene);
        Assert.Equal(new[] { LobbyTexts.AlertTitle }, _rig.AlertTitles());
        Assert.Equal(LobbyTexts.NotEnoughChipsToPlay, _rig.AlertMessage());
        Assert.Equal(new[] { AlertUI.FreeChip, AlertUI.Close }, _rig.AlertButtons());
        // The variant is stored even though no table was seated.
        Assert.Equal(Variant.Whiz, Gs._tableInfo._varient);

        Gs.myProfile.myInfo.chip = 500;
        lobby.View.PlayButtons[0].Click();
        _rig.Host.RunFor(1);
        Assert.Equal(SceneChange.PlayScene, _rig.Scene);
        // With 500 chips the 20 times rule cannot be met, but the lowest stake is still offered
        // and takes the whole balance.
        Assert.Equal(500, Gs._tableInfo.boot_amount);
    }

    [Fact]
    public void A_second_press_within_half_a_second_is_ignored()
    {
        // A balance of 100 makes each accepted press raise an alert and stay in the lobby, so
        // alerts count the presses that got through.
        Gs.myProfile.myInfo.chip = 100;
        var lobby = _rig.OpenLobby();
        lobby.View.PlayButtons[0].Click();
        _rig.Host.RunFor(0.3);
        lobby.View.PlayButtons[1].Click();
        _rig.Host.RunFor(0.5);
        Assert.Single(_rig.Alerts());
        // The ignored press must not even change the chosen variant, which would otherwise be
        // Solo.
        Assert.Equal(Variant.Classic, Gs._tableInfo._varient);

        lobby.View.PlayButtons[1].Click();
        _rig.Host.Step();
        Assert.Equal(2, _rig.Alerts().Count);
    }

    [Fact]
    public void A_roster_that_cannot_seat_a_table_leaves_the_player_in_the_lobby_with_a_reason()
    {
        // With no roster file to load and only a blank player added, there are too few players to
        // fill the table.
        Gs.BaseXmlFile = "no-such-roster.json";
        Gs.AddRobot(new PlayersData());
        var lobby = _rig.OpenLobby();
        lobby.View.PlayButtons[0].Click();
        _rig.Host.RunFor(1);

        Assert.Equal(SceneChange.DashboardScene, _rig.Scene);
        // The preloader must be gone as well, or it would stay up over a lobby the player has to
        // use again.
        Assert.False(Preloader.Inst.IsOn);
        Assert.Single(_rig.Alerts());
        Assert.True(_rig.Log.Has(LogLevel.Warning, "no table could be seated"));
    }

    [Fact]
    public void The_private_table_needs_the_lowest_stake_too()
    {
        Gs.myProfile.myInfo.chip = 499;
        var lobby = _rig.OpenLobby();
        lobby.View.PlayButtons[DashboardUI.PrivateTableOption].Click();
        _rig.Host.Step();
        Assert.Null(_rig.LobbyRoot.Find("privateTable"));
        Assert.Equal(LobbyTexts.NotEnoughChipsForPrivate, _rig.AlertMessage());

        // Waits out the half second in which a second press is ignored.
        _rig.Host.RunFor(0.6);
        Gs.myProfile.myInfo.chip = 500;
        lobby.View.PlayButtons[DashboardUI.PrivateTableOption].Click();
        Assert.NotNull(_rig.LobbyRoot.Find("privateTable"));
    }
}
