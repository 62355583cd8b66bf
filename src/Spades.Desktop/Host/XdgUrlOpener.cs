using System.ComponentModel;
using System.Diagnostics;
using Spades.Platform;
using Spades.Services;

namespace Spades.Desktop.Host;

/// <summary>
/// Opens web addresses in the desktop's browser with xdg-open; anything that is not http(s) is refused. The
/// opener is not waited for: when it ends with an error (no browser, none that took the address) the
/// failure reaches the game on its main thread.
/// </summary>
public sealed class XdgUrlOpener : IUrlOpener
{
    private readonly string _command;

    /// <param name="command">The opener to run (tests substitute another).</param>
    public XdgUrlOpener(string command = "xdg-open")
    {
        _command = command;
    }

    public void Open(string url, Action<string> failed)
    {
        if (!SafeUrl.IsWeb(url))
        {
            failed("it is not an http or https address");
            return;
        }
        // The address is one argument, never passed through a shell.
        var start = new ProcessStartInfo(_command) { UseShellExecute = false, CreateNoWindow = true };
        start.ArgumentList.Add(url);
        var process = new Process { StartInfo = start, EnableRaisingEvents = true };
        var main = MainThread.Current;
        process.Exited += (_, _) =>
        {
            int code = process.ExitCode;
            process.Dispose();
            if (code != 0) main.Enqueue(() => failed($"{_command} ended with code {code}"));
        };
        try
        {
            process.Start();
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or FileNotFoundException)
        {
            process.Dispose();
            failed($"{_command} could not be started: {e.Message}");
        }
    }
}
