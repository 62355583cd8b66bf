using Spades.Core;
using Spades.Platform;

namespace Spades.Lobby;

public sealed partial class DashboardUI
{
    /// <summary>An alert over the lobby whose Free Chips, Sign In and Quit buttons reach the lobby's services.</summary>
    private AlertUI Alert(string title, string msg, params int[] buttons) => Alert(title, msg, null, buttons);

    /// <param name="afterSignIn">What its Sign In leads to once the account has answered, told whether it is signed in.</param>
    private AlertUI Alert(string title, string msg, Action<bool> afterSignIn, params int[] buttons)
    {
        var alert = AlertUI.Show(Root, title, msg, buttons);
        alert.Answered += answer => OnAlertAnswered(answer, afterSignIn);
        return alert;
    }

    private void OnAlertAnswered(string answer, Action<bool> afterSignIn)
    {
        var gs = GameState.Inst;
        switch (answer)
        {
            case "freechip":
                var videos = _services.Videos;
                if (videos?.IsRewardedVideoAvailable() == true) videos.ShowRewardedVideo(_services.PayFreeChips, RewardedVideoPurpose.FreeChips);
                else Notices.ShowToastMsg(LobbyTexts.VideoUnavailable, 2);
                break;
            case "gsign":
                if (Engine.Device.NetworkReachable) _services.SignIn(afterSignIn);
                else Notices.ShowToastMsg(LobbyTexts.NoInternet, 2);
                break;
            case "quit":
                if (Engine.Services.Quit is { } quit) quit();
                else Engine.Log.Warning("quit asked for, but nothing here ends the run");
                break;
        }
    }
}
