using Spades.Desktop.Window;

namespace Spades.Desktop.Tests.Window;

public class RedrawPolicyTests
{
    // A turn that began at 10 s showed nothing at 10.005 s; the picture was last shown at the given time.
    // Without input to wake it the loop sleeps out the turn; woken by input it may sleep up to the longest
    // turn, never past what is due.
    [Theory]
    [InlineData(false, null, null, 10.0, 1 / 60.0 - 0.005)]
    [InlineData(true, null, null, 10.0, 0.1 - 0.005)]
    [InlineData(true, 0.03, null, 10.0, 0.03)]          // a timed call
    [InlineData(true, null, 0.05, 10.0, 0.05)]          // a tween about to start
    [InlineData(true, null, null, 9.025, 0.02)]         // the picture is shown again once a second
    [InlineData(false, 0.0005, null, 10.0, 0.001)]      // a call due within a millisecond waits the shortest sleep
    public void SleepsToWhatIsDue(bool wokenByInput, double? scheduledIn, double? tweenIn, double lastShown, double expected)
    {
        var policy = new RedrawPolicy();
        policy.Presented(lastShown);
        Assert.Equal(expected, policy.IdleSleep(10.005, 10.0, scheduledIn, tweenIn, wokenByInput), 6);
    }
}
