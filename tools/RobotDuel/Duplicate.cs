using Spades.Core;
using Spades.Scoring;

namespace RobotDuel;

/// <summary>
/// The duplicate figure: how many points a hand team 0 scores with the expert level more than the standard
/// robots scored with the same cards. Each game is played twice on the same deals, first with the expert in
/// team 0 (seats 0 and 2; in Solo seat 0 alone), then with standard robots everywhere, and compared hand for
/// hand while both games last. Standard error by game pairs, since hands of one game are not independent.
/// </summary>
public sealed class Duplicate
{
    private readonly List<(double Difference, int Hands)> _pairs = new();

    public SideStats Expert { get; } = new();
    public SideStats ExpertOpponents { get; } = new();
    public SideStats Standard { get; } = new();

    public void AddGamePair(IReadOnlyList<HandResult> withExpert, IReadOnlyList<HandResult> standardOnly)
    {
        Varient variant = withExpert[0].Variant;
        int[] team0 = SideStats.SideOf(variant, 0), team1 = SideStats.SideOf(variant, 1);
        foreach (HandResult hand in withExpert)
        {
            Expert.Add(hand, team0);
            ExpertOpponents.Add(hand, team1);
        }
        foreach (HandResult hand in standardOnly) Standard.Add(hand, team0);
        bool expertWon = TeamZeroWon(variant, withExpert[^1].TotalPoints);
        Expert.AddGame(expertWon);
        ExpertOpponents.AddGame(!expertWon);
        Standard.AddGame(TeamZeroWon(variant, standardOnly[^1].TotalPoints));

        int paired = Math.Min(withExpert.Count, standardOnly.Count);
        double difference = 0;
        for (int h = 0; h < paired; h++)
            difference += withExpert[h].Points[0] - standardOnly[h].Points[0];
        _pairs.Add((difference, paired));
    }

    private static bool TeamZeroWon(Varient variant, int[] totals) =>
        variant == Varient.Solo ? Payout.ForSolo(totals, 1).FirstSeat == 0 : Payout.ForPartnership(variant, totals, 1).WinningTeam == 0;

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
        string opponents = variant == Varient.Solo ? "" : $"\n  their opponents (standard)   {ExpertOpponents.Describe()}";
        return $"{variant}: expert {mean:+0.0;-0.0} points a hand over standard on the same cards, standard error {se:F1} ({mean / se:F1} SE), {Games} game pairs\n" +
            $"  team 0 expert                {Expert.Describe()}{opponents}\n" +
            $"  team 0 standard, same cards  {Standard.Describe()}";
    }
}
