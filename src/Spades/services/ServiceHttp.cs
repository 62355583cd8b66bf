using System.Net;

namespace Spades.Services;

/// <summary>
/// The one HTTP client of the services: a 15 s limit on every request, few redirects, and bodies read
/// only up to a size the caller names, so a misbehaving server can neither hang nor flood the game.
/// </summary>
public static class ServiceHttp
{
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(15);

    public static HttpClient Client { get; } = new(new SocketsHttpHandler
    {
        AllowAutoRedirect = true,
        MaxAutomaticRedirections = 5,
        AutomaticDecompression = DecompressionMethods.GZip | DecompressionMethods.Deflate,
        ConnectTimeout = Timeout,
    })
    {
        Timeout = Timeout,
    };

    /// <summary>The body, or <see cref="InvalidDataException"/> as soon as it proves longer than <paramref name="maxBytes"/>.</summary>
    public static async Task<byte[]> ReadLimited(HttpContent content, long maxBytes, CancellationToken cancel)
    {
        if (content.Headers.ContentLength is { } declared && declared > maxBytes)
            throw new InvalidDataException($"the answer announces {declared} bytes, more than {maxBytes}");
        await using var stream = await content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        using var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int n;
        while ((n = await stream.ReadAsync(chunk, cancel).ConfigureAwait(false)) > 0)
        {
            if (buffer.Length + n > maxBytes) throw new InvalidDataException($"the answer is longer than {maxBytes} bytes");
            buffer.Write(chunk, 0, n);
        }
        return buffer.ToArray();
    }

    /// <summary>A message fit for the log: the secret never appears in it, whatever the failure quoted.</summary>
    public static string Redact(string text, string secret) =>
        string.IsNullOrEmpty(secret) || text == null ? text : text.Replace(secret, "***", StringComparison.Ordinal);
}
