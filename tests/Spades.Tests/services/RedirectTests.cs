/*
 * Runs ServiceHttp.Fetch against two loopback servers to pin down how a posted form is redirected.
 * The first server reads the wanted redirect out of the request path, and the second stands for a
 * different host. The test compares the returned text with what arrived at the landing page on
 * either server.
 */
using Spades.Services;

namespace Spades.Tests.Services;

/// <summary>A form posted to a server that sends it on: where it may follow, and what the next server sees.</summary>
public sealed class RedirectTests : IDisposable
{
    private readonly LoopbackServer _other = new(request => LoopbackServer.Text("elsewhere"));
    private readonly LoopbackServer _server;

    public RedirectTests()
    {
        // The path spells out the redirect: in "/307/same", characters 1 to 3 give status 307 and
        // the text from 5 on picks the target.
        _server = new LoopbackServer(request => request.Path switch
        {
            "/landing" => LoopbackServer.Text("here"),
            "/loop" => LoopbackServer.Redirect(302, "/loop"),
            _ => LoopbackServer.Redirect(int.Parse(request.Path[1..4]), request.Path[5..] switch
            {
                "ftp" => "ftp://127.0.0.1/landing",
                "same" => "/landing",
                _ => _other.BaseUrl + "landing",
            }),
        });
    }

    public void Dispose()
    {
        _server.Dispose();
        _other.Dispose();
    }

    /// <summary>
    /// 302 and 303 turn the post into a GET with no body, hence "GET " with its trailing space, so
    /// the token does not travel on. 307 and 308 repeat the form and are followed only to the same
    /// server. Null means that the fetch fails and nothing lands.
    /// </summary>
    [Theory]
    [InlineData("/302/ftp", null, null)]
    [InlineData("/301/ftp", null, null)]
    [InlineData("/307/other", null, null)]
    [InlineData("/308/other", null, null)]
    [InlineData("/loop", null, null)]
    [InlineData("/302/other", "elsewhere", "GET ")]
    [InlineData("/303/other", "elsewhere", "GET ")]
    [InlineData("/307/same", "here", "POST token=secret")]
    [InlineData("/308/same", "here", "POST token=secret")]
    public async Task A_form_follows_a_redirect_only_within_the_web_and_is_sent_again_only_to_its_own_server(string path, string answer, string landed)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, _server.BaseUrl.TrimEnd('/') + path)
        {
            Content = new FormUrlEncodedContent(new[] { KeyValuePair.Create("token", "secret") }),
        };

        string read = null;
        try
        {
            read = System.Text.Encoding.UTF8.GetString(await new ServiceHttp(ServiceHttp.StandardDeadline).Fetch(request, 1024, CancellationToken.None));
        }
        catch (HttpFailure)
        {
        }

        Assert.Equal(answer, read);
        var arrived = _server.Requests.Concat(_other.Requests).Where(r => r.Path == "/landing").Select(r => r.Method + " " + r.Body);
        Assert.Equal(landed == null ? Array.Empty<string>() : new[] { landed }, arrived);
        // The first request plus at most MaxRedirects more, which is what ends the "/loop" case.
        Assert.InRange(_server.Requests.Count, 1, ServiceHttp.MaxRedirects + 1);
    }
}
