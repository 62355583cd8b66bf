using Spades.Platform;
using Spades.Rules.Game;

namespace Spades.Core;

/// <summary>The game's scenes by name, and the ways from one to the next that the screens share.</summary>
public static class SceneChange
{
    public const string DashboardScene = "Dashboard";
    public const string PlayScene = "Play";

    public static void Load(string name) => Engine.Scenes.LoadAsync(name);

    /// <summary>Back to the lobby from a button: the busy overlay at once, the lobby 0.6 to 0.8 s of real time later.</summary>
    public static void ToLobby(IRandom random)
    {
        Preloader.Inst?.PreloaderOnOff(true);
        Engine.Scheduler.After(TimeKind.Real, random.Range(0.6f, 0.8f), () => Load(DashboardScene));
    }
}
