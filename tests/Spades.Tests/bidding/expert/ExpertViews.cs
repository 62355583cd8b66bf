using Spades.Rules.Game;
using Spades.Rules.Records;

namespace Spades.Tests.Bidding.Expert;

/// <summary>Seat views written the way a trick is told: hands and plays by card name.</summary>
internal static class ExpertViews
{
    public static List<Card> Cards(string names) =>
        names.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Card.Parse).ToList();

    /// <summary>Bids by seat from "3 - 0 -": a number, or "-" for a seat that has not bid yet.</summary>
    public static int?[] Bids(string bids) =>
        bids.Split(' ').Select(b => b == "-" ? (int?)null : int.Parse(b)).ToArray();

    /// <summary>
    /// The view of <paramref name="seat"/>. <paramref name="tricks"/> are the finished tricks, each the
    /// leader's seat, a colon and the cards in playing order ("1: L-5 L-9 K-2 L-14"); the trick in progress
    /// was led by <paramref name="leader"/>. Tricks won follow from the finished tricks unless given.
    /// </summary>
    public static SeatView View(Variant variant, int seat, string hand, int?[] bids, int leader = 0, string trick = "",
        string[] tricks = null, int[] totals = null, int[] bags = null, bool[] blind = null, int lower = -150, int upper = 150, int[] allowed = null)
    {
        var finished = new List<FinishedTrick>();
        var made = new int[Seats.Count];
        foreach (string told in tricks ?? Array.Empty<string>())
        {
            string[] parts = told.Split(':');
            List<CardPlay> plays = Plays(int.Parse(parts[0]), parts[1]);
            int winner = LegalPlay.Winning(plays).Value.Seat;
            made[winner]++;
            finished.Add(new FinishedTrick(plays[0].Seat, plays, winner));
        }
        List<CardPlay> current = Plays(leader, trick);
        bool broken = finished.SelectMany(t => t.Plays).Concat(current).Any(p => p.Card.IsSpade);
        return new SeatView
        {
            Seat = seat,
            Variant = variant,
            LowerLimit = lower,
            UpperLimit = upper,
            HandNumber = 1,
            Dealer = (leader + 3) % Seats.Count,
            Hand = Cards(hand),
            Bids = bids,
            BlindNil = blind ?? new bool[Seats.Count],
            TricksWon = made,
            Trick = current,
            Tricks = finished,
            SpadesBroken = broken,
            TotalPoints = totals ?? new int[Seats.Count],
            TotalBags = bags ?? new int[Seats.Count],
            Leader = leader,
            // On its bidding turn a robot seat may bid anything from nil to 13 unless a test narrows it.
            AllowedBids = allowed ?? (bids[seat] == null ? Enumerable.Range(0, 14).ToArray() : Array.Empty<int>()),
        };
    }

    private static List<CardPlay> Plays(int leader, string cards) =>
        Cards(cards).Select((c, i) => new CardPlay((leader + i) % Seats.Count, c)).ToList();
}
