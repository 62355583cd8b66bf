using Spades.Core;
using Spades.Platform;
using Spades.Table;

namespace Spades.Lobby;

/// <summary>The lobby's scenes by name, for the program to register at start-up.</summary>
public static class LobbyScenes
{
    /// <summary>Registers the splash, the lobby and the practice table with their services, and starts recording the games the lobby's tables play.</summary>
    public static void Register(LobbyServices services)
    {
        MatchRecorder.Listen();
        Engine.Scenes.Register(SplashScene.SceneName, () => new SplashScene(services));
        Engine.Scenes.Register(SceneChange.DashboardScene, () => new DashboardScene(services));
        var practice = new TableServices { Random = services.Random, Practice = PracticeTable.Inst, OpenRules = (parent, variant) => HelpUI.Open(parent, atTable: true, HelpPages.PageOf(variant)) };
        Engine.Scenes.Register(PracticeTable.SceneName, () => new PlayScene(practice, PracticeTable.SceneName));
    }
}
