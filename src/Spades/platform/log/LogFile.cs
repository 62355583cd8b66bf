#nullable enable
namespace Spades.Platform;

/// <summary>
/// The log on disk: lines appended as they come, and once the file passes its limit it becomes the one old
/// file (name.1, replacing the one before) and a new file starts, so a long-lived install never grows it
/// without end. Lines may come from any thread.
/// </summary>
public sealed class LogFile : IDisposable
{
    /// <summary>The size at which the log starts afresh.</summary>
    public const long DefaultLimitBytes = 1L << 20;

    private readonly object _gate = new();
    private readonly long _limit;
    private StreamWriter? _writer;

    /// <summary>Opens (or creates) the log; null when the file cannot be written at all.</summary>
    public static LogFile? Open(string path, long limitBytes = DefaultLimitBytes)
    {
        var log = new LogFile(path, limitBytes);
        return log.Reopen() ? log : null;
    }

    private LogFile(string path, long limitBytes)
    {
        Path = path;
        _limit = limitBytes;
    }

    public string Path { get; }
    public string OldPath => Path + ".1";

    public void WriteLine(string line)
    {
        lock (_gate)
        {
            if (_writer == null) return;
            _writer.WriteLine(line);
            if (_writer.BaseStream.Length >= _limit) Rotate();
        }
    }

    private void Rotate()
    {
        _writer?.Dispose();
        _writer = null;
        try { File.Move(Path, OldPath, overwrite: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { /* the log then simply starts over */ }
        Reopen();
    }

    private bool Reopen()
    {
        try
        {
            var stream = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
            _writer = new StreamWriter(stream) { AutoFlush = true };
            if (stream.Length >= _limit) Rotate();
            return _writer != null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _writer = null;
            return false;
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _writer?.Dispose();
            _writer = null;
        }
    }
}
