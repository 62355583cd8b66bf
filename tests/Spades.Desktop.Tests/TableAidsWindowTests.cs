using System.Text.RegularExpressions;

namespace Spades.Desktop.Tests;

/// <summary>The aids at a real table: their buttons are on screen, L shows the last trick until Escape, F1 opens the rules.</summary>
public class TableAidsWindowTests
{
    // The last-trick view's panel.
    private const float ReviewX = 960, ReviewY = 540 - 45;
    // The white left margin of the human's card in the view (seat 0 sits at the bottom).
    private const float ReviewCardX = 960 - 42, ReviewCardY = 540 - 45 + 110;
    // Inside the rules window, beside its page text.
    private const float RulesX = 960 - 700, RulesY = 540 + 300;
    private const float HintButtonX = 960 + 860, HintButtonY = 540 + 385;

    [SkippableFact]
    public void The_aids_buttons_show_and_the_last_trick_opens_with_L_until_Escape()
    {
        Skip.IfNot(DesktopApp.Available, "needs an X display with xdotool and ImageMagick");
        using var app = new DesktopApp("aids", "--table", "Classic", "--autoplay", "--seed", "7");
        app.WaitForScene("Play");

        // The second turn of the human comes after the first trick was taken.
        app.WaitForLogCount("your turn (", 2, 60);
        var table = app.Screenshot("aids-buttons");
        Assert.True(IsButtonBlue(table, HintButtonX, HintButtonY), "the hint button is not on the table");

        app.Key("l");
        app.WaitForLogLine("trick review: Last trick", 10);
        DesktopApp.WaitUntil(() => IsBright(app.Screenshot("last-trick"), ReviewCardX, ReviewCardY), 5, "the last trick's cards on screen");
        var shown = app.Screenshot("last-trick");
        Assert.True(IsPanelDark(shown, ReviewX - 300, ReviewY - 250), "the last-trick panel is not on screen");
        Assert.Matches(new Regex(@"trick review: Last trick, \S.* led, \S.* won"), app.ReadLog());

        // Escape closes the trick, and does not ask to leave the table.
        int alerts = app.CountLog("alert: ");
        app.Key("Escape");
        DesktopApp.WaitUntil(() => !IsPanelDark(app.Screenshot("last-trick-closed"), ReviewX - 300, ReviewY - 250), 5, "the last trick to close");
        Assert.Equal(alerts, app.CountLog("alert: "));

        app.Key("F1");
        app.WaitForLogLine("the rules are open at the table", 10);
        DesktopApp.WaitUntil(() => IsPanelDark(app.Screenshot("rules-at-table"), RulesX, RulesY), 5, "the rules over the table");
        app.Quit();
    }

    private static (int, int) Px(float x, float y) => ((int)(x * DesktopApp.Width / 1920f), (int)(y * DesktopApp.Height / 1080f));

    private static bool IsPanelDark(string png, float x, float y)
    {
        var (px, py) = Px(x, y);
        var c = Screen.MeanColor(png, px - 10, py - 5, 20, 10);
        return c.R < 80 && c.G < 80 && c.B < 110;
    }

    private static bool IsBright(string png, float x, float y)
    {
        var (px, py) = Px(x, y);
        var c = Screen.MeanColor(png, px - 8, py - 3, 16, 6);
        return c.R > 150 && c.G > 150 && c.B > 150;
    }

    private static bool IsButtonBlue(string png, float x, float y)
    {
        var (px, py) = Px(x, y - 28);
        var c = Screen.MeanColor(png, px - 30, py - 2, 60, 4);
        return c.B > 120 && c.B > c.R + 40;
    }
}
