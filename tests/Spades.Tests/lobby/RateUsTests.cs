/*
 * Drives the rating window through its click handlers and checks what reaches the preferences, the
 * URL opener, the toasts and the lobby tree. Each test opens the lobby through the rig, opens the
 * window over the lobby's root with a clock passed in, then clicks by name. With a store page set,
 * submitting opens that page and leaves the window up. With an empty address it shows a thank-you
 * toast instead, and the window is gone 0.35 seconds later.
 */
using Spades.Core;
using Spades.Lobby;
using Spades.Platform;
using Spades.Rewards;

namespace Spades.Tests.Lobby;

public class RateUsTests
{
    private readonly LobbyRig _rig = new();

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void Submitting_stores_the_same_rating_whatever_the_stars_and_opens_the_store_page(int star)
    {
        var opener = new NoUrlOpener();
        Engine.Services.UrlOpener = opener;
        GameState.Inst.Config.store.storePageUrl = "https://games.halvmoor.test/spades";
        var ui = RateUs.Open(_rig.OpenLobby().Root, () => new DateTime(2024, 3, 14, 21, 5, 0));
        ui.OnStarClick(star);
        // Stars count from 0, so a click on 4 lights five glyphs and five shadows, yet the rating
        // stored below is 1 for either star.
        Assert.Equal(star + 1, ui.View.StarGlyphs.Count(g => g.Color == RateUs._clr[0]));
        Assert.Equal(star + 1, ui.View.StarShadows.Count(s => s.Active));

        ui.OnrateUsClick("submit");
        Assert.Equal(1, _rig.Prefs.GetInt(PrefKeys.Rate));
        Assert.True(StoredDate.TryRead(_rig.Prefs.GetString(PrefKeys.RateDate), out var when));
        Assert.Equal(new DateTime(2024, 3, 14, 21, 5, 0), when);
        Assert.Equal(new[] { GameState.Inst.Config.store.storePageUrl }, opener.Opened);
        Assert.True(ui.IsOpen);
    }

    [Fact]
    public void Without_a_store_page_submitting_stores_the_rating_thanks_the_player_and_closes()
    {
        var opener = new NoUrlOpener();
        Engine.Services.UrlOpener = opener;
        GameState.Inst.Config.store.storePageUrl = "";
        var ui = RateUs.Open(_rig.OpenLobby().Root, () => DateTime.Now);

        ui.OnrateUsClick("submit");
        _rig.Host.RunFor(0.35);

        Assert.Equal(1, _rig.Prefs.GetInt(PrefKeys.Rate));
        Assert.Empty(opener.Opened);
        Assert.Equal(new[] { LobbyTexts.RatingThanks }, _rig.Toasts.Shown);
        Assert.False(ui.IsOpen);
        Assert.Null(_rig.LobbyRoot.Find("rateWindow"));
    }

    [Fact]
    public void Closing_fades_and_removes_the_window()
    {
        var ui = RateUs.Open(_rig.OpenLobby().Root, () => DateTime.Now);
        _rig.Host.RunFor(0.6);
        ui.OnrateUsClick("close");
        _rig.Host.RunFor(0.35);
        Assert.False(ui.IsOpen);
        Assert.Null(_rig.LobbyRoot.Find("rateWindow"));
        // The key must be absent, not merely 0: closing is no answer to the question.
        Assert.False(_rig.Prefs.HasKey(PrefKeys.Rate));
    }
}
