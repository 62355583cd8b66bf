using Spades.Desktop.Host;

namespace Spades.Desktop.Window;

/// <summary>
/// While the picture keeps changing (a table in play), the loop hands back every few seconds what the
/// frames since left behind, after a frame is on screen and before the wait for the next turn: the garbage
/// of the managed heap, and the free pages of the C heap, where a software renderer takes each frame's
/// command memory and frees it once the frame is rasterised, so that the heap would otherwise stay at the
/// busiest frame's mark. Only a second's worth of painted frames makes it worth the few milliseconds: a
/// window that paints nothing new, or a clock label once a second, is left alone; one that has just settled
/// (the lobby after its entrance) gives back once more.
/// </summary>
public sealed class HeapReturn
{
    public const double DefaultEverySeconds = 2;
    public const int DefaultPaintedFrames = 60;

    private readonly Action _giveBack;
    private readonly double _every;
    private readonly int _paintedFrames;
    // The loop's clock starts with the window: the first frames, start-up's own, are never held up.
    private double _last;
    private int _paintedSince;

    public HeapReturn(Action giveBack, double everySeconds = DefaultEverySeconds, int paintedFrames = DefaultPaintedFrames)
    {
        _giveBack = giveBack;
        _every = everySeconds;
        _paintedFrames = paintedFrames;
    }

    /// <summary>A frame was shown at <paramref name="now"/>; <paramref name="painted"/> when its picture was new.</summary>
    public void Shown(double now, bool painted)
    {
        if (painted) _paintedSince++;
        if (_paintedSince < _paintedFrames || now - _last < _every) return;
        _last = now;
        _paintedSince = 0;
        _giveBack();
    }

    /// <summary>Collects and compacts the managed heap, giving its free memory back, then trims the C heap.</summary>
    public static void GiveBackAll()
    {
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.Trim();
    }
}
