using System.Text.Json;
using Spades.Core;
using Spades.Lobby;
using Spades.Platform;
using Spades.Rewards;
using Spades.Rules.Game;
using Spades.Rules.Records;
using Spades.Table;

namespace Spades.Tests.Table;

/// <summary>
/// One data folder across runs of the game. Each run is a fresh engine over the store on disk, the lobby
/// and a real table that keeps its game in the folder; the autopilot plays seat 0. A run that is simply
/// dropped stands for a kill: the next run sees only what had reached the disk.
/// </summary>
internal sealed class DataFolderRuns : IDisposable
{
    public string Folder { get; } = Directory.CreateTempSubdirectory("spades-resume-").FullName;

    public TestHost Host { get; private set; }
    public GameInProgressStore Store { get; private set; }
    public RecordingToast Toasts { get; private set; }
    public FakeVideos Videos { get; private set; }
    /// <summary>The hand log of this run.</summary>
    public StringWriter HandLines { get; private set; }
    private Autopilot _pilot;

    public string GamePath => Path.Combine(Folder, GameInProgressFile.FileName);
    public PlayScene Table => Engine.Scenes.Current as PlayScene;
    public string Scene => Engine.Scenes.Current?.Name;
    public static GameState Gs => GameState.Inst;

    /// <summary>A new run of the game over the folder, up to its first lobby.</summary>
    /// <param name="files">What the store is written through; the real file system by default.</param>
    public void Start(int seed = 7, IFileSystem files = null)
    {
        Host = new TestHost(seed, prefs: new FilePreferences(Folder, new MemoryLog(), files, ProfileStore.ProfileProblem));
        Toasts = new RecordingToast();
        Engine.Services.Toast = Toasts;
        Videos = new FakeVideos();
        QuestManager.Create().StartUp(Gs);
        TimerController.Create(() => new DateTime(2024, 3, 14, 10, 0, 0));
        Store = new GameInProgressStore(Folder);
        LobbyScenes.Register(new LobbyServices { Random = Host.Random, Videos = Videos, SavedGames = Store });
        HandLines = new StringWriter();
        var table = new TableServices { Random = Host.Random, SavedGames = Store, HandLog = new HandLog(HandLines) };
        Engine.Scenes.Register(SceneChange.PlayScene, () => new PlayScene(table));
        _pilot = new Autopilot(PlayerKind.Standard, Host.Random);
        Gs.fromSplash = true;
        Engine.Scenes.Switch(SceneChange.DashboardScene);
        Host.Step();
    }

    /// <summary>A quick game of the variant from the lobby, until its table is open.</summary>
    public PlayScene SitDown(Variant variant = Variant.Classic)
    {
        DashboardUI.Inst.PlayGAME(variant);
        Host.RunUntil(() => Table != null);
        return Table;
    }

    /// <summary>Steps the clock with the autopilot at seat 0 until the condition holds.</summary>
    public void PlayUntil(Func<bool> condition, double timeoutSeconds = 1200)
    {
        double limit = Engine.Clock.RealTime + timeoutSeconds;
        while (!condition())
        {
            if (Engine.Clock.RealTime > limit) throw new TimeoutException($"condition not met within {timeoutSeconds} s");
            _pilot.Act();
            Host.Step();
        }
    }

    /// <summary>The balance as the store on disk holds it, read as the next run would read it.</summary>
    public long StoredBalance() =>
        long.Parse(OnDisk().GetString(PrefKeys.Chip, GameState.INITIALCHIP.ToString(System.Globalization.CultureInfo.InvariantCulture)), System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The hand log's lines of this run of the given type ("hand" or "game").</summary>
    public List<JsonElement> Logged(string type) =>
        HandLines.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => JsonDocument.Parse(l).RootElement)
            .Where(l => l.GetProperty("type").GetString() == type).ToList();

    public IPreferences OnDisk() => new FilePreferences(Folder, new MemoryLog(), problemOf: ProfileStore.ProfileProblem);

    public List<Node> Alerts() => Engine.Scenes.Current.Root.Children.Where(n => n.Name == "alert" && !n.IsDestroyed).ToList();

    public string AlertTitle(Node alert) => ((Label)alert.Find("alertTitle")).Text;

    /// <summary>The unfinished-game offer over the first lobby, or null.</summary>
    public Node Offer() => Alerts().FirstOrDefault(a => AlertTitle(a) == LobbyTexts.UnfinishedGameTitle);

    public void Answer(Node alert, int button) => Assert.True(((Button)alert.Find("alertButton" + button)).Click());

    /// <summary>Everything a game's saved form says, as one text to compare.</summary>
    public static string Describe(TableGameState game) =>
        JsonSerializer.Serialize(GameInProgressData.From(new GameInProgress(0, game, NoRobots)), GameInProgressJson.Default.GameInProgressData);

    private static readonly SeatedRobot[] NoRobots = Enumerable.Range(1, 3).Select(s => new SeatedRobot(s, "", 0, null)).ToArray();

    /// <summary>The saved file's game, as <see cref="Describe"/> puts it.</summary>
    public string DescribeFile() => Describe(GameInProgressFile.Read(GamePath, out var problem)?.Game ?? throw new InvalidOperationException(problem));

    public void Dispose()
    {
        try { Directory.Delete(Folder, recursive: true); }
        catch (IOException) { }
    }
}
