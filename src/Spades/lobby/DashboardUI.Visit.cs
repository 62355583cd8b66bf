using Spades.Core;
using Spades.Platform;

namespace Spades.Lobby;

public sealed partial class DashboardUI
{
    /// <summary>
    /// The first lobby of a launch: a reminder every fifth launch without play-games, otherwise the sign-in
    /// invitation until the player has chosen, or a silent sign-in once they said yes.
    /// </summary>
    public void FreshInstall()
    {
        var gs = GS.Inst;
        var prefs = Engine.Prefs;
        if (Services?.IsPlayGamesInstalled != true)
        {
            int count = prefs.GetInt(PrefKeys.GplusCount, 0);
            if (count < 0)
            {
                Engine.Log.Warning($"stored {PrefKeys.GplusCount} {count} is negative; counting again from 0");
                count = 0;
            }
            if (count % 5 == 0) gs.ShowToastMsg(LobbyTexts.PlayGamesRequired, 2);
            prefs.SetInt(PrefKeys.GplusCount, count == int.MaxValue ? 0 : count + 1);
            prefs.Save();
            return;
        }
        if (!prefs.HasKey(PrefKeys.PlayGames))
        {
            var invitation = AlertUI.Show(Root, LobbyTexts.SignInTitle, LobbyTexts.SignInInvite, AlertUI.SignIn, AlertUI.Later);
            invitation.AfterSignIn = signedIn =>
            {
                if (signedIn) gs.ShowToastMsg(LobbyTexts.SignedIn, 2);
            };
        }
        else if (prefs.GetInt(PrefKeys.PlayGames, 0) == 1)
            gs.AuthenticateGPG();
    }

    /// <summary>
    /// Back from a table: the cloud copy, an interstitial now and then, and at most one of the lost-chips
    /// alert, the rating window and the catalogue of other games.
    /// </summary>
    public void ReturnFromTable()
    {
        var gs = GS.Inst;
        var random = Engine.Random;
        if (Services?.IsSignedIn == true) Services.SyncCloudSave();
        if (random.Range(0, 9) <= 5) Services?.ShowInterstitial();
        if (gs.Rewarded?.IsRewardedVideoAvailable() == true && gs.isLossgame)
        {
            var alert = AlertUI.Show(Root, LobbyTexts.LostChipsTitle, LobbyTexts.LostChips, AlertUI.FreeChip, AlertUI.Close);
            alert._rewardImgObj.Active = true;
            // A video is the player's choice, never what a hurried Enter starts.
            alert.OpenOn(AlertUI.Close);
            return;
        }
        if (random.Range(0, 9) <= 2 && !Engine.Prefs.HasKey(PrefKeys.Rate))
        {
            RateUs.Open(Root);
            return;
        }
        if (random.Range(0, 9) <= 2 && Services?.HasMoreGames == true) Services.OpenMoreGames(Root);
    }
}
