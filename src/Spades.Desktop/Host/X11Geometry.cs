using System.Runtime.InteropServices;

namespace Spades.Desktop.Host;

/// <summary>The size of an X window as the X server has it now, which can run ahead of the events GLFW has read.</summary>
public static unsafe class X11Geometry
{
    [DllImport("libX11.so.6")]
    private static extern int XGetGeometry(IntPtr display, IntPtr drawable, IntPtr* root, int* x, int* y,
        uint* width, uint* height, uint* border, uint* depth);

    public static (int Width, int Height)? Size(IntPtr display, IntPtr window)
    {
        if (display == IntPtr.Zero || window == IntPtr.Zero) return null;
        try
        {
            IntPtr root;
            int x, y;
            uint width, height, border, depth;
            if (XGetGeometry(display, window, &root, &x, &y, &width, &height, &border, &depth) == 0) return null;
            return ((int)width, (int)height);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }
}
