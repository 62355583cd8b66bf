using Spades.Core;
using Spades.Platform;

namespace Spades.Lobby;

/// <summary>The lobby's scenes by name, for the program to register at start-up.</summary>
public static class LobbyScenes
{
    /// <summary>Registers the splash and the lobby with their services, and starts recording the games the lobby's tables play.</summary>
    public static void Register(LobbyServices services)
    {
        MatchRecorder.Listen();
        Engine.Scenes.Register(SplashScene.SceneName, () => new SplashScene(services));
        Engine.Scenes.Register(SceneChange.DashboardScene, () => new DashboardScene(services));
    }
}
