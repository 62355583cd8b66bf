/*
 * Runs the desktop program as a separate process and judges it from outside: by its output, log,
 * window, stored values and exit code. A test prepares its folder first, because the state must be
 * in place when the program starts, then waits for a line, scene or screen region before it checks
 * anything. Spoil and CopyFolder build the broken starting states, while DesktopApp launches and
 * observes the process.
 */
using System.Text.Json;
using Spades.Core;
using Spades.Desktop.Startup;
using Spades.Lobby;
using Spades.Platform;

namespace Spades.Desktop.Tests;

/// <summary>
/// The real game over a data folder it must share with nobody, or cannot fully use: one copy plays, a damaged
/// file never stops a start, the player is told, and no chip or statistic is lost.
/// </summary>
public class DataFolderWindowTests
{
    /// <summary>
    /// Both copies race for the same new folder, and the one that stays must have paid exactly one
    /// stake, both while it plays and after it is killed and started again.
    /// </summary>
    [SkippableFact]
    public void Two_copies_started_together_on_one_folder_leave_one_playing_and_lose_nothing()
    {
        Skip.IfNot(DesktopApp.Available, "needs an X display with xdotool and ImageMagick");
        // The stake the lobby's own rule picks for a new player's balance, so the expected balance
        // follows the ladder if its values change.
        long stake = GameState.BetLadder[DashboardUI.StakeIndexFor(DesktopApp.FreshBalance)];
        var dataDir = DesktopApp.NewDataDir("two-copies");
        using (var first = DesktopApp.Launch(dataDir, extraArgs: new[] { "--table", "Classic", "--autoplay" }))
        using (var second = DesktopApp.Launch(dataDir, extraArgs: new[] { "--table", "Classic", "--autoplay" }))
        {
            DesktopApp.WaitUntil(() => first.HasExited || second.HasExited, 30, "one of the two copies to give way");
            // Either copy may win the race, so the pair is sorted by which one has exited rather
            // than by launch order.
            var (playing, gaveWay) = first.HasExited ? (second, first) : (first, second);
            // Giving way counts as a normal end, hence exit code 0.
            Assert.Equal(0, gaveWay.WaitForExit(5));
            Assert.Contains($"Spades is already running on the data folder {dataDir}; its window was brought to the front.", gaveWay.Output);

            playing.WaitForWindow();
            playing.WaitForLogLine("another start on this data folder asked for the window", 20);
            playing.WaitForScene("Play");
            // A second turn shows that the game goes on after the other start asked for its
            // window.
            playing.WaitForLogCount("your turn (", 2, 60);
            Assert.False(playing.HasExited);
            // Only the owner writes the log.
            Assert.Equal(1, playing.CountLog("starting; data folder"));
            // One stake is gone; had both copies charged the folder, the balance would be lower by
            // two.
            Assert.Equal(DesktopApp.FreshBalance - stake, playing.StoredBalance());
            // Killed rather than quit, so that the game is left unfinished and the folder's owner
            // gets no chance to tidy up.
            playing.Kill();
        }

        // The killed owner's lock went with it: the next start owns the folder and finds the game as it was.
        using var again = DesktopApp.RestartIn(dataDir);
        again.WaitForLogLine("alert: " + LobbyTexts.UnfinishedGameTitle, 30);
        Assert.Equal(DesktopApp.FreshBalance - stake, again.StoredBalance());
        // One line from the killed owner and one from this start: the log is continued, and the
        // copy that gave way added nothing.
        Assert.Equal(2, again.CountLog("starting; data folder"));
        again.Quit();
    }

    /// <summary>A player's store with chips and statistics that no damage elsewhere may touch.</summary>
    private const string Profile =
        """{"chip":{"t":"s","v":"43210"},"highestChip":{"t":"s","v":"60000"},"username":{"t":"s","v":"Tester"},"userId":{"t":"i","v":"4242"},"partnerGamePlay":{"t":"i","v":"7"},"partnerGameWon":{"t":"i","v":"4"}}""";

    /// <summary>One file or folder spoilt, and the line that tells of it (in the log and on standard error).</summary>
    public static TheoryData<string, string> Damage => new()
    {
        { "window.json far too large", "asks for a 1000000000 x 1000000000 window" },
        { "window.json of no size", "asks for a -5 x 0 window" },
        { "spades.log full and its old file a folder", "could not be turned over" },
        { "the cache folder cannot be made", "told the player: " + SaveNotices.CacheText("", "")[..^2] },
        { "prefs.json cannot be replaced", "told the player: " + SaveNotices.ProgressText("", "")[..^2] },
        { "game.json a folder", "cannot be resumed" },
    };

    [SkippableTheory]
    [MemberData(nameof(Damage))]
    public void A_damaged_file_leaves_the_game_starting_the_player_told_and_nothing_lost(string damage, string told)
    {
        Skip.IfNot(DesktopApp.Available, "needs an X display with xdotool and ImageMagick");
        var dataDir = DesktopApp.NewDataDir("damaged");
        Directory.CreateDirectory(dataDir);
        // The profile is written before the damage and the launch, so the values checked at the
        // end can be compared with known ones.
        File.WriteAllText(Path.Combine(dataDir, "prefs.json"), Profile);
        var environment = new Dictionary<string, string>();
        // Must come before the launch: one case works through the environment handed to the
        // process.
        Spoil(damage, dataDir, environment);

        using var app = DesktopApp.Launch(dataDir, environment: environment);
        app.WaitForWindow();
        app.WaitForOutput(told, 60);
        app.WaitForScene("Dashboard");
        app.Screenshot("damaged-" + damage.Replace(' ', '-'));
        // Quitting first lets the program finish its writing before prefs.json is read below.
        Assert.Equal(0, app.Quit());

        using var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(dataDir, "prefs.json")));
        // Each stored entry is an object whose "v" holds the value as a string, integers included;
        // a lost key makes GetProperty throw and fails the test.
        string Stored(string key) => prefs.RootElement.GetProperty(key).GetProperty("v").GetString();
        Assert.Equal(("43210", "7", "4"), (Stored("chip"), Stored("partnerGamePlay"), Stored("partnerGameWon")));
    }

    private static void Spoil(string damage, string dataDir, Dictionary<string, string> environment)
    {
        string In(string name) => Path.Combine(dataDir, name);
        // A folder with a file in it stands where the game needs a file: as root, permissions would not stop the game.
        void FolderAt(string path)
        {
            Directory.CreateDirectory(path);
            File.WriteAllText(Path.Combine(path, "keep"), "");
        }
        switch (damage)
        {
            case "window.json far too large": File.WriteAllText(In("window.json"), """{"Width":1000000000,"Height":1000000000}"""); break;
            case "window.json of no size": File.WriteAllText(In("window.json"), """{"Width":-5,"Height":0,"X":2147483647,"Y":-2147483648}"""); break;
            case "spades.log full and its old file a folder":
                // A tenth over the limit, so the log is already too long at the start: a limit of
                // 1000 would give 1100 characters and a line end.
                File.WriteAllText(In("spades.log"), new string('x', (int)(LogFile.DefaultLimitBytes * 11 / 10)) + "\n");
                FolderAt(In("spades.log.1"));
                break;
            case "the cache folder cannot be made":
                // A plain file is named as the cache's parent, and no folder can be created
                // beneath a file.
                File.WriteAllText(In("not-a-folder"), "");
                environment["XDG_CACHE_HOME"] = In("not-a-folder");
                break;
            case "prefs.json cannot be replaced": FolderAt(In("prefs.json.tmp")); break;
            case "game.json a folder": FolderAt(In("game.json")); break;
            // A row in Damage without a case here fails instead of passing with nothing spoilt.
            default: throw new ArgumentException(damage);
        }
    }

    [SkippableFact]
    public void A_data_folder_that_cannot_be_made_leaves_the_game_playing_and_the_player_told()
    {
        Skip.IfNot(DesktopApp.Available, "needs an X display with xdotool and ImageMagick");
        var parent = DesktopApp.NewDataDir("no-data-folder");
        Directory.CreateDirectory(parent);
        // A file stands where a parent folder would be needed, so creating the data folder fails
        // whatever the user's permissions.
        var blocker = Path.Combine(parent, "a-file");
        File.WriteAllText(blocker, "");
        var dataDir = Path.Combine(blocker, "spades");

        // The later --data-dir wins: the helper's own folder stays out of it.
        using var app = DesktopApp.Launch(parent, extraArgs: new[] { "--data-dir", dataDir });
        app.WaitForWindow();
        app.WaitForOutput("told the player: " + SaveNotices.ProgressText(dataDir, ""), 20);
        // No log to follow: the lobby is up once its first window (the welcome advert's panel) is drawn.
        var shot = Probe.WaitForRegion(app, DesignRect.Around(960, 540, 40), c => c.IsPanel, 20, "the lobby's first window");
        File.Copy(shot, Path.Combine(DesktopApp.ArtifactsFolder(), "damaged-no-data-folder.png"), overwrite: true);
        Assert.False(app.HasExited);
        Assert.Equal(0, app.Quit());
    }

    [SkippableFact]
    public void A_broken_shipped_configuration_is_shown_in_the_window_and_closing_it_ends_the_game()
    {
        Skip.IfNot(DesktopApp.Available, "needs an X display with xdotool and ImageMagick");
        var program = DesktopApp.NewDataDir("broken-config");
        // The program is copied so that breaking its configuration leaves the build used by the
        // other tests intact.
        CopyFolder(Path.GetDirectoryName(DesktopApp.ExecutablePath()), program);
        // The object is never closed, so it cannot be parsed as JSON.
        File.WriteAllText(Path.Combine(program, "data", "config.json"), """{ "gameName": 5 """);

        using var app = DesktopApp.Launch(DesktopApp.NewDataDir("broken-config-data"), Path.Combine(program, "Spades.Desktop.dll"));
        app.WaitForWindow();
        app.WaitForOutput("Spades cannot start: config.json", 20);
        app.WaitForLogLine("error screen shown", 10);
        var shot = Probe.WaitForRegion(app, DesignRect.Around(960, 540, 40), c => c.IsPanel, 10, "the error screen's panel");
        File.Copy(shot, Path.Combine(DesktopApp.ArtifactsFolder(), "error-screen-broken-config.png"), overwrite: true);
        // The program must stay up with its error until a key is pressed, and only then end with
        // code 3, which sets this apart from a normal quit.
        Assert.False(app.HasExited);

        app.Key("Return");
        Assert.Equal(3, app.WaitForExit(10));
    }

    private static void CopyFolder(string from, string to)
    {
        // Folders come first because File.Copy does not create them: data/config.json needs data
        // to exist in the target.
        foreach (var dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        // Needed on its own for a source without subfolders, where the loop above creates nothing.
        Directory.CreateDirectory(to);
        // File.Copy without overwrite throws on an existing file, so the target must not already
        // hold any of these.
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }
}
