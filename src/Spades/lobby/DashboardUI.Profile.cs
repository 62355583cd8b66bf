namespace Spades.Lobby;

public sealed partial class DashboardUI
{
    // The avatar is a button: pointing at it or reaching it by Tab widens its ring and names it.
    private void ShowProfileCue()
    {
        bool cued = View.ProfileButton.Hovered || View.ProfileButton.HasFocus;
        if (View.ProfileTip.Active == cued) return;
        View.ProfileTip.Active = cued;
        View.ProfilePic.OutlineWidth = cued ? DashboardLayout.AvatarRingCued : DashboardLayout.AvatarRing;
    }
}
