using Spades.Rules.Game;
using Spades.Rules.Records;

namespace RobotDuel;

/// <summary>
/// The duplicate figure: how many points a hand a team scores with one robot level (the expert, unless
/// named) more than the reference level (the standard robots) scored with the same cards. Each game is
/// played twice on the same deals, first with the tested level as one team (team 0: seats 0 and 2, in Solo
/// seat 0 alone; team 1: seats 1 and 3) against the reference, then with the reference everywhere, and
/// compared hand for hand while both games last. Standard error by game pairs, since hands of one game are
/// not independent.
/// </summary>
public sealed class Duplicate
{
    private readonly List<(double Difference, int Hands)> _pairs = new();
    private readonly int _team;
    private readonly string _tested, _reference;

    /// <param name="expertTeam">The team the tested level played for; team 1 only in the partnership variants.</param>
    public Duplicate(int expertTeam, string tested = "expert", string reference = "standard")
    {
        _team = expertTeam;
        _tested = tested;
        _reference = reference;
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

    public (double Mean, double StandardError) PerHand() => PerHand(_pairs);

    /// <summary>The mean difference a hand over units of (difference, hands), and its standard error by unit.</summary>
    public static (double Mean, double StandardError) PerHand(IReadOnlyList<(double Difference, int Hands)> units)
    {
        double hands = units.Sum(p => p.Hands);
        double mean = units.Sum(p => p.Difference) / hands;
        int n = units.Count;
        if (n < 2)
            return (mean, double.NaN);
        double meanHands = hands / n;
        double spread = units.Sum(p => Math.Pow(p.Difference - mean * p.Hands, 2)) / (n - 1);
        return (mean, Math.Sqrt(spread / n) / meanHands);
    }

    /// <summary>By game: the difference over the hands both games lasted, and their number.</summary>
    public IReadOnlyList<(double Difference, int Hands)> Pairs => _pairs;

    public string Report(Variant variant)
    {
        var (mean, se) = PerHand();
        string opponents = variant == Variant.Solo ? "" : $"\n  their opponents ({_reference,-8})     {ExpertOpponents.Describe()}";
        return $"{variant}, {_tested} as team {_team}: {mean:+0.0;-0.0} points a hand over {_reference} on the same cards, standard error {se:F1} ({mean / se:F1} SE), {Games} game pairs\n" +
            $"  team {_team} {_tested,-8}              {Expert.Describe()}{opponents}\n" +
            $"  team {_team} {_reference,-8}, same cards  {Standard.Describe()}";
    }
}
