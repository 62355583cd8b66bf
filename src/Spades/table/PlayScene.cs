using Spades.Core;
using Spades.Platform;
using Spades.Rules.Game;
using Spades.Rules.Records;

namespace Spades.Table;

/// <summary>
/// The "Play" scene, built fresh for every game: the table's game and its screens. The screens know the
/// game, not each other; the scene passes each step of a hand from the screen that ends it to the next.
/// </summary>
public sealed class PlayScene : Scene
{
    private readonly TableServices _services;
    private readonly bool _dealsOnStart;

    /// <param name="dealsOnStart">False builds the table without starting its first hand (tests step it by hand).</param>
    public PlayScene(TableServices services, string name = SceneChange.PlayScene, bool dealsOnStart = true) : base(name)
    {
        _services = services;
        _dealsOnStart = dealsOnStart;
    }

    public TableGame Game { get; private set; }
    public PlayUI Play { get; private set; }
    public TrickFlowUI Deal { get; private set; }
    public BidSelectUI Bids { get; private set; }
    public ScoreUI Score { get; private set; }
    public WinUI Win { get; private set; }
    public TrickReviewUI Review { get; private set; }
    public HandReviewUI HandReview { get; private set; }
    /// <summary>The hand played out last, as the review and the history play it again.</summary>
    public LastHandReplay LastHand { get; private set; }
    public HintUI Hint { get; private set; }
    public TableAidsUI Aids { get; private set; }
    /// <summary>The practice table's controls; null at every other table.</summary>
    public PracticeUI Practice { get; private set; }

    public bool IsPractice => _services.Practice != null;

    public override void Start()
    {
        HandClock.SetPace(GameState.Inst.aids.TimeScale);
        var pending = _services.SavedGames?.TakePending();
        var resume = pending?.Game ?? _services.Resume;
        // The practice table opens from the position it was asked for, laid out as a game taken up again.
        Game = _services.Practice?.Open();
        bool resumed = Game is { HandNumber: > 0 };
        if (Game == null && resume != null)
        {
            Game = Resumed(resume);
            resumed = Game != null;
        }
        Game ??= (_services.Session ?? new TableSession(_services.Random.Range(0, int.MaxValue - 1))).NewGame(TableSettings.Of(GameState.Inst._tableInfo));
        Build();
        _services.SavedGames?.Follow(Game, Deal, Win, resumed ? pending : null);
        if (!_dealsOnStart) return;
        if (resumed) GoOnFromWhereItStood();
        else Play.Start();
        if (IsPractice) Play.View.TableBootvalue.Text = PracticeUI.PotText;
    }

    private static TableGame Resumed(TableGameState state)
    {
        var game = TableGame.Resume(state, out var problem);
        if (game == null) Engine.Log.Error("the saved game cannot be taken up again (" + problem + "); a new game starts");
        return game;
    }

    private void Build()
    {
        var adverts = _services.Adverts;
        var players = Enumerable.Range(0, Seats.Count).Select(s => s == 0 ? null : _services.RobotFor(Game, s)).ToArray();
        var random = _services.Random;
        Play = new PlayUI(Root, Game, adverts, random) { LeavesWithoutAsking = IsPractice };
        _ = new TrumpCard(Play.View.TrumpLayer);
        Deal = new TrickFlowUI(Play.View, Game, players, random) { CollectsBoot = !IsPractice };
        Bids = new BidSelectUI(Play.View.PanelLayer, Game, players, random);
        Score = new ScoreUI(Play.View.PanelLayer, Game, adverts, random);
        Win = new WinUI(Play.View.PanelLayer, Game, random);
        Review = new TrickReviewUI(Play.View.PanelLayer, Game, s => Play.View.player_name[s].Text);
        LastHand = new LastHandReplay(Game);
        // Reviewed only once its hand is scored: at the practice table the other hands may then be shown.
        HandReview = new HandReviewUI(Play.View.PanelLayer, _services.ReviewerFor) { RevealsAllHands = IsPractice };
        Hint = new HintUI(Game, Deal, Bids, _services.AdvisorFor);
        Aids = new TableAidsUI(Play.View.InfoLayer, Play.View.PanelLayer, Game, Deal, Review, Hint,
            () => Play.LeaveAlert is { IsClosed: false } || adverts?.IsFullScreenAdOpen == true, adverts, _services.OpenRules);
        RobotLevelTags.Show(Play.View, players);
        // The table itself: its hand takes the keys (Tab reaches its buttons); Escape asks to leave.
        var keys = new TableKeys(Deal);
        Root.FocusScope = new FocusScope { HasRestingPlace = true, Keys = keys.OnKey };

        Deal.DealShown += Bids.InitBidSelectUI;
        Bids.TurnShown += Play.View.TurnIndicatorObj;
        Bids.CardsRevealed += () => Deal.UserSeeCard().Forget();
        Bids.BiddingDone += () => Deal.NextCardThrow(false).Forget();
        Deal.HandPlayed += Score.ScoreUpdate;
        Score.NextHandDue += Play.GameStart;
        if (IsPractice) Score.ResultDue += EndPractice;
        else Score.ResultDue += Win.OpenWinUI;
        Play.ScorecardRequested += Score.Show;
        Score.Closed += Play.SetPlayer2Pos;
        Play.Seat2Placed += Bids.View.FollowSeat2;
        Score.TricksRequested += Review.ShowLastHand;
        Score.ReviewRequested += () => HandReview.Open(LastHand.Replay!);
        Score.HoldsCountdown = () => Review.IsOpen || HandReview.IsOpen || Practice?.AllHands.IsOpen == true;
        Score.HasTricksToShow = () => Review.LastHand.Count > 0;
        Score.HasHandToReview = () => LastHand.Replay != null;
        Win.Opening += Score.DestroyPages;
        // The pace is for the play; the result and the payout are shown at their own.
        Win.Opening += () => HandClock.SetPace(1);

        if (IsPractice) Practice = new PracticeUI(Play.View, Score.View, Game, _services.Practice);
        else _services.HandLog?.Attach(Game, Deal, Bids, Win);
        Game.HandScored += () => Engine.Log.Info($"hand {Game.HandNumber} scored");
        Preloader.Inst?.PreloaderOnOff(false);
    }

    // A game taken up again is laid out as it stood at once, and goes on with the step it was waiting for on
    // the next frame: whoever listens to the table from its start (the game history) hears that step too.
    private void GoOnFromWhereItStood()
    {
        Play.Resume();
        if (Game.Phase is GamePhase.Bidding or GamePhase.Playing) Deal.ShowHandAsDealt();
        if (Game.Phase == GamePhase.Playing) Deal.ShowTrickOnTable();
        HandClock.After(0, TakeTheAwaitedStep);
    }

    private void TakeTheAwaitedStep()
    {
        switch (Game.Phase)
        {
            case GamePhase.AwaitingDeal:
                Play.GameStart();
                break;
            case GamePhase.Bidding:
                Bids.InitBidSelectUI();
                break;
            case GamePhase.Playing:
                Deal.NextCardThrow(false).Forget();
                break;
            case GamePhase.HandOver:
                Score.ScoreUpdate();
                break;
            case GamePhase.GameOver:
                Win.OpenWinUI();
                break;
        }
    }

    // A practice game has no result to pay: its end goes back to the lobby.
    private void EndPractice()
    {
        Notices.ShowToastMsg(PracticeOverNotice, 2);
        SceneChange.Load(SceneChange.DashboardScene);
    }

    public const string PracticeOverNotice = "The practice game is over.";

    public override void Unload()
    {
        _services.SavedGames?.TableClosed();
        _services.Practice?.Closed();
        HandClock.SetPace(1);
    }

    public override void Update(float dt)
    {
        Play.Update(Deal.isIndicating);
        Aids.Update();
        Practice?.Update();
    }

    /// <summary>
    /// Escape at the table, beneath every window of its own (the result screen, the scorecard, the leave
    /// alert): it closes the rules or the trick shown, otherwise it asks to leave.
    /// </summary>
    public override void OnBack()
    {
        if (Aids.OnBack() || Practice?.OnBack() == true) return;
        Play.onPlayingScreenButtonclick("back");
    }

    /// <summary>The aids' keys, which the hand and the bid panel leave alone.</summary>
    public override void OnKey(Key key)
    {
        if (Practice?.OnKey(key) != true) Aids.OnKey(key);
    }
}
