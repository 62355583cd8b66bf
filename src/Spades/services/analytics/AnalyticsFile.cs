using System.Globalization;
using System.Text;
using System.Text.Json;
using Spades.Platform;

namespace Spades.Services;

/// <summary>
/// The analytics events of the desktop: one JSON object per line in a local file; nothing leaves the
/// machine. A file grown past its limit is moved aside once, so it never fills the disk.
/// </summary>
public sealed class AnalyticsFile
{
    public const long MaxBytes = 4 * 1024 * 1024;

    private DateTime _lastEvent = DateTime.MinValue;
    private int _session;

    public AnalyticsFile(string path) { Path = path; }

    public string Path { get; }
    public string UserId { get; set; } = "";
    public string SignUpMethod { get; set; } = "";
    public TimeSpan SessionTimeout { get; set; } = TimeSpan.FromMinutes(30);

    /// <summary>Available when the file's folder exists or can be made and a file can be opened in it.</summary>
    public DependencyStatus CheckDependencies()
    {
        try
        {
            var folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path));
            Directory.CreateDirectory(folder);
            using (new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { }
            return DependencyStatus.Available;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return DependencyStatus.UnavailableOther;
        }
    }

    /// <summary>Appends one event line; a write that fails is reported in the log and the event is lost.</summary>
    public void Append(string name, string data)
    {
        var now = DateTime.UtcNow;
        // A new session starts with the first event and after every pause longer than the timeout.
        if (_session == 0 || now - _lastEvent > SessionTimeout) _session++;
        _lastEvent = now;
        try
        {
            var line = Line(now, name, data);
            if (File.Exists(Path) && new FileInfo(Path).Length > MaxBytes) File.Move(Path, Path + ".1", overwrite: true);
            using var stream = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.Read);
            stream.Write(line);
            stream.Flush();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Engine.Log.Warning($"an analytics event could not be written: {e.Message}");
        }
    }

    private byte[] Line(DateTime now, string name, string data)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", now.ToString("O", CultureInfo.InvariantCulture));
            json.WriteNumber("session", _session);
            json.WriteString("user", UserId);
            json.WriteStartObject("props");
            json.WriteString("sign_up_method", SignUpMethod);
            json.WriteEndObject();
            json.WriteString("event", name);
            if (data != null)
            {
                json.WriteStartObject("params");
                json.WriteString("data", data);
                json.WriteEndObject();
            }
            json.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    /// <summary>The event names in the file, oldest first (for the tests and for a curious player).</summary>
    public static List<(string Event, string Data)> Read(string path)
    {
        var events = new List<(string, string)>();
        if (!File.Exists(path)) return events;
        foreach (var line in File.ReadAllLines(path, Encoding.UTF8))
        {
            if (string.IsNullOrWhiteSpace(line)) continue;
            using var doc = JsonDocument.Parse(line);
            var root = doc.RootElement;
            string data = root.TryGetProperty("params", out var p) && p.TryGetProperty("data", out var d) ? d.GetString() : null;
            events.Add((root.GetProperty("event").GetString(), data));
        }
        return events;
    }
}
