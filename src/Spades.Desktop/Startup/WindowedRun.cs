using System.Diagnostics;
using System.Globalization;
using Spades.Core;
using Spades.Desktop.Audio;
using Spades.Desktop.Host;
using Spades.Desktop.Window;
using Spades.Game;
using Spades.Lobby;
using Spades.Platform;
using Spades.Rewards;
using Spades.Services;
using Spades.Table;

namespace Spades.Desktop.Startup;

/// <summary>The game in its window, saving on pause and on quit.</summary>
public static class WindowedRun
{
    public static int Run(CommandLine cl)
    {
        var dataDir = cl.ResolveDataDir();
        Directory.CreateDirectory(dataDir);
        var log = new ConsoleLog(Path.Combine(dataDir, "spades.log"));
        log.Info($"starting; data folder {dataDir}");
        var assets = new FolderAssets(FolderAssets.Locate());
        var config = TryReadConfig(assets, log);
        using var window = new GameWindow(new GameWindowOptions
        {
            FontPath = string.IsNullOrEmpty(config?.fontPath) ? null : config.fontPath,
            RecordFrameStats = cl.FrameStatsFile != null,
            Warn = log.Warning,
        });
        log.Info("window open");
        using var sound = new RaylibSound(name => assets.PathOf(name), log.Warning);
        HandLog handLog = null;
        try
        {
            GameBoot.Start(new EngineParts
            {
                Prefs = new FilePreferences(dataDir, log),
                Random = new SystemRandom(),
                Log = log,
                Device = new LinuxDevice(),
                Sound = sound,
                Assets = assets,
                Services = new PlatformServices { UrlOpener = new XdgUrlOpener(warn: log.Warning), Share = new ClipboardShare() },
            }, c =>
            {
                if (cl.FirstBonusWait is { } wait) c.firstBonusWaitSeconds = wait;
            });
            if (cl.WheelDue) TimerController.Inst.testDailyWheel = true;
        }
        catch (MissingAssetException e)
        {
            log.Error(e.Message);
            Console.Error.WriteLine("Spades cannot start: " + e.Message);
            return 3;
        }
        log.Info("game state ready");
        if (cl.HandLog != null) handLog = new HandLog(cl.HandLog);
        // Full-window adverts would stand in the autopilot's way, so autoplay runs without the app-open one.
        ServicesBoot.Install(dataDir, showAppOpenAd: !cl.Autoplay);
        log.Info("services ready");
        RegisterScenes(log, handLog);
        window.OnPause = () => GS.Inst.SaveData();
        window.OnQuit = () => GS.Inst.SaveData();
        window.FirstFrameDrawn = _ =>
        {
            log.Info("first frame drawn");
            if (cl.StartupBenchmarkFile != null) WriteStartupFigure(cl.StartupBenchmarkFile);
        };
        if (cl.Autoplay) StartAutoplay();
        Engine.Scenes.Switch(SplashScene.SceneName);
        window.Run();
        if (cl.FrameStatsFile != null) File.WriteAllText(cl.FrameStatsFile, FrameFigures(window.Stats));
        handLog?.Dispose();
        log.Info("quit");
        return 0;
    }

    // A demo and benchmark aid: the autopilot plays seat 0 through the same inputs as the mouse.
    private static void StartAutoplay()
    {
        var pilot = new Autopilot(random: false, Engine.Random);
        Engine.Scheduler.Repeat(TimeKind.Real, 1, 0.25, () =>
        {
            if (Engine.Scenes.Current is PlayScene) pilot.Act();
        }, Scope.Global);
    }

    private static void RegisterScenes(ILog log, HandLog handLog)
    {
        LobbyScenes.Register();
        var table = new TableServices { Session = new TableSession(Engine.Random.Range(0, int.MaxValue - 1)), Adverts = AdsManager.Inst, HandLog = handLog };
        Engine.Scenes.Register(GS.PlayScene, () => new PlayScene(table));
        Engine.Scenes.SceneStarted += scene => log.Info($"scene {scene.Name} started");
    }

    private static GameConfig TryReadConfig(IAssets assets, ILog log)
    {
        try { return GameConfig.Parse(assets.ReadText("config.json")); }
        catch (MissingAssetException e) { log.Error(e.Message); return null; }
    }

    private static string FrameFigures(FrameStats stats) =>
        string.Create(CultureInfo.InvariantCulture,
            $"{{\"drawnFrames\":{stats.DrawnFrames},\"idleTurns\":{stats.IdleTurns},\"medianMs\":{stats.Percentile(0.5):0.00},\"p99Ms\":{stats.Percentile(0.99):0.00}}}");

    // Milliseconds from the process start to the first frame on screen.
    private static void WriteStartupFigure(string path)
    {
        var started = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        var ms = (DateTime.UtcNow - started).TotalMilliseconds;
        File.WriteAllText(path, ms.ToString("0", CultureInfo.InvariantCulture));
    }
}
