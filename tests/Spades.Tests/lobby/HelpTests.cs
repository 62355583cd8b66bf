/*
 * Exercises the help window: its page count, turning by swipe, pointer and arrow buttons, and its
 * shortcut into a game. Open reaches the window through the lobby's "rules" button and lets time
 * pass before the tests touch it. Pages are numbered from 0, and the scroll value and page dots
 * are compared with that number.
 */
using Spades.Core;
using Spades.Lobby;
using Spades.Platform;
using Spades.Rules.Records;

namespace Spades.Tests.Lobby;

public class HelpTests
{
    private readonly LobbyRig _rig = new();

    private HelpUI Open()
    {
        _rig.OpenLobby().OnDashboardBtnClick("rules");
        _rig.Host.RunFor(1.2);
        return HelpUI.Inst;
    }

    [Fact]
    public void There_are_eight_pages_of_rules_and_one_of_the_keys()
    {
        var ui = Open();
        // noOfPage is the index of the last page, not a count: 8 goes with nine page nodes.
        Assert.Equal(8f, ui.noOfPage);
        Assert.Equal(9, ui.View.PageNodes.Length);
        Assert.Equal("Playing with the keyboard", HelpPages.Pages[^1].Title);
        Assert.All(HelpPages.Pages, p => Assert.False(string.IsNullOrWhiteSpace(p.Body)));
    }

    [Theory]
    [InlineData(-200, 0)]
    [InlineData(-201, 1)]
    [InlineData(200, 0)]
    [InlineData(201, 0)] // already on the first page
    public void A_swipe_turns_a_page_only_beyond_two_hundred(float dx, float page)
    {
        var ui = Open();
        ui.OnSwipe(dx);
        Assert.Equal(page, ui.page);
    }

    [Fact]
    public void Swipes_by_pointer_and_the_arrows_turn_the_pages_and_the_scroll_follows()
    {
        var ui = Open();
        var area = ui.View.SwipeArea;
        var at = area.WorldPosition;
        Engine.Input.Down(at);
        // Released 260 to the left of the press, which is past the limit of 200, so the page goes
        // from 0 to 1.
        Engine.Input.Up(at + new System.Numerics.Vector2(-260, 0));
        _rig.Host.RunFor(0.25);
        Assert.Equal(1f, ui.page);
        Assert.Equal(1f / 8, ui.ScrollValue, 3);
        Assert.Equal(Rgba.White, ui.View.Rounds[1].Tint);
        Assert.Equal(Rgba.Black, ui.View.Rounds[0].Tint);

        // Seven clicks lead from page 1 to page 8; the two left over show that Next stops at the
        // end.
        for (int i = 0; i < 9; i++) ui.View.NextButton.Click();
        _rig.Host.RunFor(0.25);
        Assert.Equal(8f, ui.page);
        Assert.Equal(1f, ui.ScrollValue, 3);
        Assert.False(ui.View.NextButton.Interactable);
        ui.OnSwipe(-500);
        Assert.Equal(8f, ui.page);
        ui.View.PrevButton.Click();
        Assert.Equal(7f, ui.page);
    }

    [Fact]
    public void Play_now_starts_a_classic_quick_game()
    {
        // Starting from Mirror proves that the button itself selects Classic.
        GameState.Inst._tableInfo._varient = Variant.Mirror;
        var ui = Open();
        ui.View.PlayNowButton.Click();
        _rig.Host.RunFor(1);
        Assert.Equal(SceneChange.PlayScene, _rig.Scene);
        Assert.Equal(Variant.Classic, GameState.Inst._tableInfo._varient);
    }
}
