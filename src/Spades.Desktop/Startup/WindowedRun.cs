using System.Diagnostics;
using System.Globalization;
using Spades.Core;
using Spades.Desktop.Audio;
using Spades.Desktop.Host;
using Spades.Desktop.Window;
using Spades.Lobby;
using Spades.Platform;
using Spades.Rewards;
using Spades.Rules.Game;
using Spades.Services;
using Spades.Table;

namespace Spades.Desktop.Startup;

/// <summary>The game in its window, saving on pause and on quit.</summary>
public static class WindowedRun
{
    public const string LogFileName = "spades.log";

    /// <summary>How long a second start waits for the running copy to answer (both may start at the same instant).</summary>
    private static readonly TimeSpan RunningCopyPatience = TimeSpan.FromSeconds(10);

    public static int Run(CommandLine cl)
    {
        var dataDir = cl.ResolveDataDir();
        Exception folderProblem = null;
        try { Directory.CreateDirectory(dataDir); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { folderProblem = e; }
        var folderLock = DataFolderLock.Take(dataDir);
        // Nothing of this start touches the folder: the copy that owns it keeps its log, its store and its game.
        if (folderLock.HeldByAnother) return ShowRunningCopy(dataDir);
        using var owned = folderLock.Owned;
        var log = new ConsoleLog(Path.Combine(dataDir, LogFileName));
        log.Info($"starting; data folder {dataDir}");
        if (folderLock.Problem != null) log.Warning($"the data folder cannot be locked ({folderLock.Problem}); a second copy started on it is not kept out");
        folderProblem ??= folderLock.Unwritable;
        using var raise = owned == null ? null : RaiseRequests.Listen(dataDir, log.Warning);
        try
        {
            return Play(cl, dataDir, log, raise, folderProblem);
        }
        catch (CannotStartException e)
        {
            log.Error(e.Report);
            ErrorScreen.Show(e.Message, log);
            return 3;
        }
    }

    private static int ShowRunningCopy(string dataDir)
    {
        var problem = RaiseRequests.AskToRaise(dataDir, RunningCopyPatience);
        Console.Out.WriteLine(problem == null
            ? $"Spades is already running on the data folder {dataDir}; its window was brought to the front."
            : $"Spades is already running on the data folder {dataDir}; its window could not be brought to the front ({problem}).");
        return 0;
    }

    private static int Play(CommandLine cl, string dataDir, ConsoleLog log, RaiseRequests raise, Exception folderProblem)
    {
        var shipped = ShippedData.Open();
        var assets = shipped.Assets;
        using var window = new GameWindow(new GameWindowOptions
        {
            Placement = WindowPlacement.Load(dataDir, log.Warning),
            IconPaths = IconSizes.Select(size => Path.Combine(assets.Root, "Icons", $"spades-{size}.png")).ToList(),
            FontPath = string.IsNullOrEmpty(shipped.Config.fontPath) ? null : shipped.Config.fontPath,
            RecordFrameStats = cl.FrameStatsFile != null,
            Warn = log.Warning,
        });
        log.Info("window open");
        using var sound = new RaylibSound(name => assets.PathOf(name), log.Warning);
        if (cl.FirstBonusWait is { } wait) shipped.Config.firstBonusWaitSeconds = wait;
        if (cl.CatalogueUrl != null) shipped.Config.crossPromotion.serviceUrl = cl.CatalogueUrl;
        var random = new SystemRandom(cl.Seed);
        GameBoot.Start(new EngineParts
        {
            Prefs = new FilePreferences(dataDir, log, problemOf: ProfileStore.ProfileProblem),
            Log = log,
            Device = new LinuxDevice(),
            Sound = sound,
            Assets = assets,
            Services = new PlatformServices
            {
                UrlOpener = new XdgUrlOpener(),
                Share = new ClipboardShare(Raylib_cs.Raylib.SetClipboardText),
                Attention = new WindowAttention(log.Info),
                Quit = window.RequestQuit,
            },
        }, shipped.Config, random);
        if (folderProblem != null) Engine.SaveNotices.ProgressNotSaved(Path.Combine(dataDir, FilePreferences.FileName), folderProblem);
        if (raise != null) Engine.Frame += () => RaiseOnRequest(raise, window, log);
        if (cl.WheelDue) TimerController.Inst.testDailyWheel = true;
        // The window keeps animating while a robot thinks.
        Spades.Table.RobotThinking.OffFrame = true;
        log.Info("game state ready");
        HandLog handLog = null;
        if (cl.HandLog != null) handLog = new HandLog(cl.HandLog, cl.Autoplay ? InputWay.Autopilot : InputWay.Mouse);
        var savedGames = new GameInProgressStore(dataDir);
        // Full-window adverts would stand in the autopilot's way, and a table asked for opens without one.
        var lobby = ServicesBoot.Install(new LobbyServices { Random = random, SavedGames = savedGames, QuickGameAtLaunch = cl.Table },
            dataDir, showAppOpenAd: !cl.Autoplay && cl.Table == null);
        log.Info("services ready");
        RegisterScenes(log, window.Stats, lobby, handLog);
        window.OnPause = () => GameState.Inst.SaveData();
        MemoryReport memory = null;
        window.OnQuit = () =>
        {
            GameState.Inst.SaveData();
            window.Placement.Save(dataDir, log.Warning);
            memory = MemoryReport.Of(window.Renderer);
        };
        window.FirstFrameDrawn = _ =>
        {
            log.Info("first frame drawn");
            if (cl.StartupBenchmarkFile != null) WriteStartupFigure(cl.StartupBenchmarkFile);
        };
        if (cl.Autoplay) StartAutoplay(cl.AutoplayContinues, random);
        Engine.Scenes.Switch(SplashScene.SceneName);
        window.Run();
        if (cl.FrameStatsFile != null) File.WriteAllText(cl.FrameStatsFile, window.Stats.ToJson());
        if (cl.MemoryReportFile != null && memory != null) File.WriteAllText(cl.MemoryReportFile, memory.ToJson());
        handLog?.Dispose();
        log.Info("quit");
        return 0;
    }

    private static void RaiseOnRequest(RaiseRequests raise, GameWindow window, ILog log)
    {
        if (!raise.TakeRequest()) return;
        window.Raise();
        log.Info("another start on this data folder asked for the window; it was brought to the front");
    }

    /// <summary>The sizes of the application icon in the data folder's Icons/.</summary>
    public static readonly int[] IconSizes = { 48, 128, 256 };

    // A demo and benchmark aid: the autopilot plays seat 0 through the same inputs as the mouse and closes
    // the adverts between hands as a player would; asked to go on, it starts the next game at the same table
    // once a game is over, and otherwise leaves the result screen to whoever watches.
    private static void StartAutoplay(bool continues, IRandom random)
    {
        var pilot = new Autopilot(PlayerKind.Standard, random);
        Engine.Scheduler.Repeat(TimeKind.Real, 1, 0.25, () =>
        {
            if (Engine.Scenes.Current is not PlayScene table) return;
            if (Engine.Overlay.Find(AdvertCloseButton) is Button close && close.Click()) return;
            if (pilot.Act() || !continues) return;
            // Once: the busy overlay that Continue raises stays up until the next table opens.
            if (table.Win is { IsOpen: true, Root.Opacity: >= 1 } result && Preloader.Inst?.IsOn != true) result.ContinueButton.Click();
        }, Scope.Global);
    }

    /// <summary>The close button of a full-window advert.</summary>
    private const string AdvertCloseButton = "adClose";

    private static void RegisterScenes(ILog log, FrameStats stats, LobbyServices lobby, HandLog handLog)
    {
        LobbyScenes.Register(lobby);
        var random = lobby.Random;
        var table = new TableServices
        {
            Random = random, Session = new TableSession(random.Range(0, int.MaxValue - 1)), Adverts = AdsManager.Inst, HandLog = handLog, SavedGames = lobby.SavedGames,
            OpenRules = (parent, variant) => HelpUI.Open(parent, atTable: true, HelpPages.PageOf(variant)),
        };
        Engine.Scenes.Register(SceneChange.PlayScene, () => new PlayScene(table));
        Engine.Scenes.SceneStarted += scene =>
        {
            log.Info($"scene {scene.Name} started");
            stats.AtTable = scene.Name == SceneChange.PlayScene;
        };
    }

    // Milliseconds from the process start to the first frame on screen.
    private static void WriteStartupFigure(string path)
    {
        var started = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        var ms = (DateTime.UtcNow - started).TotalMilliseconds;
        File.WriteAllText(path, ms.ToString("0", CultureInfo.InvariantCulture));
    }
}
