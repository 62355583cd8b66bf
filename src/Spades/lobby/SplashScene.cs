using System.Numerics;
using Spades.Core;
using Spades.Platform;
using Spades.Rewards;

namespace Spades.Lobby;

/// <summary>The first scene: the game state starts up behind the title, then the lobby loads.</summary>
public sealed class SplashScene : Scene
{
    public const string SceneName = "Splash";
    public const double WaitSeconds = 1.2;

    public SplashScene() : base(SceneName) { }

    public override void Start()
    {
        Root.Add(new Picture { Name = "felt", Size = Layout.DesignSize, Tint = Theme.Felt, GradientBottom = Theme.FeltDark });
        var logo = Root.Add(new Picture { Name = "logo", Size = new Vector2(300, 300), Position = new Vector2(0, -90), Sprite = Engine.Assets.Load("Misc/", "icon"), CornerRadius = 40, Shadow = true });
        var title = Ui.Text(Root, "SPADES", new Vector2(0, 140), 110, Theme.Gold, new Vector2(900, 140), bold: true, name: "title");
        title.Shadow = true;
        Ui.Text(Root, "Bid. Win tricks. Collect chips.", new Vector2(0, 240), 42, Theme.Text, new Vector2(1000, 60));
        Engine.RunGlobal(() =>
        {
            GS.Inst.StartUp();
            QuestManager.Inst?.StartUp(GS.Inst);
        });
        logo.UniformScale = 0.85f;
        logo.ScaleTo(1f, 0.6f, Ease.OutBack);
        Continue();
    }

    private async Routine Continue()
    {
        await Wait.Real(WaitSeconds);
        Root.FadeTo(0, 0.3f).SetRealTime();
        await Wait.Real(0.3);
        GS.LoadNextScene(GS.DashboardScene);
    }
}
