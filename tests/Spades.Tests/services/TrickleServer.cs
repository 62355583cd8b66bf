/*
 * Gives a client a response that does not end by itself, so that the client's own limits have to
 * end it. The constructor starts listening and puts Serve on the thread pool; Serve hands each
 * connection to its own Answer task, which reads the request and then writes chunks, adding to one
 * shared byte count. A single cancellation source, triggered by its timer or by Dispose, stops
 * accepting and answering alike.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Spades.Tests.Services;

/// <summary>
/// A misbehaving HTTP server on 127.0.0.1: to every request it answers 200 with no length, then sends the
/// given bytes over and over, one write every <c>pause</c>, until the client hangs up or a minute is over.
/// </summary>
internal sealed class TrickleServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    /// <summary>
    /// The minute runs from construction of the server, not from each connection.
    /// </summary>
    private readonly CancellationTokenSource _stop = new(TimeSpan.FromSeconds(60));
    private readonly byte[] _chunk;
    private readonly TimeSpan _pause;
    private long _sent;

    public TrickleServer(byte[] chunk, TimeSpan pause)
    {
        _chunk = chunk;
        _pause = pause;
        _listener.Start();
        // Port 0 asks the system for a free port, and the number is known only after Start.
        BaseUrl = $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/";
        Task.Run(Serve);
    }

    public string BaseUrl { get; }

    /// <summary>Bytes of body written so far, over every connection.</summary>
    public long Sent => Interlocked.Read(ref _sent);

    private async Task Serve()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await _listener.AcceptTcpClientAsync(_stop.Token); }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException) { return; }
            // Not awaited, so one slow client does not keep the next from being accepted.
            _ = Task.Run(() => Answer(client));
        }
    }

    private async Task Answer(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                await ReadRequest(stream);
                // With no Content-Length, the body lasts until the connection closes, so the
                // client cannot learn its size beforehand.
                await stream.WriteAsync(Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nContent-Type: application/octet-stream\r\nConnection: close\r\n\r\n"), _stop.Token);
                while (!_stop.IsCancellationRequested)
                {
                    await stream.WriteAsync(_chunk, _stop.Token);
                    // Added once the write completes, which may be before the client has read the
                    // bytes.
                    Interlocked.Add(ref _sent, _chunk.Length);
                    await Task.Delay(_pause, _stop.Token);
                }
            }
            catch (Exception e) when (e is IOException or OperationCanceledException or SocketException or ObjectDisposedException) { }
        }
    }

    // The headers, then as much body as they announce.
    private async Task ReadRequest(NetworkStream stream)
    {
        var seen = new List<byte>();
        // Reading a single byte at a time stops exactly after the blank line, leaving the body
        // unread for the loop below; a read of 0 means the client closed.
        var one = new byte[1];
        while (!EndsWith(seen, "\r\n\r\n") && await stream.ReadAsync(one, _stop.Token) == 1) seen.Add(one[0]);
        var headers = Encoding.ASCII.GetString(seen.ToArray());
        var length = headers.Split("\r\n").FirstOrDefault(h => h.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase));
        // A request without the header, such as a plain GET, has no body to read.
        int body = length == null ? 0 : int.Parse(length["Content-Length:".Length..].Trim());
        var buffer = new byte[body];
        for (int read = 0; read < body;) read += await stream.ReadAsync(buffer.AsMemory(read), _stop.Token);
    }

    private static bool EndsWith(List<byte> bytes, string end) =>
        bytes.Count >= end.Length && Encoding.ASCII.GetString(bytes.GetRange(bytes.Count - end.Length, end.Length).ToArray()) == end;

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
    }
}
