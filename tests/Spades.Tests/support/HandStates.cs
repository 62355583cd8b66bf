using Spades.Rules.Game;
using Spades.Rules.Records;

namespace Spades.Tests;

/// <summary>
/// Saved games made to order: a hand in which every seat has bid and taken the tricks a test asks for. The
/// cards are laid out so that each trick's winner plays its only spade, so the tricks add up as in play.
/// </summary>
internal static class HandStates
{
    /// <summary>
    /// The next hand after <paramref name="game"/> (its scored hands kept, its totals carried): seat s bid and
    /// made <paramref name="seats"/>[s]. With 13 tricks made the hand waits to be scored, otherwise the seat
    /// that took the last trick is to lead; <paramref name="finalTotals"/> makes it a finished game with those running scores.
    /// </summary>
    public static TableGameState After(TableGame game, (int Bid, int Made)[] seats, int[] finalTotals = null)
    {
        bool over = finalTotals != null;
        var history = game.History.ToList();
        if (game.HandNumber > 0 && game.Phase is GamePhase.Bidding or GamePhase.Playing or GamePhase.HandOver)
            history.Add(game.Seats.Select(s => s.Line).ToArray());
        var lines = Enumerable.Range(0, 4).Select(s => new ScoreLine(game.Seats[s].Line) { Bid = seats[s].Bid, Made = seats[s].Made }).ToArray();
        if (over)
        {
            for (int s = 0; s < 4; s++) lines[s].TotalPoints = finalTotals[s];
            history.Add(lines);
        }
        int handNumber = history.Count + (over ? 0 : 1);
        var (dealt, tricks) = Play(seats.Select(s => s.Made).ToArray());
        int taken = tricks.Count;
        return new TableGameState
        {
            Settings = game.Settings,
            DealSeed = game.DealSeed,
            GameNumber = game.GameNumber,
            HandNumber = handNumber,
            Phase = over ? GamePhase.GameOver : taken == 13 ? GamePhase.HandOver : GamePhase.Playing,
            Dealer = Dealer,
            Seats = Enumerable.Range(0, 4).Select(s => new SeatState(dealt[s], seats[s].Bid, false, lines[s])).ToArray(),
            Tricks = tricks,
            Trick = Array.Empty<CardPlay>(),
            History = history,
        };
    }

    /// <summary>The dealer is seat 3, so seat 0 leads the first trick.</summary>
    private const int Dealer = 3;

    private static (List<Card>[] Dealt, List<FinishedTrick> Tricks) Play(int[] made)
    {
        var winners = new List<int>();
        for (int s = 0; s < 4; s++) winners.AddRange(Enumerable.Repeat(s, made[s]));
        var spades = new Queue<Card>(Card.Deck.Where(c => c.IsSpade));
        var others = new Queue<Card>(Card.Deck.Where(c => !c.IsSpade));
        var dealt = Enumerable.Range(0, 4).Select(_ => new List<Card>()).ToArray();
        var tricks = new List<FinishedTrick>();
        int leader = Seats.Next(Dealer);
        foreach (int winner in winners)
        {
            var plays = new List<CardPlay>();
            for (int i = 0; i < 4; i++)
            {
                int seat = (leader + i) % 4;
                var card = seat == winner ? spades.Dequeue() : others.Dequeue();
                dealt[seat].Add(card);
                plays.Add(new CardPlay(seat, card));
            }
            tricks.Add(new FinishedTrick(leader, plays, winner));
            leader = winner;
        }
        var rest = new Queue<Card>(others.Concat(spades));
        foreach (var hand in dealt)
            while (hand.Count < 13) hand.Add(rest.Dequeue());
        return (dealt, tricks);
    }
}
