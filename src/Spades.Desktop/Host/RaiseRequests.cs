using System.Net.Sockets;
using System.Text;

namespace Spades.Desktop.Host;

/// <summary>
/// The running copy's door for later starts on its data folder: a Unix socket in the folder, on which a
/// second start (a double click on the desktop entry, another terminal) asks for this window to come to the
/// front instead of opening one of its own. Requests are only noted here; the window takes them up on the
/// main thread.
/// </summary>
public sealed class RaiseRequests : IDisposable
{
    public const string FileName = "spades.socket";

    private static readonly byte[] Ask = Encoding.ASCII.GetBytes("raise\n"), Done = Encoding.ASCII.GetBytes("raised\n");

    private readonly Socket _socket;
    private readonly string _path;
    private int _asked;

    private RaiseRequests(Socket socket, string path)
    {
        _socket = socket;
        _path = path;
    }

    /// <summary>
    /// Listens in the folder; only the owner of its lock may, and a socket file found there was left by an
    /// owner that was killed. Null, with a warning, when the folder cannot hold one.
    /// </summary>
    public static RaiseRequests Listen(string folder, Action<string> warn)
    {
        var path = Path.Combine(folder, FileName);
        var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        try
        {
            File.Delete(path);
            socket.Bind(new UnixDomainSocketEndPoint(path));
            socket.Listen(4);
        }
        catch (Exception e) when (e is SocketException or IOException or UnauthorizedAccessException or ArgumentException)
        {
            socket.Dispose();
            warn($"a later start on this data folder cannot bring the window to the front: {e.Message}");
            return null;
        }
        var requests = new RaiseRequests(socket, path);
        new Thread(requests.Serve) { IsBackground = true, Name = "raise requests" }.Start();
        return requests;
    }

    /// <summary>Whether a later start asked for the window since the last call.</summary>
    public bool TakeRequest() => Interlocked.Exchange(ref _asked, 0) == 1;

    /// <summary>
    /// A later start's side: asks the running copy to show its window, giving it <paramref name="patience"/>
    /// to start listening (both may have been started at the same instant). Null once it answered, else why not.
    /// </summary>
    public static string AskToRaise(string folder, TimeSpan patience)
    {
        var until = DateTime.UtcNow + patience;
        while (true)
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            try
            {
                socket.Connect(new UnixDomainSocketEndPoint(Path.Combine(folder, FileName)));
                socket.ReceiveTimeout = (int)patience.TotalMilliseconds;
                socket.Send(Ask);
                return ReadLine(socket) == "raised" ? null : "the running copy gave no answer";
            }
            catch (Exception e) when (e is SocketException or ArgumentException)
            {
                if (DateTime.UtcNow >= until) return e.Message;
            }
            Thread.Sleep(100);
        }
    }

    private void Serve()
    {
        while (true)
        {
            Socket client;
            try { client = _socket.Accept(); }
            catch (Exception e) when (e is SocketException or ObjectDisposedException) { return; }
            using (client)
            {
                try
                {
                    client.ReceiveTimeout = 2000;
                    if (ReadLine(client) != "raise") continue;
                    Interlocked.Exchange(ref _asked, 1);
                    client.Send(Done);
                }
                catch (SocketException)
                {
                    // The asking copy gave up; it says so itself.
                }
            }
        }
    }

    private static string ReadLine(Socket socket)
    {
        var bytes = new List<byte>();
        var one = new byte[1];
        while (bytes.Count < 64 && socket.Receive(one) == 1 && one[0] != '\n') bytes.Add(one[0]);
        return Encoding.ASCII.GetString(bytes.ToArray());
    }

    public void Dispose()
    {
        _socket.Dispose();
        try { File.Delete(_path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { /* the next owner clears it */ }
    }
}
