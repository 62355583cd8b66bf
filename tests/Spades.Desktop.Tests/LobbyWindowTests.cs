using System.Numerics;
using Spades.Lobby;

namespace Spades.Desktop.Tests;

/// <summary>The real executable in a window: the lobby shows, its play button seats a table, quitting saves.</summary>
public class LobbyWindowTests
{
    // The lobby's first game card, Classic.
    public static readonly Vector2 PlayClassic = DesktopApp.Centre + new Vector2(DashboardLayout.CardX(0), DashboardLayout.RowY);

    [SkippableFact]
    public void The_lobby_draws_its_play_button_seats_a_table_and_quitting_writes_the_balance()
    {
        Skip.IfNot(DesktopApp.Available, "needs an X display with xdotool and ImageMagick");
        using var app = new DesktopApp("lobby");
        app.WaitForScene("Dashboard");
        app.DismissStartScreens();
        var lobby = Probe.WaitForSettled(app, new DesignRect(PlayClassic.X - 45, PlayClassic.Y - 15, 90, 30), c => c.IsOrange, 10,
            "the orange Classic card where it should be");
        DesktopApp.KeepAs(lobby, "lobby");
        Assert.True(Screen.Variation(lobby) > 0.05, "the lobby frame is blank");

        app.ClickDesign(PlayClassic);
        app.WaitForScene("Play");
        app.WaitForLogLine("bid panel: enabled bids", 30);
        var table = app.Screenshot("table");
        Assert.True(Screen.Variation(table) > 0.05, "the table frame is blank");

        Assert.Equal(0, app.Quit());
        using var prefs = app.ReadPrefs();
        var chip = prefs.RootElement.GetProperty("chip").GetProperty("v").GetString();
        // A fresh 50,000 balance plays the 2,000 stake; the boot has left the balance and the store says so.
        Assert.Equal("48000", chip);
    }
}
