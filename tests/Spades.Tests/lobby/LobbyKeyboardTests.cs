/*
 * Drives the lobby and the windows above it by key presses, watching which node has the focus.
 * Open brings up a screen by name and returns the node whose destruction shows that it has closed.
 * The tests then send keys or Back through Engine.Scenes, let the host's time run so that
 * entrances and exits finish, and read the focus again. Focus is compared by node name in most
 * places, so renaming a button in the lobby's layout breaks these tests.
 */
using Spades.Core;
using Spades.Lobby;
using Spades.Platform;
using Spades.Rewards;
using Spades.Rules.Records;
using Spades.Services;

namespace Spades.Tests.Lobby;

/// <summary>The lobby and everything it opens, from the keyboard: each opens on its main action, and Escape does what its own close does.</summary>
public class LobbyKeyboardTests
{
    private readonly LobbyRig _rig = new();

    /// <summary>Opens a screen over the lobby and returns the node that goes when it closes (null: the lobby itself).</summary>
    private Node Open(string screen)
    {
        // Keeps a lobby that is already showing, so its focus survives; opening a new one would
        // put the focus back on its first button.
        var lobby = _rig.Scene == SceneChange.DashboardScene ? DashboardUI.Inst : _rig.OpenLobby();
        var root = lobby.Root;
        switch (screen)
        {
            case "profile": lobby.OnDashboardBtnClick("profile"); return ProfileUI.Inst.View.Frame.Root;
            case "settings": lobby.OnDashboardBtnClick("setting"); return SettingUI.Inst.View.Frame.Root;
            case "help": lobby.OnDashboardBtnClick("rules"); return HelpUI.Inst.View.Frame.Root;
            case "rating": return RateUs.Open(root, () => DateTime.Now).View.Frame.Root;
            // The private table is looked up by node name under the lobby's root, so it must
            // already be attached when the click returns.
            case "private table": lobby.onPlayingOptionsClick(5); return root.Find("privateTable");
            case "quests": lobby.OnDashboardBtnClick("quest"); return QuestPopupUI.Inst.View.Root;
            case "bonus": return CollectPopup.Show(root, 500, _rig.Random).Root;
            case "wheel": return SpinWheel.Open(root, () => { }, _rig.Random).View.Root;
            case "other games": return MoreGameUI.Open(root, Array.Empty<MoreGames>(), new ServiceHttp(ServiceHttp.StandardDeadline)).Root;
            case "leaderboard": return LeaderboardWindow.Open(root, Array.Empty<LeaderboardEntry>()).Root;
            case "chips alert": return AlertUI.Show(root, LobbyTexts.AlertTitle, LobbyTexts.NotEnoughChipsToPlay, AlertUI.FreeChip, AlertUI.Close).Root;
            case "sign-in alert": return AlertUI.Show(root, LobbyTexts.SignInTitle, LobbyTexts.SignInInvite, AlertUI.SignIn, AlertUI.Later).Root;
            // The dialog hangs from the engine's overlay, not from the lobby's root, so it is
            // searched for there.
            case "dialog": Engine.Services.Dialog.Show("Success", "Chips added.", "Close", null); return Engine.Overlay.Find("dialog");
            // A misspelt screen name fails at once instead of letting a test run against the bare
            // lobby.
            default: throw new ArgumentException(screen);
        }
    }

    /// <summary>
    /// A row names the screen, the node focused once it has opened, and whether Back closes it. For
    /// the chips alert that node is alertButton3, its Close button, so Enter does not start a
    /// video.
    /// </summary>
    [Theory]
    [InlineData("profile", "profileWindowClose", true)]
    [InlineData("settings", "settingWindowClose", true)]
    [InlineData("help", "helpNext", true)]
    [InlineData("rating", "rateSubmit", true)]
    [InlineData("private table", "privatePlay", true)]
    [InlineData("quests", "questClose", true)]
    [InlineData("bonus", "collectOk", true)]
    [InlineData("wheel", "spin", false)] // no way out before the spin
    [InlineData("other games", "moreGamesClose", true)]
    [InlineData("leaderboard", "leaderboardClose", true)]
    [InlineData("chips alert", "alertButton3", true)]
    [InlineData("sign-in alert", "alertButton5", true)]
    [InlineData("dialog", "dialogButton", true)]
    public void Each_screen_opens_on_its_main_action_and_Escape_does_what_its_close_does(string screen, string main, bool escapeCloses)
    {
        var window = Open(screen);
        _rig.Host.RunFor(1.5);
        Assert.Equal(main, Engine.Focus.Focused?.Name);

        Engine.Scenes.Back();
        _rig.Host.RunFor(1.5);

        Assert.Equal(SceneChange.DashboardScene, _rig.Scene);
        // The node was taken before Back was sent, so its destruction can still be read after the
        // window has gone.
        Assert.Equal(escapeCloses, window.IsDestroyed);
        // A closed window hands the focus back to playClassic, where the lobby began. The wheel
        // stays open, so its spin button keeps the focus.
        Assert.Equal(escapeCloses ? "playClassic" : main, Engine.Focus.Focused?.Name);
    }

    [Fact]
    public void Escape_on_the_lobby_asks_whether_to_quit_and_only_Quit_ends_the_run()
    {
        int quits = 0;
        // Replaces the real quit with a counter, so the test can see the request without ending
        // the run.
        Engine.Services.Quit = () => quits++;
        _rig.OpenLobby();
        _rig.Host.RunFor(1);

        Engine.Scenes.Back();
        _rig.Host.RunFor(1);
        Assert.Equal(new[] { LobbyTexts.QuitTitle }, _rig.AlertTitles());
        Assert.Equal("alertButton" + AlertUI.Stay, Engine.Focus.Focused?.Name);

        // Enter on Stay, or a second Escape, keeps the game; the bar's Quit asks the same question.
        Engine.Scenes.Key(Key.Enter);
        _rig.Host.RunFor(1);
        // The first Back raises the question again, and the second one, sent while it is open,
        // dismisses it.
        Engine.Scenes.Back();
        _rig.Host.RunFor(1);
        Engine.Scenes.Back();
        _rig.Host.RunFor(1);
        Assert.Empty(_rig.AlertTitles());
        Assert.Equal(0, quits);

        DashboardUI.Inst.View.QuitButton.Click();
        _rig.Host.RunFor(1);
        // The alert opens on Stay; Left moves to Quit, and Enter then presses it.
        Engine.Scenes.Key(Key.Left);
        Engine.Scenes.Key(Key.Enter);
        Assert.Equal(1, quits);
    }

    [Fact]
    public void The_avatar_names_itself_and_widens_its_ring_while_pointed_at_or_focused()
    {
        var view = _rig.OpenLobby().View;
        _rig.Host.RunFor(1);
        Assert.False(view.ProfileTip.Active);

        view.ProfileButton.OnEnter(default);
        // The tip and the ring change on the next frame, not inside OnEnter, so a step is needed
        // before reading them.
        _rig.Host.Step();
        Assert.True(view.ProfileTip.Active);
        Assert.Equal(DashboardLayout.AvatarRingCued, view.ProfilePic.OutlineWidth);

        view.ProfileButton.OnExit(default);
        _rig.Host.Step();
        Assert.False(view.ProfileTip.Active);

        while (Engine.Focus.Focused != view.ProfileButton) Engine.Scenes.Key(Key.Tab);
        _rig.Host.Step();
        Assert.True(view.ProfileTip.Active);
    }

    [Fact]
    public void Enter_on_the_lobby_starts_a_classic_game()
    {
        // Starting from Mirror shows that Enter picked the Classic button rather than keeping the
        // last variant.
        GameState.Inst._tableInfo._varient = Variant.Mirror;
        _rig.OpenLobby();
        _rig.Host.RunFor(1);
        Engine.Scenes.Key(Key.Enter);
        _rig.Host.RunFor(1.5);
        Assert.Equal(SceneChange.PlayScene, _rig.Scene);
        Assert.Equal(Variant.Classic, GameState.Inst._tableInfo._varient);
    }

    [Fact]
    public void Keys_over_a_window_never_reach_the_lobby_beneath_and_the_focus_comes_back_to_where_it_was()
    {
        _rig.OpenLobby();
        _rig.Host.RunFor(1);
        // Moves away from playClassic first. Otherwise a focus that was merely reset would look
        // the same as one restored.
        Engine.Scenes.Key(Key.Right);
        Assert.Equal("playSolo", Engine.Focus.Focused.Name);
        Open("settings");
        _rig.Host.RunFor(1.5);
        foreach (var key in new[] { Key.Tab, Key.Tab, Key.ShiftTab, Key.Left, Key.Down })
        {
            Engine.Scenes.Key(key);
            // Checked after every key, so a focus that strays to the lobby and comes back is still
            // caught. Ancestor gives null for a node outside the window, which fails the
            // comparison.
            Assert.Same(SettingUI.Inst.View.Frame.Root, Ancestor(Engine.Focus.Focused, SettingUI.Inst.View.Frame.Root));
        }
        Engine.Scenes.Back();
        _rig.Host.RunFor(1.5);
        Assert.Equal(SceneChange.DashboardScene, _rig.Scene);
        Assert.Equal("playSolo", Engine.Focus.Focused.Name);
    }

    [Fact]
    public void The_wheel_spins_from_the_keyboard_and_Escape_then_continues()
    {
        _rig.OpenLobby();
        bool finished = false;
        var wheel = SpinWheel.Open(_rig.LobbyRoot, () => finished = true, _rig.Random);
        _rig.Host.RunFor(1);
        Engine.Scenes.Key(Key.Space);
        // Waits for the skip button to take the focus, for at most 30 seconds of host time. Before
        // the spin, Back would do nothing.
        _rig.Host.RunUntil(() => Engine.Focus.Focused?.Name == "wheelSkip", 30);
        Engine.Scenes.Back();
        _rig.Host.RunFor(2);
        Assert.True(finished);
        Assert.True(wheel.View.Root.IsDestroyed);
    }

    [Fact]
    public void The_private_tables_limits_and_stake_are_set_from_the_keyboard()
    {
        Open("private table");
        _rig.Host.RunFor(1.5);
        var gs = GameState.Inst;
        // The starting indices are remembered and compared by difference, so the test does not
        // depend on the table's default limits or stake.
        var (min, max, bet) = (gs._minIndex, gs._maxIndex, gs._betIndex);
        // The arrow keys move between the controls, the two Enters raise one limit each, and the
        // last Up arrives at the stake slider.
        foreach (var key in new[] { Key.Up, Key.Left, Key.Enter, Key.Right, Key.Right, Key.Right, Key.Enter, Key.Up })
            Engine.Scenes.Key(key);
        Assert.Equal("betSlider", Engine.Focus.Focused.Name);
        Engine.Scenes.Key(Key.Right);
        Engine.Scenes.Key(Key.Right);
        // On the slider Left and Right change the stake instead of moving the focus: 1 + 1 - 1
        // leaves it one higher.
        Engine.Scenes.Key(Key.Left);
        Assert.Equal((min + 1, max + 1, bet + 1), (gs._minIndex, gs._maxIndex, gs._betIndex));
        Assert.Equal("betSlider", Engine.Focus.Focused.Name);
    }

    [Fact]
    public void A_long_quest_list_scrolls_from_the_keyboard()
    {
        var gs = GameState.Inst;
        // Lengthens the milestone list beyond its window, before the window is opened. The copies
        // get ids from 100 upwards to keep them apart from the quests they were made from.
        gs.mileStoneQuests.AddRange(gs.mileStoneQuests.Take(4).Select(q => new QuestVo { id = 100 + q.id, questType = q.questType, tableType = q.tableType, TargetValue = q.TargetValue }));
        Open("quests");
        _rig.Host.RunFor(1.5);
        var popup = QuestPopupUI.Inst;
        popup.onBtnClick("milestone");
        _rig.Host.RunFor(0.5);
        var scroll = popup.View.List.Scroll;
        Assert.True(scroll.Active, "the milestone list fits its window: nothing to scroll");
        // At most 30 Tabs: if the scroll bar cannot be reached, the loop ends and the next check
        // fails.
        for (int i = 0; i < 30 && Engine.Focus.Focused != scroll; i++) Engine.Scenes.Key(Key.Tab);
        Assert.Same(scroll, Engine.Focus.Focused);
        Engine.Scenes.Key(Key.Down);
        Engine.Scenes.Key(Key.Down);
        Engine.Scenes.Key(Key.Up);
        // Two steps down and one up leave a single step from the top, a value of 0.1.
        Assert.Equal(0.1f, scroll.Value, 3);
        Assert.Same(scroll, Engine.Focus.Focused);
    }

    /// <summary>
    /// Starts at the node itself, so a window's own root counts as inside it. A null node, meaning
    /// nothing is focused, gives null.
    /// </summary>
    private static Node Ancestor(Node node, Node of)
    {
        for (var n = node; n != null; n = n.Parent)
            if (n == of) return n;
        return null;
    }
}
