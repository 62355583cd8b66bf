#nullable enable
namespace Spades.Platform;

/// <summary>
/// The log on disk: lines appended as they come, and once the file passes its limit it becomes the one old
/// file (name.1, replacing the one before) and a new file starts, so a long-lived install never grows it
/// without end. Where the folder does not allow that, the log goes on in the one file for the rest of the
/// run; a log that cannot be written loses its lines, never the game. Lines may come from any thread.
/// </summary>
public sealed class LogFile : IDisposable
{
    /// <summary>The size at which the log starts afresh.</summary>
    public const long DefaultLimitBytes = 1L << 20;

    private readonly object _gate = new();
    private readonly long _limit;
    private StreamWriter? _writer;
    private bool _growsOn, _losesLines;
    private string? _problem;

    /// <summary>Opens (or creates) the log; null when the file cannot be written at all.</summary>
    public static LogFile? Open(string path, long limitBytes = DefaultLimitBytes)
    {
        var log = new LogFile(path, limitBytes);
        lock (log._gate)
        {
            if (!log.OpenWriter()) return null;
            if (log._writer!.BaseStream.Length >= limitBytes) log.TurnOver();
            return log._writer != null ? log : null;
        }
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
            try
            {
                _writer.WriteLine(line);
                if (!_growsOn && _writer.BaseStream.Length >= _limit) TurnOver();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (_losesLines) return;
                _losesLines = true;
                _problem = $"lines could not be written to the log {Path} ({e.Message}); some are missing from it";
            }
        }
    }

    /// <summary>What went wrong with the file since the last call, for the caller to report in the log itself; null when nothing did.</summary>
    public string? TakeProblem()
    {
        lock (_gate)
        {
            var problem = _problem;
            _problem = null;
            return problem;
        }
    }

    // The full file becomes the old one and a fresh one starts; when the rename is refused, the one file grows on.
    private void TurnOver()
    {
        _writer?.Dispose();
        _writer = null;
        try
        {
            File.Move(Path, OldPath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _growsOn = true;
            _problem = $"the log {Path} could not be turned over into {OldPath} ({e.Message}); it goes on in the one file";
        }
        if (!OpenWriter()) _problem = $"the log {Path} could not be opened again after turning it over; no more lines are written";
    }

    private bool OpenWriter()
    {
        try
        {
            var stream = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
            _writer = new StreamWriter(stream) { AutoFlush = true };
            return true;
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
