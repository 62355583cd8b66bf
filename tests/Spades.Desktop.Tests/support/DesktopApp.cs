using System.Diagnostics;
using System.Numerics;
using System.Text.Json;
using Spades.Core;
using Spades.Lobby;
using Spades.Platform;
using Spades.Services;

// One virtual display for the run: window tests go one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Spades.Desktop.Tests;

/// <summary>
/// The real game in its own process on the test's X display, with a fresh data folder; xdotool moves and
/// clicks the mouse, ImageMagick's import takes screenshots.
/// </summary>
public sealed class DesktopApp : IDisposable
{
    public const int Width = 1280, Height = 720;

    private readonly Process _process;
    private readonly System.Text.StringBuilder _output = new();

    public string DataDir { get; }
    public string WindowId { get; private set; }
    public string LogPath => Path.Combine(DataDir, "spades.log");
    public string PrefsPath => Path.Combine(DataDir, "prefs.json");

    public static bool Available =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && Which("xdotool") && Which("import");

    public DesktopApp(string name, params string[] extraArgs) : this(name, null, extraArgs) { }

    /// <param name="environment">Variables set for the game's process on top of the test's own.</param>
    public DesktopApp(string name, IReadOnlyDictionary<string, string> environment, params string[] extraArgs)
        : this(NewDataDir(name), extraArgs, environment)
    {
    }

    /// <summary>The game started again over the data folder an earlier run left, as after a restart.</summary>
    public static DesktopApp RestartIn(string dataDir, params string[] extraArgs) => new(dataDir, extraArgs, null);

    /// <summary>
    /// A first start whose settings already ask for the Instant pace, as if the player had chosen it: the
    /// table's animations take no time, so a whole game lasts as long as its hands' real-time waits and
    /// nothing else. With a fixed --seed its length is the same every run.
    /// </summary>
    public static DesktopApp AtInstantPace(string name, params string[] extraArgs) =>
        WithSettings(name, prefs => prefs.SetInt(PrefKeys.AidSpeed, (int)GameSpeed.Instant), extraArgs);

    /// <summary>
    /// A fresh install whose player has already chosen some settings, stored before the game starts. The store
    /// holds a player as a fresh one's does (a guest's name, the starting balance): one without is no save and
    /// is set aside, settings and all.
    /// </summary>
    public static DesktopApp WithSettings(string name, Action<FilePreferences> settings, params string[] extraArgs)
    {
        var dataDir = NewDataDir(name);
        var prefs = new FilePreferences(dataDir, new MemoryLog());
        prefs.SetString(PrefKeys.Username, "Guest-500");
        prefs.SetString(PrefKeys.Chip, FreshBalance.ToString(System.Globalization.CultureInfo.InvariantCulture));
        settings(prefs);
        prefs.Save();
        return new DesktopApp(dataDir, extraArgs, null);
    }

    /// <summary>
    /// The game started over a data folder without waiting for its window (a copy that gives way to another
    /// has none); <paramref name="executable"/> is another build of the game, by default the one beside the tests.
    /// </summary>
    public static DesktopApp Launch(string dataDir, string executable = null, IReadOnlyDictionary<string, string> environment = null, params string[] extraArgs) =>
        new(dataDir, extraArgs, environment, executable, waitForWindow: false);

    /// <summary>A fresh data folder of its own for a test's game.</summary>
    public static string NewDataDir(string name) =>
        Path.Combine(Path.GetTempPath(), "spades-desktop-tests", name + "-" + Guid.NewGuid().ToString("N")[..8]);

    private DesktopApp(string dataDir, string[] extraArgs, IReadOnlyDictionary<string, string> environment, string executable = null, bool waitForWindow = true)
    {
        DataDir = dataDir;
        Directory.CreateDirectory(DataDir);
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(executable ?? ExecutablePath());
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(DataDir);
        foreach (var a in extraArgs) start.ArgumentList.Add(a);
        foreach (var (key, value) in environment ?? new Dictionary<string, string>()) start.Environment[key] = value;
        _process = Process.Start(start)!;
        _process.OutputDataReceived += (_, e) => Keep(e.Data);
        _process.ErrorDataReceived += (_, e) => Keep(e.Data);
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
        if (waitForWindow) WaitForWindow();
    }

    /// <summary>Waits for the game's window to be mapped and remembers it.</summary>
    public void WaitForWindow(double seconds = 30) =>
        WindowId = WaitFor(() => Run("xdotool", "search", "--pid", _process.Id.ToString(), "--name", "Spades").Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault(), seconds, "the game window");

    public bool HasExited => _process.HasExited;

    public int ExitCode => _process.ExitCode;

    /// <summary>What the game wrote to its standard output and error so far.</summary>
    public string Output
    {
        get { lock (_output) return _output.ToString(); }
    }

    private void Keep(string line)
    {
        if (line == null) return;
        lock (_output) _output.AppendLine(line);
    }

    /// <summary>Waits until the game's output holds the fragment.</summary>
    public void WaitForOutput(string fragment, double seconds) =>
        WaitUntil(() => Output.Contains(fragment, StringComparison.Ordinal), seconds, $"the output line '{fragment}'");

    /// <summary>Waits for the game to end by itself and returns its exit code.</summary>
    public int WaitForExit(double seconds)
    {
        if (!_process.WaitForExit(TimeSpan.FromSeconds(seconds))) throw new TimeoutException($"the game did not end within {seconds} s");
        _process.WaitForExit();
        return _process.ExitCode;
    }

    /// <summary>The built executable beside the tests: src/Spades.Desktop/bin/CONFIG/net10.0/Spades.Desktop.dll.</summary>
    public static string ExecutablePath()
    {
        var config = AppContext.BaseDirectory.Contains($"{Path.DirectorySeparatorChar}Debug{Path.DirectorySeparatorChar}") ? "Debug" : "Release";
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "src", "Spades.Desktop", "bin", config, "net10.0", "Spades.Desktop.dll");
            if (File.Exists(candidate)) return candidate;
        }
        throw new FileNotFoundException("Spades.Desktop.dll is not built");
    }

    /// <summary>Waits until the game's log says the scene started.</summary>
    public void WaitForScene(string scene, double seconds = 20) =>
        WaitFor(() => File.Exists(LogPath) && ReadLog().Contains($"scene {scene} started") ? "yes" : null, seconds, $"scene {scene}");

    public string ReadLog()
    {
        using var stream = new FileStream(LogPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(stream).ReadToEnd();
    }

    /// <summary>The centre of the 1920 x 1080 design space, where every screen's root stands.</summary>
    public static readonly Vector2 Centre = Layout.DesignSize / 2;

    /// <summary>
    /// The lobby greets the player with the sign-in invitation (until it has once been answered) and then
    /// the launch advert: answer "Later" to the one and close the other, as a player would.
    /// </summary>
    public void DismissStartScreens() => AnswerInvitationAndCloseLaunchAdvert(slot: 1);

    /// <summary>Presses the sign-in invitation's button in <paramref name="slot"/> (0 Sign In, 1 Later), if it comes, then closes the launch advert that follows.</summary>
    public void AnswerInvitationAndCloseLaunchAdvert(int slot)
    {
        if (!InvitationAnswered())
        {
            // The launch advert takes the alert's place at once: no waiting for the lobby to show through.
            WaitForLogLine("alert: " + LobbyTexts.SignInTitle, 10);
            WaitForAlert(2);
            ClickDesign(Centre + AlertUI.ButtonPlace(slot, 2));
        }
        // This run's launch advert is the one the log (which earlier runs over the same folder share) does not hold closed yet.
        WaitForLogCount("Displayed app open ad", CountLog("Closed app open ad") + 1, 10);
        CloseAdvert("Closed app open ad");
    }

    private bool InvitationAnswered()
    {
        if (!File.Exists(PrefsPath)) return false;
        using var prefs = ReadPrefs();
        return prefs.RootElement.TryGetProperty("playgames", out _);
    }

    /// <summary>The close control of every full-window advert and of the rewarded video, top right.</summary>
    public static readonly Vector2 AdClose = Centre + FullScreenAdView.ClosePlace;

    // Inside the panel of a full-window advert and of the rewarded video, at its top left; felt in the lobby.
    private static readonly DesignRect AdvertSpot = new(505, 215, 70, 35);

    /// <summary>Closes the full-window advert on screen once it has faded in, and waits for the log to say so.</summary>
    public void CloseAdvert(string closedLine)
    {
        int closed = CountLog(closedLine);
        Probe.WaitForRegion(this, AdvertSpot, c => c.IsPanel, 10, "the advert's panel");
        ClickDesign(AdClose);
        WaitForLogCount(closedLine, closed + 1, 10);
    }

    public const string InterstitialOpened = "HandleInterstitialOpened event received";
    public const string InterstitialClosed = "HandleInterstitialClosed event received";

    /// <summary>
    /// Closing some windows brings an interstitial now and then: if one has opened since the log held
    /// <paramref name="seen"/> of them, close it as a player would. Returns whether there was one.
    /// </summary>
    public bool CloseInterstitialSince(int seen)
    {
        if (CountLog(InterstitialOpened) <= seen) return false;
        CloseAdvert(InterstitialClosed);
        return true;
    }

    // Inside an alert's panel, right of the row of buttons: lobby or table shows through until it has grown in.
    private static DesignRect AlertSpot(int count)
    {
        var right = Centre + AlertUI.ButtonPlace(count - 1, count) + AlertUI.ButtonSize / 2;
        return new DesignRect(right.X + 12, right.Y - 24, 16, 18);
    }

    /// <summary>Waits until an alert showing <paramref name="count"/> buttons has grown in.</summary>
    public void WaitForAlert(int count) => Probe.WaitForRegion(this, AlertSpot(count), c => c.IsPanel, 10, "the alert's panel");

    /// <summary>Presses button <paramref name="slot"/> of the <paramref name="count"/> an alert shows, once it has grown in.</summary>
    public void AnswerAlert(int slot, int count)
    {
        WaitForAlert(count);
        ClickDesign(Centre + AlertUI.ButtonPlace(slot, count));
        Probe.WaitForSettled(this, AlertSpot(count), c => !c.IsPanel, 10, "the alert gone");
    }

    public void WaitForLogLine(string fragment, double seconds) =>
        WaitFor(() => File.Exists(LogPath) && ReadLog().Contains(fragment) ? "yes" : null, seconds, $"the log line '{fragment}'");

    /// <summary>Clicks at a point of the 1920 x 1080 design space (the window letterboxes it).</summary>
    public void ClickDesign(float x, float y)
    {
        MoveDesign(x, y);
        Run("xdotool", "click", "--window", WindowId, "1");
    }

    public void ClickDesign(Vector2 at) => ClickDesign(at.X, at.Y);

    /// <summary>Moves the pointer, and returns once the X server has it there: the click that follows lands on the spot.</summary>
    public void MoveDesign(float x, float y)
    {
        var (wx, wy) = ToWindow(x, y);
        Run("xdotool", "mousemove", "--window", WindowId, "--sync", wx.ToString(), wy.ToString());
    }

    public void MoveDesign(Vector2 at) => MoveDesign(at.X, at.Y);

    public void Key(string key) => Run("xdotool", "key", "--window", WindowId, key);

    /// <summary>A key pressed while Ctrl is held down over several frames, as a hand holds it.</summary>
    public void KeyWithCtrl(string key)
    {
        Run("xdotool", "keydown", "--window", WindowId, "ctrl");
        Run("xdotool", "sleep", "0.1", "key", "--window", WindowId, key, "sleep", "0.1", "keyup", "--window", WindowId, "ctrl");
    }

    public static (int, int) ToWindow(float x, float y)
    {
        float scale = Math.Min(Width / 1920f, Height / 1080f);
        float ox = (Width - 1920 * scale) / 2, oy = (Height - 1080 * scale) / 2;
        return ((int)(ox + x * scale), (int)(oy + y * scale));
    }

    /// <summary>Takes a screenshot of the window into the test artefacts folder and returns its path.</summary>
    public string Screenshot(string name)
    {
        var folder = ArtifactsFolder();
        var path = Path.Combine(folder, name + ".png");
        Run("import", "-window", WindowId, path);
        return path;
    }

    /// <summary>The repository's folder (the one holding Spades.slnx).</summary>
    public static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Spades.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("the repository holding Spades.slnx");
    }

    /// <summary>Keeps a snapshot that showed what a test waited for among the artefacts, under a name.</summary>
    public static void KeepAs(string snapshot, string name) =>
        File.Copy(snapshot, Path.Combine(ArtifactsFolder(), name + ".png"), overwrite: true);

    public static string ArtifactsFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Spades.slnx")))
                return Directory.CreateDirectory(Path.Combine(dir.FullName, "artifacts", "screenshots")).FullName;
        return Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "spades-screenshots")).FullName;
    }

    /// <summary>Asks the game to quit the way a desktop does (SIGTERM) and waits for it.</summary>
    public int Quit(double seconds = 15)
    {
        if (_process.HasExited) return _process.ExitCode;
        Run("kill", "-TERM", _process.Id.ToString());
        if (!_process.WaitForExit(TimeSpan.FromSeconds(seconds))) throw new TimeoutException("the game did not quit on SIGTERM");
        return _process.ExitCode;
    }

    /// <summary>Ends the game at once, as a crash or a power cut would: SIGKILL, nothing saved on the way out.</summary>
    public void Kill()
    {
        Run("kill", "-KILL", _process.Id.ToString());
        if (!_process.WaitForExit(TimeSpan.FromSeconds(10))) throw new TimeoutException("the game did not end on SIGKILL");
    }

    public JsonDocument ReadPrefs() => JsonDocument.Parse(File.ReadAllText(PrefsPath));

    /// <summary>How many times the log holds the fragment so far.</summary>
    public int CountLog(string fragment)
    {
        if (!File.Exists(LogPath)) return 0;
        var log = ReadLog();
        int n = 0;
        for (int at = log.IndexOf(fragment, StringComparison.Ordinal); at >= 0; at = log.IndexOf(fragment, at + fragment.Length, StringComparison.Ordinal)) n++;
        return n;
    }

    /// <summary>Waits until the log holds the fragment at least <paramref name="count"/> times.</summary>
    public void WaitForLogCount(string fragment, int count, double seconds) =>
        WaitUntil(() => CountLog(fragment) >= count, seconds, $"log line '{fragment}' #{count}");

    /// <summary>What a fresh install starts with; the store has no "chip" until the first save.</summary>
    public const long FreshBalance = 50_000;

    /// <summary>The stored balance, or a fresh install's before anything has been saved.</summary>
    public long BalanceNow() => StoredBalance() ?? FreshBalance;

    /// <summary>The balance the store holds ("chip"), or null before the game has first saved it.</summary>
    public long? StoredBalance()
    {
        for (int attempt = 0; ; attempt++)
        {
            try
            {
                if (!File.Exists(PrefsPath)) return null;
                using var prefs = ReadPrefs();
                return prefs.RootElement.TryGetProperty("chip", out var chip) ? long.Parse(chip.GetProperty("v").GetString()!) : null;
            }
            catch (Exception e) when ((e is JsonException or IOException) && attempt < 20)
            {
                Thread.Sleep(50); // caught between two writes
            }
        }
    }

    /// <summary>Waits for the stored balance to differ from <paramref name="from"/> and returns it.</summary>
    public long WaitForStoredBalanceOtherThan(long? from, double seconds)
    {
        long? now = null;
        WaitUntil(() => (now = StoredBalance()) is { } b && b != from, seconds, $"a stored balance other than {from?.ToString() ?? "none"}");
        return now!.Value;
    }

    private int _snapshots;

    /// <summary>A screenshot for a check only, kept out of the artefacts (beside the game's data).</summary>
    public string Snapshot()
    {
        var path = Path.Combine(DataDir, $"snapshot-{++_snapshots}.png");
        Run("import", "-window", WindowId, path);
        return path;
    }

    public static void WaitUntil(Func<bool> probe, double seconds, string what) =>
        WaitFor(() => probe() ? "yes" : null, seconds, what);

    public void Dispose()
    {
        try { if (!_process.HasExited) _process.Kill(entireProcessTree: true); } catch (InvalidOperationException) { }
        _process.Dispose();
    }

    public static string Run(string file, params string[] args)
    {
        var start = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return output.Trim();
    }

    public static bool Which(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(d => File.Exists(Path.Combine(d, tool)));

    private static T WaitFor<T>(Func<T> probe, double seconds, string what) where T : class
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < until)
        {
            var value = probe();
            if (value != null) return value;
            Thread.Sleep(100);
        }
        throw new TimeoutException($"{what} did not appear within {seconds} s");
    }
}
