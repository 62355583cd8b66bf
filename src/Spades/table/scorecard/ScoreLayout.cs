#nullable enable
using System.Numerics;
using Spades.Core;
using Spades.Platform;

namespace Spades.Table;

/// <summary>
/// The scorecard's widgets: a dimmed backdrop over the table, a centred panel with the title (which
/// doubles as the countdown between hands), the close control, and one pager view per layout. The
/// layout of the table's variant is the one made active.
/// </summary>
public sealed class ScoreLayout
{
    public const float Width = 1500;
    public const float Height = 900;
    public const string DefaultTitle = "SCORECARD";
    /// <summary>Right, between the rows and the bottom row of page controls (where the practice table has its own buttons).</summary>
    public static readonly Vector2 ContinuePlace = new(Width / 2 - 150, Height / 2 - 148);

    /// <summary>The whole scorecard; hidden at scale 0 between openings, faded in and out.</summary>
    public readonly FadeGroup Root;
    public readonly Picture Panel;
    public readonly Label Title;
    public readonly Button CloseButton;
    /// <summary>Steps through the tricks of the hand scored last.</summary>
    public readonly Button TricksButton;
    /// <summary>Between hands: on to the next hand or the result at once.</summary>
    public readonly Button ContinueButton;
    /// <summary>Between hands: how to hold the countdown, or that it is held.</summary>
    public readonly Label HoldNote;
    /// <summary>The expert's review of the player's choices in the hand scored last.</summary>
    public readonly Button ReviewButton;
    public readonly PagerView Normal;
    public readonly PagerView Solo;
    /// <summary>Along the bottom edge: the house rules the hands are scored by, empty for the game's own.</summary>
    public readonly Label RulesLine;

    public ScoreLayout(Node parent, Action<string> onButton)
    {
        Root = parent.Add(new FadeGroup { Name = "scorecard", Size = Layout.DesignSize });
        Ui.Backdrop(Root, 0.62f, "scoreBackdrop");
        Panel = Ui.Panel(Root, Vector2.Zero, new Vector2(Width, Height), Theme.Panel, 32, "scorePanel");
        Panel.GradientBottom = Theme.PanelBottom;

        // A lighter strip behind the seats' pictures separates the header from the rows.
        Panel.Add(new Picture { Name = "headerStrip", Position = new Vector2(0, -275), Size = new Vector2(Width - 40, 160), CornerRadius = 22, Tint = Theme.PanelLight });
        Panel.Add(new Picture { Name = "titleRule", Position = new Vector2(0, -362), Size = new Vector2(520, 3), Tint = Theme.Gold.WithAlpha(0.6f) });
        Title = Ui.Text(Panel, DefaultTitle, new Vector2(0, -402), 44, Theme.Gold, new Vector2(1120, 60), bold: true, name: "scoreTitle");
        Title.Shadow = true;
        CloseButton = Ui.Button(Panel, "X", "scoreclose", new Vector2(Width / 2 - 70, -Height / 2 + 62), new Vector2(84, 84), onButton, Ui.Style.Danger, 44, "scoreClose");

        TricksButton = Ui.Button(Panel, "Tricks", "tricks", new Vector2(-Width / 2 + 100, -Height / 2 + 62), new Vector2(170, 76), onButton, Ui.Style.Secondary, 32, "scoreTricks");
        ContinueButton = Ui.Button(Panel, "Continue", "continue", ContinuePlace, new Vector2(230, 64), onButton, Ui.Style.Primary, 34, "scoreContinue");
        ContinueButton.Active = false;
        // Under the card, on the backdrop: the panel's bottom row is the pager's.
        HoldNote = Ui.Text(Panel, "", new Vector2(0, Height / 2 + 34), 28, Theme.Text, new Vector2(1200, 44), name: "scoreHoldNote");
        ReviewButton = Ui.Button(Panel, "Review", "review", new Vector2(-Width / 2 + 290, -Height / 2 + 62), new Vector2(190, 76), onButton, Ui.Style.Secondary, 32, "scoreReview");
        RulesLine = Ui.Text(Panel, "", new Vector2(0, Height / 2 - 30), 26, Theme.TextDim, new Vector2(Width - 120, 36), name: "scoreRules");
        Normal = new PagerView(Panel, "normalLayout", null);
        Solo = new PagerView(Panel, "soloLayout", null);
        Root.UniformScale = 0;
        Root.Opacity = 0;
    }

    /// <summary>The pager view of a layout.</summary>
    public PagerView For(bool solo) => solo ? Solo : Normal;
}
