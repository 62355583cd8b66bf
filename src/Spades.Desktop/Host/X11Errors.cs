using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Spades.Desktop.Host;

/// <summary>
/// Xlib's own answer to an X error is to print it and end the process on the spot, so a window destroyed
/// by another program (a BadDrawable on the next swap) or a display that goes away would take the game down
/// without saving. These handlers keep the game in charge: a protocol error is only counted for the loop
/// to look into, and a lost display gets one call to save before Xlib ends the process as it must.
/// </summary>
public static unsafe class X11Errors
{
    [StructLayout(LayoutKind.Sequential)]
    private struct XErrorEvent
    {
        public int Type;
        public IntPtr Display;
        public IntPtr ResourceId;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XSetErrorHandler(IntPtr handler);

    [DllImport("libX11.so.6")]
    private static extern IntPtr XSetIOErrorHandler(IntPtr handler);

    private static int _count;
    private static XErrorEvent _last;
    private static Action _displayLost;

    /// <summary>Installs both handlers; <paramref name="displayLost"/> runs once if the X connection breaks.</summary>
    public static bool Install(Action displayLost)
    {
        _displayLost = displayLost;
        try
        {
            XSetErrorHandler((IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, XErrorEvent*, int>)&OnError);
            XSetIOErrorHandler((IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, int>)&OnConnectionLost);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    /// <summary>The errors since the last look, described for the log; null when there were none.</summary>
    public static string Take()
    {
        if (_count == 0) return null;
        var text = $"{_count} X error(s), the last code {_last.ErrorCode} from request {_last.RequestCode}.{_last.MinorCode} on resource 0x{(ulong)_last.ResourceId:x}";
        _count = 0;
        return text;
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static int OnError(IntPtr display, XErrorEvent* error)
    {
        _count++;
        _last = *error;
        return 0;
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static int OnConnectionLost(IntPtr display)
    {
        var lost = _displayLost;
        _displayLost = null;
        try { lost?.Invoke(); }
        catch (Exception) { /* Xlib ends the process next whatever happens; nothing may escape into it. */ }
        return 0;
    }
}
