using Spades.Rewards;

namespace Spades.Desktop.Tests;

/// <summary>The lobby's time bonus and the splash's daily wheel, collected with the mouse; the store shows the chips.</summary>
public class RewardsWindowTests
{
    // The bonus control (-740, 455) in the bottom bar, 360 x 112: a strip inside its left edge, clear of its texts.
    private const float BonusX = 960 - 740, BonusY = 540 + 455;
    private static readonly DesignRect BonusFace = new(48, 980, 16, 30);

    // The collect popup's 940 x 560 panel at the centre: its top-left inside, where the lobby shows felt.
    private static readonly DesignRect CollectSpot = new(525, 280, 60, 25);
    private const float CollectOkX = 960, CollectOkY = 540 + 200;

    // The wheel stands at (0, 14) of the full-screen panel: its hub, then the top sector (centre 236 above
    // the hub) between its label and its coin, and "Continue" at (0, 478).
    private const float HubX = 960, HubY = 540 + 14;
    private static readonly DesignRect HubFace = new(940, HubY + 46, 40, 20);
    private static readonly DesignRect TopSector = new(948, HubY - 244, 24, 22);
    private const float ContinueX = 960, ContinueY = 540 + 478;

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

        // A second press while the coins fly must not collect again.
        app.ClickDesign(BonusX, BonusY);
        Thread.Sleep(150);
        app.ClickDesign(BonusX, BonusY);
        long after = app.WaitForStoredBalanceOtherThan(stored, 5);
        Assert.Equal(before + 1500, after);
        app.MoveDesign(960, 250);
        Thread.Sleep(400);
        var collected = Probe.Mean(app.Snapshot(), BonusFace);
        Assert.False(IsLit(collected), $"the bonus control is still lit after its collection: {collected}");

        // The popup comes 1.5 s after the last of fourteen coins, 0.1 s apart.
        Probe.WaitForRegion(app, CollectSpot, c => c.IsPanel, 8, "the collect popup");
        Thread.Sleep(500);
        var popup = app.Screenshot("bonus-collect-popup");
        Assert.True(Probe.Mean(popup, CollectSpot).IsPanel, "the collect popup went by itself");

        int interstitials = app.CountLog(DesktopApp.InterstitialOpened);
        app.ClickDesign(CollectOkX, CollectOkY);
        Thread.Sleep(900);
        app.CloseInterstitialSince(interstitials);
        var gone = Probe.Mean(app.Snapshot(), CollectSpot);
        Assert.True(gone.IsFelt, $"the collect popup is still over the lobby after OK: {gone}");

        Assert.Equal(0, app.Quit());
        Assert.Equal(before + 1500, app.StoredBalance());
    }

    [SkippableFact]
    public void A_due_wheel_on_a_fresh_install_pays_the_prize_under_its_pointer_and_goes_on_to_the_lobby()
    {
        Skip.IfNot(DesktopApp.Available, "needs an X display with xdotool and ImageMagick");
        using var app = new DesktopApp("wheel", "--wheel-due");
        // The app-open advert comes up over the splash and its wheel.
        app.WaitForLogLine("Displayed app open ad", 15);
        Thread.Sleep(400);
        app.ClickDesign(DesktopApp.AdClose);
        app.WaitForLogLine("Closed app open ad", 10);

        Probe.WaitForRegion(app, HubFace, c => c.R > 180 && c.G is > 80 and < 175 && c.B < 100, 10, "the wheel's orange SPIN hub");
        Thread.Sleep(1200); // the panel's slide in overshoots and settles
        app.Screenshot("wheel");
        long? stored = app.StoredBalance();
        long start = app.BalanceNow();
        app.ClickDesign(HubX, HubY);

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

        // "Continue" slides in once the wheel has gone away and come back; press it until the lobby starts.
        DesktopApp.WaitUntil(() =>
        {
            app.ClickDesign(ContinueX, ContinueY);
            Thread.Sleep(400);
            return app.ReadLog().Contains("scene Dashboard started");
        }, 20, "the lobby after Continue");
        app.WaitForLogLine("alert: ", 10);
        Thread.Sleep(1000);
        app.ClickDesign(960 + 170, 540 + 190);
        Thread.Sleep(800);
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
