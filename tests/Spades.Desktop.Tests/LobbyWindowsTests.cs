namespace Spades.Desktop.Tests;

/// <summary>
/// The lobby's windows, one launch for them all: each opens over the lobby from its control, shows its panel
/// and its red close button, and its close button takes it away again, leaving the lobby as it was.
/// </summary>
public class LobbyWindowsTests
{
    // Design points. A window's root is the full screen, so its local (0, 0) is (960, 540); a framed window
    // of size W x H puts its close button at (W / 2 - 20, -H / 2 + 20) from there.
    private sealed record Window(string Name, float OpenX, float OpenY, float CloseX, float CloseY);

    private static readonly Window[] Windows =
    {
        // Lobby button (395, -478); the 1520 x 1000 panel's close sits 70 and 64 in from its top-right corner.
        new("quests", 960 + 395, 540 - 478, 960 + 1520 / 2 - 70, 540 - 1000 / 2 + 64),
        // The clear button over the player's picture and name (-700, -478); the profile's frame.
        new("profile", 960 - 700, 540 - 478, 960 + Spades.Lobby.ProfileLayout.WindowSize.X / 2 - 20, 540 - Spades.Lobby.ProfileLayout.WindowSize.Y / 2 + 20),
        // Lobby button (835, -478); a 1720 x 880 frame (the general settings and robot levels beside the table aids).
        new("settings", 960 + 835, 540 - 478, 960 + 1720 / 2 - 20, 540 - 880 / 2 + 20),
        // "Rules" in the bottom bar (-425, 455); a 1540 x 900 frame.
        new("help", 960 - 425, 540 + 455, 960 + 1540 / 2 - 20, 540 - 900 / 2 + 20),
        // The sixth game card ("Private", x = 735 in a row at y = -12); a 1320 x 820 frame.
        new("private-table", 960 + 735, 540 - 12, 960 + 1320 / 2 - 20, 540 - 820 / 2 + 20),
    };

    // Felt between the top bar and the game cards, clear of titles and of the swaying hint: every panel covers it.
    private static readonly DesignRect PanelSpot = new(505, 215, 70, 35);

    // Where the pointer waits while screenshots are taken: felt no control lies under.
    private const float RestX = 1850, RestY = 260;

    // Inside the smaller rating window's panel (1000 x 600 about the centre), left of its title.
    private static readonly DesignRect RatingPanelSpot = new(475, 262, 30, 26);

    // "Rate" in the bottom bar (75, 455).
    private const float RateX = 960 + 75, RateY = 540 + 455;

    // Inside a close button's round face, left of its cross.
    private static DesignRect CloseFace(Window w) => new(w.CloseX - 36, w.CloseY - 6, 12, 12);

    [SkippableFact]
    public void Each_window_opens_over_the_lobby_and_its_close_button_takes_it_away()
    {
        Skip.IfNot(DesktopApp.Available, "needs an X display with xdotool and ImageMagick");
        var opener = OpenerRecorder.Create();
        using var app = new DesktopApp("windows", opener.Environment);
        app.WaitForScene("Dashboard");
        app.DismissStartScreens();
        app.MoveDesign(RestX, RestY);
        Thread.Sleep(800);
        var lobby = app.Snapshot();
        var feltColour = Probe.Mean(lobby, PanelSpot);
        Assert.True(feltColour.IsFelt, $"the lobby's felt is not where the windows are probed: {feltColour}");

        foreach (var w in Windows)
        {
            app.ClickDesign(w.OpenX, w.OpenY);
            app.MoveDesign(RestX, RestY);
            // Frames fade their panel in over 0.5 + 0.6 s; the quest popup over 0.6 s.
            Thread.Sleep(1500);
            var open = app.Screenshot("window-" + w.Name);
            var panel = Probe.Mean(open, PanelSpot);
            Assert.True(panel.IsPanel, $"{w.Name}: no panel over the lobby: {panel}");
            var face = Probe.Mean(open, CloseFace(w));
            Assert.True(face.IsDangerRed, $"{w.Name}: the close button is not at ({w.CloseX}, {w.CloseY}): {face}");

            int interstitials = app.CountLog(DesktopApp.InterstitialOpened);
            app.ClickDesign(w.CloseX, w.CloseY);
            app.MoveDesign(RestX, RestY);
            // Frames go 0.3 s after the press, the quest popup after a 0.6 s fade; an interstitial may follow.
            Thread.Sleep(1300);
            app.CloseInterstitialSince(interstitials);
            app.MoveDesign(RestX, RestY);
            Thread.Sleep(300);
            var closed = app.Snapshot();
            var after = Probe.Mean(closed, PanelSpot);
            Assert.True(after.DistanceTo(feltColour) < 8, $"{w.Name}: still over the lobby after its close: {after}, lobby {feltColour}");
            var spot = Probe.Mean(closed, CloseFace(w));
            var lobbySpot = Probe.Mean(lobby, CloseFace(w));
            Assert.True(spot.DistanceTo(lobbySpot) < 8, $"{w.Name}: its close button stayed: {spot}, lobby {lobbySpot}");
        }

        // Escape, the desktop's back key, closes the window on top too.
        var profile = Windows[1];
        app.ClickDesign(profile.OpenX, profile.OpenY);
        app.MoveDesign(RestX, RestY);
        Probe.WaitForRegion(app, PanelSpot, c => c.IsPanel, 5, "the profile window again");
        Thread.Sleep(600);
        app.Key("Escape");
        Probe.WaitForRegion(app, PanelSpot, c => c.DistanceTo(feltColour) < 8, 5, "the lobby after Escape");

        // No store page ships with the game: the rating control opens the game's own rating window, whose
        // submit stores the rating, thanks the player and closes, and no browser is started.
        app.ClickDesign(RateX, RateY);
        app.MoveDesign(RestX, RestY);
        Probe.WaitForRegion(app, RatingPanelSpot, c => c.IsPanel, 5, "the rating window");
        Thread.Sleep(700);
        app.Screenshot("window-rating");
        app.ClickDesign(960, 540 + Spades.Lobby.RateUsLayout.SubmitY);
        app.MoveDesign(RestX, RestY);
        DesktopApp.WaitUntil(() => app.ReadPrefs().RootElement.TryGetProperty("rate", out _), 5, "the rating stored");
        Probe.WaitForRegion(app, PanelSpot, c => c.DistanceTo(feltColour) < 8, 5, "the lobby after the rating");
        Assert.Empty(opener.Opened);

        Assert.Equal(0, app.Quit());
    }
}
