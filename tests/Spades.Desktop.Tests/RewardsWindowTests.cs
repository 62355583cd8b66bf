using System.Numerics;
using Spades.Lobby;
using Spades.Rewards;

namespace Spades.Desktop.Tests;

/// <summary>The lobby's time bonus and the splash's daily wheel, collected with the mouse; the store shows the chips.</summary>
public class RewardsWindowTests
{
    // The bonus control in the bottom bar, 360 x 112: a strip inside its left edge, clear of its texts.
    private static readonly Vector2 Bonus = DesktopApp.Centre + DashboardLayout.BonusPlace;
    private static readonly DesignRect BonusFace = new(Bonus.X - 172, Bonus.Y - 15, 16, 30);

    // Felt above the game cards, where the pointer waits clear of every control.
    private static readonly Vector2 Rest = DesktopApp.Centre + new Vector2(0, -290);

    // The collect popup's panel at the centre: its top-left inside, where the lobby shows felt.
    private static readonly Vector2 CollectCorner = DesktopApp.Centre - CollectPopup.PanelSize / 2;
    private static readonly DesignRect CollectSpot = new(CollectCorner.X + 35, CollectCorner.Y + 20, 60, 25);

    // The wheel's hub, then the top sector (centre 236 above the hub) between its label and its coin, and
    // the left end of "Continue" beside its caption.
    private static readonly Vector2 Hub = DesktopApp.Centre + SpinWheelLayout.WheelPlace;
    private static readonly DesignRect HubFace = new(Hub.X - 20, Hub.Y + 46, 40, 20);
    private static readonly DesignRect TopSector = new(Hub.X - 12, Hub.Y - 244, 24, 22);
    private static readonly Vector2 Continue = DesktopApp.Centre + SpinWheelLayout.OptionsPlace;
    private static readonly DesignRect ContinueFace = DesignRect.Around(Continue.X - 160, Continue.Y, 16);

    // The sectors' colours in turn round the rim: red, blue, green, purple.
    private static readonly Rgb[] SectorColours = { new(178, 34, 52), new(30, 86, 160), new(24, 124, 74), new(110, 52, 150) };

    private static bool IsLit(Rgb c) => c.R > 170 && c.G > 100;

    [SkippableFact]
    public void The_lit_time_bonus_pays_1500_once_and_the_collect_popup_names_it()
    {
        Skip.IfNot(DesktopApp.Available, "needs an X display with xdotool and ImageMagick");
        using var app = new DesktopApp("bonus", "--first-bonus-wait", "3");
        app.WaitForScene("Dashboard");
        app.DismissStartScreens();
        long? stored = app.StoredBalance();
        long before = app.BalanceNow();

        var lit = Probe.WaitForRegion(app, BonusFace, IsLit, 15, "the lit bonus control");
        DesktopApp.KeepAs(lit, "bonus-lit");

        // The press credits and saves at once; a second press while the coins fly must not collect again.
        app.ClickDesign(Bonus);
        long after = app.WaitForStoredBalanceOtherThan(stored, 5);
        Assert.Equal(before + 1500, after);
        app.ClickDesign(Bonus);
        app.MoveDesign(Rest);
        Probe.WaitForSettled(app, BonusFace, c => !IsLit(c), 5, "the bonus control put out by its collection");

        // The popup comes 1.5 s after the last of fourteen coins, 0.1 s apart, and stays until its OK.
        var popup = Probe.WaitForSettled(app, CollectSpot, c => c.IsPanel, 8, "the collect popup");
        DesktopApp.KeepAs(popup, "bonus-collect-popup");
        Assert.False(IsLit(Probe.Mean(popup, BonusFace)), "the bonus control is lit again under the collect popup");

        int interstitials = app.CountLog(DesktopApp.InterstitialOpened);
        app.ClickDesign(DesktopApp.Centre + CollectPopup.OkPlace);
        // The popup goes, and now and then an interstitial takes its place.
        DesktopApp.WaitUntil(() => app.CountLog(DesktopApp.InterstitialOpened) > interstitials || Probe.Mean(app.Snapshot(), CollectSpot).IsFelt, 5,
            "the lobby or an interstitial after OK");
        app.CloseInterstitialSince(interstitials);
        Probe.WaitForSettled(app, CollectSpot, c => c.IsFelt, 5, "the lobby after the collect popup's OK");

        Assert.Equal(0, app.Quit());
        Assert.Equal(before + 1500, app.StoredBalance());
    }

    [SkippableFact]
    public void A_due_wheel_on_a_fresh_install_pays_the_prize_under_its_pointer_and_goes_on_to_the_lobby()
    {
        Skip.IfNot(DesktopApp.Available, "needs an X display with xdotool and ImageMagick");
        // The launch advert waits for the lobby: the wheel comes first.
        using var app = new DesktopApp("wheel", "--wheel-due");

        // The panel's slide in overshoots and settles.
        var wheel = Probe.WaitForSettled(app, HubFace, c => c.R > 180 && c.G is > 80 and < 175 && c.B < 100, 10, "the wheel's orange SPIN hub");
        DesktopApp.KeepAs(wheel, "wheel");
        long? stored = app.StoredBalance();
        long start = app.BalanceNow();
        app.ClickDesign(Hub);

        // 20 to 24 turns over 5 to 6 s; the stop credits and saves at once and the wheel rests 2.5 s.
        long balance = app.WaitForStoredBalanceOtherThan(stored, 15);
        var stopped = app.Screenshot("wheel-prize");
        long prize = balance - start;
        int sector = Array.IndexOf(WheelPrizes.Default, (int)prize);
        Assert.True(sector >= 0, $"the wheel paid {prize}, which is none of its prizes");
        var under = Probe.Mean(stopped, TopSector);
        int nearest = Enumerable.Range(0, SectorColours.Length).MinBy(i => HueGap(SectorColours[i], under));
        Assert.True(nearest == sector % SectorColours.Length,
            $"the sector under the pointer {under} is not the colour of the one that paid {prize} (sector {sector})");

        // "Continue" slides in once the wheel has gone away and come back.
        Probe.WaitForSettled(app, ContinueFace, c => c.IsOrange, 20, "the wheel's Continue");
        app.ClickDesign(Continue);
        app.WaitForScene("Dashboard");
        Assert.Equal(0, app.CountLog("Displayed app open ad"));
        app.DismissStartScreens();
        app.Screenshot("wheel-lobby");

        Assert.Equal(0, app.Quit());
        Assert.Equal(balance, app.StoredBalance());
        using var prefs = app.ReadPrefs();
        Assert.True(prefs.RootElement.TryGetProperty("LaunchDate", out _), "the spin did not stamp its day");
    }

    private static double HueGap(Rgb a, Rgb b)
    {
        var (ar, ag, ab) = a.Chroma;
        var (br, bg, bb) = b.Chroma;
        return Math.Abs(ar - br) + Math.Abs(ag - bg) + Math.Abs(ab - bb);
    }
}
