namespace Spades.Desktop.Tests;

/// <summary>The game's log read as it grows, line by line: each line is read once.</summary>
public sealed class LogReader
{
    private readonly DesktopApp _app;
    private int _read;

    public LogReader(DesktopApp app) { _app = app; }

    /// <summary>The whole lines written since the last read.</summary>
    public IReadOnlyList<string> NewLines() => Read(stopAt: null);

    /// <summary>Waits for a line holding the fragment among those not read yet, and reads up to it.</summary>
    public void WaitFor(string fragment, double seconds) =>
        WaitForLine(line => line.Contains(fragment, StringComparison.Ordinal), seconds, $"the log line '{fragment}'");

    /// <summary>Waits for a line that passes the test among those not read yet, reads up to it and returns it.</summary>
    public string WaitForLine(Func<string, bool> test, double seconds, string what)
    {
        string found = null;
        DesktopApp.WaitUntil(() => (found = Read(test).LastOrDefault(test)) != null, seconds, what);
        return found;
    }

    // The whole lines not read yet, up to the first that passes stopAt; the ones after it stay unread.
    private List<string> Read(Func<string, bool> stopAt)
    {
        var lines = new List<string>();
        if (!File.Exists(_app.LogPath)) return lines;
        var text = _app.ReadLog();
        for (int end = text.IndexOf('\n', _read); end >= 0; end = text.IndexOf('\n', _read))
        {
            lines.Add(text[_read..end]);
            _read = end + 1;
            if (stopAt?.Invoke(lines[^1]) == true) break;
        }
        return lines;
    }
}
