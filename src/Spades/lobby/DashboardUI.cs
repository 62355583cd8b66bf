using System.Numerics;
using Spades.Core;
using Spades.Platform;
using Spades.Table;
using Spades.Rewards;

namespace Spades.Lobby;

/// <summary>
/// The lobby: the player's picture, name and balance, the game cards, the extras, the chain of prompts on
/// the way back from a table and the coin animation of every chip credit made here. One per lobby scene.
/// </summary>
public sealed partial class DashboardUI
{
    public static DashboardUI Inst { get; private set; }

    public Node Root { get; }
    public DashboardLayout View { get; }
    public DashboardScroll Scroll { get; }
    public List<Vector3> _bonuspath { get; private set; } = new();
    public List<Vector3> _questpath { get; private set; } = new();

    private readonly Scope _scope;
    private readonly List<ILobbyWindow> _windows = new();
    private readonly LobbyServices _services;

    /// <summary>The online services, or null: the lobby is then signed out, with no adverts and no catalogue.</summary>
    private IOnlineServices Online => _services.Online;

    public DashboardUI(Node root, LobbyServices services)
    {
        Inst = this;
        _scope = Engine.CurrentScope;
        _services = services;
        Root = root;
        View = new DashboardLayout(root, LobbyScope.Bind(OnDashboardBtnClick), LobbyScope.Bind((int id) => onPlayingOptionsClick(id)));
        Scroll = new DashboardScroll(View, services.Random);
        if (Online?.HasMoreGames == true)
        {
            View.MoreGameButton.Active = true;
            View.FreeChipButton.Position = View.FreeChipAltPosition;
        }
    }

    /// <summary>The lobby's start, in order: bonus, details, coin paths, the first lobby's offers or the visit chain, flags, banner.</summary>
    public void Start()
    {
        var gs = GameState.Inst;
        ShowMagicTimers();
        SetuserDetail();
        _bonuspath = BezierPath.AddCurve(View.BonusPathMarkers(), 20);
        _questpath = BezierPath.AddCurve(View.QuestPathMarkers(), 20);
        if (gs.fromSplash) OpenFirstLobby();
        else if (!PracticeTable.Inst.TakeJustLeft()) ReturnFromTable();
        gs.fromSplash = false;
        gs.isLossgame = false;
        Online?.HideBanner(true);
        Scroll.Start();
    }

    // A game left at a table comes first; then the quick game asked for at launch, or the first-visit check.
    private void OpenFirstLobby()
    {
        if (OfferUnfinishedGame()) return;
        if (_services.QuickGameAtLaunch is { } variant) PlayGAME(variant);
        else FreshInstall();
    }

    /// <summary>Picture, balance and name; the balance goes to the leaderboard and the quest badge is refreshed.</summary>
    public void SetuserDetail()
    {
        var gs = GameState.Inst;
        var me = gs.myProfile.myInfo;
        View.ProfilePic.Sprite = gs.profilePic;
        View.Balance.Text = TextFormat.FormatNumber(me.chip);
        View.PlayerName.Text = me.username;
        View.QuickInfo.Text = $"Quick games: stake {TextFormat.FormatNumber(gs._BetValues[fetchAutoassignChipToPlay()])}  \u2022  first to +{gs._MaxValues[QuickLimitIndex]} or down to {gs._MinValues[QuickLimitIndex]}";
        if (Online?.IsSignedIn == true) Online.ReportScore(me.chip);
        if (QuestManager.Inst != null) ShowQuestBadge(QuestManager.Inst.GetQuestCount());
    }

    /// <summary>The badge after a claim, from the count the quest books keep.</summary>
    public void UpdateQuest()
    {
        if (QuestManager.Inst != null) ShowQuestBadge(QuestManager.Inst.PendingClaimCount);
    }

    private void ShowQuestBadge(int n)
    {
        View.questCountText.Text = n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        View.QuestBadge.Active = n > 0;
    }

    /// <summary>Windows register here so that the back key closes the one on top.</summary>
    internal void Track(ILobbyWindow window) => _windows.Add(window);

    /// <summary>The back key closes the newest open window; with none open it asks whether to quit.</summary>
    public void OnBack()
    {
        if (TopWindow is { } window) window.Close();
        else AskToQuit();
    }

    /// <summary>The window on top, if any is open.</summary>
    public ILobbyWindow TopWindow
    {
        get
        {
            _windows.RemoveAll(w => !w.IsOpen);
            return _windows.Count > 0 ? _windows[^1] : null;
        }
    }

    /// <summary>The lobby is on screen with no window, alert or prompt of its own over it.</summary>
    public bool IsUncovered => !IsGone && Engine.Focus.Top == Root.FocusScope;

    /// <summary>A lobby scene of an earlier visit is gone: its callbacks must not act any more.</summary>
    internal bool IsGone => _scope.IsCancelled || Root.IsDestroyed;
}
