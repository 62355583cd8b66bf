using Spades.Desktop.Window;

namespace Spades.Desktop.Tests.Window;

public class HeapReturnTests
{
    // Frames shown at the given seconds of the window's clock, painted (p) or only shown again (s): memory
    // goes back at most every two seconds from the window's start, and only once two frames were painted.
    [Theory]
    [InlineData("0s 1s 2s 5s", "")]                  // nothing painted: nothing to give back
    [InlineData("0p 0.5p 1p 1.9p", "")]              // start-up's first frames are never held up
    [InlineData("0p 1p 2p 3p 4p", "2 4")]            // not more often than every two seconds
    [InlineData("0p 0.5p 2s 4s", "2")]               // a frame only shown again hands back what the painting since left
    [InlineData("1p 3s 5p 7s", "5")]                 // one painted frame is not worth it: a clock ticking once in a while
    public void HandsMemoryBackAfterEnoughPaintingAtMostEveryTwoSeconds(string frames, string returnedAt)
    {
        var returned = new List<string>();
        double now = 0;
        var heap = new HeapReturn(() => returned.Add(now.ToString(System.Globalization.CultureInfo.InvariantCulture)), everySeconds: 2, paintedFrames: 2);
        foreach (var frame in frames.Split(' '))
        {
            now = double.Parse(frame[..^1], System.Globalization.CultureInfo.InvariantCulture);
            heap.Shown(now, painted: frame[^1] == 'p');
        }
        Assert.Equal(returnedAt, string.Join(" ", returned));
    }
}
