using System.Net;

namespace Spades.Services;

/// <summary>
/// The services' requests over the one HTTP client of the process. Every request has one deadline for the whole
/// of it (connecting, the answer's headers and every byte of its body) and a body is read only up to a size the
/// caller names, on the stream itself, so a misbehaving server can neither hang nor flood the game. Redirects are
/// followed here, not by the handler: only to http and https addresses, never from https down to http, and a form
/// is sent on only where a 307 or 308 keeps it on the same server; anywhere else it goes no further.
/// </summary>
public sealed class ServiceHttp
{
    public const int MaxRedirects = 5;

    /// <summary>How long a whole request of the game's may take.</summary>
    public static readonly TimeSpan StandardDeadline = TimeSpan.FromSeconds(15);

    /// <param name="deadline">How long a whole request may take.</param>
    public ServiceHttp(TimeSpan deadline)
    {
        Deadline = deadline;
    }

    public TimeSpan Deadline { get; }

    private static HttpClient Client { get; } = new(new SocketsHttpHandler
    {
        AllowAutoRedirect = false,
        AutomaticDecompression = DecompressionMethods.GZip | DecompressionMethods.Deflate,
    })
    {
        // The deadline of each request stands in for the client's own limit, which stops at the headers.
        Timeout = Timeout.InfiniteTimeSpan,
    };

    /// <summary>
    /// Sends the request and reads the body of a successful answer. <see cref="HttpFailure"/> for an answer
    /// that is not a success, for a body longer than <paramref name="maxBytes"/> and for a request that is not
    /// done by the deadline; an <see cref="OperationCanceledException"/> only when <paramref name="cancel"/> asked for it.
    /// </summary>
    public async Task<byte[]> Fetch(HttpRequestMessage request, long maxBytes, CancellationToken cancel)
    {
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        deadline.CancelAfter(Deadline);
        var sent = new List<HttpRequestMessage>();
        try
        {
            for (var next = request; ; )
            {
                using var response = await Client.SendAsync(next, HttpCompletionOption.ResponseHeadersRead, deadline.Token).ConfigureAwait(false);
                if (Redirect.Of(response) is not { } target)
                {
                    if (!response.IsSuccessStatusCode) throw new HttpFailure($"the server answered {(int)response.StatusCode}");
                    return await ReadLimited(response.Content, maxBytes, deadline.Token).ConfigureAwait(false);
                }
                if (sent.Count == MaxRedirects) throw new HttpFailure($"the server sent the request on more than {MaxRedirects} times");
                next = Redirect.Follow(next, (int)response.StatusCode, target);
                sent.Add(next);
            }
        }
        catch (OperationCanceledException) when (!cancel.IsCancellationRequested)
        {
            throw new HttpFailure($"no complete answer within {Deadline.TotalSeconds:0.#} s");
        }
        finally
        {
            foreach (var made in sent) made.Dispose();
        }
    }

    private static async Task<byte[]> ReadLimited(HttpContent content, long maxBytes, CancellationToken cancel)
    {
        if (content.Headers.ContentLength is { } declared && declared > maxBytes)
            throw new HttpFailure($"the answer announces {declared} bytes, more than {maxBytes}");
        await using var stream = await content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        using var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int n;
        while ((n = await stream.ReadAsync(chunk, cancel).ConfigureAwait(false)) > 0)
        {
            if (buffer.Length + n > maxBytes) throw new HttpFailure($"the answer is longer than {maxBytes} bytes");
            buffer.Write(chunk, 0, n);
        }
        return buffer.ToArray();
    }

    /// <summary>A message fit for the log: the secret never appears in it, whatever the failure quoted.</summary>
    public static string Redact(string text, string secret) =>
        string.IsNullOrEmpty(secret) || text == null ? text : text.Replace(secret, "***", StringComparison.Ordinal);
}

/// <summary>A request that came to nothing usable: refused, too long, too slow.</summary>
public sealed class HttpFailure : Exception
{
    public HttpFailure(string message) : base(message) { }
}
