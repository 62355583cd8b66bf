namespace Spades.Desktop.Window;

/// <summary>
/// A software renderer takes each frame's command memory from the C heap and frees it once the frame is
/// rasterised; the heap then keeps those pages at the busiest frame's mark. While the picture keeps
/// changing (a table in play), the loop hands the freed pages back every few seconds, after a frame is on
/// screen; a window that paints nothing new has nothing to give back and is left alone.
/// </summary>
public sealed class HeapReturn
{
    public const double DefaultEverySeconds = 2;

    private readonly Func<bool> _trim;
    private readonly double _every;
    private double _last = double.NegativeInfinity;
    private bool _paintedSince;

    public HeapReturn(Func<bool> trim, double everySeconds = DefaultEverySeconds)
    {
        _trim = trim;
        _every = everySeconds;
    }

    /// <summary>A frame was shown at <paramref name="now"/>; <paramref name="painted"/> when its picture was new.</summary>
    public void Shown(double now, bool painted)
    {
        _paintedSince |= painted;
        if (!_paintedSince || now - _last < _every) return;
        _last = now;
        _paintedSince = false;
        _trim();
    }
}
