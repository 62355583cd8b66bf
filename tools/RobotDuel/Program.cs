using System.Diagnostics;
using System.Reflection;
using Spades.Rules.Records;
using Spades.Rules.Robots;
using Spades.Rules.Robots.Expert;

namespace RobotDuel;

/// <summary>
/// compare [--team 1] A.jsonl B.jsonl [A2.jsonl B2.jsonl ...]
///         the duplicate figures from hand logs of --simulate on the same seed: A with the experts as team 0
///         (or as team 1), B with standard robots only.
/// duel    [--variant NAME|all] [--games N] [--seed S] [--threads T] [--tuning master] [--set Weight=value]... [--against LEVEL]
///         a quick duplicate on the table model alone, in one process, for trying expert weights against a level.
/// ladder  [--variant NAME|all] [--games N] [--seed S] [--threads T] [--levels a,b,...]
///         every pair of levels on identical deals, the stronger as either team against the weaker.
/// timing  [--variant NAME|all] [--games N] [--seed S] [--levels a,b,...]
///         plays on one thread and prints how long each level's decisions take, once the code has warmed up.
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
            case "ladder": LadderRun(options); return 0;
            case "timing": Timing(options); return 0;
            case "compare" when options.Files.Count > 0 && options.Files.Count % 2 == 0: Compare(options.Files, options.Team); return 0;
            default: return Usage();
        }
    }

    private static int Usage()
    {
        Console.Error.WriteLine("usage: RobotDuel compare [--team 1] A.jsonl B.jsonl [A2.jsonl B2.jsonl ...]");
        Console.Error.WriteLine("       RobotDuel duel [--variant NAME|all] [--games N] [--seed S] [--threads T] [--tuning master] [--set Weight=value] [--against LEVEL]");
        Console.Error.WriteLine("       RobotDuel ladder|timing [--variant NAME|all] [--games N] [--seed S] [--threads T] [--levels beginner,standard,expert,master]");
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
        var tuned = LevelTable.Maker.Tuned(options.Tuning);
        var against = LevelTable.Maker.Of(options.Against);
        Console.WriteLine($"seed {options.Seed}, {options.Games} game pairs a variant, limits -150/+150, tuning {options.Tuning} against {against.Name}");
        foreach (Variant variant in options.Variants)
        {
            var watch = Stopwatch.StartNew();
            var pairs = new (List<HandResult>, List<HandResult>)[options.Games];
            Parallel.For(0, options.Games, new ParallelOptions { MaxDegreeOfParallelism = options.Threads },
                g => pairs[g] = (LevelTable.Play(variant, options.Seed, g + 1, tuned, against),
                    LevelTable.Play(variant, options.Seed, g + 1, against, against)));
            var duplicate = new Duplicate(0, tuned.Name, against.Name);
            foreach (var (withTuned, referenceOnly) in pairs)
                duplicate.AddGamePair(withTuned, referenceOnly);
            Console.WriteLine(duplicate.Report(variant) + $"\n  ({watch.Elapsed.TotalSeconds:F0} s)");
        }
    }

    private static void LadderRun(Options options)
    {
        Console.WriteLine($"seed {options.Seed}, {options.Games} games a variant and pair of levels, limits -150/+150, identical deals");
        var rungs = new List<(Variant, Ladder)>();
        foreach (Variant variant in options.Variants)
            for (int weaker = 0; weaker < options.Levels.Count; weaker++)
                for (int stronger = weaker + 1; stronger < options.Levels.Count; stronger++)
                {
                    var watch = Stopwatch.StartNew();
                    var ladder = Rung(variant, options, options.Levels[stronger], options.Levels[weaker]);
                    rungs.Add((variant, ladder));
                    Console.WriteLine(ladder.Report(variant) + $"\n    ({watch.Elapsed.TotalSeconds:F0} s)");
                }
        Console.WriteLine("\nsummary: points a hand of the first level over the second on the same cards, ± standard error");
        foreach (var (variant, ladder) in rungs)
        {
            var (mean, se) = ladder.PerHand();
            Console.WriteLine($"  {variant,-8} {Ladder.Name(ladder.Tested),-8} over {Ladder.Name(ladder.Reference),-8} {mean,6:+0.0;-0.0} ± {se:F1}");
        }
    }

    private static Ladder Rung(Variant variant, Options options, RobotLevel tested, RobotLevel reference)
    {
        var a = LevelTable.Maker.Of(tested);
        var b = LevelTable.Maker.Of(reference);
        var games = new (List<HandResult>, List<HandResult>, List<HandResult>)[options.Games];
        Parallel.For(0, options.Games, new ParallelOptions { MaxDegreeOfParallelism = options.Threads },
            g => games[g] = (LevelTable.Play(variant, options.Seed, g + 1, a, b),
                LevelTable.Play(variant, options.Seed, g + 1, b, b),
                variant == Variant.Solo ? null : LevelTable.Play(variant, options.Seed, g + 1, b, a)));
        var ladder = new Ladder(tested, reference);
        // Results are gathered in game order, so the figures never depend on the number of threads.
        foreach (var (asTeam0, referenceOnly, asTeam1) in games)
            ladder.AddGame(asTeam0, referenceOnly, asTeam1);
        return ladder;
    }

    private static void Timing(Options options)
    {
        var standard = LevelTable.Maker.Of(RobotLevel.Standard);
        foreach (RobotLevel level in options.Levels)
        {
            var timed = LevelTable.Maker.Of(level);
            // The first game of a fresh process runs while the runtime is still compiling and tiering the code;
            // it is shown apart, then play goes on untimed for a few seconds until the code has settled.
            var cold = new List<Decision>();
            LevelTable.Play(options.Variants[0], options.Seed, 0, timed, standard, cold);
            var warmUp = Stopwatch.StartNew();
            for (int g = -1; warmUp.Elapsed.TotalSeconds < WarmUpSeconds; g--)
                LevelTable.Play(options.Variants[-g % options.Variants.Count], options.Seed, g, timed, standard);

            var decisions = new List<Decision>();
            foreach (Variant variant in options.Variants)
                for (int g = 1; g <= options.Games; g++)
                    LevelTable.Play(variant, options.Seed, g, timed, standard, decisions);
            Console.WriteLine($"{timed.Name}: first game of a fresh process " + Percentiles(cold.Select(d => d.Milliseconds)));
            Console.WriteLine($"{timed.Name}: decisions " + Percentiles(decisions.Select(d => d.Milliseconds)));
            foreach (var kind in decisions.GroupBy(d => d.Kind).OrderBy(k => k.Key))
                Console.WriteLine($"  {kind.Key,-20} " + Percentiles(kind.Select(d => d.Milliseconds)));
        }
    }

    private const double WarmUpSeconds = 3;

    private static string Percentiles(IEnumerable<double> milliseconds)
    {
        double[] sorted = milliseconds.Order().ToArray();
        if (sorted.Length == 0)
            return "no decisions";
        double At(double share) => sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(share * sorted.Length) - 1)];
        return $"{sorted.Length,6}: median {At(0.5):F2} ms, p99 {At(0.99):F2} ms, max {sorted[^1]:F2} ms";
    }

    private sealed class Options
    {
        public IReadOnlyList<Variant> Variants = Enum.GetValues<Variant>();
        public IReadOnlyList<RobotLevel> Levels = Enum.GetValues<RobotLevel>();
        public RobotLevel Against = RobotLevel.Standard;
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
                    case "--levels": o.Levels = args[++i].Split(',').Select(l => Enum.Parse<RobotLevel>(l, true)).Order().ToArray(); break;
                    case "--against": o.Against = Enum.Parse<RobotLevel>(args[++i], true); break;
                    case "--games": o.Games = int.Parse(args[++i]); break;
                    case "--seed": o.Seed = int.Parse(args[++i]); break;
                    case "--threads": o.Threads = int.Parse(args[++i]); break;
                    case "--team": o.Team = int.Parse(args[++i]) == 1 ? 1 : 0; break;
                    case "--tuning": o.Tuning = args[++i] == "master" ? ExpertTuning.Master : new ExpertTuning(); break;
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
