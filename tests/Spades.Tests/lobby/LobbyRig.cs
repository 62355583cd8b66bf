using Spades.Core;
using Spades.Lobby;
using Spades.Platform;
using Spades.Rewards;

namespace Spades.Tests.Lobby;

/// <summary>
/// The game with the lobby's scenes registered, a stub table, fake services and videos, and a chance source
/// the test scripts. Each lobby opened is handed the rig's <see cref="Lobby"/> services as they stand then.
/// </summary>
internal sealed class LobbyRig
{
    public TestHost Host { get; }
    public QueueRandom Random { get; } = new();
    public FakeServices Services { get; } = new();
    public FakeVideos Videos { get; } = new();
    public FakeSignIn SignIn { get; } = new();
    public RecordingToast Toasts { get; } = new();
    public DateTime Today { get; set; } = new(2024, 3, 14, 10, 0, 0);

    public LobbyRig(long chips = 50000, bool services = true)
    {
        Host = new TestHost(random: Random);
        Random.Clear();
        Engine.Services.Toast = Toasts;
        Gs.myProfile.myInfo.chip = chips;
        QuestManager.Create().StartUp(Gs);
        TimerController.Create(() => Today);
        Lobby = new LobbyServices { Random = Random, Online = services ? Services : null, Videos = Videos, PlayGames = SignIn };
        MatchRecorder.Listen();
        Engine.Scenes.Register(SplashScene.SceneName, () => new SplashScene(Lobby));
        Engine.Scenes.Register(SceneChange.DashboardScene, () => new DashboardScene(Lobby));
        Engine.Scenes.Register(SceneChange.PlayScene, () => new StubScene(SceneChange.PlayScene));
    }

    /// <summary>What the next lobby is handed; a test changes it before opening one.</summary>
    public LobbyServices Lobby { get; set; }

    public static GameState Gs => GameState.Inst;
    public MemoryPreferences Prefs => Host.Prefs;
    public MemoryLog Log => Host.Log;
    public string Scene => Engine.Scenes.Current?.Name;

    /// <summary>Enters the lobby as after a game (or as the first visit of a launch).</summary>
    public DashboardUI OpenLobby(bool firstVisit = false)
    {
        Gs.fromSplash = firstVisit;
        Engine.Scenes.Switch(SceneChange.DashboardScene);
        Host.Step();
        return DashboardUI.Inst;
    }

    /// <summary>The settings window, opened from the lobby and past its entrance.</summary>
    public SettingUI OpenSettings()
    {
        OpenLobby().OnDashboardBtnClick("setting");
        Host.RunFor(1.2);
        return SettingUI.Inst;
    }

    public Node LobbyRoot => Engine.Scenes.Current.Root;

    /// <summary>Titles of the alerts over the lobby that have not closed.</summary>
    public List<string> AlertTitles() => Alerts().Select(a => ((Label)a.Find("alertTitle")).Text).ToList();

    public List<Node> Alerts() => LobbyRoot.Children.Where(n => n.Name == "alert" && !n.IsDestroyed).ToList();

    /// <summary>The buttons shown on the newest alert, by index.</summary>
    public int[] AlertButtons() =>
        Enumerable.Range(0, AlertUI.ButtonRoles.Length).Where(i => Alerts()[^1].Find("alertButton" + i)?.Active == true).ToArray();

    public string AlertMessage() => ((Label)Alerts()[^1].Find("alertMsg")).Text;

    public int Clicks => Host.Sound.Played.Count(c => c == "sfx_0");
}
