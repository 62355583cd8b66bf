using System.Numerics;
using Spades.Core;
using Spades.Platform;

namespace Spades.Lobby;

/// <summary>The splash: felt, the game's icon, and the title panel that fades in once start-up is done.</summary>
public sealed class SplashLayout
{
    public Picture Logo { get; }
    /// <summary>The title panel; it starts transparent and fades in.</summary>
    public FadeGroup LoginUI { get; }
    /// <summary>Where the daily wheel is shown, above everything else.</summary>
    public Node WheelLayer { get; }

    public SplashLayout(Node root)
    {
        root.Add(new Picture { Name = "felt", Size = Layout.DesignSize, Tint = Theme.Felt, GradientBottom = Theme.FeltDark });
        Logo = root.Add(new Picture { Name = "logo", Size = new Vector2(300, 300), Position = new Vector2(0, -120), Sprite = Engine.Assets.Load("Misc/", "icon"), CornerRadius = 40, Shadow = true });
        LoginUI = root.Add(new FadeGroup { Name = "login", Size = new Vector2(1100, 260), Position = new Vector2(0, 170), Opacity = 0f });
        Ui.Text(LoginUI, "\u2660 SPADES \u2660", new Vector2(0, -30), 110, Theme.Gold, new Vector2(1000, 140), bold: true, name: "title").Shadow = true;
        Ui.Text(LoginUI, "Bid. Win tricks. Collect chips.", new Vector2(0, 80), 42, Theme.Text, new Vector2(1000, 60), name: "tagline");
        WheelLayer = root.Add(new Node { Name = "wheelLayer", Size = Layout.DesignSize });
    }
}
