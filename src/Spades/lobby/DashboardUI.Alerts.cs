using Spades.Core;
using Spades.Platform;

namespace Spades.Lobby;

public sealed partial class DashboardUI
{
    /// <summary>An alert over the lobby whose Free Chips and Sign In buttons reach the lobby's services.</summary>
    private AlertUI Alert(string title, string msg, params int[] buttons)
    {
        var alert = AlertUI.Show(Root, title, msg, buttons);
        alert.Answered += OnAlertAnswered;
        return alert;
    }

    private void OnAlertAnswered(string answer)
    {
        var gs = GS.Inst;
        switch (answer)
        {
            case "freechip":
                var videos = _services.Videos;
                if (videos?.IsRewardedVideoAvailable() == true) videos.ShowRewardedVideo(_services.PayFreeChips, RewardedVideoPurpose.FreeChips);
                else Notices.ShowToastMsg(LobbyTexts.VideoUnavailable, 2);
                break;
            case "gsign":
                if (Engine.Device.NetworkReachable) _services.SignIn();
                else Notices.ShowToastMsg(LobbyTexts.NoInternet, 2);
                break;
        }
    }
}
