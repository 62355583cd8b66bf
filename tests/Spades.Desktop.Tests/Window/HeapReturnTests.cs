using Spades.Desktop.Window;

namespace Spades.Desktop.Tests.Window;

public class HeapReturnTests
{
    // Frames shown at the given seconds, painted (p) or only shown again (s): the heap goes back at most
    // every two seconds, only once something was painted, and the first painted frame starts the count.
    [Theory]
    [InlineData("0s 1s 2s 5s", "")]                  // nothing painted: nothing to give back
    [InlineData("0p", "0")]
    [InlineData("0p 0.5p 1p 1.9p", "0")]             // not more often than every two seconds
    [InlineData("0p 1p 2p 3p 4p", "0 2 4")]
    [InlineData("0p 0.5p 2s 4s", "0 2")]             // a frame only shown again hands back what the painting since left
    [InlineData("0s 3p 3.5p 4s 6s", "3 6")]
    public void HandsTheHeapBackAfterPaintingAtMostEveryTwoSeconds(string frames, string returnedAt)
    {
        var returned = new List<string>();
        double now = 0;
        var heap = new HeapReturn(() => { returned.Add(now.ToString(System.Globalization.CultureInfo.InvariantCulture)); return true; });
        foreach (var frame in frames.Split(' '))
        {
            now = double.Parse(frame[..^1], System.Globalization.CultureInfo.InvariantCulture);
            heap.Shown(now, painted: frame[^1] == 'p');
        }
        Assert.Equal(returnedAt, string.Join(" ", returned));
    }
}
