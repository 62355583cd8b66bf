using Raylib_cs;
using Spades.Desktop.Host;

namespace Spades.Desktop.Rendering;

/// <summary>
/// Paints straight into the window's back buffer and shows the changed rectangles with
/// GLX_MESA_copy_sub_buffer. The buffers are never swapped, so the back buffer always holds the whole
/// picture: a frame costs only the pixels that changed, both to paint and to show.
/// </summary>
public sealed class BackBufferSurface : ISurface
{
    private readonly GlxCopySubBuffer _copy;
    private readonly (IntPtr Display, IntPtr Window) _x11;
    private int _width, _height;
    private bool _resized;

    public BackBufferSurface(GlxCopySubBuffer copy)
    {
        _copy = copy;
        _x11 = GlfwInternals.X11();
    }

    public bool ShowPollsInput => false;
    public bool NeedsRepaint { get; private set; }

    public bool Fit(int width, int height)
    {
        bool lost = NeedsRepaint;
        NeedsRepaint = false;
        if (width != _width || height != _height)
        {
            _width = width;
            _height = height;
            _resized = true;
            lost = true;
        }
        return lost;
    }

    // What BeginDrawing would do, without its frame timing: draw in window pixels from the top left.
    public void BeginPaint() => Rlgl.LoadIdentity();

    public void EndPaint() => Rlgl.DrawRenderBatchActive();

    public void Show(IReadOnlyList<PixelRect> rects)
    {
        // Copying a rectangle the driver's buffer does not have is an X error that ends the program. The
        // software driver takes up a new window size only when it swaps, and the server's size can run
        // ahead of the events read so far. So just after a resize, or while the sizes disagree, swap
        // instead (a swap copes with any size) and paint the whole back buffer again on the next turn.
        if (_resized || X11Geometry.Size(_x11.Display, _x11.Window) is { } server && server != (_width, _height))
        {
            _resized = false;
            Raylib.SwapScreenBuffer();
            NeedsRepaint = true;
            return;
        }
        if (rects == null)
        {
            _copy.Copy(0, 0, _width, _height, _height);
            return;
        }
        foreach (var r in rects) _copy.Copy(r.X0, r.Y0, r.Width, r.Height, _height);
    }

    public void Dispose() { }
}
