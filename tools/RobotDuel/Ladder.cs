using Spades.Rules.Records;
using Spades.Rules.Robots;

namespace RobotDuel;

/// <summary>
/// One rung of the ladder: a level against a weaker one on identical deals. Each game is played three
/// times on the same cards: the tested level as team 0 against the reference level, the reference level
/// everywhere, and (outside Solo) the tested level as team 1, so both teams' cards are played by both levels.
/// </summary>
public sealed class Ladder
{
    private readonly Duplicate _asTeam0, _asTeam1;

    public Ladder(RobotLevel tested, RobotLevel reference)
    {
        Tested = tested;
        Reference = reference;
        _asTeam0 = new Duplicate(0, Name(tested), Name(reference));
        _asTeam1 = new Duplicate(1, Name(tested), Name(reference));
    }

    public RobotLevel Tested { get; }
    public RobotLevel Reference { get; }

    /// <param name="asTeam1">Null in Solo, where the seats are not swapped.</param>
    public void AddGame(List<HandResult> asTeam0, List<HandResult> referenceOnly, List<HandResult> asTeam1)
    {
        _asTeam0.AddGamePair(asTeam0, referenceOnly);
        if (asTeam1 != null)
            _asTeam1.AddGamePair(asTeam1, referenceOnly);
    }

    /// <summary>Both seatings together: each game's differences and hands added up, so its two games count as one unit.</summary>
    public (double Mean, double StandardError) PerHand()
    {
        var units = _asTeam1.Games == 0
            ? _asTeam0.Pairs
            : _asTeam0.Pairs.Zip(_asTeam1.Pairs, (a, b) => (a.Difference + b.Difference, a.Hands + b.Hands)).ToList();
        return Duplicate.PerHand(units);
    }

    public string Report(Variant variant)
    {
        var (mean, se) = PerHand();
        string line = $"{variant,-8} {Name(Tested),-8} over {Name(Reference),-8} {mean,6:+0.0;-0.0} ± {se:F1} points a hand ({mean / se:F1} SE), {_asTeam0.Games} games";
        return line + "\n" + Indent(_asTeam0.Report(variant)) + (_asTeam1.Games == 0 ? "" : "\n" + Indent(_asTeam1.Report(variant)));
    }

    private static string Indent(string text) => string.Join("\n", text.Split('\n').Select(l => "    " + l));

    public static string Name(RobotLevel level) => level.ToString().ToLowerInvariant();
}
