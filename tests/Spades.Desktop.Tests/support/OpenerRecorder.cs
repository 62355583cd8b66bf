namespace Spades.Desktop.Tests;

/// <summary>
/// A stand-in for the desktop's xdg-open, first on the game's PATH: it writes down the address it is given
/// instead of starting a browser.
/// </summary>
public sealed class OpenerRecorder
{
    private readonly string _record;

    public IReadOnlyDictionary<string, string> Environment { get; }

    private OpenerRecorder(string folder)
    {
        _record = Path.Combine(folder, "opened.txt");
        var script = Path.Combine(folder, "xdg-open");
        File.WriteAllText(script, $"#!/bin/sh\nprintf '%s\\n' \"$1\" >> '{_record}'\n");
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        Environment = new Dictionary<string, string> { ["PATH"] = folder + ":" + System.Environment.GetEnvironmentVariable("PATH") };
    }

    public static OpenerRecorder Create()
    {
        var folder = Path.Combine(Path.GetTempPath(), "spades-desktop-tests", "opener-" + Guid.NewGuid().ToString("N")[..8]);
        Directory.CreateDirectory(folder);
        return new OpenerRecorder(folder);
    }

    /// <summary>The first address opened, once there is one.</summary>
    public string WaitForOpen(double seconds)
    {
        DesktopApp.WaitUntil(() => File.Exists(_record) && File.ReadAllText(_record).Contains('\n'), seconds, "an address handed to xdg-open");
        return File.ReadAllLines(_record)[0];
    }

    public string[] Opened => File.Exists(_record) ? File.ReadAllLines(_record) : Array.Empty<string>();
}
