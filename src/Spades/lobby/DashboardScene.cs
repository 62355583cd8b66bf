using Spades.Core;
using Spades.Platform;

namespace Spades.Lobby;

/// <summary>The "Dashboard" scene: a fresh lobby every time the player arrives, from the splash or from a table.</summary>
public sealed class DashboardScene : Scene
{
    private readonly LobbyServices _services;

    public DashboardScene(LobbyServices services) : base(SceneChange.DashboardScene)
    {
        _services = services;
    }

    public DashboardUI Lobby { get; private set; }

    public override void Start()
    {
        Preloader.Inst?.PreloaderOnOff(false);
        Lobby = new DashboardUI(Root, _services);
        var gs = GameState.Inst;
        gs.PlayerDetailsChanged += Lobby.SetuserDetail;
        Root.Destroyed += () => gs.PlayerDetailsChanged -= Lobby.SetuserDetail;
        Lobby.Start();
    }

    public override void Update(float dt) => Lobby?.Update();

    public override void OnBack() => Lobby?.OnBack();
}
