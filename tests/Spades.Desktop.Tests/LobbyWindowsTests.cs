using System.Numerics;
using Spades.Lobby;
using Spades.Rewards;

namespace Spades.Desktop.Tests;

/// <summary>
/// The lobby's windows, one launch for them all: each opens over the lobby from its control, shows its panel
/// and its red close button, and its close button takes it away again, leaving the lobby as it was.
/// </summary>
public class LobbyWindowsTests
{
    // Where each window opens from in the lobby, and where its close button comes to rest, from the centre.
    private sealed record Window(string Name, Vector2 Open, Vector2 Close);

    private static readonly Window[] Windows =
    {
        new("quests", DashboardLayout.QuestPlace, QuestPopupLayout.ClosePlace),
        // The clear button over the player's picture and name.
        new("profile", DashboardLayout.ProfilePlace, WindowFrame.CloseMarkerFor(ProfileLayout.WindowSize)),
        new("settings", DashboardLayout.SettingPlace, WindowFrame.CloseMarkerFor(SettingLayout.WindowSize)),
        new("help", DashboardLayout.RulesPlace, WindowFrame.CloseMarkerFor(HelpLayout.WindowSize)),
        // The sixth game card.
        new("private-table", new Vector2(DashboardLayout.CardX(5), DashboardLayout.RowY), WindowFrame.CloseMarkerFor(PrivateTableLayout.WindowSize)),
    };

    // Felt between the top bar and the game cards, clear of titles and of the swaying hint: every panel covers it.
    private static readonly DesignRect PanelSpot = new(505, 215, 70, 35);

    // Where the pointer waits while screenshots are taken: felt no control lies under.
    private const float RestX = 1850, RestY = 260;

    // Inside the smaller rating window's panel (1000 x 600 about the centre), left of its title.
    private static readonly DesignRect RatingPanelSpot = new(475, 262, 30, 26);

    // Inside a close button's round face, left of its cross.
    private static DesignRect CloseFace(Window w)
    {
        var at = DesktopApp.Centre + w.Close;
        return new DesignRect(at.X - 36, at.Y - 6, 12, 12);
    }

    [SkippableFact]
    public void Each_window_opens_over_the_lobby_and_its_close_button_takes_it_away()
    {
        Skip.IfNot(DesktopApp.Available, "needs an X display with xdotool and ImageMagick");
        var opener = OpenerRecorder.Create();
        using var app = new DesktopApp("windows", opener.Environment);
        app.WaitForScene("Dashboard");
        app.DismissStartScreens();
        app.MoveDesign(RestX, RestY);
        var lobby = Probe.WaitForSettled(app, PanelSpot, c => c.IsFelt, 10, "the lobby's felt where the windows are probed");
        var feltColour = Probe.Mean(lobby, PanelSpot);
        bool ShowsLobby(Rgb c) => c.DistanceTo(feltColour) < 8;

        foreach (var w in Windows)
        {
            app.ClickDesign(DesktopApp.Centre + w.Open);
            app.MoveDesign(RestX, RestY);
            // Frames fade their panel in over 0.5 + 0.6 s and drop their close button in; the quest popup fades in over 0.6 s.
            Probe.WaitForSettled(app, CloseFace(w), c => c.IsDangerRed, 5, $"{w.Name}: the close button at {w.Close}");
            var open = Probe.WaitForSettled(app, PanelSpot, c => c.IsPanel, 5, $"{w.Name}: a panel over the lobby");
            DesktopApp.KeepAs(open, "window-" + w.Name);

            int interstitials = app.CountLog(DesktopApp.InterstitialOpened);
            app.ClickDesign(DesktopApp.Centre + w.Close);
            app.MoveDesign(RestX, RestY);
            // The window goes, and now and then an interstitial takes its place.
            DesktopApp.WaitUntil(() => app.CountLog(DesktopApp.InterstitialOpened) > interstitials || ShowsLobby(Probe.Mean(app.Snapshot(), PanelSpot)), 5,
                $"{w.Name}: the lobby or an interstitial after its close");
            if (app.CloseInterstitialSince(interstitials)) app.MoveDesign(RestX, RestY);
            Probe.WaitForSettled(app, PanelSpot, ShowsLobby, 5, $"{w.Name}: the lobby's felt {feltColour} after its close");
            var lobbySpot = Probe.Mean(lobby, CloseFace(w));
            Probe.WaitForSettled(app, CloseFace(w), c => c.DistanceTo(lobbySpot) < 8, 5, $"{w.Name}: the lobby {lobbySpot} where its close button was");
        }

        // Escape, the desktop's back key, closes the window on top too, once it has opened.
        var profile = Windows[1];
        app.ClickDesign(DesktopApp.Centre + profile.Open);
        app.MoveDesign(RestX, RestY);
        Probe.WaitForSettled(app, CloseFace(profile), c => c.IsDangerRed, 5, "the profile window again");
        app.Key("Escape");
        Probe.WaitForSettled(app, PanelSpot, ShowsLobby, 5, "the lobby after Escape");

        // No store page ships with the game: the rating control opens the game's own rating window, whose
        // submit stores the rating, thanks the player and closes, and no browser is started.
        app.ClickDesign(DesktopApp.Centre + DashboardLayout.RatePlace);
        app.MoveDesign(RestX, RestY);
        var rating = Probe.WaitForSettled(app, RatingPanelSpot, c => c.IsPanel, 5, "the rating window");
        DesktopApp.KeepAs(rating, "window-rating");
        app.ClickDesign(DesktopApp.Centre + new Vector2(0, RateUsLayout.SubmitY));
        app.MoveDesign(RestX, RestY);
        DesktopApp.WaitUntil(() => app.ReadPrefs().RootElement.TryGetProperty("rate", out _), 5, "the rating stored");
        Probe.WaitForSettled(app, PanelSpot, ShowsLobby, 5, "the lobby after the rating");
        Assert.Empty(opener.Opened);

        Assert.Equal(0, app.Quit());
    }
}
