using Spades.Core;
using Spades.Platform;
using Spades.Table;

namespace Spades.Lobby;

/// <summary>The lobby's scenes by name, for the program to register at start-up.</summary>
public static class LobbyScenes
{
    /// <summary>Registers the splash, the lobby and the practice table, and starts recording the games the lobby's tables play.</summary>
    public static void Register()
    {
        MatchRecorder.Listen();
        Engine.Scenes.Register(SplashScene.SceneName, () => new SplashScene());
        Engine.Scenes.Register(GS.DashboardScene, () => new DashboardScene());
        Engine.Scenes.Register(PracticeTable.SceneName, () => new PlayScene(new TableServices { Practice = PracticeTable.Inst }, PracticeTable.SceneName));
    }
}
