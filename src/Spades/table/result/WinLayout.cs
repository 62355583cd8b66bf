#nullable enable
using System.Numerics;
using Spades.Core;
using Spades.Platform;

namespace Spades.Table;

/// <summary>
/// The result screen's widgets: a dark backdrop, a panel with the heading and the table's stake, the
/// place where the partnership or Solo result panel goes, and the two ways on.
/// </summary>
public sealed class WinLayout
{
    public const float Width = 1440;
    public const float Height = 900;
    /// <summary>The two buttons under the result, from the panel's centre at the centre of the window.</summary>
    public static readonly Vector2 ContinuePlace = new(-210, 368), ExitPlace = new(210, 368);

    /// <summary>The whole result screen; hidden at scale 0 until the game is over.</summary>
    public readonly FadeGroup Root;
    public readonly Picture Panel;
    public readonly Label Heading;
    public readonly Label Subtitle;
    public readonly Node ResultParent;
    public readonly Button ContinueButton;
    public readonly Button ExitButton;

    public WinLayout(Node parent, Action<string> onButton)
    {
        Root = parent.Add(new FadeGroup { Name = "result", Size = Layout.DesignSize });
        Ui.Backdrop(Root, 0.72f, "resultBackdrop");
        Panel = Ui.Panel(Root, Vector2.Zero, new Vector2(Width, Height), Theme.Panel, 36, "resultPanel");
        Panel.GradientBottom = Theme.PanelBottom;

        Heading = Ui.Text(Panel, "GAME OVER", new Vector2(0, -392), 60, Theme.Gold, new Vector2(900, 76), bold: true, name: "resultHeading");
        Heading.Shadow = true;
        Subtitle = Ui.Text(Panel, "", new Vector2(0, -336), 28, Theme.TextDim, new Vector2(900, 40), name: "resultSubtitle");
        ResultParent = Panel.Add(new Node { Name = "resultCell", Position = new Vector2(0, -10), Size = new Vector2(Width - 80, 600) });

        ContinueButton = Ui.Button(Panel, "Continue", "continue", ContinuePlace, new Vector2(360, 100), onButton, Ui.Style.Primary, 40, "continue");
        ExitButton = Ui.Button(Panel, "Exit", "exit", ExitPlace, new Vector2(360, 100), onButton, Ui.Style.Secondary, 40, "exit");

        Root.UniformScale = 0;
        Root.Opacity = 0;
    }
}
