using System.Runtime.InteropServices;
using Raylib_cs;

namespace Spades.Desktop.Host;

/// <summary>
/// raylib builds GLFW into its own library and exports none of it. A few GLFW callbacks tell the game
/// things raylib drops (a click shorter than a frame, a window uncovered), so their setters are found
/// through the library's symbol table: the load base comes from an exported function, checked against
/// a second one. Anything amiss and nothing is returned; callers then do without.
/// </summary>
public static unsafe class GlfwInternals
{
    private static Dictionary<string, ulong> _symbols;
    private static ulong _loadBase;
    private static bool _looked;

    /// <summary>The address of an internal function of the loaded raylib, or null.</summary>
    /// <param name="name">One of <see cref="Symbols"/>: only those are read from the table.</param>
    public static void* Find(string name)
    {
        if (!Symbols.Contains(name)) throw new ArgumentException($"{name} is not among the symbols read from raylib's table", nameof(name));
        if (!OperatingSystem.IsLinux()) return null;
        if (!_looked) Look();
        return _symbols != null && _symbols.TryGetValue(name, out var value) ? (void*)(_loadBase + value) : null;
    }

    /// <summary>raylib's GLFW window, once the window is open.</summary>
    public static IntPtr Window => Raylib.IsWindowReady() ? (IntPtr)Raylib.GetWindowHandle() : IntPtr.Zero;

    /// <summary>The X display and window under raylib's GLFW window, or zeros.</summary>
    public static (IntPtr Display, IntPtr Window) X11()
    {
        var getDisplay = (delegate* unmanaged[Cdecl]<IntPtr>)Find("glfwGetX11Display");
        var getWindow = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr>)Find("glfwGetX11Window");
        var window = Window;
        if (getDisplay == null || getWindow == null || window == IntPtr.Zero) return (IntPtr.Zero, IntPtr.Zero);
        return (getDisplay(), getWindow(window));
    }

    /// <summary>The two exports that fix the load base, then every GLFW function a hook calls.</summary>
    public static readonly IReadOnlyList<string> Symbols = new[]
    {
        "InitWindow", "PollInputEvents", "glfwSetMouseButtonCallback", "glfwSetWindowRefreshCallback",
        "glfwGetX11Display", "glfwGetX11Window", "glfwRequestWindowAttention",
    };

    private static void Look()
    {
        _looked = true;
        try
        {
            var path = LoadedPath("libraylib");
            if (path == null) return;
            var symbols = ElfSymbols.Functions(path, Symbols);
            if (!symbols.TryGetValue("InitWindow", out var anchor) || !symbols.TryGetValue("PollInputEvents", out var check)) return;
            var library = NativeLibrary.Load(path);
            ulong loadBase = (ulong)NativeLibrary.GetExport(library, "InitWindow") - anchor;
            // A second export must land where the table says, or this is not the file that is loaded.
            if ((ulong)NativeLibrary.GetExport(library, "PollInputEvents") != loadBase + check) return;
            _loadBase = loadBase;
            _symbols = symbols;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or IOException or UnauthorizedAccessException)
        {
            _symbols = null;
        }
    }

    private static string LoadedPath(string stem)
    {
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            int slash = line.IndexOf('/');
            if (slash < 0) continue;
            var path = line[slash..];
            if (Path.GetFileName(path).StartsWith(stem, StringComparison.Ordinal)) return path;
        }
        return null;
    }
}
