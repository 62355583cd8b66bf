using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Spades.Desktop.Host;

namespace Spades.Desktop.Window;

/// <summary>
/// Hears GLFW's refresh callback: the window system lost part of the picture (the window was uncovered,
/// restored or resized without a compositor keeping it), so the next turn must draw again.
/// </summary>
public static unsafe class DamageHook
{
    private static delegate* unmanaged[Cdecl]<IntPtr, void> _previous;
    private static bool _damaged;

    public static bool IsInstalled { get; private set; }

    public static bool Install()
    {
        if (IsInstalled) return true;
        var set = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr>)GlfwInternals.Find("glfwSetWindowRefreshCallback");
        var window = GlfwInternals.Window;
        if (set == null || window == IntPtr.Zero) return false;
        _previous = (delegate* unmanaged[Cdecl]<IntPtr, void>)set(window, (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, void>)&OnRefresh);
        IsInstalled = true;
        return true;
    }

    /// <summary>True once after the window was damaged.</summary>
    public static bool TakeDamage()
    {
        bool d = _damaged;
        _damaged = false;
        return d;
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnRefresh(IntPtr window)
    {
        _damaged = true;
        if (_previous != null) _previous(window);
    }
}
