using System.Runtime.InteropServices;

namespace Spades.Desktop.Host;

/// <summary>
/// The X display as the game finds it before opening its window: whether it can be reached at all (GLFW does
/// not survive finding none) and how large the whole screen is, every monitor together, so that the window
/// is never made larger than that, not even for the moment before it is fitted to a monitor.
/// </summary>
public sealed class X11Display : IDisposable
{
    [DllImport("libX11.so.6")] private static extern int XInitThreads();
    [DllImport("libX11.so.6")] private static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport("libX11.so.6")] private static extern int XCloseDisplay(IntPtr display);
    [DllImport("libX11.so.6")] private static extern int XDefaultScreen(IntPtr display);
    [DllImport("libX11.so.6")] private static extern int XDisplayWidth(IntPtr display, int screen);
    [DllImport("libX11.so.6")] private static extern int XDisplayHeight(IntPtr display, int screen);

    private IntPtr _display;

    private X11Display(IntPtr display) { _display = display; }

    /// <summary>
    /// A connection of the game's own, held while GLFW opens its window: closed just before, GLFW's own
    /// connection was now and then refused. Null, with the reason, when there is none.
    /// </summary>
    public static X11Display Open(out string problem)
    {
        problem = null;
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
        {
            problem = "no display is set (DISPLAY is empty)";
            return null;
        }
        try
        {
            // GLFW works with Xlib from more than one thread; this must come before any other Xlib call.
            XInitThreads();
            var display = XOpenDisplay(IntPtr.Zero);
            if (display != IntPtr.Zero) return new X11Display(display);
            problem = $"the display {name} cannot be reached";
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            problem = $"the X library cannot be loaded ({e.Message})";
            return null;
        }
    }

    /// <summary>The whole screen's size in pixels, every monitor together.</summary>
    public (int Width, int Height) ScreenSize
    {
        get
        {
            int screen = XDefaultScreen(_display);
            return (XDisplayWidth(_display, screen), XDisplayHeight(_display, screen));
        }
    }

    public void Dispose()
    {
        if (_display == IntPtr.Zero) return;
        XCloseDisplay(_display);
        _display = IntPtr.Zero;
    }
}
