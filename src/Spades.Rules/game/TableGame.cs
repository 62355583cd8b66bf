using Spades.Rules.Records;

namespace Spades.Rules.Game;

/// <summary>
/// The game in progress at one table: the four seats, the dealer, whose turn it is, the trick on the table,
/// the tricks taken, spades broken, the running scores and where the game stands. Every change is an action
/// checked against the rules; an action the rules forbid is refused with its reason and changes nothing.
/// The screens read this and animate its events; robots and the autopilot see it through seat views.
/// </summary>
public sealed partial class TableGame
{
    private readonly int _dealSeed;
    private readonly TableInfo _limits;
    private readonly TableSeat[] _seats = new TableSeat[Rules.Records.Seats.Count];
    private readonly List<CardPlay> _trick = new(Rules.Records.Seats.Count);
    private readonly List<FinishedTrick> _tricks = new(13);
    private readonly List<ScoreLine[]> _history = new();

    /// <param name="dealSeed">The run's deal seed; with the game and hand numbers it fixes every hand's cards.</param>
    /// <param name="gameNumber">Which game of the run this is, from 1.</param>
    public TableGame(TableSettings settings, int dealSeed, int gameNumber)
    {
        Settings = settings;
        _dealSeed = dealSeed;
        _limits = settings.ToTableInfo();
        GameNumber = gameNumber;
        for (int s = 0; s < _seats.Length; s++) _seats[s] = new TableSeat(s, new SeatRecord());
        Records = _seats.Select(s => s.Record).ToArray();
        StandardRobotAnswers = new OtherHands(this);
    }

    public TableSettings Settings { get; }
    public Variant Variant => Settings.Variant;
    public int DealSeed => _dealSeed;
    public int GameNumber { get; }

    /// <summary>The hand dealt last, from 1; 0 before the first deal.</summary>
    public int HandNumber { get; private set; }

    public GamePhase Phase { get; private set; } = GamePhase.AwaitingDeal;
    public int Dealer { get; private set; }

    /// <summary>The seat after the dealer: it bids first and leads the first trick.</summary>
    public int FirstSeat { get; private set; }

    /// <summary>The seat that led the trick on the table, or leads the next one.</summary>
    public int Leader { get; private set; }

    /// <summary>The seat to bid or to play now; null while nobody is to act (a full trick waits to be taken, or between hands).</summary>
    public int? Turn { get; private set; }

    public IReadOnlyList<TableSeat> Seats => _seats;

    /// <summary>The four seat records of the hand, by seat, as the scoring and bidding rules read them.</summary>
    public IReadOnlyList<SeatRecord> Records { get; private set; }

    /// <summary>The trick on the table, the lead first.</summary>
    public IReadOnlyList<CardPlay> Trick => _trick;

    public bool TrickIsFull => _trick.Count == Rules.Records.Seats.Count;

    /// <summary>The play now taking the trick on the table; null while it is empty.</summary>
    public CardPlay? Winning => LegalPlay.Winning(_trick);

    /// <summary>The tricks taken in this hand, in order.</summary>
    public IReadOnlyList<FinishedTrick> Tricks => _tricks;

    public bool SpadesBroken { get; private set; }

    /// <summary>The four score lines of every hand scored so far in this game, in order.</summary>
    public IReadOnlyList<IReadOnlyList<ScoreLine>> History => _history;

    /// <summary>Who is paid what, once the game is over; null before.</summary>
    public PayoutResult? Result { get; private set; }

    public bool IsGameOver => Phase == GamePhase.GameOver;

    /// <summary>The answers the standard robots get about hidden hands; nothing else is handed them.</summary>
    public IOtherHands StandardRobotAnswers { get; }

    /// <summary>A new hand's cards, dealer and first seat are fixed; bidding begins.</summary>
    public event Action? HandDealt;
    /// <summary>A seat's bid stands (the seat).</summary>
    public event Action<int>? BidPlaced;
    /// <summary>A card lies on the table; true when it was the hand's first spade.</summary>
    public event Action<CardPlay, bool>? CardPlayed;
    public event Action<FinishedTrick>? TrickWon;
    /// <summary>The hand's score lines are final.</summary>
    public event Action? HandScored;
    public event Action<PayoutResult>? GameOver;

    /// <summary>
    /// Deals the next hand: new seat records carrying the running totals, 52 cards shuffled by the hand's
    /// own stream (card i of the shuffled deck goes to seat 3 - i / 13), each hand sorted, and a dealer drawn,
    /// or, where the deal passes to the left, the seat after the last dealer.
    /// </summary>
    public ActionResult Deal()
    {
        if (Phase != GamePhase.AwaitingDeal)
            return ActionResult.Refused(Phase == GamePhase.GameOver ? "the game is over" : "the hand in play is not finished");
        HandNumber++;
        var random = DealStream.For(_dealSeed, GameNumber, HandNumber);
        var deck = Card.Deck.ToArray();
        for (int i = 0; i < deck.Length; i++)
        {
            int r = i + (int)(random.NextUnit() * (deck.Length - i));
            (deck[i], deck[r]) = (deck[r], deck[i]);
        }
        for (int s = 0; s < _seats.Length; s++)
        {
            var record = HandNumber == 1 ? new SeatRecord() : new SeatRecord(_seats[s].Line);
            _seats[s] = new TableSeat(s, record);
            _seats[s].Receive(deck.Skip(13 * (3 - s)).Take(13));
        }
        Records = _seats.Select(s => s.Record).ToArray();
        // Drawn even where the deal passes, so the stream reads alike under every rule.
        int drawn = random.Range(0, 3);
        Dealer = HandNumber > 1 && Settings.Rules.Deal == DealRule.Left ? Rules.Records.Seats.Next(Dealer) : drawn;
        FirstSeat = Rules.Records.Seats.Next(Dealer);
        Leader = FirstSeat;
        Turn = FirstSeat;
        _trick.Clear();
        _tricks.Clear();
        SpadesBroken = false;
        Phase = GamePhase.Bidding;
        HandDealt?.Invoke();
        return ActionResult.Accepted;
    }

    /// <summary>Scores the finished hand with the variant's rules and decides whether the game is over.</summary>
    public ActionResult FinishHand()
    {
        if (Phase != GamePhase.HandOver) return ActionResult.Refused("the hand is not played out");
        if (Variant == Variant.Solo) SoloScoring.SoloScoreCalculation(Records, Settings.Rules);
        else PartnershipScoring.NormalScoreCalculation(Records, Settings.Rules);
        _history.Add(_seats.Select(s => Copy(s.Line)).ToArray());
        bool over = GameEnd.isResultDeclared(_limits, Records);
        Phase = over ? GamePhase.GameOver : GamePhase.AwaitingDeal;
        if (over) Result = Payout.Decide(Variant, Records, Settings.Boot);
        HandScored?.Invoke();
        if (over) GameOver?.Invoke(Result!);
        return ActionResult.Accepted;
    }
}
