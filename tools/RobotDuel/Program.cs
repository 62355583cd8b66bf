using System.Diagnostics;
using System.Reflection;
using Spades.Bidding.Expert;
using Spades.Core;
using Spades.Tests.Bidding.Expert.Duel;

namespace RobotDuel;

/// <summary>
/// duel    [--variant NAME|all] [--games N] [--seed S] [--threads T] [--set Weight=value]...
///         plays every game pair of identical deals and prints the duplicate figures per variant.
/// timing  [--variant NAME|all] [--games N] [--seed S]
///         plays on one thread and prints how long the expert's decisions take, once the code has warmed up.
/// compare FIRST.jsonl SECOND.jsonl
///         the duplicate figures from two hand logs of --simulate: team 0 expert, then team 1 expert
///         (Solo: seat 0 expert, then all standard).
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length == 0)
            return Usage();
        var options = Options.Parse(args.Skip(1).ToArray());
        switch (args[0])
        {
            case "duel": Duel(options); return 0;
            case "timing": Timing(options); return 0;
            case "compare" when options.Files.Count == 2: Compare(options.Files[0], options.Files[1]); return 0;
            default: return Usage();
        }
    }

    private static int Usage()
    {
        Console.Error.WriteLine("usage: RobotDuel duel|timing [--variant NAME|all] [--games N] [--seed S] [--threads T] [--set Weight=value]");
        Console.Error.WriteLine("       RobotDuel compare FIRST.jsonl SECOND.jsonl");
        return 2;
    }

    private static void Duel(Options options)
    {
        Console.WriteLine($"seed {options.Seed}, {options.Games} game pairs a variant, limits -150/+150, tuning {options.Tuning}");
        foreach (Varient variant in options.Variants)
        {
            var watch = Stopwatch.StartNew();
            var pairs = new (List<HandResult>, List<HandResult>)[options.Games];
            Parallel.For(0, options.Games, new ParallelOptions { MaxDegreeOfParallelism = options.Threads },
                g => pairs[g] = PlayPair(variant, options, g + 1, timings: null));
            var duplicate = new Duplicate();
            foreach (var (first, second) in pairs)
                duplicate.AddGamePair(variant, first, second);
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
        foreach (Varient variant in options.Variants)
            for (int g = 1; g <= options.Games; g++)
                PlayPair(variant, options, g, decisions);
        Console.WriteLine("first game of a fresh process " + Percentiles(cold.Select(d => d.Milliseconds)));
        Console.WriteLine("expert decisions " + Percentiles(decisions.Select(d => d.Milliseconds)));
        foreach (var kind in decisions.GroupBy(d => d.Kind).OrderBy(k => k.Key))
            Console.WriteLine($"  {kind.Key,-20} " + Percentiles(kind.Select(d => d.Milliseconds)));
    }

    private const double WarmUpSeconds = 5;

    private static string Percentiles(IEnumerable<double> milliseconds)
    {
        double[] sorted = milliseconds.Order().ToArray();
        double At(double share) => sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(share * sorted.Length) - 1)];
        return $"{sorted.Length,6}: median {At(0.5):F2} ms, p99 {At(0.99):F2} ms, max {sorted[^1]:F2} ms";
    }

    /// <summary>Game <paramref name="game"/> played twice on the same deals, as <see cref="Duplicate.AddGamePair"/> expects.</summary>
    private static (List<HandResult>, List<HandResult>) PlayPair(Varient variant, Options options, int game, List<Decision> timings)
    {
        SeatLevel E = SeatLevel.Expert, S = SeatLevel.Standard;
        SeatLevel[] first = variant == Varient.Solo ? new[] { E, S, S, S } : new[] { E, S, E, S };
        SeatLevel[] second = variant == Varient.Solo ? new[] { S, S, S, S } : new[] { S, E, S, E };
        return (Play(variant, first, options, game, timings), Play(variant, second, options, game, timings));
    }

    private static List<HandResult> Play(Varient variant, SeatLevel[] levels, Options options, int game, List<Decision> timings)
    {
        var expert = new ExpertRobot(DealStream.For(options.Seed, game, -2), options.Tuning);
        return new DuelTable(variant, levels, expert, options.Seed, game) { DecisionTimes = timings }.PlayGame();
    }

    private static void Compare(string firstPath, string secondPath)
    {
        var first = HandLogReader.Games(firstPath);
        var second = HandLogReader.Games(secondPath);
        foreach (var group in first.Keys.Where(second.ContainsKey).GroupBy(g => first[g][0].Variant))
        {
            var duplicate = new Duplicate();
            foreach (int game in group.OrderBy(g => g))
                duplicate.AddGamePair(group.Key, first[game], second[game]);
            Console.WriteLine(duplicate.Report(group.Key));
        }
    }

    private sealed class Options
    {
        public IReadOnlyList<Varient> Variants = Enum.GetValues<Varient>();
        public int Games = 200;
        public int Seed = 1;
        public int Threads = Environment.ProcessorCount;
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
                        o.Variants = args[++i] == "all" ? Enum.GetValues<Varient>() : new[] { Enum.Parse<Varient>(args[i], true) };
                        break;
                    case "--games": o.Games = int.Parse(args[++i]); break;
                    case "--seed": o.Seed = int.Parse(args[++i]); break;
                    case "--threads": o.Threads = int.Parse(args[++i]); break;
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
            PropertyInfo property = typeof(ExpertTuning).GetProperty(parts[0])
                ?? throw new ArgumentException($"no tuning weight named {parts[0]}");
            ExpertTuning copy = tuning with { };
            property.SetValue(copy, Convert.ChangeType(parts[1], property.PropertyType, System.Globalization.CultureInfo.InvariantCulture));
            return copy;
        }
    }
}
