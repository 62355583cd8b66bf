using Spades.Core;
using Spades.Platform;
using Spades.Rules.Game;
using Spades.Rules.Records;

namespace Spades.Table;

/// <summary>
/// The table screen: fills the seat panels, starts every hand (the table deals, this shows the dealer and
/// the counters), blinks the table while the human is to play, and owns the leave and scorecard buttons.
/// </summary>
public sealed class PlayUI
{
    public const string LeaveMessage = "If you leave the table, you lose your boot amount and the game.";

    public static PlayUI Inst { get; private set; }

    public int counter;
    public int index = 1;

    private readonly TableGame _game;
    private readonly ITableAdverts _adverts;
    private readonly IRandom _random;

    public PlayLayout View { get; }
    public AlertUI LeaveAlert { get; private set; }
    public RunningScore Score { get; }

    /// <summary>At the practice table nothing is lost by leaving: Leave goes straight back to the lobby.</summary>
    public bool LeavesWithoutAsking { get; init; }

    /// <param name="random">The table's stream: it draws the pause before the lobby when the player leaves.</param>
    public PlayUI(Node root, TableGame game, ITableAdverts adverts, IRandom random)
    {
        Inst = this;
        _game = game;
        _adverts = adverts;
        _random = random;
        View = new PlayLayout(root, onPlayingScreenButtonclick);
        Score = new RunningScore(View.InfoLayer, game, s => View.player_name[s].Text);
        game.HandDealt += ShowNewHand;
        game.BidPlaced += ShowBidAndHand;
        game.TrickWon += trick => ShowBidAndHand(trick.Winner);
    }

    /// <summary>The four seat records of the hand in play, by seat; the table keeps them.</summary>
    public IReadOnlyList<SeatRecord> PlayersData => _game.Records;

    /// <summary>The dealer of the hand in play.</summary>
    public int Dealer => _game.Dealer;

    /// <summary>Seat 2's panel has moved (for the banner or back): its bid bubble follows.</summary>
    public event Action<System.Numerics.Vector2> Seat2Placed;

    /// <summary>The scorecard button was pressed.</summary>
    public event Action ScorecardRequested;

    /// <summary>Screen start: panels, table values, the first hand, seat 2's place.</summary>
    public void Start()
    {
        ShowTable();
        SetTableInfo(_game.Settings.Boot);
        GameStart();
        SetPlayer2Pos();
    }

    /// <summary>Screen start for a game taken up again: the table as it stood, the pot already in.</summary>
    public void Resume()
    {
        ShowTable();
        SetTableInfo(4L * _game.Settings.Boot);
        if (_game.HandNumber > 0) ShowNewHand();
        for (int s = 0; s < 4; s++)
            if (_game.Seats[s].Bid != null) ShowBidAndHand(s);
        SetPlayer2Pos();
    }

    private void ShowTable()
    {
        View.Mode.Text = _game.Variant.ToString().ToUpperInvariant();
        View.ShowSeats(GameState.Inst._playersUIInfo);
        Score.Show();
        if (_game.Variant == Variant.Solo)
            foreach (var back in View.PlayerBack) back.Tint = Rgba.Bytes(70, 34, 60, 235);
    }

    public void SetTableInfo(long amount) => View.ShowTableInfo(_game.Settings, amount);

    /// <summary>The table deals the next hand; the deal itself is animated by the trick flow.</summary>
    public void GameStart()
    {
        var dealt = _game.Deal();
        if (!dealt.IsAccepted)
        {
            Engine.Log.Error("the next hand could not be dealt: " + dealt.Refusal);
            return;
        }
        View.GameStartLabel.ScaleTo(1, 0.2f);
        View.GameStartTime.Text = "Game Starting......";
    }

    private void ShowNewHand()
    {
        for (int s = 0; s < 4; s++) View.ShowBidCounter(s, null);
        foreach (var tag in View.DealerTag) tag.UniformScale = 0;
        View.DealerTag[_game.Dealer].UniformScale = 1;
    }

    /// <summary>A seat's counter of tricks made over tricks bid; a nil shows its bid as "Nil", a blind nil as "00".</summary>
    public void ShowBidAndHand(int seat)
    {
        var s = _game.Seats[seat];
        View.ShowBidCounter(seat, s.Made + "/" + (s.BlindNil ? "00" : BidSelectUI.BidText(s.Line.Bid)));
    }

    /// <summary>The banner sits at the top right; seat 2 moves aside for it when it can show.</summary>
    public void SetPlayer2Pos()
    {
        _adverts?.ShowBanner();
        View.PlaceSeat2(Engine.Device.NetworkReachable && _adverts != null);
        Seat2Placed?.Invoke(View.player2Pos.Position);
    }

    /// <summary>The turn blink, counted in frames, while the human is to play.</summary>
    public void Update(bool isIndicating)
    {
        if (isIndicating)
        {
            counter++;
            if (counter % 30 != 0) return;
            counter = 0;
            index++;
            View.table.Tint = View.tableDim[index % 2];
            return;
        }
        if (index != 0) View.table.Tint = View.tableDim[0];
        index = 0;
    }

    public void onPlayingScreenButtonclick(string str)
    {
        GameState.Inst.PlaySFX(0);
        switch (str)
        {
            case "back" when LeavesWithoutAsking:
                SceneChange.Load(SceneChange.DashboardScene);
                break;
            case "back":
                // A game already over and paid is not lost by leaving it.
                GameState.Inst.isLossgame = !_game.IsGameOver;
                if (LeaveAlert is { IsClosed: false }) return;
                LeaveAlert = AlertUI.Show(View.PanelLayer, "Alert", LeaveMessage, AlertUI.Stay, AlertUI.Leave);
                // Staying on means the game is not lost after all.
                LeaveAlert.Answered += answer =>
                {
                    if (answer == "leave") SceneChange.ToLobby(_random);
                    else GameState.Inst.isLossgame = false;
                };
                break;
            case "score":
                ScorecardRequested?.Invoke();
                break;
        }
    }
}
