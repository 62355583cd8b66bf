/*
 * Plays a full game between four robot seats, hand by hand, and returns what each hand scored.
 * PlayGame builds the seats and calls PlayHand, which deals, takes four bids through Bid, runs
 * PlayTrick thirteen times and then scores. The seat array, the current trick and the leader are
 * fields shared by these steps, so they work only in that order. Standard robots read the live
 * table through ITrickTable, while the expert gets a SeatView built afresh for each decision.
 */
using Spades.Bidding;
using Spades.Bidding.Expert;
using Spades.Core;
using Spades.Game;
using Spades.Platform;
using Spades.Scoring;
using Spades.Table;

namespace Spades.Tests.Bidding.Expert.Duel;

/// <summary>
/// A table of robots without screens, for duplicate comparisons: the standard robots get their usual
/// inputs (the seat records and the trick with its winning flag), the expert a seat view, and every bid
/// and card is checked against the rules before it stands. Hands are scored and games ended by the
/// game's own rule classes.
/// </summary>
/// <summary>One timed decision of an expert seat.</summary>
public readonly record struct Decision(string Kind, double Milliseconds);

public sealed class DuelTable : ITrickTable
{
    private readonly SeatLevel[] _levels;
    private readonly ExpertRobot _expert;
    private readonly IRandom _standardRandom;
    private readonly RobotMove _robotMove;
    private readonly TableInfo _table;
    private readonly int _seed;
    private readonly int _game;
    /// <summary>
    /// Stays null until PlayGame builds the seats, so PlayersData has nothing to offer before then.
    /// </summary>
    private TableUserData[] _seats;
    private readonly List<FinishedTrick> _tricks = new();
    /// <summary>
    /// Holds the same cards as FourDeckCardList, as seat and card pairs; both lists grow and empty
    /// together in PlayTrick.
    /// </summary>
    private readonly List<CardPlay> _trick = new();
    private int _leader;
    private int _dealer;
    private int _handNumber;

    public DuelTable(Varient variant, SeatLevel[] levels, ExpertRobot expert, int seed, int game,
        int lowerLimit = -150, int upperLimit = 150)
    {
        _levels = levels;
        _expert = expert;
        _seed = seed;
        _game = game;
        // Hands are numbered from 1, so -1 gives the standard robots a stream seeded apart from
        // the deals. Each deal makes its own random source, so however many numbers the robots
        // draw, the cards stay the same.
        _standardRandom = DealStream.For(seed, game, -1);
        _robotMove = new RobotMove(this, _standardRandom);
        _table = new TableInfo { _varient = variant, min_trick = lowerLimit, max_trick = upperLimit };
    }

    public List<CARD> FourDeckCardList { get; } = new();
    public bool isSpadesBroken { get; private set; }
    public IReadOnlyList<TableUserData> PlayersData => _seats;
    public Varient Variant => _table._varient;

    /// <summary>Every expert decision and how long it took; null when nobody is timing.</summary>
    public List<Decision> DecisionTimes { get; init; }

    /// <summary>Plays hands until a side reaches a limit; one result per hand.</summary>
    public List<HandResult> PlayGame(int maxHands = 100)
    {
        var results = new List<HandResult>();
        _seats = Enumerable.Range(0, Seats.Count).Select(_ => new TableUserData()).ToArray();
        // If maxHands runs out first, the list ends with a result whose GameOver is false.
        for (_handNumber = 1; _handNumber <= maxHands; _handNumber++)
        {
            // Later hands start with new seat objects that receive only the previous hand detail,
            // through which the running totals reach the next hand.
            if (_handNumber > 1)
                _seats = _seats.Select(s => new TableUserData(s.handDetail)).ToArray();
            HandResult result = PlayHand();
            results.Add(result);
            if (result.GameOver)
                break;
        }
        return results;
    }

    private HandResult PlayHand()
    {
        var (hands, dealer) = DealStream.Deal(_seed, _game, _handNumber);
        _dealer = dealer;
        for (int s = 0; s < Seats.Count; s++)
        {
            _seats[s].player_cards = hands[s];
            _seats[s].spadeCount = BidEstimate.FetchSpadesCountinList(hands[s]);
            _seats[s].playerHaveK_1 = BidEstimate.CheckUserHaveK_1(hands[s]);
        }
        // Taken before scoring changes the totals, so the difference afterwards is this hand's
        // points: a seat going from 40 to 92 gets 52.
        int[] before = _seats.Select(s => s.handDetail.TotalPoints).ToArray();
        _tricks.Clear();
        _trick.Clear();
        FourDeckCardList.Clear();
        isSpadesBroken = false;
        // The seat after the dealer both bids first and leads the first trick.
        _leader = Seats.Next(dealer);

        // Bids are taken one at a time in table order, because each later bidder sees the earlier
        // bids and null for seats still to bid.
        for (int i = 0; i < Seats.Count; i++)
            Bid((_leader + i) % Seats.Count);
        for (int t = 0; t < 13; t++)
            PlayTrick();

        if (Variant == Varient.Solo)
            SoloScoring.SoloScoreCalculation(_seats);
        else
            PartnershipScoring.NormalScoreCalculation(_seats);
        return new HandResult(Variant, _game, _handNumber,
            _seats.Select(s => s.handDetail.Bid).ToArray(),
            _seats.Select(s => s.isBidnil).ToArray(),
            _seats.Select(s => s.handDetail.Made).ToArray(),
            _seats.Select(s => s.handDetail.RoundBags).ToArray(),
            _seats.Select((s, i) => s.handDetail.TotalPoints - before[i]).ToArray(),
            _seats.Select(s => s.handDetail.TotalPoints).ToArray(),
            GameEnd.isResultDeclared(_table, _seats));
    }

    /// <summary>
    /// Settles one seat's bid and records it. Only the expert's ordinary bid passes through
    /// RequireAllowed.
    /// </summary>
    private void Bid(int seat)
    {
        TableUserData self = _seats[seat];
        TableUserData partner = _seats[Seats.Partner(seat)];
        int bid;
        if (_levels[seat] == SeatLevel.Standard)
            bid = RobotBid.Choose(Variant, self, partner, _standardRandom);
        else if (Variant == Varient.Classic && Timed("blind nil", () => _expert.ChooseBlindNil(ViewOf(seat))))
        {
            // Marks the zero as a blind nil, which ViewOf then shows to the seats as BlindNil; an
            // ordinary nil leaves the flag alone.
            self.isBidnil = true;
            bid = 0;
        }
        else
        {
            bid = Timed("bid", () => _expert.ChooseBid(ViewOf(seat)));
            RequireAllowed(seat, bid);
        }
        self.handDetail.Bid = bid;
        // Until this is set, ViewOf reports the seat's bid as null rather than as whatever number
        // the hand detail holds.
        self.bid_decide = true;
    }

    /// <summary>The human's bidding rules bind the expert too, asked without the partner's cards, which it cannot see.</summary>
    private void RequireAllowed(int seat, int bid)
    {
        TableUserData self = _seats[seat];
        TableUserData partner = _seats[Seats.Partner(seat)];
        var unseenPartner = new TableUserData { bid_decide = partner.bid_decide, handDetail = partner.handDetail };
        HumanBidChoice choice = HumanBidRules.ForTurn(Variant, self, unseenPartner);
        // With a panel, the bid is an index into the button states, so a bid of 3 needs button 3
        // enabled; without one, only the automatic bid will do.
        bool allowed = choice.OpensPanel ? choice.EnabledButtons()[bid] : bid == choice.AutoBid;
        if (!allowed)
            throw new InvalidOperationException($"Seat {seat} bid {bid}, which {Variant} does not allow now.");
    }

    private void PlayTrick()
    {
        for (int i = 0; i < Seats.Count; i++)
        {
            int seat = (_leader + i) % Seats.Count;
            List<CARD> hand = _seats[seat].player_cards;
            // The standard robot returns the card object itself, while the expert names a Card
            // value that must be matched to the object in the hand.
            CARD card = _levels[seat] == SeatLevel.Standard
                ? _robotMove.RobotChooseCard(seat)
                : FindCard(hand, Timed($"card, {hand.Count} in hand", () => _expert.ChooseCard(ViewOf(seat))));
            // Checked while the card is still in the hand and before it joins the trick, so the
            // rule sees the position the seat chose from.
            if (!LegalPlay.IsLegal(hand, card, FourDeckCardList, isSpadesBroken))
                throw new InvalidOperationException($"Seat {seat} played {card}, which is not legal here.");
            hand.Remove(card);
            card._deckindex = seat;
            FourDeckCardList.Add(card);
            CARD winning = LegalPlay.WinningCard(FourDeckCardList);
            // Resets the flag on the whole trick after each card, so a card that has been beaten
            // loses it before the next robot looks.
            FourDeckCardList.ForEach(c => c.isHigh = ReferenceEquals(c, winning));
            _trick.Add(new CardPlay(seat, Card.Of(card)));
            // Updated after the legality check, so a spade is judged by the state before it fell;
            // once true it stays so until the next hand.
            isSpadesBroken |= card.IsSpade;
        }
        int winner = LegalPlay.Winning(_trick).Value.Seat;
        _seats[winner].handDetail.Made++;
        // Stores a copy, since _trick is emptied next, and the old leader, since _leader is about
        // to become the winner.
        _tricks.Add(new FinishedTrick(_leader, _trick.ToList(), winner));
        _trick.Clear();
        FourDeckCardList.Clear();
        _leader = winner;
    }

    private static CARD FindCard(List<CARD> hand, Card card) =>
        hand.Find(c => Card.Of(c) == card) ?? throw new InvalidOperationException($"{card} is not in the hand.");

    /// <summary>
    /// Runs the decision and records its duration only when a list was supplied. The view is built
    /// inside the delegate, so that work counts too. A first card is recorded as "card, 13 in
    /// hand".
    /// </summary>
    private T Timed<T>(string kind, Func<T> decide)
    {
        if (DecisionTimes == null)
            return decide();
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        T result = decide();
        DecisionTimes.Add(new Decision(kind, System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds));
        return result;
    }

    /// <summary>What <paramref name="seat"/> can see now, and nothing more.</summary>
    private SeatView ViewOf(int seat) => new()
    {
        Seat = seat,
        Variant = Variant,
        LowerLimit = _table.min_trick,
        UpperLimit = _table.max_trick,
        HandNumber = _handNumber,
        Dealer = _dealer,
        Hand = _seats[seat].player_cards.Select(Card.Of).ToList(),
        Bids = _seats.Select(s => s.bid_decide ? s.handDetail.Bid : (int?)null).ToArray(),
        BlindNil = _seats.Select(s => s.isBidnil).ToArray(),
        TricksWon = _seats.Select(s => s.handDetail.Made).ToArray(),
        Trick = _trick.ToList(),
        Tricks = _tricks.ToList(),
        SpadesBroken = isSpadesBroken,
        TotalPoints = _seats.Select(s => s.handDetail.TotalPoints).ToArray(),
        TotalBags = _seats.Select(s => s.handDetail.TotalBags).ToArray(),
        Leader = _leader,
    };
}
