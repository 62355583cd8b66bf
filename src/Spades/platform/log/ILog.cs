#nullable enable
namespace Spades.Platform;

public enum LogLevel { Info, Warning, Error }

/// <summary>The debug log: diagnostics only, it never changes what the game does.</summary>
public interface ILog
{
    void Info(string message);
    void Warning(string message);
    void Error(string message);
}

/// <summary>Keeps every line; tests read it, and the window can show the last errors.</summary>
public class MemoryLog : ILog
{
    private readonly List<(LogLevel Level, string Message)> _lines = new();

    public IReadOnlyList<(LogLevel Level, string Message)> Lines => _lines;

    public virtual void Info(string message) => Write(LogLevel.Info, message);
    public virtual void Warning(string message) => Write(LogLevel.Warning, message);
    public virtual void Error(string message) => Write(LogLevel.Error, message);

    protected virtual void Write(LogLevel level, string message)
    {
        lock (_lines) _lines.Add((level, message));
    }

    public bool Has(LogLevel level, string fragment) => _lines.Exists(l => l.Level == level && l.Message.Contains(fragment, StringComparison.OrdinalIgnoreCase));
}

/// <summary>Writes lines to standard error (warnings and errors) and to a log file when one is given.</summary>
public sealed class ConsoleLog : MemoryLog
{
    private readonly LogFile? _file;
    private readonly bool _verbose;

    public ConsoleLog(string? filePath = null, bool verbose = false)
    {
        _verbose = verbose;
        if (filePath == null) return;
        _file = LogFile.Open(filePath);
        if (_file == null) Write(LogLevel.Warning, $"the log {filePath} cannot be written; this run keeps no log file");
        else if (_file.TakeProblem() is { } problem) Write(LogLevel.Warning, problem);
    }

    protected override void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Info && !_verbose && _file == null) return;
        var line = $"{DateTime.Now:HH:mm:ss.fff} [{level}] {LogText.OneLine(message)}";
        if (level != LogLevel.Info || _verbose) Console.Error.WriteLine(line);
        if (_file == null) return;
        _file.WriteLine(line);
        // Told once: the file stops turning over or losing lines after its first problem, so this cannot loop.
        if (_file.TakeProblem() is { } problem) Write(LogLevel.Warning, problem);
    }
}
