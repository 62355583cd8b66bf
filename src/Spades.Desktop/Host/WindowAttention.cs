using Raylib_cs;
using Spades.Platform;

namespace Spades.Desktop.Host;

/// <summary>
/// The turn flash: GLFW's attention request, which on X11 marks the window as demanding attention so the
/// window manager flashes its task-bar entry. Asked only while the window is in the background.
/// </summary>
public sealed unsafe class WindowAttention : IAttention
{
    private readonly Action<string> _note;

    /// <param name="note">Told each time the desktop is asked (the log).</param>
    public WindowAttention(Action<string> note) { _note = note; }

    public void RequestAttention()
    {
        if (!Raylib.IsWindowReady() || Raylib.IsWindowFocused()) return;
        var request = (delegate* unmanaged[Cdecl]<IntPtr, void>)GlfwInternals.Find("glfwRequestWindowAttention");
        var window = GlfwInternals.Window;
        if (request == null || window == IntPtr.Zero) return;
        request(window);
        _note("asked the desktop to flash the window: it is the player's turn");
    }
}
