/*
 * Exercises the list of other games from fetching the catalogue to opening a row's link. The main
 * tests start a LoopbackServer that serves both catalogue and icons, point GameState at it with
 * PointAt, call moreGameURL, and pump the host until the service has its games; opening the window
 * then builds the rows, which load their own icons. Real network traffic finishes in wall time
 * while the window runs on host time, so PumpUntil is used to wait for answers and RunFor for the
 * window. Other tests build a MoregameCell directly, or use a slow TrickleServer to reach the size
 * cap and the deadline.
 */
using System.Text;
using Spades.Core;
using Spades.Platform;
using Spades.Services;

namespace Spades.Tests.Services;

public class MoreGamesTests
{
    private const string Token = "Qx7Lm2Pz9Rt4Vb6Nc8Kd1Fg3Hj5Ws0Ya";
    private const string ServicePath = "/services/more_game";

    // A real 1 x 1 PNG.
    private static readonly byte[] TinyPng = Convert.FromBase64String("iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mNkYPhfDwAChwGA60e6kgAAAABJRU5ErkJggg==");

    /// <summary>
    /// Builds the answer in the shape the service has to cope with: JSON inside a pre element, with
    /// slashes escaped as \/. The base address already ends in a slash, so the icon folder is
    /// appended without another one. Names count from 1, so the first icon belongs to "Game 1".
    /// </summary>
    private static string Catalogue(string baseUrl, params string[] icons) =>
        "<pre>{\"error\":false,\"data\":[" + string.Join(",", icons.Select((icon, i) =>
            $"{{\"name\":\"Game {i + 1}\",\"icon\":\"{baseUrl.Replace("/", "\\/")}icons\\/{icon}\",\"link\":\"https:\\/\\/store.example.com\\/game{i + 1}\"}}")) + "]}</pre>";

    private static LoopbackServer Server(Func<string, string> catalogue, int status = 200)
    {
        // Declared before it is assigned because the handler refers to the server itself: the icon
        // links need its port. The handler runs when a request arrives, by which time the variable
        // is set.
        LoopbackServer server = null;
        server = new LoopbackServer(request => request.Path switch
        {
            ServicePath => LoopbackServer.Text(status == 200 ? catalogue(server.BaseUrl) : "Internal error", status),
            "/icons/ok.png" => LoopbackServer.Bytes(TinyPng),
            "/icons/huge.png" => LoopbackServer.Bytes(ImageHeaderTests.PngHeader(2000, 2000)),
            "/icons/heavy.png" => LoopbackServer.Bytes(ImageHeaderTests.PngHeader(64, 64).Concat(new byte[IconDownloader.MaxBytes]).ToArray()),
            "/icons/anim.gif" => LoopbackServer.Bytes(Encoding.ASCII.GetBytes("GIF89a\u0001\u0000\u0001\u0000"), "image/gif"),
            _ => LoopbackServer.Text("not found", 404),
        });
        return server;
    }

    private static void PointAt(LoopbackServer server)
    {
        // The base address ends in a slash and the path starts with one, so one is trimmed to
        // avoid a double slash, which the server's exact path match would answer with 404.
        GameState.Inst.serviceURL = server.BaseUrl.TrimEnd('/') + ServicePath;
        GameState.Inst.Config.crossPromotion.accessToken = Token;
    }

    private static MoreGamesService Service => MoreGamesService.Inst;

    [Fact]
    public void The_catalogue_is_posted_for_with_four_fields_in_order_and_its_rows_fetch_only_acceptable_icons()
    {
        using var s = new ServicesHost();
        using var server = Server(url => Catalogue(url, "ok.png", "huge.png", "heavy.png", "anim.gif"));
        PointAt(server);

        Service.moreGameURL();
        s.PumpUntil(() => Service.HasMoreGames);

        // Checked before the window is opened: a single request so far shows that fetching the
        // catalogue does not fetch icons.
        var request = Assert.Single(server.Requests);
        Assert.Equal(("POST", ServicePath), (request.Method, request.Path));
        // The loopback server speaks plain http, so the token stays at home.
        Assert.Equal("game=hv_spades&det=11&token=&method=post", request.Body);
        Assert.Equal(new[] { "Game 1", "Game 2", "Game 3", "Game 4" }, Service._moreGames.Select(g => g.Appname));

        Service.OpenMoreGames(Engine.Overlay);
        // Half a second for the window plus 0.2 for each of the four rows, after which all of them
        // must exist.
        s.Host.RunFor(0.5 + 4 * 0.2);
        var cells = Service.Window.Cells;
        Assert.Equal(4, cells.Count);
        // Each icon ends either loaded or with a problem noted. Waiting for one of the two on
        // every row keeps the checks below from passing on a refused icon that is merely still on
        // its way.
        s.PumpUntil(() => cells.All(c => c.loader.isLoaded || c.loader.LastProblem != null));

        var ok = cells[0].loader;
        Assert.True(ok.isLoaded);
        Assert.False(ok.spinner.Active);
        Assert.StartsWith(s.Host.Device.TemporaryCachePath, ok.image.Sprite.Path);
        Assert.Equal(TinyPng, File.ReadAllBytes(ok.image.Sprite.Path));
        foreach (var refused in cells.Skip(1).Select(c => c.loader))
        {
            Assert.False(refused.isLoaded);
            Assert.Same(refused.Placeholder, refused.image.Sprite);
            Assert.True(refused.spinner.Active);
        }
        // One cached file for four rows: refused icons must leave nothing behind in the cache
        // folder.
        Assert.Single(Directory.GetFiles(s.Host.Device.TemporaryCachePath, "moregame_*"));
        Assert.DoesNotContain(s.Log.Lines, l => l.Message.Contains(Token));
    }

    /// <summary>
    /// The smallest list that can be shown. One game must open the window like any other count,
    /// without a toast in its place.
    /// </summary>
    [Fact]
    public void A_catalogue_of_one_game_opens_the_window_with_its_one_row()
    {
        using var s = new ServicesHost();
        using var server = Server(url => Catalogue(url, "ok.png"));
        PointAt(server);
        Service.moreGameURL();
        s.PumpUntil(() => Service.HasMoreGames);

        Service.OpenMoreGames(Engine.Overlay);
        s.Host.RunFor(0.5 + 0.2);

        var cell = Assert.Single(Service.Window.Cells);
        Assert.Equal("Game 1", cell.nameLabel.Text);
        Assert.Null(s.Host.Toast.Current);
        // The row fetches its icon on its own time: wait for it, then the catalogue was asked for once.
        s.PumpUntil(() => cell.loader.isLoaded);
        Assert.Equal(new[] { ("POST", ServicePath), ("GET", "/icons/ok.png") }, server.Requests.Select(r => (r.Method, r.Path)));
    }

    /// <summary>
    /// The form keeps its four fields in the same order either way; over plain http the token's
    /// value is blanked and a warning logged, but the field itself stays. The form is only built
    /// here, so nothing is sent to these hosts.
    /// </summary>
    [Theory]
    [InlineData("https://games.halvmoor.test/services/more_game", Token, false)]
    [InlineData("http://games.halvmoor.test/services/more_game", "", true)]
    public void The_access_token_is_sent_only_over_https(string address, string sent, bool warned)
    {
        using var s = new ServicesHost();
        GameState.Inst.Config.crossPromotion.accessToken = Token;

        var form = Service.RequestForm(address);

        Assert.Equal(new[] { "game", "det", "token", "method" }, form.Select(f => f.Key));
        Assert.Equal(sent, form[2].Value);
        Assert.Equal(warned, s.Log.Has(LogLevel.Warning, "the access token is not sent"));
    }

    [Fact]
    public void An_answer_without_a_length_is_read_only_up_to_the_size_cap()
    {
        using var s = new ServicesHost();
        // Sends 64 KB pieces a millisecond apart without announcing a length, so the client has to
        // count the bytes as it reads.
        using var server = new TrickleServer(new byte[64 * 1024], TimeSpan.FromMilliseconds(1));
        GameState.Inst.serviceURL = server.BaseUrl + "services/more_game";

        Service.moreGameURL();
        s.PumpUntil(() => s.Log.Has(LogLevel.Warning, "could not be fetched"));

        Assert.True(s.Log.Has(LogLevel.Warning, $"longer than {MoreGamesService.MaxAnswerBytes} bytes"));
        // The server must have sent at least the cap for the limit to be reached. The upper bound
        // leaves room for data sitting in network buffers that the client never read, yet still
        // shows that it stopped reading.
        Assert.InRange(server.Sent, MoreGamesService.MaxAnswerBytes, 8 * MoreGamesService.MaxAnswerBytes);
        Assert.False(Service.HasMoreGames);
    }

    [Fact]
    public void An_icon_that_trickles_in_is_given_up_at_the_deadline()
    {
        using var s = new ServicesHost();
        // One byte every 100 ms means the connection is never quiet for long, so the one-second
        // limit has to cover the whole answer and not the pause between reads.
        using var server = new TrickleServer(new byte[] { 0x89 }, TimeSpan.FromMilliseconds(100));
        var cell = new MoregameCell(Engine.Overlay, new MoreGames { Appname = "Slow", AppIconUrl = server.BaseUrl + "icons/slow.png" }, default, null,
            new ServiceHttp(TimeSpan.FromSeconds(1)));
        cell.Init();
        // Waits up to 5 seconds of wall time, well past the deadline, so an overrun shows as a
        // failure and not as an endless wait.
        s.PumpUntil(() => cell.loader.LastProblem != null, wallSeconds: 5);

        Assert.Contains("no complete answer within 1 s", cell.loader.LastProblem);
        Assert.False(cell.loader.isLoaded);
    }

    [Fact]
    public void A_failed_request_is_logged_without_the_token_and_leaves_the_catalogue_alone()
    {
        using var s = new ServicesHost();
        using var server = Server(url => Catalogue(url, "ok.png", "ok.png"));
        PointAt(server);
        Service.moreGameURL();
        s.PumpUntil(() => Service.HasMoreGames);
        var kept = Service._moreGames;

        // A second server that answers 500 takes over the address after a good catalogue has been
        // loaded from the first.
        using var broken = Server(_ => "", status: 500);
        PointAt(broken);
        Service.moreGameURL();
        s.PumpUntil(() => s.Log.Has(LogLevel.Warning, "could not be fetched"));

        // Compares the reference, not the contents: after a failure the earlier list has to be the
        // very same object, neither cleared nor rebuilt.
        Assert.Same(kept, Service._moreGames);
        Assert.True(s.Log.Has(LogLevel.Warning, "500"));
        Assert.DoesNotContain(s.Log.Lines, l => l.Message.Contains(Token));
    }

    /// <summary>
    /// The first case has a network but no address, the second an address but no network; either
    /// lack alone must be enough to stop the request.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Without_an_address_or_without_network_nothing_is_requested(bool addressSet, bool online)
    {
        using var s = new ServicesHost();
        using var server = Server(url => Catalogue(url, "ok.png", "ok.png"));
        PointAt(server);
        if (!addressSet) GameState.Inst.serviceURL = "";
        s.Host.Device.NetworkReachable = online;

        Service.moreGameURL();
        s.Host.RunFor(0.5);
        // A request sent by mistake would travel in real time, which host time does not advance.
        // The short sleep gives it a chance to reach the server, so that the empty list means
        // something.
        Thread.Sleep(100);
        s.Host.RunFor(0.1);

        Assert.Empty(server.Requests);
        Assert.False(new OnlineServicesAdapter().HasMoreGames);
    }

    /// <summary>
    /// With no games and no network, the configured developer page is the fallback. If that is
    /// empty too, the click does nothing visible: no page, no window and no toast.
    /// </summary>
    [Theory]
    [InlineData("https://games.halvmoor.test/", true)]
    [InlineData("", false)]
    public void Offline_with_no_games_the_developer_page_opens_instead_when_there_is_one(string page, bool opened)
    {
        using var s = new ServicesHost(configure: c => c.store.developerPageUrl = page);
        s.Host.Device.NetworkReachable = false;
        Service.OpenMoreGames(Engine.Overlay);

        var opener = (NoUrlOpener)Engine.Services.UrlOpener;
        Assert.Equal(opened ? new[] { page } : Array.Empty<string>(), opener.Opened);
        Assert.Null(Engine.Overlay.Find("moreGames"));
        Assert.Null(s.Host.Toast.Current);
    }

    /// <summary>
    /// Links come from the catalogue, so the scheme decides: web addresses go to the opener, while
    /// script and file links stop at a warning.
    /// </summary>
    [Theory]
    [InlineData("https://store.example.com/hearts", true)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    public void A_row_opens_only_web_links(string link, bool opened)
    {
        using var s = new ServicesHost();
        var cell = new MoregameCell(Engine.Overlay, new MoreGames { Appname = "Hearts", AppUrl = link }, default, null, new ServiceHttp(ServiceHttp.StandardDeadline));
        cell.OnAppBtnClick();

        var opener = (NoUrlOpener)Engine.Services.UrlOpener;
        Assert.Equal(opened, opener.Opened.Contains(link));
        Assert.Equal(!opened, s.Log.Has(LogLevel.Warning, "not an http or https address"));
    }

    [Fact]
    public void A_link_the_browser_could_not_open_tells_the_player_so()
    {
        using var s = new ServicesHost();
        var opener = new NoUrlOpener { Refusal = "xdg-open ended with code 3" };
        // Replaced after the host is built, so the cell's click meets an opener that reports a
        // refusal. The player gets the general notice, and the log keeps the reason.
        Engine.Services.UrlOpener = opener;
        var cell = new MoregameCell(Engine.Overlay, new MoreGames { Appname = "Hearts", AppUrl = "https://store.example.com/hearts" }, default, null, new ServiceHttp(ServiceHttp.StandardDeadline));

        cell.OnAppBtnClick();

        Assert.Equal(PageLinks.NotOpenedNotice, s.Host.Toast.Current);
        Assert.True(s.Log.Has(LogLevel.Warning, "ended with code 3"));
    }
}
