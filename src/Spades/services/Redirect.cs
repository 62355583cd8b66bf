namespace Spades.Services;

/// <summary>Where a server sends a request on, and whether it may go there.</summary>
internal static class Redirect
{
    /// <summary>The address a redirect answer names, or null for any other answer.</summary>
    public static Uri Of(HttpResponseMessage response) =>
        (int)response.StatusCode is 301 or 302 or 303 or 307 or 308 && response.Headers.Location is { } location
            ? new Uri(response.RequestMessage!.RequestUri!, location)
            : null;

    /// <summary>
    /// The request to send to <paramref name="target"/>; <see cref="HttpFailure"/> where it may not go. A 307 or
    /// 308 repeats the request, form included, and so only on the same server; the others go on without the form.
    /// </summary>
    public static HttpRequestMessage Follow(HttpRequestMessage from, int status, Uri target)
    {
        var origin = from.RequestUri!;
        if (target.Scheme != Uri.UriSchemeHttp && target.Scheme != Uri.UriSchemeHttps)
            throw new HttpFailure($"the server sent the request on to a {target.Scheme} address");
        if (origin.Scheme == Uri.UriSchemeHttps && target.Scheme != Uri.UriSchemeHttps)
            throw new HttpFailure("the server sent the request on from https to plain http");
        bool repeat = status is 307 or 308;
        if (repeat && from.Content != null && !SameServer(origin, target))
            throw new HttpFailure($"the server asked for the form to be sent on to another server ({target.Host})");
        return new HttpRequestMessage(repeat ? from.Method : HttpMethod.Get, target) { Content = repeat ? from.Content : null };
    }

    private static bool SameServer(Uri a, Uri b) =>
        a.Scheme == b.Scheme && string.Equals(a.IdnHost, b.IdnHost, StringComparison.OrdinalIgnoreCase) && a.Port == b.Port;
}
