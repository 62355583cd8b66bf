using Spades.Desktop.Rendering;

namespace Spades.Desktop.Tests.Rendering;

public class DrawnRecentlyTests
{
    // Entries a, b, c of 4 bytes each, first drawn in frames 1, 2 and 3; then the frames given draw only the
    // entries listed, and a new frame starts. The entries freed, in order, to come back within the budget.
    [Theory]
    [InlineData(12, "", "")]             // within the budget: nothing goes
    [InlineData(8, "", "a")]             // the one drawn longest ago goes first
    [InlineData(4, "", "a,b")]           // c was drawn by the last frame: it stays, over budget or not
    [InlineData(0, "", "a,b")]
    [InlineData(8, "a", "b")]            // drawing a again makes b the oldest
    [InlineData(4, "a,b,c", "")]         // everything on screen last frame stays
    public void FreesTheLeastRecentlyDrawnBeyondTheBudget(long budget, string drawnInFrame4, string freed)
    {
        var drawn = new DrawnRecently<string>(budget);
        foreach (var key in new[] { "a", "b", "c" })
        {
            drawn.NextFrame();
            drawn.Add(key, 4);
        }
        if (drawnInFrame4.Length > 0)
        {
            drawn.NextFrame();
            foreach (var key in drawnInFrame4.Split(',')) drawn.Touch(key);
        }
        drawn.NextFrame();

        var picked = new List<string>();
        while (drawn.TryPickOverBudget(out var key))
        {
            picked.Add(key);
            drawn.Remove(key);
        }

        Assert.Equal(freed, string.Join(",", picked));
        Assert.Equal(12 - 4 * picked.Count, drawn.Bytes);
    }

    [Fact]
    public void AddingAKeyAgainReplacesItsSize()
    {
        var drawn = new DrawnRecently<string>(100);
        drawn.Add("card", 10);
        drawn.Add("card", 25);
        Assert.Equal(1, drawn.Count);
        Assert.Equal(25, drawn.Bytes);
        drawn.Remove("card");
        drawn.Remove("card");
        Assert.Equal(0, drawn.Bytes);
    }
}
