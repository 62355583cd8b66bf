namespace Spades.Desktop.Tests;

/// <summary>The real executable in a window: the lobby shows, its play button seats a table, quitting saves.</summary>
public class LobbyWindowTests
{
    // The lobby's play button, in design space.
    private const float PlayX = 225, PlayY = 528;

    [SkippableFact]
    public void The_lobby_draws_its_play_button_seats_a_table_and_quitting_writes_the_balance()
    {
        Skip.IfNot(DesktopApp.Available, "needs an X display with xdotool and ImageMagick");
        using var app = new DesktopApp("lobby");
        app.WaitForScene("Dashboard");
        app.DismissStartScreens();
        Thread.Sleep(700);
        var lobby = app.Screenshot("lobby");
        Assert.True(Screen.Variation(lobby) > 0.05, "the lobby frame is blank");
        var button = Screen.MeanColor(lobby, (int)(PlayX * 2 / 3) - 30, (int)(PlayY * 2 / 3) - 10, 60, 20);
        Assert.True(button.R > 150 && button.B < 120, $"the orange Classic card is not where it should be: {button}");

        app.ClickDesign(PlayX, PlayY);
        app.WaitForScene("Play");
        Thread.Sleep(1500);
        var table = app.Screenshot("table");
        Assert.True(Screen.Variation(table) > 0.05, "the table frame is blank");

        Assert.Equal(0, app.Quit());
        using var prefs = app.ReadPrefs();
        var chip = prefs.RootElement.GetProperty("chip").GetProperty("v").GetString();
        // A fresh 50,000 balance plays the 2,000 stake; the boot has left the balance and the store says so.
        Assert.Equal("48000", chip);
    }
}
