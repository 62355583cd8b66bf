using System.Runtime.InteropServices;

namespace Spades.Desktop.Host;

/// <summary>
/// GLX_MESA_copy_sub_buffer: copies a rectangle of the back buffer to the window without swapping. Mesa's
/// software renderers offer it; with it a frame shows only what changed, and the back buffer keeps the
/// whole picture between frames because it is never swapped away.
/// </summary>
public sealed unsafe class GlxCopySubBuffer
{
    private const string Gl = "libGL.so.1";

    [DllImport(Gl)] private static extern IntPtr glXGetCurrentDisplay();
    [DllImport(Gl)] private static extern IntPtr glXGetCurrentDrawable();
    [DllImport(Gl)] private static extern IntPtr glXQueryExtensionsString(IntPtr display, int screen);
    [DllImport(Gl)] private static extern IntPtr glXGetProcAddressARB(byte* name);
    [DllImport(Gl)] private static extern IntPtr glGetString(int name);

    private readonly IntPtr _display;
    private readonly IntPtr _drawable;
    private readonly delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int, int, int, int, void> _copy;

    private GlxCopySubBuffer(IntPtr display, IntPtr drawable, IntPtr copy)
    {
        _display = display;
        _drawable = drawable;
        _copy = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int, int, int, int, void>)copy;
    }

    /// <summary>The renderer's name as OpenGL reports it ("llvmpipe (LLVM 15...)"), or null.</summary>
    public static string RendererName()
    {
        try { return Marshal.PtrToStringAnsi(glGetString(0x1F01)); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return null; }
    }

    /// <summary>The copier for the current GLX window, or null where the extension (or GLX) is missing.</summary>
    public static GlxCopySubBuffer ForCurrentWindow()
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            var display = glXGetCurrentDisplay();
            var drawable = glXGetCurrentDrawable();
            if (display == IntPtr.Zero || drawable == IntPtr.Zero) return null;
            var extensions = Marshal.PtrToStringAnsi(glXQueryExtensionsString(display, 0)) ?? "";
            if (!extensions.Split(' ').Contains("GLX_MESA_copy_sub_buffer")) return null;
            var name = "glXCopySubBufferMESA\0"u8;
            IntPtr copy;
            fixed (byte* n = name) copy = glXGetProcAddressARB(n);
            return copy == IntPtr.Zero ? null : new GlxCopySubBuffer(display, drawable, copy);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Shows one rectangle, given in window pixels from the top left of a window <paramref name="windowHeight"/> tall.</summary>
    public void Copy(int x, int y, int width, int height, int windowHeight)
    {
        if (width <= 0 || height <= 0) return;
        // GLX counts rows from the bottom.
        _copy(_display, _drawable, x, windowHeight - (y + height), width, height);
    }
}
