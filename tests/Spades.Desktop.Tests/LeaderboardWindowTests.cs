using System.Text.Json;
using Spades.Lobby;
using Spades.Services;

namespace Spades.Desktop.Tests;

/// <summary>
/// The leaderboard after a sign-in, however the player signs in: at the first invitation, or from the alert
/// that "Leaders" shows while signed out. Either way the board opens on the local account's best balances,
/// the player's own among them.
/// </summary>
public class LeaderboardWindowTests
{
    private static readonly System.Numerics.Vector2 Leaders = DesktopApp.Centre + DashboardLayout.LeaderboardPlace;

    private const string BoardOpened = "focus: leaderboardClose";

    [SkippableTheory]
    [InlineData("at the invitation")]
    [InlineData("from the Leaders alert")]
    public void Signing_in_leads_to_a_leaderboard_holding_the_players_balance(string where)
    {
        Skip.IfNot(DesktopApp.Available, "needs an X display with xdotool and ImageMagick");
        using var app = new DesktopApp("leaders");
        app.WaitForScene("Dashboard");
        bool atInvitation = where == "at the invitation";
        app.AnswerInvitationAndCloseLaunchAdvert(slot: atInvitation ? 0 : 1);
        // A sign-in ends with the cloud copy written: by then the account is in.
        if (atInvitation) app.WaitForLogLine("cloud save written", 10);

        app.ClickDesign(Leaders);
        if (!atInvitation)
        {
            // Its Sign In, pressed once the alert has grown in; the board then opens where it stood.
            app.WaitForLogLine("alert: " + LobbyTexts.LeaderboardTitle, 10);
            app.WaitForAlert(2);
            app.ClickDesign(DesktopApp.Centre + Spades.Core.AlertUI.ButtonPlace(0, 2));
        }
        app.WaitForLogLine(BoardOpened, 10);
        app.Screenshot("leaderboard-" + (atInvitation ? "invitation" : "alert"));

        Assert.Contains(DesktopApp.FreshBalance, BoardScores(app));
        Assert.Equal(atInvitation ? 0 : 1, app.CountLog("alert: " + LobbyTexts.LeaderboardTitle));
        using (var prefs = app.ReadPrefs()) Assert.Equal("1", prefs.RootElement.GetProperty("playgames").GetProperty("v").GetString());
        Assert.Equal(0, app.Quit());
    }

    // The balances the local account's board file holds, over every board in it.
    private static List<long> BoardScores(DesktopApp app)
    {
        var path = Path.Combine(app.DataDir, ServicesBoot.CloudFolderName, "leaderboards.json");
        using var board = JsonDocument.Parse(File.ReadAllText(path));
        return board.RootElement.EnumerateObject().SelectMany(b => b.Value.EnumerateArray()).Select(e => e.GetProperty("score").GetInt64()).ToList();
    }
}
