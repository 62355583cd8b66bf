using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Spades.Desktop.Host;

namespace Spades.Desktop.Input;

/// <summary>
/// raylib keeps only the state of each mouse button between polls, so a click whose press and release
/// arrive together (a touchpad tap, a scripted click) is lost. This hook sits in front of raylib's own
/// mouse-button callback, queues every press and release in order, then hands the event on unchanged.
/// Where the hook cannot be placed the input falls back to raylib's button states.
/// </summary>
public static unsafe class ButtonEventHook
{
    public readonly record struct ButtonEvent(int Button, bool Pressed);

    private static readonly Queue<ButtonEvent> Pending = new();
    private static delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void> _raylibCallback;

    public static bool IsInstalled { get; private set; }

    /// <summary>Installs the hook on the open window; true when it is in place.</summary>
    public static bool Install()
    {
        if (IsInstalled) return true;
        var set = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr>)GlfwInternals.Find("glfwSetMouseButtonCallback");
        var window = GlfwInternals.Window;
        if (set == null || window == IntPtr.Zero) return false;
        var previous = set(window, (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)&OnButton);
        _raylibCallback = (delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)previous;
        IsInstalled = true;
        return true;
    }

    /// <summary>The next press or release since the last poll, oldest first.</summary>
    public static bool TryNext(out ButtonEvent e) => Pending.TryDequeue(out e);

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnButton(IntPtr window, int button, int action, int mods)
    {
        // GLFW: 1 is a press, 0 a release.
        if (action is 0 or 1 && Pending.Count < 64) Pending.Enqueue(new ButtonEvent(button, action == 1));
        if (_raylibCallback != null) _raylibCallback(window, button, action, mods);
    }
}
