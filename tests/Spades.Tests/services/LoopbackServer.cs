/*
 * Lets tests talk to a real HTTP endpoint without leaving the machine. The constructor starts
 * listening and hands Serve to a background task, which takes one request at a time, records it,
 * asks the handler for an answer and writes that out. The test thread reads the record through
 * Requests, so the list is shared between threads and guarded by a lock. Cancelling the stop
 * token, by timeout or by Dispose, stops the listener and so ends the loop.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Spades.Tests.Services;

/// <summary>
/// A tiny HTTP server on 127.0.0.1 at a free port. It answers through the given handler, records what it
/// was asked, serves a bounded number of requests and stops itself after a while whatever happens.
/// </summary>
internal sealed class LoopbackServer : IDisposable
{
    public const int MaxRequests = 50;

    private readonly HttpListener _listener = new();
    private readonly Func<Request, Answer> _handler;
    private readonly CancellationTokenSource _stop = new(TimeSpan.FromSeconds(60));
    private readonly List<Request> _requests = new();

    public sealed record Request(string Method, string Path, string Body);
    public sealed record Answer(int Status, string ContentType, byte[] Body, string Location = null);

    public LoopbackServer(Func<Request, Answer> handler)
    {
        _handler = handler;
        BaseUrl = $"http://127.0.0.1:{FreePort()}/";
        _listener.Prefixes.Add(BaseUrl);
        _listener.Start();
        // The timeout can fire just as Dispose closes the listener, and stopping a closed listener
        // throws; that is swallowed because the goal is already reached.
        _stop.Token.Register(() => { try { _listener.Stop(); } catch (ObjectDisposedException) { } });
        Task.Run(Serve);
    }

    public string BaseUrl { get; }

    public IReadOnlyList<Request> Requests
    {
        // Hands out a copy, so a caller can enumerate it while Serve goes on adding.
        get { lock (_requests) return _requests.ToList(); }
    }

    public static Answer Text(string body, int status = 200) => new(status, "text/html; charset=utf-8", Encoding.UTF8.GetBytes(body));
    public static Answer Bytes(byte[] body, string type = "image/png") => new(200, type, body);
    public static Answer Redirect(int status, string location) => new(status, "text/plain", Array.Empty<byte>(), location);

    private async Task Serve()
    {
        for (int served = 0; served < MaxRequests && !_stop.IsCancellationRequested; served++)
        {
            HttpListenerContext context;
            // Stopping or closing the listener makes the pending wait throw, which is the normal
            // way out of this loop.
            try { context = await _listener.GetContextAsync(); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
            using var reader = new StreamReader(context.Request.InputStream, Encoding.UTF8);
            var request = new Request(context.Request.HttpMethod, context.Request.Url!.AbsolutePath, await reader.ReadToEndAsync());
            // Recorded before the answer is written, so a client that has its answer can count on
            // finding its request in the list.
            lock (_requests) _requests.Add(request);
            var answer = _handler(request);
            try
            {
                context.Response.StatusCode = answer.Status;
                context.Response.ContentType = answer.ContentType;
                if (answer.Location != null) context.Response.Headers["Location"] = answer.Location;
                context.Response.ContentLength64 = answer.Body.Length;
                await context.Response.OutputStream.WriteAsync(answer.Body);
                context.Response.Close();
            }
            catch (Exception e) when (e is HttpListenerException or IOException or ObjectDisposedException) { }
        }
    }

    private static int FreePort()
    {
        // Port 0 asks the system to pick an unused port. The probe is stopped before returning, as
        // the listener could not bind the port otherwise.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Close();
    }
}
