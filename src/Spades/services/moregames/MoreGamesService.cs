using System.Text;
using Spades.Core;
using Spades.Platform;

namespace Spades.Services;

/// <summary>
/// The maker's catalogue of other games: requested from the cross-promotion service at launch and when the
/// player asks for it, kept as a whole list, shown in <see cref="MoreGameUI"/>. With no service address
/// configured nothing is ever requested and the lobby shows no button.
/// </summary>
public sealed class MoreGamesService
{
    public const long MaxAnswerBytes = 1024 * 1024;
    public const string LoadingNotice = "More games are loading ...";

    public static MoreGamesService Inst { get; private set; }

    /// <summary>The catalogue, in the service's order; replaced as a whole by each accepted answer.</summary>
    public List<MoreGames> _moreGames = new();

    private bool _requesting;
    private bool _warnedAddress, _warnedToken;
    private readonly ServiceHttp _http;

    private MoreGamesService(ServiceHttp http)
    {
        _http = http;
    }

    /// <param name="http">The requests the catalogue and its icons are fetched with.</param>
    public static MoreGamesService Create(ServiceHttp http) => Inst = new MoreGamesService(http);

    /// <summary>Raised on the main thread whenever an accepted answer has replaced the catalogue.</summary>
    public event Action CatalogueChanged;

    public bool HasMoreGames => _moreGames.Count > 0;

    /// <summary>The window opened last, if any.</summary>
    public MoreGameUI Window { get; private set; }

    /// <summary>The service's code for the platform: 8 for iOS, 11 for Android and every other platform.</summary>
    public static string PlatformCode => Engine.Device.Platform == "iOS" ? "8" : "11";

    public void moreGameURL()
    {
        if (!Engine.Device.NetworkReachable) return;
        var gs = GameState.Inst;
        var address = gs.serviceURL;
        if (string.IsNullOrEmpty(address)) return;
        if (!SafeUrl.IsWeb(address))
        {
            if (!_warnedAddress) Engine.Log.Warning("the cross-promotion address is not an http or https address; no catalogue is requested");
            _warnedAddress = true;
            return;
        }
        DataSendToServer("more_game", RequestForm(address));
    }

    /// <summary>
    /// The four fields of the request, in order. The access token travels only over https: to a plain http
    /// address the field goes empty, with a log line, rather than hand the secret to anyone on the way.
    /// </summary>
    public List<KeyValuePair<string, string>> RequestForm(string address)
    {
        var gs = GameState.Inst;
        var token = gs.Config?.crossPromotion?.accessToken ?? "";
        if (token.Length > 0 && !address.StartsWith("https://", StringComparison.OrdinalIgnoreCase))
        {
            if (!_warnedToken) Engine.Log.Warning("the cross-promotion address is not https; the access token is not sent");
            _warnedToken = true;
            token = "";
        }
        return new List<KeyValuePair<string, string>>
        {
            new("game", gs.gameName ?? ""),
            new("det", PlatformCode),
            new("token", token),
            new("method", "post"),
        };
    }

    /// <summary>
    /// Posts the form off the main thread; the answer, or the failure, comes back through the main-thread
    /// queue. One request at a time: asking again while one is on its way changes nothing.
    /// </summary>
    public void DataSendToServer(string action, IReadOnlyList<KeyValuePair<string, string>> form)
    {
        if (_requesting) return;
        _requesting = true;
        var address = GameState.Inst.serviceURL;
        var secret = GameState.Inst.Config?.crossPromotion?.accessToken;
        var main = MainThread.Current;
        _ = Task.Run(async () =>
        {
            try
            {
                using var request = new HttpRequestMessage(HttpMethod.Post, address) { Content = new FormUrlEncodedContent(form) };
                var bytes = await _http.Fetch(request, MaxAnswerBytes, CancellationToken.None).ConfigureAwait(false);
                var body = Encoding.UTF8.GetString(bytes);
                main.Enqueue(() => Finished(body, null));
            }
            catch (Exception e)
            {
                var reason = ServiceHttp.Redact(e.Message, secret);
                main.Enqueue(() => Finished(null, reason));
            }
        });
    }

    private void Finished(string body, string problem)
    {
        _requesting = false;
        if (problem != null)
        {
            Engine.Log.Warning("the cross-promotion catalogue could not be fetched: " + problem);
            return;
        }
        if (!MoreGameDataSplit(CatalogueText.StripPre(body))) Engine.Log.Info("the cross-promotion answer was not accepted; the catalogue is unchanged");
    }

    /// <summary>Reads an answer into the catalogue; false, and the catalogue unchanged, when it is rejected.</summary>
    public bool MoreGameDataSplit(string json)
    {
        var games = CatalogueText.Parse(json);
        if (games == null) return false;
        _moreGames = games;
        CatalogueChanged?.Invoke();
        return true;
    }

    /// <summary>The window with every game there is; with none, the developer page offline, or a notice and a new request.</summary>
    public void OpenMoreGames(Node parent)
    {
        // One game is a list worth showing: the button the lobby shows for it must not only ever say "loading".
        if (_moreGames.Count >= 1)
        {
            Window = MoreGameUI.Open(parent, _moreGames, _http);
            return;
        }
        if (!Engine.Device.NetworkReachable)
        {
            var page = GameState.Inst.Config?.store?.developerPageUrl ?? "";
            if (!SafeUrl.IsWeb(page)) Engine.Log.Info("no developer page is configured; there is nothing to open offline");
            else PageLinks.Open(page, "the developer page");
            return;
        }
        Notices.ShowToastMsg(LoadingNotice, 2);
        moreGameURL();
    }
}
