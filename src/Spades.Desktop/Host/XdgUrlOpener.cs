using System.ComponentModel;
using System.Diagnostics;
using Spades.Platform;

namespace Spades.Desktop.Host;

/// <summary>Opens web addresses in the desktop's browser with xdg-open; anything that is not http(s) is refused.</summary>
public sealed class XdgUrlOpener : IUrlOpener
{
    private readonly string _command;
    private readonly Action<string> _warn;

    /// <param name="command">The opener to run (tests substitute a recorder).</param>
    public XdgUrlOpener(string command = "xdg-open", Action<string> warn = null)
    {
        _command = command;
        _warn = warn;
    }

    public bool Open(string url)
    {
        if (!SafeUrl.IsWeb(url)) return false;
        // The address is one argument, never passed through a shell.
        var start = new ProcessStartInfo(_command) { UseShellExecute = false, CreateNoWindow = true };
        start.ArgumentList.Add(url);
        try
        {
            using var process = Process.Start(start);
            return process != null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or FileNotFoundException)
        {
            _warn?.Invoke($"could not open a browser ({_command}): {e.Message}");
            return false;
        }
    }
}
