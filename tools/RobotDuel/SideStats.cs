using Spades.Core;
using Spades.Rules.Records;

namespace RobotDuel;

/// <summary>What one side (a partnership, or a Solo seat) did over many hands.</summary>
public sealed class SideStats
{
    public long Hands, Games, Won, Bid, Made, Points, Bags, Contracts, Sets, Nils, NilsMade, BlindNils, BlindNilsMade;

    /// <summary>Adds one hand for the side made of <paramref name="seats"/>.</summary>
    public void Add(HandResult hand, int[] seats)
    {
        Hands++;
        int bid = seats.Sum(s => hand.Bid[s]);
        int made = seats.Sum(s => hand.Made[s]);
        Bid += bid;
        Made += made;
        Points += hand.Points[seats[0]];
        Bags += hand.RoundBags[seats[0]];
        if (bid > 0)
        {
            Contracts++;
            if (made < bid) Sets++;
        }
        foreach (int s in seats.Where(s => hand.Bid[s] == 0))
        {
            if (hand.BlindNil[s]) { BlindNils++; if (hand.Made[s] == 0) BlindNilsMade++; }
            else { Nils++; if (hand.Made[s] == 0) NilsMade++; }
        }
    }

    public void AddGame(bool won)
    {
        Games++;
        if (won) Won++;
    }

    public string Describe() =>
        $"bid {Per(Bid):F2}  tricks {Per(Made):F2}  points {Per(Points):F1}  sets {Percent(Sets, Contracts)}  " +
        $"bags {Per(Bags):F2}  nil {NilsMade}/{Nils}  blind nil {BlindNilsMade}/{BlindNils}  games won {Percent(Won, Games)}";

    private double Per(long total) => Hands == 0 ? 0 : total / (double)Hands;

    private static string Percent(long part, long whole) => whole == 0 ? "-" : $"{100.0 * part / whole:F1}%";

    /// <summary>The seats of the side that <paramref name="seat"/> plays for.</summary>
    public static int[] SideOf(Variant variant, int seat) =>
        variant == Variant.Solo ? new[] { seat } : new[] { seat % 2, seat % 2 + 2 };
}
