using Spades.Rules.Records;

namespace Spades.Rules.Game;

/// <summary>The practice table's way back: the hand as it stood before the human's last bid or card, or as it was dealt.</summary>
public sealed partial class TableGame
{
    /// <summary>
    /// The hand as it stood just before the human's last card, or, before it played any, its bid; null when
    /// it has done neither in the hand in play. What the robots chose after it is dropped, to be chosen again.
    /// </summary>
    public TableGameState? WithoutLastHumanAction()
    {
        if (Phase is not (GamePhase.Bidding or GamePhase.Playing)) return null;
        var plays = _tricks.SelectMany(t => t.Plays).Concat(_trick).ToList();
        int lastCard = plays.FindLastIndex(p => p.Seat == 0);
        if (lastCard >= 0) return Rewound(Rules.Records.Seats.Count, lastCard);
        if (_seats[0].Bid == null) return null;
        return Rewound((Rules.Records.Seats.Count - FirstSeat) % Rules.Records.Seats.Count, 0);
    }

    /// <summary>The hand in play, or the one just scored, as it was dealt: the same cards and dealer, nobody has bid.</summary>
    public TableGameState? HandAsDealt() => HandNumber == 0 ? null : Rewound(0, 0);

    // The hand with its first `bids` bids and first `plays` cards kept, the scores as they stood before it.
    private TableGameState Rewound(int bids, int plays)
    {
        bool scored = Phase is GamePhase.AwaitingDeal or GamePhase.GameOver;
        var history = scored ? _history.Take(_history.Count - 1).ToList() : _history.ToList();
        var kept = _tricks.SelectMany(t => t.Plays).Concat(_trick).Take(plays).ToList();
        var tricks = new List<FinishedTrick>();
        for (int i = 0; i + Rules.Records.Seats.Count <= kept.Count; i += Rules.Records.Seats.Count)
        {
            var trick = kept.GetRange(i, Rules.Records.Seats.Count);
            tricks.Add(new FinishedTrick(trick[0].Seat, trick, LegalPlay.Winning(trick)!.Value.Seat));
        }
        var seats = new SeatState[Rules.Records.Seats.Count];
        for (int s = 0; s < seats.Length; s++)
        {
            bool bid = (s - FirstSeat + Rules.Records.Seats.Count) % Rules.Records.Seats.Count < bids;
            var before = history.Count > 0 ? history[^1][s] : new ScoreLine();
            var line = new ScoreLine(before) { Bid = bid ? _seats[s].Line.Bid : 0, Made = tricks.Count(t => t.Winner == s) };
            seats[s] = new SeatState(_seats[s].Dealt.ToArray(), bid ? _seats[s].Bid : null, bid && _seats[s].BlindNil, line);
        }
        return new TableGameState
        {
            Settings = Settings,
            DealSeed = _dealSeed,
            GameNumber = GameNumber,
            HandNumber = HandNumber,
            Phase = bids < Rules.Records.Seats.Count ? GamePhase.Bidding : tricks.Count == 13 ? GamePhase.HandOver : GamePhase.Playing,
            Dealer = Dealer,
            Seats = seats,
            Tricks = tricks,
            Trick = kept.Skip(tricks.Count * Rules.Records.Seats.Count).ToArray(),
            History = history,
        };
    }
}
