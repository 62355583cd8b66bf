using System.Numerics;
using Spades.Core;
using Spades.Platform;

namespace Spades.Rewards;

/// <summary>
/// The daily wheel's widgets: a dim over the splash, and a sliding panel with the heading, a gold rim
/// studded with lights, the turning disc with its twelve prize sectors, the pointer at the top, the
/// spin control at the hub, and the options group ("Continue") that appears after the spin.
/// </summary>
public sealed class SpinWheelLayout
{
    public const float Radius = 340;
    /// <summary>The wheel's hub and the row of options under it, from the panel's centre at the centre of the window.</summary>
    public static readonly Vector2 WheelPlace = new(0, 14), OptionsPlace = new(0, 478);
    private const float HubSize = 210;
    private const float SectorInner = 150;
    private const float SectorOuter = 322;

    private static readonly Rgba[] SectorColors =
    {
        Rgba.Bytes(178, 34, 52), Rgba.Bytes(30, 86, 160), Rgba.Bytes(24, 124, 74), Rgba.Bytes(110, 52, 150),
    };

    public readonly FadeGroup Root;
    public readonly Node Panel;
    public readonly Label Title;
    public readonly Picture Disc;
    public readonly List<Picture> Sectors = new();
    public readonly List<Label> SectorLabels = new();
    public readonly Button SpinButton;
    /// <summary>The hub once the spin control has gone: a coin while turning, then what was won.</summary>
    public readonly Picture Hub;
    public readonly Picture HubCoin;
    public readonly Label HubText;
    public readonly FadeGroup Options;
    public readonly Button SkipButton;

    public SpinWheelLayout(Node parent, IReadOnlyList<int> prizes, Action onSpin, Action<string> onOption)
    {
        Root = parent.Add(new FadeGroup { Name = "dailyWheel", Size = Layout.DesignSize, BlocksRaycasts = true });
        Root.Add(new Picture { Name = "dim", Size = Layout.DesignSize, Tint = Theme.Backdrop.WithAlpha(0.55f) });
        Panel = Root.Add(new Node { Name = "dailyBonus", Size = Layout.DesignSize });

        Title = Ui.Text(Panel, "DAILY BONUS WHEEL", new Vector2(0, -488), 66, Theme.Gold, new Vector2(1000, 84), bold: true, name: "wheelTitle");
        Title.Shadow = true;
        Ui.Text(Panel, "Spin once a day for free chips!", new Vector2(0, -420), 34, Theme.Text, new Vector2(900, 48));

        var wheel = Panel.Add(new Node { Name = "wheel", Position = WheelPlace });
        var rim = wheel.Add(new Picture { Name = "rim", Size = new Vector2(Radius * 2 + 44), CornerRadius = Radius + 22, Tint = Theme.Gold, GradientBottom = Theme.Primary, Shadow = true });
        for (int i = 0; i < 24; i++)
        {
            float a = i * 15 * MathF.PI / 180f;
            rim.Add(new Picture { Name = "light", Size = new Vector2(12), CornerRadius = 6, Position = new Vector2(MathF.Sin(a), -MathF.Cos(a)) * (Radius + 11), Tint = i % 2 == 0 ? Rgba.White : Rgba.Bytes(255, 236, 170) });
        }

        Disc = wheel.Add(new Picture { Name = "disc", Size = new Vector2(Radius * 2), CornerRadius = Radius, Tint = Rgba.Bytes(18, 22, 36), Outline = Theme.PanelEdge, OutlineWidth = 3 });
        AddSectors(prizes);

        SpinButton = Ui.Button(wheel, "SPIN", "spin", Vector2.Zero, new Vector2(HubSize), _ => onSpin(), Ui.Style.Primary, 54, "spin");
        SpinButton.CornerRadius = HubSize / 2;
        SpinButton.Outline = Theme.Gold;
        SpinButton.OutlineWidth = 6;
        Hub = wheel.Add(new Picture { Name = "hub", Size = new Vector2(HubSize), CornerRadius = HubSize / 2, Tint = Theme.Primary, GradientBottom = Theme.PrimaryBottom, Outline = Theme.Gold, OutlineWidth = 6, Shadow = true, Active = false });
        HubCoin = Hub.Add(new Picture { Name = "hubCoin", Sprite = Engine.Assets?.Load("Misc/", "coin"), Size = new Vector2(120) });
        HubText = Ui.Text(Hub, "", Vector2.Zero, 32, Theme.Text, new Vector2(HubSize - 20, 120), bold: true, name: "hubPrize");
        HubText.Shadow = true;
        HubText.Active = false;

        // The pointer: a gold diamond over the top of the rim, its lower corner into the wheel.
        var pointer = wheel.Add(new Picture { Name = "pointer", Size = new Vector2(64), Position = new Vector2(0, -Radius - 6), Rotation = 45, CornerRadius = 10, Tint = Theme.Gold, Outline = Rgba.Bytes(120, 70, 10), OutlineWidth = 4, Shadow = true });
        pointer.Add(new Picture { Size = new Vector2(26), CornerRadius = 6, Tint = Theme.Danger });

        Options = Panel.Add(new FadeGroup { Name = "wheelOptions", Position = OptionsPlace, Size = new Vector2(420, 110), Opacity = 0, Interactable = false });
        SkipButton = Ui.Button(Options, "CONTINUE", "skip", Vector2.Zero, new Vector2(380, 96), onOption, Ui.Style.Primary, 42, "wheelSkip");
        // No way out before the spin; afterwards Escape continues as the button does.
        Root.FocusScope = FocusScope.Window(() => SpinButton.Active ? SpinButton : SkipButton, SkipButton);
    }

    private static Rgba Deeper(Rgba c) => new(c.R * 0.55f, c.G * 0.55f, c.B * 0.55f, c.A);

    // Sector k is drawn k sectors anticlockwise of the top, so that turning the disc k sectors clockwise
    // brings it under the pointer.
    private void AddSectors(IReadOnlyList<int> prizes)
    {
        float step = WheelPrizes.AnglePerItem(prizes.Count);
        float middle = (SectorInner + SectorOuter) / 2;
        for (int k = 0; k < prizes.Count; k++)
        {
            float deg = -k * step;
            float a = deg * MathF.PI / 180f;
            var along = new Vector2(MathF.Sin(a), -MathF.Cos(a));
            var sector = Disc.Add(new Picture
            {
                Name = "sector" + k, Position = along * middle, Rotation = deg, Size = new Vector2(86, SectorOuter - SectorInner),
                CornerRadius = 22, Tint = SectorColors[k % SectorColors.Length], GradientBottom = Deeper(SectorColors[k % SectorColors.Length]), Outline = Rgba.Bytes(255, 255, 255, 60), OutlineWidth = 2,
            });
            sector.Add(new Picture { Name = "coin", Sprite = Engine.Assets?.Load("Misc/", "coin"), Size = new Vector2(40), Position = new Vector2(0, 40) });
            SectorLabels.Add(Ui.Text(sector, WheelPrizes.Short(prizes[k]), new Vector2(0, -34), 32, Theme.Text, new Vector2(86, 44), bold: true, name: "sectorPrize" + k));
            SectorLabels[^1].Shadow = true;
            Sectors.Add(sector);

            // A thin gold spoke on the boundary after this sector.
            float edge = (deg - step / 2) * MathF.PI / 180f;
            Disc.Add(new Picture { Name = "spoke", Size = new Vector2(4, Radius - 110), Position = new Vector2(MathF.Sin(edge), -MathF.Cos(edge)) * ((Radius + 110) / 2), Rotation = deg - step / 2, Tint = Theme.PanelEdge.WithAlpha(0.7f) });
        }
    }
}
