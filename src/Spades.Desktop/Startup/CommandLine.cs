/*
 * Turns the process arguments into one object of startup choices and works out which folder holds
 * the player's data. Parse walks the arguments from left to right, fills the properties through
 * their private setters and hands numbers and names to the small converters at the end. Bad input
 * does not escape as an argument, format or overflow exception: it becomes text in Error, so a
 * caller has to look at Error before relying on any other property. ResolveDataDir runs on the
 * parsed result and reads the environment only when it is called.
 */
using Spades.Core;
using Spades.Rules.Game;
using Spades.Rules.Records;
using Spades.Table;

namespace Spades.Desktop.Startup;

/// <summary>The options of the executable. Their names are read by other tools and do not change.</summary>
public sealed class CommandLine
{
    public const string DataDirVariable = "SPADES_DATA_DIR";

    public string DataDir { get; private set; }
    /// <summary>
    /// Null means the option was absent, which Parse relies on to tell a simulation from a windowed
    /// start; a given value is at least 1.
    /// </summary>
    public int? SimulateGames { get; private set; }
    /// <summary>
    /// Kept as text rather than as the enum because the option also accepts "all", which names no
    /// single variant.
    /// </summary>
    public string Variant { get; private set; } = "Classic";
    public int? Seed { get; private set; }
    public int StakeIndex { get; private set; }
    /// <summary>
    /// With no initialiser, both teams start as the PlayerKind whose value is zero, so reordering
    /// that enum changes the default players.
    /// </summary>
    public PlayerKind Team0 { get; private set; }
    public PlayerKind Team1 { get; private set; }
    public string HandLog { get; private set; }
    public HouseRuleList.Choice Rules { get; private set; } = new(null, null, HouseRules.Default);
    public string StartupBenchmarkFile { get; private set; }
    public string FrameStatsFile { get; private set; }
    public bool Autoplay { get; private set; }
    /// <summary>The autopilot also goes on to the next game at the same table once a game is over.</summary>
    public bool AutoplayContinues { get; private set; }
    public int? FirstBonusWait { get; private set; }
    public bool WheelDue { get; private set; }
    /// <summary>A quick game of this variant opens right after the splash.</summary>
    public Variant? Table { get; private set; }
    public string MemoryReportFile { get; private set; }
    public string CatalogueUrl { get; private set; }
    public bool ShowHelp { get; private set; }
    public bool ShowVersion { get; private set; }
    /// <summary>
    /// Null when parsing succeeded. Otherwise it holds the reason followed by the whole Usage text,
    /// while options read before the failure keep their values.
    /// </summary>
    public string Error { get; private set; }

    /// <summary>
    /// Plain text, not built from the switch in Parse or from the enums, so a new option, variant
    /// or player kind has to be added here by hand.
    /// </summary>
    public const string Usage =
        """
        usage: spades [OPTION ...]              play in a window
               spades --simulate N [OPTION ...] play N games without a window and print figures

          --data-dir DIR           keep the profile, settings and log in DIR
          --hand-log FILE          append one JSON line per finished hand and game to FILE
          --catalogue-url URL      read the list of other games from URL (http or https)
          --table VARIANT          open a quick game of Classic, Solo, Suicide, Whiz or Mirror after the splash
          --autoplay               the autopilot plays seat 0 in the window
          --autoplay-continue      as --autoplay, and after each game it goes on to the next
          --seed S                 a fixed random seed (the window's deals, or the simulation's)
          --first-bonus-wait S     the first collect bonus is ready after S seconds
          --wheel-due              offer the daily wheel at this start
          --frame-stats FILE       on quit, write frame-time figures to FILE
          --memory-report FILE     on quit, write the memory the game accounts for to FILE
          --startup-benchmark FILE write the milliseconds to the first frame to FILE
          --variant NAME|all       with --simulate: the variant to play
          --stake INDEX            with --simulate: the stake, 0 to 18 on the ladder 500 ... 500,000
          --team0 KIND             with --simulate: who plays seats 0 and 2 (Solo: seat 0): beginner, standard, expert, master or random
          --team1 KIND             with --simulate: who plays seats 1 and 3 (Solo: seats 1 to 3); standard by default
          --rules LIST             with --simulate: house rules, e.g. target=500,bags=5,nil=50,blindNil=behind,
                                   spadesLead=any,deal=left (target=150|200|250|300|500|1000,
                                   lose=-150|...|-1000, bags=10|5|off, nil=100|50, blindNil=on|behind|off,
                                   spadesLead=broken|any, deal=random|left)
          --version                print the version
          --help                   print this help

        """;

    /// <summary>
    /// Returns an object even for bad input, and stops at the first bad option. A repeated option
    /// simply overwrites its earlier value, so "--seed 1 --seed 2" leaves 2.
    /// </summary>
    public static CommandLine Parse(string[] args)
    {
        var cl = new CommandLine();
        for (int i = 0; i < args.Length; i++)
        {
            // Moves the loop's own index onto the value, so the loop does not then read it as an
            // option. The value is taken whatever it looks like: "--data-dir --autoplay" sets the
            // folder to "--autoplay". When nothing follows, the index has not moved, so the
            // message still names the option.
            string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
            try
            {
                switch (args[i])
                {
                    case "--data-dir": cl.DataDir = Next(); break;
                    case "--simulate": cl.SimulateGames = PositiveInt(Next(), "--simulate"); break;
                    // The result of ParseVariants is dropped; the call can only matter here by
                    // throwing, which reports a bad name now rather than later.
                    case "--variant": cl.Variant = Next(); SimulationOptions.ParseVariants(cl.Variant); break;
                    case "--seed": cl.Seed = int.Parse(Next()); break;
                    case "--stake": cl.StakeIndex = StakeIndexOf(Next()); break;
                    case "--team0": cl.Team0 = PlayersNamed(Next(), "--team0"); break;
                    case "--team1": cl.Team1 = PlayersNamed(Next(), "--team1"); break;
                    case "--hand-log": cl.HandLog = Next(); break;
                    case "--rules": cl.Rules = HouseRuleList.Parse(Next()); break;
                    case "--startup-benchmark": cl.StartupBenchmarkFile = Next(); break;
                    case "--frame-stats": cl.FrameStatsFile = Next(); break;
                    case "--autoplay": cl.Autoplay = true; break;
                    // Sets both flags, so code that tests Autoplay alone also covers this option.
                    case "--autoplay-continue": cl.Autoplay = cl.AutoplayContinues = true; break;
                    case "--first-bonus-wait": cl.FirstBonusWait = PositiveInt(Next(), "--first-bonus-wait"); break;
                    case "--wheel-due": cl.WheelDue = true; break;
                    case "--table": cl.Table = VariantNamed(Next()); break;
                    case "--memory-report": cl.MemoryReportFile = Next(); break;
                    // Returns at once, so later arguments are not examined: "--help --bogus" shows
                    // help, but "--bogus --help" ends in Error.
                    case "--help": case "-h": cl.ShowHelp = true; return cl;
                    case "--version": cl.ShowVersion = true; return cl;
                    case "--catalogue-url":
                        cl.CatalogueUrl = Next();
                        if (!Spades.Platform.SafeUrl.IsWeb(cl.CatalogueUrl)) throw new ArgumentException("--catalogue-url takes an http or https address");
                        break;
                    default: throw new ArgumentException($"unknown option {args[i]}");
                }
            }
            catch (Exception e) when (e is ArgumentException or FormatException or OverflowException)
            {
                cl.Error = e.Message + "\n" + Usage;
                return cl;
            }
        }
        // Checked after the loop because the two options may come in either order.
        if (cl.Table != null && cl.SimulateGames != null) cl.Error = "--table opens a table in the window; --simulate has no window\n" + Usage;
        return cl;
    }

    /// <summary>Where the player's data lives: --data-dir, then the environment, then the per-user data folder.</summary>
    public string ResolveDataDir()
    {
        // A relative path is resolved against the current directory, so the result depends on
        // where the game was started.
        if (!string.IsNullOrEmpty(DataDir)) return Path.GetFullPath(DataDir);
        var fromEnv = Environment.GetEnvironmentVariable(DataDirVariable);
        if (!string.IsNullOrEmpty(fromEnv)) return Path.GetFullPath(fromEnv);
        // Only this shared root gets a "spades" folder appended: XDG_DATA_HOME=/tmp/x gives
        // /tmp/x/spades, while SPADES_DATA_DIR=/tmp/x gives /tmp/x itself.
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = !string.IsNullOrEmpty(xdg) ? xdg : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(root, "spades");
    }

    private static int PositiveInt(string text, string option)
    {
        // Text that is no number, or is too large for an int, throws here and is caught in Parse;
        // zero and negatives are refused below.
        int n = int.Parse(text);
        return n > 0 ? n : throw new ArgumentException($"{option} needs a positive number");
    }

    private static PlayerKind PlayersNamed(string text, string option)
    {
        // Compares names instead of using Enum.Parse, which would also accept numbers such as "2".
        foreach (var kind in Enum.GetValues<PlayerKind>())
            if (kind.ToString().Equals(text, StringComparison.OrdinalIgnoreCase)) return kind;
        throw new ArgumentException($"{option} takes one of: beginner, standard, expert, master, random");
    }

    private static Variant VariantNamed(string text)
    {
        foreach (var v in Enum.GetValues<Variant>())
            if (v.ToString().Equals(text, StringComparison.OrdinalIgnoreCase)) return v;
        // The choices are listed from the enum, so this message follows it, unlike the fixed list
        // in PlayersNamed.
        throw new ArgumentException($"--table takes one of: {string.Join(", ", Enum.GetValues<Variant>())}");
    }

    private static int StakeIndexOf(string text)
    {
        int n = int.Parse(text);
        // The upper limit follows the ladder's length: 19 stakes would allow 0 to 18. The range
        // printed in Usage does not follow it.
        int top = GameState.BetLadder.Length - 1;
        return n >= 0 && n <= top ? n : throw new ArgumentException($"--stake takes an index from 0 to {top}");
    }
}
