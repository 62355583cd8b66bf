using Spades.Core;
using Spades.Platform;

namespace Spades.Lobby;

/// <summary>The lobby's scenes by name, for the program to register at start-up.</summary>
public static class LobbyScenes
{
    public static void Register()
    {
        Engine.Scenes.Register(SplashScene.SceneName, () => new SplashScene());
        Engine.Scenes.Register(GS.DashboardScene, () => new DashboardScene());
    }
}
