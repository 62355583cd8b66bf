using Spades.Core;
using Spades.Scoring;
using Spades.Tests.Bidding.Expert.Duel;

namespace RobotDuel;

/// <summary>
/// The duplicate figure: how many points a hand the expert side scores more than the standard side did
/// with the same cards. Partnerships play every deal twice with the levels swapped between the teams, so
/// each team's cards are held once by each level. In Solo the expert takes seat 0 against three standard
/// robots, and is compared with a standard robot in seat 0 on the same deals.
/// Standard error by game pairs, since hands of one game are not independent.
/// </summary>
public sealed class Duplicate
{
    private readonly List<(double Difference, int Hands)> _pairs = new();

    public SideStats Expert { get; } = new();
    public SideStats Standard { get; } = new();

    /// <summary>
    /// Partnerships: <paramref name="first"/> had the expert in team 0, <paramref name="second"/> in team 1.
    /// Solo: <paramref name="first"/> had the expert in seat 0, <paramref name="second"/> only standard robots.
    /// </summary>
    public void AddGamePair(Varient variant, IReadOnlyList<HandResult> first, IReadOnlyList<HandResult> second)
    {
        if (variant == Varient.Solo)
        {
            AddSolo(first, second);
            return;
        }
        double difference = Side(first, expertSeat: 0) + Side(second, expertSeat: 1);
        _pairs.Add((difference, first.Count + second.Count));
    }

    /// <summary>Adds one game's hands to the side tables and returns the expert side's lead in points over it.</summary>
    private double Side(IReadOnlyList<HandResult> game, int expertSeat)
    {
        Varient variant = game[0].Variant;
        int[] expert = SideStats.SideOf(variant, expertSeat);
        int[] standard = SideStats.SideOf(variant, expertSeat + 1);
        foreach (HandResult hand in game)
        {
            Expert.Add(hand, expert);
            Standard.Add(hand, standard);
        }
        bool expertWon = Payout.ForPartnership(variant, game[^1].TotalPoints, 1).WinningTeam == expertSeat;
        Expert.AddGame(expertWon);
        Standard.AddGame(!expertWon);
        return game.Sum(h => h.Points[expert[0]] - h.Points[standard[0]]);
    }

    private void AddSolo(IReadOnlyList<HandResult> withExpert, IReadOnlyList<HandResult> standardOnly)
    {
        int[] seat0 = { 0 };
        foreach (HandResult hand in withExpert) Expert.Add(hand, seat0);
        foreach (HandResult hand in standardOnly) Standard.Add(hand, seat0);
        Expert.AddGame(SoloFirst(withExpert[^1].TotalPoints));
        Standard.AddGame(SoloFirst(standardOnly[^1].TotalPoints));
        // Same deals hand for hand while both games last.
        int paired = Math.Min(withExpert.Count, standardOnly.Count);
        double difference = 0;
        for (int h = 0; h < paired; h++)
            difference += withExpert[h].Points[0] - standardOnly[h].Points[0];
        _pairs.Add((difference, paired));
    }

    private static bool SoloFirst(int[] totals) => Payout.ForSolo(totals, 1).FirstSeat == 0;

    public int Games => _pairs.Count;

    public (double Mean, double StandardError) PerHand()
    {
        double hands = _pairs.Sum(p => p.Hands);
        double mean = _pairs.Sum(p => p.Difference) / hands;
        int n = _pairs.Count;
        if (n < 2)
            return (mean, double.NaN);
        double meanHands = hands / n;
        double spread = _pairs.Sum(p => Math.Pow(p.Difference - mean * p.Hands, 2)) / (n - 1);
        return (mean, Math.Sqrt(spread / n) / meanHands);
    }

    public string Report(Varient variant)
    {
        var (mean, se) = PerHand();
        return $"{variant}: expert {mean:+0.0;-0.0} points a hand over standard, standard error {se:F1} ({mean / se:F1} SE), {Games} game pairs\n" +
            $"  expert   {Expert.Describe()}\n  standard {Standard.Describe()}";
    }
}
