using System.Numerics;
using System.Text.RegularExpressions;
using Spades.Platform;
using Spades.Table;

namespace Spades.Desktop.Tests;

/// <summary>The aids at a real table: their buttons are on screen, L shows the last trick until Escape, F1 opens the rules.</summary>
public class TableAidsWindowTests
{
    // Design-space points (origin at the top left) taken from the table's layouts.
    private static readonly Vector2 Centre = Layout.DesignSize / 2;
    // Inside the last-trick panel, beside its title.
    private static readonly Vector2 ReviewPanel = Centre + TrickReviewLayout.PanelPlace + new Vector2(-300, -250);
    // The white left margin of the human's card in the view (seat 0 sits at the bottom).
    private static readonly Vector2 ReviewCard = Centre + TrickReviewLayout.PanelPlace + TrickReviewLayout.CardPlaces[0]
        - new Vector2(CardCell.CardSize.X * TrickReviewLayout.CardScale / 2 - 12, 0);
    // Felt between the human's panel and hand, which the rules window covers.
    private static readonly Vector2 Rules = Centre + new Vector2(-560, 250);
    private static readonly Vector2 HintButton = Centre + TableAidsLayout.HintPlace;

    [SkippableFact]
    public void The_aids_buttons_show_and_the_last_trick_opens_with_L_until_Escape()
    {
        Skip.IfNot(DesktopApp.Available, "needs an X display with xdotool and ImageMagick");
        using var app = new DesktopApp("aids", "--table", "Classic", "--autoplay", "--seed", "7");
        app.WaitForScene("Play");

        // The second turn of the human comes after the first trick was taken.
        app.WaitForLogCount("your turn (", 2, 60);
        var table = app.Screenshot("aids-buttons");
        Assert.True(IsButtonBlue(table, HintButton), "the hint button is not on the table");

        app.Key("l");
        app.WaitForLogLine("trick review: Last trick", 10);
        DesktopApp.WaitUntil(() => IsBright(app.Screenshot("last-trick"), ReviewCard), 5, "the last trick's cards on screen");
        var shown = app.Screenshot("last-trick");
        Assert.True(IsPanelDark(shown, ReviewPanel), "the last-trick panel is not on screen");
        Assert.Matches(new Regex(@"trick review: Last trick, \S.* led, \S.* won"), app.ReadLog());

        // Escape closes the trick, and does not ask to leave the table.
        int alerts = app.CountLog("alert: ");
        app.Key("Escape");
        DesktopApp.WaitUntil(() => !IsPanelDark(app.Screenshot("last-trick-closed"), ReviewPanel), 5, "the last trick to close");
        Assert.Equal(alerts, app.CountLog("alert: "));

        app.Key("F1");
        app.WaitForLogLine("the rules are open at the table", 10);
        DesktopApp.WaitUntil(() => IsWindowPanel(app.Screenshot("rules-at-table"), Rules), 5, "the rules over the table");
        app.Quit();
    }

    private static (int, int) Px(Vector2 p) => ((int)(p.X * DesktopApp.Width / Layout.DesignSize.X), (int)(p.Y * DesktopApp.Height / Layout.DesignSize.Y));

    private static bool IsPanelDark(string png, Vector2 at)
    {
        var (px, py) = Px(at);
        var c = Screen.MeanColor(png, px - 10, py - 5, 20, 10);
        return c.R < 80 && c.G < 80 && c.B < 110;
    }

    // The windows' dark blue panel, where the felt is green.
    private static bool IsWindowPanel(string png, Vector2 at)
    {
        var (px, py) = Px(at);
        var c = Screen.MeanColor(png, px - 10, py - 5, 20, 10);
        return c.R < 80 && c.B > c.G + 8;
    }

    private static bool IsBright(string png, Vector2 at)
    {
        var (px, py) = Px(at);
        var c = Screen.MeanColor(png, px - 8, py - 3, 16, 6);
        return c.R > 150 && c.G > 150 && c.B > 150;
    }

    // The upper half of the button, above its caption.
    private static bool IsButtonBlue(string png, Vector2 at)
    {
        var (px, py) = Px(at - new Vector2(0, 28));
        var c = Screen.MeanColor(png, px - 30, py - 2, 60, 4);
        return c.B > 120 && c.B > c.R + 40;
    }
}
