using Spades.Core;

namespace Spades.Table;

/// <summary>What the headless runner plays: --simulate N --variant NAME|all --seed S --stake INDEX --team0 random --hand-log FILE.</summary>
public sealed class SimulationOptions
{
    public int Games { get; init; } = 1;
    public IReadOnlyList<Varient> Variants { get; init; } = new[] { Varient.Classic };
    public int? Seed { get; init; }
    public int StakeIndex { get; init; }
    public bool RandomTeam0 { get; init; }
    public string HandLogPath { get; init; }

    public static IReadOnlyList<Varient> ParseVariants(string text) =>
        text.Equals("all", StringComparison.OrdinalIgnoreCase)
            ? Enum.GetValues<Varient>()
            : new[] { Enum.Parse<Varient>(text, ignoreCase: true) };
}
