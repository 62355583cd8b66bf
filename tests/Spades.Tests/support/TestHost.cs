using Spades.Core;
using Spades.Platform;
using Spades.Rules.Game;

// One engine and one game state per process: two tests at once would step each other's clock and scenes.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Spades.Tests;

/// <summary>
/// The game on a manual clock: a fresh engine with a seeded random source, an in-memory store and the real
/// data folder. Timed work that throws fails the test.
/// </summary>
public sealed class TestHost
{
    public const double Frame = 1.0 / 60.0;

    public MemoryPreferences Prefs { get; }
    public MemoryLog Log { get; } = new();
    public FixedDevice Device { get; } = new();
    public SilentSound Sound { get; } = new(record: true);
    public OverlayToast Toast { get; private set; }
    public OverlayDialog Dialog { get; private set; }

    /// <summary>The run's one stream of chance, to hand to the table and the lobby.</summary>
    public IRandom Random { get; }

    public TestHost(int seed = 1, IPreferences prefs = null, bool startGame = true, IRandom random = null)
    {
        Prefs = prefs as MemoryPreferences ?? new MemoryPreferences();
        Engine.ThrowOnError = true;
        Random = random ?? new SystemRandom(seed);
        Engine.Start(new EngineParts
        {
            Prefs = prefs ?? Prefs,
            Log = Log,
            Device = Device,
            Sound = Sound,
            Assets = new FolderAssets(FolderAssets.Locate()),
        });
        Toast = new OverlayToast(Engine.Overlay);
        Dialog = new OverlayDialog(Engine.Overlay);
        Engine.Services.Toast = Toast;
        Engine.Services.Dialog = Dialog;
        if (!startGame) return;
        GameState.Create(GameConfig.Parse(Engine.Assets.ReadText("config.json")), Random);
        Preloader.Create(Engine.Overlay);
        GameState.Inst.StartUp();
    }

    public static GameState Gs => GameState.Inst;

    /// <summary>Steps the clock in frames of 1/60 s for the given seconds.</summary>
    public void RunFor(double seconds)
    {
        int frames = (int)Math.Round(seconds / Frame);
        for (int i = 0; i < frames; i++) Engine.Tick(Frame);
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Engine.Tick(Frame);
    }

    /// <summary>Steps until the condition holds; fails after the given seconds of game time.</summary>
    public void RunUntil(Func<bool> condition, double timeoutSeconds = 120)
    {
        double limit = Engine.Clock.RealTime + timeoutSeconds;
        while (!condition())
        {
            if (Engine.Clock.RealTime > limit) throw new TimeoutException($"condition not met within {timeoutSeconds} s");
            Engine.Tick(Frame);
        }
    }
}
