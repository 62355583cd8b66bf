using Spades.Desktop.Host;
using Spades.Services;

namespace Spades.Desktop.Tests;

/// <summary>An opener that could not open the address says so, on the main thread, rather than passing for a success.</summary>
public sealed class XdgUrlOpenerTests
{
    [Theory]
    [InlineData("false", "false ended with code 1")]
    [InlineData("/nonexistent/xdg-open", "could not be started")]
    public void A_browser_that_fails_reaches_the_game_as_a_failure(string command, string failure)
    {
        var main = MainThread.Current;
        string heard = null;

        new XdgUrlOpener(command).Open("https://example.com/spades", reason => heard = reason);
        DesktopApp.WaitUntil(() => main.Pump() >= 0 && heard != null, 10, "the opener's failure");

        Assert.Contains(failure, heard);
    }
}
