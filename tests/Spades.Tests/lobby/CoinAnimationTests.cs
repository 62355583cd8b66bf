using System.Numerics;
using Spades.Core;
using Spades.Lobby;
using Spades.Platform;
using Spades.Rewards;

namespace Spades.Tests.Lobby;

public class CoinAnimationTests
{
    private readonly LobbyRig _rig = new();
    private static GameState Gs => GameState.Inst;

    private int Coins(DashboardUI lobby) => lobby.View.CoinLayer.Children.Count(c => c.Name == "coin");
    private Node Popup() => _rig.LobbyRoot.Find("collectPopup");

    [Fact]
    public void Both_paths_are_twenty_points_from_their_button_to_the_balance()
    {
        var lobby = _rig.OpenLobby();
        foreach (var (path, from) in new[] { (lobby._bonuspath, lobby.View.BonusButton), (lobby._questpath, lobby.View.QuestButton) })
        {
            Assert.Equal(20, path.Count);
            Assert.Equal(new Vector3(from.Position, 0), path[0]);
            Assert.Equal(new Vector3(lobby.View.ChipIcon.Position, 0), path[^1]);
        }
    }

    [Fact]
    public void A_credit_is_saved_at_once_counts_up_over_two_seconds_and_ends_with_the_popup()
    {
        var lobby = _rig.OpenLobby();
        _rig.Host.RunFor(3); // the scroll hint and the opening settle
        lobby.PathAnimation(2500, lobby._questpath);
        Assert.Equal(52500, Gs.myProfile.myInfo.chip);
        Assert.Equal("52500", _rig.Prefs.GetString(PrefKeys.Chip));
        Assert.Equal("50,000", lobby.View.Balance.Text);
        Assert.Contains("sfx_2", _rig.Host.Sound.Played);

        // Halfway through the two-second count, half of the 2,500 has been added: 50,000 + 1,250.
        _rig.Host.RunFor(1);
        Assert.Equal("51,250", lobby.View.Balance.Text);
        // At 1.5 s the last coin has left and none has been removed yet, so the full number is in
        // the layer.
        _rig.Host.RunFor(0.5);
        Assert.Equal(DashboardUI.CoinCount, Coins(lobby));
        // At 2.05 s the count is over but the popup is not due until 1.3 + 1.5 = 2.8 s; the next
        // 0.8 s ends at 2.85 s, just past it.
        _rig.Host.RunFor(0.55);
        Assert.Equal("52,500", lobby.View.Balance.Text);
        Assert.Null(Popup());

        _rig.Host.RunFor(0.8); // the last coin left at 1.3 s; the popup follows 1.5 s later
        Assert.NotNull(Popup());
        _rig.Host.RunFor(1);
        Assert.Equal(0, Coins(lobby));
    }

    [Fact]
    public void The_ready_bonus_is_credited_once_with_its_coins()
    {
        var lobby = _rig.OpenLobby();
        Assert.Equal("01:00", lobby.View.BonusText.Text);
        Assert.False(lobby.View.BonusButton.Interactable);
        _rig.Host.RunFor(61);
        Assert.True(lobby.isopen);
        Assert.True(lobby.View.BonusButton.Interactable);

        lobby.View.BonusButton.Click();
        // No time passes between the two clicks, so a total of 50,000 + 1,500 shows that the
        // second one pays nothing.
        lobby.View.BonusButton.Click();
        Assert.Equal(51500, Gs.myProfile.myInfo.chip);
        Assert.Equal("51500", _rig.Prefs.GetString(PrefKeys.Chip));
        _rig.Host.RunFor(3.5);
        Assert.NotNull(Popup());
        Assert.Equal("02:00", lobby.View.BonusText.Text);
        Assert.Equal(51500, Gs.myProfile.myInfo.chip);
    }

    [Fact]
    public void A_claimed_quest_is_credited_once_along_the_quest_path_and_the_badge_drops()
    {
        var quest = Gs.DailyQuests[0];
        // Completed before the lobby opens, so the badge already counts one quest when it is first
        // read.
        quest.AchievedValue = quest.TargetValue;
        var lobby = _rig.OpenLobby();
        Assert.True(lobby.View.QuestBadge.Active);
        Assert.Equal("1", lobby.View.questCountText.Text);

        lobby.OnDashboardBtnClick("quest");
        _rig.Host.RunFor(1);
        QuestPopupUI.Inst.onCollect(quest);
        Assert.False(lobby.View.QuestBadge.Active);
        _rig.Host.RunFor(2);
        Assert.Equal(50000 + quest.Bonus, Gs.myProfile.myInfo.chip);
        Assert.Equal(DashboardUI.CoinCount, Coins(lobby));
        _rig.Host.RunFor(4);
        Assert.Equal(50000 + quest.Bonus, Gs.myProfile.myInfo.chip);
    }
}
