using System.Runtime.InteropServices;

namespace Spades.Desktop.Window;

/// <summary>
/// Ctrl+C and a polite kill ask the game to quit rather than killing it, so the loop can end and the
/// game save on its own thread.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = new();
    private volatile bool _requested;

    public QuitSignals()
    {
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM })
        {
            try
            {
                _registrations.Add(PosixSignalRegistration.Create(signal, context =>
                {
                    // A second signal means the first was not enough: let it end the process.
                    context.Cancel = !_requested;
                    _requested = true;
                }));
            }
            catch (PlatformNotSupportedException) { }
        }
    }

    public bool Requested => _requested;

    public void Dispose()
    {
        foreach (var r in _registrations) r.Dispose();
        _registrations.Clear();
    }
}
