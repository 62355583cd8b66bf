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
        var gs = GameState.Inst;
        var prefs = Engine.Prefs;
        if (Online?.IsPlayGamesInstalled != true)
        {
            int count = prefs.GetInt(PrefKeys.GplusCount, 0);
            if (count < 0)
            {
                Engine.Log.Warning($"stored {PrefKeys.GplusCount} {count} is negative; counting again from 0");
                count = 0;
            }
            if (count % 5 == 0) Notices.ShowToastMsg(LobbyTexts.PlayGamesRequired, 2);
            prefs.SetInt(PrefKeys.GplusCount, count == int.MaxValue ? 0 : count + 1);
            prefs.Save();
            return;
        }
        if (!prefs.HasKey(PrefKeys.PlayGames))
            Alert(LobbyTexts.SignInTitle, LobbyTexts.SignInInvite, signedIn =>
            {
                if (signedIn) Notices.ShowToastMsg(LobbyTexts.SignedIn, 2);
            }, AlertUI.SignIn, AlertUI.Later);
        else if (prefs.GetInt(PrefKeys.PlayGames, 0) == 1)
            _services.SignIn();
    }

    /// <summary>
    /// Back from a table: the cloud copy, an interstitial now and then, and at most one of the lost-chips
    /// alert, the rating window and the catalogue of other games.
    /// </summary>
    public void ReturnFromTable()
    {
        var gs = GameState.Inst;
        var random = _services.Random;
        if (Online?.IsSignedIn == true) Online.SyncCloudSave();
        if (random.Range(0, 9) <= 5) Online?.ShowInterstitial();
        if (_services.Videos?.IsRewardedVideoAvailable() == true && gs.isLossgame)
        {
            var alert = Alert(LobbyTexts.LostChipsTitle, LobbyTexts.LostChips, AlertUI.FreeChip, AlertUI.Close);
            alert._rewardImgObj.Active = true;
            // A video is the player's choice, never what a hurried Enter starts.
            alert.OpenOn(AlertUI.Close);
            return;
        }
        if (random.Range(0, 9) <= 2 && !Engine.Prefs.HasKey(PrefKeys.Rate))
        {
            RateUs.Open(Root, _services.Now);
            return;
        }
        if (random.Range(0, 9) <= 2 && Online?.HasMoreGames == true) Online.OpenMoreGames(Root);
    }
}
