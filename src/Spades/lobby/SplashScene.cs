using Spades.Core;
using Spades.Platform;
using Spades.Rewards;

namespace Spades.Lobby;

/// <summary>The first scene: the game state starts up behind the title, then the splash hands over to the lobby.</summary>
public sealed class SplashScene : Scene
{
    public const string SceneName = "Splash";

    private readonly LobbyServices _services;

    public SplashScene(LobbyServices services) : base(SceneName)
    {
        _services = services;
    }

    public SplashUI Splash { get; private set; }

    public override void Start()
    {
        Splash = new SplashUI(Root, _services.Random);
        // The game state and the quest books outlive this scene.
        Engine.RunGlobal(() =>
        {
            GameState.Inst.StartUp();
            QuestManager.Inst?.StartUp(GameState.Inst);
        });
        Splash.Start();
    }
}
