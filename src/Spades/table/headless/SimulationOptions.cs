using Spades.Rules.Game;
using Spades.Rules.Records;

namespace Spades.Table;

/// <summary>What the headless runner plays: --simulate N --variant NAME|all --seed S --stake INDEX --team0 KIND --team1 KIND --hand-log FILE --rules LIST.</summary>
public sealed class SimulationOptions
{
    public int Games { get; init; } = 1;
    public IReadOnlyList<Variant> Variants { get; init; } = new[] { Variant.Classic };
    public int? Seed { get; init; }
    public int StakeIndex { get; init; }
    /// <summary>Seats 0 and 2; in Solo seat 0 alone.</summary>
    public PlayerKind Team0 { get; init; }
    /// <summary>Seats 1 and 3; in Solo seats 1, 2 and 3.</summary>
    public PlayerKind Team1 { get; init; }
    public string HandLogPath { get; init; }
    /// <summary>The rules of every table (--rules); the game's own by default.</summary>
    public HouseRuleList.Choice Rules { get; init; } = new(null, null, HouseRules.Default);

    public static IReadOnlyList<Variant> ParseVariants(string text) =>
        text.Equals("all", StringComparison.OrdinalIgnoreCase)
            ? Enum.GetValues<Variant>()
            : new[] { Enum.Parse<Variant>(text, ignoreCase: true) };
}
