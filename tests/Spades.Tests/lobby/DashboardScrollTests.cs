/*
 * Checks when the lobby's scroll hint plays and how the count stored under Firsttt follows it. The
 * tests prepare that count, the queued draws or the device's memory, open a lobby through the rig,
 * then advance the host's time and read the scroll's state. Preparation comes before the opening,
 * because the decision to play falls shortly after it.
 */
using Spades.Core;
using Spades.Lobby;

namespace Spades.Tests.Lobby;

public class DashboardScrollTests
{
    private readonly LobbyRig _rig = new();

    [Fact]
    public void The_hint_always_plays_on_the_very_first_lobby_and_is_counted_when_it_ends()
    {
        var lobby = _rig.OpenLobby(firstVisit: true);
        _rig.Host.RunFor(0.6);
        Assert.True(lobby.Scroll.IsPlaying);
        Assert.True(lobby.View.HintHand.Active);
        // The count stands at 1 while the hint is still playing and reaches 2 once it has ended,
        // so opening and ending are counted separately.
        Assert.Equal(1, _rig.Prefs.GetInt(PrefKeys.Firsttt));
        _rig.Host.RunFor(6);
        Assert.False(lobby.Scroll.IsPlaying);
        Assert.Equal(2, _rig.Prefs.GetInt(PrefKeys.Firsttt));
        Assert.Equal(0f, lobby.View.CardRow.X);
    }

    [Theory]
    [InlineData(3, 5, false)]
    [InlineData(3, 6, true)]
    [InlineData(4, 9, true)]
    [InlineData(5, 9, false)] // played five times: never again
    public void Later_it_plays_on_four_draws_in_ten_until_it_has_played_five_times(int shown, int draw, bool plays)
    {
        _rig.Prefs.SetInt(PrefKeys.Firsttt, shown);
        _rig.Random.Then(9, 9, 9, draw); // the way back from the table draws three times, then the hint
        var lobby = _rig.OpenLobby();
        _rig.Host.RunFor(0.6);
        Assert.Equal(plays, lobby.Scroll.IsPlaying);
    }

    [Fact]
    public void A_small_machine_never_plays_it_but_the_first_lobby_is_still_counted()
    {
        _rig.Host.Device.SystemMemoryMB = 2048;
        var lobby = _rig.OpenLobby(firstVisit: true);
        _rig.Host.RunFor(1.2);
        Assert.False(lobby.Scroll.IsPlaying);
        Assert.Equal(1, _rig.Prefs.GetInt(PrefKeys.Firsttt));
    }
}
