/*
 * Presses buttons on the lobby's alerts and checks which service responds. The rig starts with 100
 * chips, too few for a quick game, so asking for one raises the free chips alert; a first visit
 * with play games installed raises the sign-in invitation. Press works on the newest alert, and
 * videos and toasts are recorded by the rig's fakes.
 */
using Spades.Core;
using Spades.Lobby;
using Spades.Platform;

namespace Spades.Tests.Lobby;

/// <summary>The lobby's alerts whose buttons reach its services: free chips from a video, and signing in.</summary>
public class LobbyAlertTests
{
    private readonly LobbyRig _rig = new(chips: 100);

    private void Press(int button)
    {
        // Gives the alert a second to settle before its button is clicked; the last in the list is
        // the newest.
        _rig.Host.RunFor(1);
        Assert.True(((Button)_rig.Alerts()[^1].Find("alertButton" + button)).Click());
    }

    // Too few chips for a quick game: the alert offers free chips.
    private void AskForFreeChips()
    {
        _rig.OpenLobby().onPlayingOptionsClick(0);
        Press(AlertUI.FreeChip);
    }

    [Fact]
    public void Free_chips_with_a_video_ready_shows_it_and_it_pays_what_the_services_pay()
    {
        bool paid = false;
        _rig.Videos.Available = true;
        // This replaces the rig's services with a changed copy, so it must come before the lobby
        // opens and is handed them.
        _rig.Lobby = _rig.Lobby with { PayFreeChips = () => paid = true };

        AskForFreeChips();
        Assert.Single(_rig.Videos.Shown)();

        Assert.True(paid);
        Assert.Equal(new[] { RewardedVideoPurpose.FreeChips }, _rig.Videos.Purposes);
        Assert.Empty(_rig.Toasts.Shown);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Free_chips_without_a_video_says_so(bool noAdvertService)
    {
        // With true there is no video service at all; with false the service exists but has no
        // video ready. Both must end in the same notice.
        if (noAdvertService) _rig.Lobby = _rig.Lobby with { Videos = null };

        AskForFreeChips();

        Assert.Equal(new[] { (LobbyTexts.VideoUnavailable, 2) }, _rig.Toasts.Notices);
        Assert.Empty(_rig.Videos.Shown);
    }

    [Theory]
    [InlineData(true, 1, 0)]
    [InlineData(false, 0, 1)]
    public void Signing_in_from_the_invitation_needs_the_internet(bool online, int signIns, int toasts)
    {
        _rig.Services.IsPlayGamesInstalled = true;
        _rig.Host.Device.NetworkReachable = online;
        _rig.OpenLobby(firstVisit: true);

        Press(AlertUI.SignIn);

        Assert.Equal(signIns, _rig.SignIn.Count);
        Assert.Equal(toasts, _rig.Toasts.Notices.Count);
        if (toasts > 0) Assert.Equal((LobbyTexts.NoInternet, 2), _rig.Toasts.Notices[0]);
    }
}
