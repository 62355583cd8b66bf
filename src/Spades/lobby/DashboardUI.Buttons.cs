using Spades.Core;
using Spades.Platform;
using Spades.Rewards;

namespace Spades.Lobby;

public sealed partial class DashboardUI
{
    /// <summary>The lobby's extras, by action key; an unknown key only clicks.</summary>
    public void OnDashboardBtnClick(string str)
    {
        var gs = GameState.Inst;
        gs.PlaySFX(0);
        switch (str)
        {
            case "quest":
                OpenQuests();
                break;
            case "profile":
                ProfileUI.Open(Root);
                break;
            case "setting":
                SettingUI.Open(Root, _services);
                break;
            case "rules":
                HelpUI.Open(Root);
                break;
            case "leaderboard":
                if (Online?.IsSignedIn == true) ShowLeaderboard();
                else AskToSignInForLeaderboard();
                break;
            case "bonus":
                ShowHideCollectBonus(false);
                break;
            case "share":
                Share();
                break;
            case "rate":
                // Without a store to send the player to, the game's own rating window is the honest answer.
                if (!OpenStorePage()) RateUs.Open(Root, _services.Now);
                break;
            case "moregame":
                if (Online != null) Online.OpenMoreGames(Root);
                else Engine.Log.Warning("more games asked for, but no catalogue service is available");
                break;
            case "freechip":
                FreeChips();
                break;
            case "quit":
                AskToQuit();
                break;
        }
    }

    private void ShowLeaderboard()
    {
        if (Online?.ShowLeaderboard() is { } board) Track(board);
    }

    // Signed out: the alert says so, and its sign-in goes on to the board as soon as the account is in.
    private void AskToSignInForLeaderboard() =>
        Alert(LobbyTexts.LeaderboardTitle, LobbyTexts.LeaderboardSignIn, LobbyScope.Bind((bool signedIn) =>
        {
            if (signedIn && !IsGone) ShowLeaderboard();
        }), AlertUI.LeaderboardSignIn, AlertUI.Close);

    private void OpenQuests()
    {
        var popup = QuestPopupUI.Open(Root, LobbyScope.Bind((long chips) => { if (!IsGone) PathAnimation(chips, _questpath); else ChipCredit.Add(chips); }), _services.Random, RequestInterstitial);
        popup.QuestClaimed -= OnQuestClaimed;
        popup.QuestClaimed += OnQuestClaimed;
        Track(new QuestWindow(popup));
    }

    // The back key closes the quest popup like every other window of the lobby.
    private sealed class QuestWindow : ILobbyWindow
    {
        private readonly QuestPopupUI _popup;
        public QuestWindow(QuestPopupUI popup) { _popup = popup; }
        public bool IsOpen => !_popup.IsClosed && !_popup.View.Root.IsDestroyed;
        public void Close() => _popup.onCloseScreen();
    }

    private void OnQuestClaimed(QuestVo _) => UpdateQuest();

    // The lobby's popups ask for an interstitial as they close, now and then; without the services there is none.
    private void RequestInterstitial() => Online?.ShowInterstitial();

    /// <summary>A rewarded video that pays free chips; the balance is refreshed and saved once it has paid.</summary>
    private void FreeChips()
    {
        var gs = GameState.Inst;
        var videos = _services.Videos;
        if (videos?.IsRewardedVideoAvailable() != true)
        {
            AlertUI.Show(Root, LobbyTexts.AlertTitle, LobbyTexts.VideoUnavailable, AlertUI.Ok);
            return;
        }
        videos.ShowRewardedVideo(LobbyScope.Bind(() =>
        {
            _services.PayFreeChips?.Invoke();
            gs.SaveData();
            if (!IsGone) SetuserDetail();
        }), RewardedVideoPurpose.FreeChips);
    }

    private void Share()
    {
        var gs = GameState.Inst;
        var share = Engine.Services.Share;
        if (share == null)
        {
            Engine.Log.Warning("share asked for, but this machine has no share facility");
            Notices.ShowToastMsg(LobbyTexts.ShareUnavailable, 2);
            return;
        }
        share.Share(ShareText(), gs.GameIconPath);
    }

    /// <summary>
    /// What is shared: the subject (the product name and its version, run together) on the first line, then
    /// the share sentence followed by this game's store page when one is configured.
    /// </summary>
    public static string ShareText()
    {
        var gs = GameState.Inst;
        var subject = Engine.Device.ProductName + Engine.Device.VersionText;
        var body = string.Join(" ", new[] { gs._shareTxt, gs.Config.store.storePageUrl }.Where(t => !string.IsNullOrEmpty(t)));
        return body.Length == 0 ? subject : subject + "\n" + body;
    }

    /// <summary>This game's store page is configured: a web address to open.</summary>
    public static bool HasStorePage => SafeUrl.IsWeb(GameState.Inst.Config.store.storePageUrl);

    /// <summary>Opens this game's store page when one is configured; false when there is none to open.</summary>
    public static bool OpenStorePage()
    {
        if (!HasStorePage) return false;
        var url = GameState.Inst.Config.store.storePageUrl;
        PageLinks.Open(url, "the store page");
        return true;
    }
}
