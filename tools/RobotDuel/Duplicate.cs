using Spades.Core;
using Spades.Rules.Game;
using Spades.Rules.Records;

namespace RobotDuel;

/// <summary>
/// The duplicate figure: how many points a hand a team scores with the expert level more than the standard
/// robots scored with the same cards. Each game is played twice on the same deals, first with the experts
/// as one team (team 0: seats 0 and 2, in Solo seat 0 alone; team 1: seats 1 and 3), then with standard
/// robots everywhere, and compared hand for hand while both games last. Standard error by game pairs,
/// since hands of one game are not independent.
/// </summary>
public sealed class Duplicate
{
    private readonly List<(double Difference, int Hands)> _pairs = new();
    private readonly int _team;

    /// <param name="expertTeam">The team the experts played for; team 1 only in the partnership variants.</param>
    public Duplicate(int expertTeam)
    {
        _team = expertTeam;
    }

    public SideStats Expert { get; } = new();
    public SideStats ExpertOpponents { get; } = new();
    public SideStats Standard { get; } = new();

    public void AddGamePair(IReadOnlyList<HandResult> withExpert, IReadOnlyList<HandResult> standardOnly)
    {
        Variant variant = withExpert[0].Variant;
        int[] experts = SideStats.SideOf(variant, _team), opponents = SideStats.SideOf(variant, 1 - _team);
        foreach (HandResult hand in withExpert)
        {
            Expert.Add(hand, experts);
            ExpertOpponents.Add(hand, opponents);
        }
        foreach (HandResult hand in standardOnly) Standard.Add(hand, experts);
        bool expertWon = Won(variant, withExpert[^1].TotalPoints);
        Expert.AddGame(expertWon);
        ExpertOpponents.AddGame(!expertWon);
        Standard.AddGame(Won(variant, standardOnly[^1].TotalPoints));

        int paired = Math.Min(withExpert.Count, standardOnly.Count);
        double difference = 0;
        for (int h = 0; h < paired; h++)
            difference += withExpert[h].Points[_team] - standardOnly[h].Points[_team];
        _pairs.Add((difference, paired));
    }

    private bool Won(Variant variant, int[] totals) =>
        variant == Variant.Solo ? Payout.ForSolo(totals, 1).FirstSeat == _team : Payout.ForPartnership(variant, totals, 1).WinningTeam == _team;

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

    public string Report(Variant variant)
    {
        var (mean, se) = PerHand();
        string opponents = variant == Variant.Solo ? "" : $"\n  their opponents (standard)   {ExpertOpponents.Describe()}";
        return $"{variant}, experts as team {_team}: {mean:+0.0;-0.0} points a hand over standard on the same cards, standard error {se:F1} ({mean / se:F1} SE), {Games} game pairs\n" +
            $"  team {_team} expert                {Expert.Describe()}{opponents}\n" +
            $"  team {_team} standard, same cards  {Standard.Describe()}";
    }
}
