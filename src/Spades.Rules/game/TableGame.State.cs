/*
 * Turns a running game into a saved state and back, and builds a table at the start of a given
 * hand's bidding. A snapshot keeps what was dealt, bid, played and scored, but not the turn, the
 * leader, the cards still in hand, whether spades are broken, or the payout. Resume therefore has
 * Check reject a contradictory state first, then works those values out from the deal and the
 * plays. Score lines are copied both ways, because bidding and play keep changing the live ones.
 */
using Spades.Rules.Records;

namespace Spades.Rules.Game;

public sealed partial class TableGame
{
    /// <summary>The game as it stands, to be saved.</summary>
    public TableGameState Snapshot() => new()
    {
        Settings = Settings,
        DealSeed = _dealSeed,
        GameNumber = GameNumber,
        HandNumber = HandNumber,
        Phase = Phase,
        Dealer = Dealer,
        Seats = _seats.Select(s => new SeatState(s.Dealt.ToArray(), s.Bid, s.BlindNil, Copy(s.Line))).ToArray(),
        Tricks = _tricks.ToArray(),
        Trick = _trick.ToArray(),
        History = _history.Select(h => h.Select(Copy).ToArray()).ToArray(),
    };

    /// <summary>
    /// The game a saved state describes, or null with the reason when the state could not have come from
    /// play: cards that are not one deck, tricks taken by a card that does not win them, tricks that do
    /// not add up to what the seats made, or a phase the rest contradicts.
    /// </summary>
    public static TableGame? Resume(TableGameState state, out string? problem)
    {
        problem = Check(state);
        if (problem != null) return null;
        var game = new TableGame(state.Settings, state.DealSeed, state.GameNumber) { HandNumber = state.HandNumber, Dealer = state.Dealer };
        game.FirstSeat = Rules.Records.Seats.Next(state.Dealer);
        for (int s = 0; s < Rules.Records.Seats.Count; s++)
        {
            var saved = state.Seats[s];
            // bid_decide keeps a bid of 0 apart from no bid yet, which the number in the score
            // line alone cannot show.
            var record = new SeatRecord { handDetail = Copy(saved.Line), bid_decide = saved.Bid != null, isBidnil = saved.BlindNil };
            if (saved.Bid is int bid) record.handDetail.Bid = bid;
            game._seats[s] = new TableSeat(s, record);
            game._seats[s].Receive(saved.Dealt);
        }
        game.Records = game._seats.Select(s => s.Record).ToArray();
        // Each seat has just received all thirteen dealt cards, so taking out every played card
        // leaves its present hand; one spade among the plays is enough to mark spades broken.
        foreach (var play in state.Tricks.SelectMany(t => t.Plays).Concat(state.Trick))
        {
            game._seats[play.Seat].Remove(play.Card);
            game.SpadesBroken |= play.Card.IsSpade;
        }
        game._tricks.AddRange(state.Tricks);
        game._history.AddRange(state.History.Select(h => h.Select(Copy).ToArray()));
        game._trick.AddRange(state.Trick);
        game.Leader = state.Tricks.Count > 0 ? state.Tricks[^1].Winner : game.FirstSeat;
        game.Phase = state.Phase;
        // Bids and cards go round in seat order, so counting them gives the turn: first seat 2
        // with three bids in gives (2 + 3) % 4 = seat 1. A full trick waits to be collected, so
        // nobody has the turn then.
        game.Turn = state.Phase switch
        {
            GamePhase.Bidding => (game.FirstSeat + game._seats.Count(x => x.Bid != null)) % Rules.Records.Seats.Count,
            GamePhase.Playing when !game.TrickIsFull => (game.Leader + game._trick.Count) % Rules.Records.Seats.Count,
            _ => null,
        };
        // The payout is not saved; the final totals and the boot give the same result again, so
        // Records must be filled by now.
        if (state.Phase == GamePhase.GameOver) game.Result = Payout.Decide(game.Variant, game.Records, state.Settings.Boot);
        return game;
    }

    /// <summary>
    /// The game as it stood the moment a hand was dealt, bidding about to begin: enough to play that hand's
    /// bids and cards again through the table's own rules and seat views. The seats carry the running totals
    /// from before the hand; the hands scored earlier are not part of it.
    /// </summary>
    /// <exception cref="ArgumentException">The dealt cards are not one deck of four hands of thirteen.</exception>
    public static TableGame AtDeal(TableSettings settings, int handNumber, int dealer, IReadOnlyList<IReadOnlyList<Card>> dealt,
        IReadOnlyList<int> totalPoints, IReadOnlyList<int> totalBags)
    {
        if (dealt is not { Count: 4 } || dealt.Any(h => h is not { Count: 13 }) || dealt.SelectMany(h => h).Distinct().Count() != 52)
            throw new ArgumentException("the dealt cards are not one deck", nameof(dealt));
        if (handNumber < 1 || dealer is < 0 or > 3) throw new ArgumentException("the hand number or dealer is impossible");
        // The cards come from the caller, not from a seed. Seed 0 and game number 1 are fixed, so
        // RobotStream.SeedFor gives one and the same seed for every table built here.
        var game = new TableGame(settings, 0, 1) { HandNumber = handNumber, Dealer = dealer, Phase = GamePhase.Bidding };
        game.FirstSeat = game.Leader = Rules.Records.Seats.Next(dealer);
        game.Turn = game.FirstSeat;
        for (int s = 0; s < Rules.Records.Seats.Count; s++)
        {
            game._seats[s] = new TableSeat(s, new SeatRecord { handDetail = { TotalPoints = totalPoints[s], TotalBags = totalBags[s] } });
            game._seats[s].Receive(dealt[s]);
        }
        game.Records = game._seats.Select(s => s.Record).ToArray();
        return game;
    }

    /// <summary>
    /// Returns the first contradiction found, or null. The order matters: null and count tests come
    /// before the steps that index seats and plays.
    /// </summary>
    private static string? Check(TableGameState state)
    {
        if (state?.Settings == null || state.Seats is not { Count: 4 } || state.Tricks == null || state.Trick == null || state.History == null)
            return "the state is incomplete";
        if (state.History.Any(h => h is not { Count: 4 } || h.Any(line => line == null))) return "a scored hand is incomplete";
        if (state.Settings.Boot <= 0 || state.Settings.LowerLimit >= state.Settings.UpperLimit)
            return "the table's stake or limits are impossible";
        if (state.GameNumber < 1 || state.Dealer is < 0 or > 3) return "the game number or dealer is impossible";
        bool dealt = state.HandNumber >= 1;
        // Before the first deal there are no cards, bids or tricks to compare, so the remaining
        // tests are skipped.
        if (!dealt) return state.Phase == GamePhase.AwaitingDeal && state.History.Count == 0 ? null : "a hand is in play before any was dealt";
        bool scored = state.Phase is GamePhase.AwaitingDeal or GamePhase.GameOver;
        // A hand enters the history only when scored: during hand 3 there must be two entries, and
        // three once it is scored.
        if (state.History.Count != state.HandNumber - (scored ? 0 : 1)) return "the scored hands do not fit the hand number";
        if (state.Seats.Any(s => s?.Dealt is not { Count: 13 } || s.Line == null)) return "a seat was not dealt thirteen cards";
        if (state.Seats.SelectMany(s => s.Dealt).Distinct().Count() != 52) return "the dealt cards are not one deck";

        int bids = state.Seats.Count(s => s.Bid != null);
        if (state.Seats.Any(s => s.Bid is < 0 or > 13 || (s.BlindNil && s.Bid != 0))) return "a bid is impossible";
        if (state.Phase == GamePhase.Bidding ? state.Tricks.Count + state.Trick.Count > 0 : bids < 4)
            return "the bids do not fit the phase";
        // -1 means no fixed number, as a hand in play can have any count of finished tricks; after
        // play all 13 must be there.
        int expected = state.Phase == GamePhase.Playing ? -1 : state.Phase == GamePhase.Bidding ? 0 : 13;
        if (expected >= 0 && state.Tricks.Count != expected) return "the tricks do not fit the phase";
        // Four cards may lie on the table, since a full trick stays there until CollectTrick takes
        // it.
        if (state.Tricks.Count > 13 || state.Trick.Count > 4 || (state.Tricks.Count == 13 && state.Trick.Count > 0))
            return "there are more tricks than a hand holds";

        // The winner of each trick must lead the next, and the played set spans the whole hand, so
        // a card used in one trick is refused in a later one.
        int leader = Rules.Records.Seats.Next(state.Dealer);
        var played = new HashSet<Card>();
        var made = new int[4];
        foreach (var trick in state.Tricks)
        {
            if (trick.Leader != leader || trick.Plays.Count != 4 || !InTurn(trick.Plays, leader, state, played))
                return "a trick was not played in turn from its leader's hand";
            if (LegalPlay.Winning(trick.Plays)!.Value.Seat != trick.Winner) return "a trick was taken by a card that does not win it";
            made[trick.Winner]++;
            leader = trick.Winner;
        }
        if (!InTurn(state.Trick, leader, state, played)) return "the trick on the table was not played in turn";
        for (int s = 0; s < 4; s++)
            if (state.Seats[s].Line.Made != made[s]) return "the tricks made do not add up to the tricks taken";
        if (scored)
        {
            var records = state.Seats.Select(x => new SeatRecord { handDetail = x.Line }).ToArray();
            // The end of the game is worked out again from the totals, and a mismatch either way
            // is refused: GameOver too early, or AwaitingDeal after a limit has ended the game.
            bool over = GameEnd.isResultDeclared(state.Settings.ToTableInfo(), records);
            if (over != (state.Phase == GamePhase.GameOver)) return "the running scores contradict whether the game is over";
        }
        return null;
    }

    /// <summary>
    /// True when the plays go round from the leader (3, 0, 1, 2 for leader 3), each card was dealt
    /// to its seat and none was played before. It adds the cards to the played set as it goes, so
    /// call it once per trick, in order. An empty trick passes.
    /// </summary>
    private static bool InTurn(IReadOnlyList<CardPlay> plays, int leader, TableGameState state, HashSet<Card> played)
    {
        for (int i = 0; i < plays.Count; i++)
        {
            var play = plays[i];
            if (play.Seat != (leader + i) % 4 || !state.Seats[play.Seat].Dealt.Contains(play.Card) || !played.Add(play.Card))
                return false;
        }
        return true;
    }

    /// <summary>
    /// Lists the fields by hand: one added to ScoreLine must be added here too, or it is lost on
    /// saving and resuming.
    /// </summary>
    private static ScoreLine Copy(ScoreLine line) => new()
    {
        Bid = line.Bid, Made = line.Made, RoundBags = line.RoundBags, Bonus = line.Bonus, RoundPoints = line.RoundPoints,
        BagPenalty = line.BagPenalty, TotalBags = line.TotalBags, TotalPoints = line.TotalPoints,
    };
}
