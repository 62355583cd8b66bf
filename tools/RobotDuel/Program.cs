using System.Diagnostics;
using System.Reflection;
using Spades.Core;
using Spades.Platform;
using Spades.Rules.Game;
using Spades.Rules.Records;
using Spades.Rules.Robots.Expert;
using Spades.Rules.Robots.Standard;
using Spades.Tests.Bidding.Expert;

namespace RobotDuel;

/// <summary>
/// compare [--team 1] A.jsonl B.jsonl [A2.jsonl B2.jsonl ...]
///         the duplicate figures from hand logs of --simulate on the same seed: A with the experts as team 0
///         (or as team 1), B with standard robots only.
/// duel    [--variant NAME|all] [--games N] [--seed S] [--threads T] [--set Weight=value]...
///         a quick duplicate on the table model alone, in one process, for trying expert weights.
/// timing  [--variant NAME|all] [--games N] [--seed S]
///         plays on one thread and prints how long the expert's decisions take, once the code has warmed up.
/// </summary>
public static class Program
{
    /// <summary>
    /// Returns 0 once a command has run and 2 after printing the usage. Options are parsed before
    /// the command is looked at, so a malformed number throws whatever the command.
    /// </summary>
    public static int Main(string[] args)
    {
        if (args.Length == 0)
            return Usage();
        var options = Options.Parse(args.Skip(1).ToArray());
        switch (args[0])
        {
            case "duel": Duel(options); return 0;
            case "timing": Timing(options); return 0;
            // Files come in twos, so an empty or odd list falls through to the usage text.
            case "compare" when options.Files.Count > 0 && options.Files.Count % 2 == 0: Compare(options.Files, options.Team); return 0;
            default: return Usage();
        }
    }

    private static int Usage()
    {
        Console.Error.WriteLine("usage: RobotDuel compare [--team 1] A.jsonl B.jsonl [A2.jsonl B2.jsonl ...]");
        Console.Error.WriteLine("       RobotDuel duel|timing [--variant NAME|all] [--games N] [--seed S] [--threads T] [--set Weight=value]");
        return 2;
    }

    private static void Compare(IReadOnlyList<string> files, int team)
    {
        var byVariant = new Dictionary<Variant, Duplicate>();
        for (int f = 0; f < files.Count; f += 2)
        {
            var withExpert = HandLogReader.Games(files[f]);
            var standardOnly = HandLogReader.Games(files[f + 1]);
            foreach (int game in withExpert.Keys.Where(standardOnly.ContainsKey).Order())
            {
                Variant variant = withExpert[game][0].Variant;
                if (team == 1 && variant == Variant.Solo) continue;
                if (!byVariant.TryGetValue(variant, out var duplicate)) byVariant[variant] = duplicate = new Duplicate(team);
                duplicate.AddGamePair(withExpert[game], standardOnly[game]);
            }
        }
        foreach (var (variant, duplicate) in byVariant.OrderBy(kv => kv.Key))
            Console.WriteLine(duplicate.Report(variant));
    }

    private static void Duel(Options options)
    {
        Console.WriteLine($"seed {options.Seed}, {options.Games} game pairs a variant, limits -150/+150, tuning {options.Tuning}");
        foreach (Variant variant in options.Variants)
        {
            var watch = Stopwatch.StartNew();
            var pairs = new (List<HandResult>, List<HandResult>)[options.Games];
            Parallel.For(0, options.Games, new ParallelOptions { MaxDegreeOfParallelism = options.Threads },
                g => pairs[g] = PlayPair(variant, options, g + 1, timings: null));
            var duplicate = new Duplicate(expertTeam: 0);
            foreach (var (withExpert, standardOnly) in pairs)
                duplicate.AddGamePair(withExpert, standardOnly);
            Console.WriteLine(duplicate.Report(variant) + $"\n  ({watch.Elapsed.TotalSeconds:F0} s)");
        }
    }

    private static void Timing(Options options)
    {
        // The first game of a fresh process runs while the runtime is still compiling and tiering the code;
        // it is shown apart, then play goes on untimed for a few seconds until the code has settled.
        var cold = new List<Decision>();
        PlayPair(options.Variants[0], options, 0, cold);
        var warmUp = Stopwatch.StartNew();
        for (int g = -1; warmUp.Elapsed.TotalSeconds < WarmUpSeconds; g--)
            PlayPair(options.Variants[-g % options.Variants.Count], options, g, timings: null);

        var decisions = new List<Decision>();
        foreach (Variant variant in options.Variants)
            for (int g = 1; g <= options.Games; g++)
                PlayPair(variant, options, g, decisions);
        Console.WriteLine("first game of a fresh process " + Percentiles(cold.Select(d => d.Milliseconds)));
        Console.WriteLine("expert decisions " + Percentiles(decisions.Select(d => d.Milliseconds)));
        foreach (var kind in decisions.GroupBy(d => d.Kind).OrderBy(k => k.Key))
            Console.WriteLine($"  {kind.Key,-20} " + Percentiles(kind.Select(d => d.Milliseconds)));
    }

    private const double WarmUpSeconds = 5;

    /// <summary>
    /// Needs at least one value. A share is looked up by rank, without interpolation: for five
    /// values the median has rank ceil(2.5) = 3, index 2, and p99 has rank ceil(4.95) = 5, which is
    /// also the maximum.
    /// </summary>
    private static string Percentiles(IEnumerable<double> milliseconds)
    {
        double[] sorted = milliseconds.Order().ToArray();
        double At(double share) => sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(share * sorted.Length) - 1)];
        return $"{sorted.Length,6}: median {At(0.5):F2} ms, p99 {At(0.99):F2} ms, max {sorted[^1]:F2} ms";
    }

    /// <summary>Game <paramref name="game"/> played twice on the same deals, as <see cref="Duplicate.AddGamePair"/> expects.</summary>
    private static (List<HandResult>, List<HandResult>) PlayPair(Variant variant, Options options, int game, List<Decision> timings) =>
        (Play(variant, options, game, expertTeam: true, timings), Play(variant, options, game, expertTeam: false, timings));

    private static List<HandResult> Play(Variant variant, Options options, int game, bool expertTeam, List<Decision> timings)
    {
        // SeedMix, unlike HashCode, gives the same seeds in every process, so a --seed repeats exactly.
        var random = new SystemRandom(SeedMix.Of(options.Seed, game, expertTeam ? 1 : 0));
        var expert = new TimedPlayer(new ExpertRobot(SeedMix.Of(options.Seed, game, 2), options.Tuning, Console.Error.WriteLine), timings);
        ISeatPlayer Player(TableGame table, int seat)
        {
            bool teamZero = variant == Variant.Solo ? seat == 0 : seat % 2 == 0;
            return expertTeam && teamZero ? expert : new StandardRobot(table.StandardRobotAnswers, random);
        }
        var played = ModelTable.PlayGame(new TableSettings(variant, 500, -150, 150), options.Seed, game, Player);
        return played.History.Select((lines, h) => HandResult.Of(variant, game, h + 1, lines, h + 1 == played.History.Count)).ToList();
    }

    private sealed class Options
    {
        public IReadOnlyList<Variant> Variants = Enum.GetValues<Variant>();
        public int Games = 200;
        public int Seed = 1;
        public int Threads = Environment.ProcessorCount;
        public int Team;
        public ExpertTuning Tuning = new();
        public List<string> Files = new();

        public static Options Parse(string[] args)
        {
            var o = new Options();
            for (int i = 0; i < args.Length; i++)
            {
                switch (args[i])
                {
                    case "--variant":
                        o.Variants = args[++i] == "all" ? Enum.GetValues<Variant>() : new[] { Enum.Parse<Variant>(args[i], true) };
                        break;
                    case "--games": o.Games = int.Parse(args[++i]); break;
                    case "--seed": o.Seed = int.Parse(args[++i]); break;
                    case "--threads": o.Threads = int.Parse(args[++i]); break;
                    case "--team": o.Team = int.Parse(args[++i]) == 1 ? 1 : 0; break;
                    case "--set": o.Tuning = With(o.Tuning, args[++i]); break;
                    default: o.Files.Add(args[i]); break;
                }
            }
            return o;
        }

        /// <summary>A copy of the tuning with one weight changed, "Name=value".</summary>
        private static ExpertTuning With(ExpertTuning tuning, string assignment)
        {
            string[] parts = assignment.Split('=', 2);
            // The name must match a public property exactly, case included.
            PropertyInfo property = typeof(ExpertTuning).GetProperty(parts[0])
                ?? throw new ArgumentException($"no tuning weight named {parts[0]}");
            ExpertTuning copy = tuning with { };
            // The text is converted to the property's own type, and the invariant culture makes
            // "0.5" read the same under any regional settings.
            property.SetValue(copy, Convert.ChangeType(parts[1], property.PropertyType, System.Globalization.CultureInfo.InvariantCulture));
            return copy;
        }
    }
}
