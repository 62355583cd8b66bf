using System.Runtime.InteropServices;

namespace Spades.Desktop.Host;

/// <summary>
/// Sleeps until the X server has something for the window (a key, the mouse, an exposure, a close) or the
/// time is up, so an idle loop need not wake every frame to look for input. Events are left for raylib to
/// read as usual.
/// </summary>
public static unsafe class X11InputWait
{
    private const int QueuedAfterFlush = 2;
    private const short PollIn = 1;

    [StructLayout(LayoutKind.Sequential)]
    private struct PollFd
    {
        public int Fd;
        public short Events;
        public short Returned;
    }

    [DllImport("libX11.so.6")] private static extern int XConnectionNumber(IntPtr display);
    [DllImport("libX11.so.6")] private static extern int XEventsQueued(IntPtr display, int mode);
    [DllImport("libc", EntryPoint = "poll")] private static extern int Poll(PollFd* fds, nuint count, int timeoutMs);

    private static IntPtr _display;
    private static int _fd = -1;

    /// <summary>Finds the window's connection to the X server; false where there is none to wait on.</summary>
    public static bool Open(IntPtr display)
    {
        if (display == IntPtr.Zero) return false;
        try
        {
            _fd = XConnectionNumber(display);
            _display = display;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _fd = -1;
        }
        return _fd >= 0;
    }

    /// <summary>Waits up to <paramref name="seconds"/>, returning at once when an event is already queued.</summary>
    public static void Wait(double seconds)
    {
        // Events Xlib has already read would never make the connection readable again.
        if (XEventsQueued(_display, QueuedAfterFlush) > 0) return;
        var fd = new PollFd { Fd = _fd, Events = PollIn };
        Poll(&fd, 1, (int)Math.Ceiling(seconds * 1000));
    }
}
