/*
 * Checks how a stored window placement is read back and fitted to the monitors. One test writes
 * JSON into a temporary folder and loads it; the other builds the placement in memory. xUnit makes
 * a new instance for each case, so no case sees another's folder.
 */
using Spades.Desktop.Window;

namespace Spades.Desktop.Tests.Window;

/// <summary>A window.json the player (or a crash) spoilt opens a window all the same, and the log says what was made of it.</summary>
public sealed class WindowPlacementTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("spades-window-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Unreadable JSON drops the whole file: the last row's Width of 1600 is legible, yet 1280 x
    /// 720 is expected.
    /// </summary>
    [Theory]
    [InlineData("""{"Width":1600,"Height":900,"X":40,"Y":30}""", 1600, 900, null)]
    [InlineData("""{"Width":1000000000,"Height":1000000000}""", WindowPlacement.MaxSide, WindowPlacement.MaxSide, "asks for a 1000000000 x 1000000000 window")]
    [InlineData("""{"Width":-5,"Height":0}""", WindowPlacement.MinWidth, WindowPlacement.MinHeight, "asks for a -5 x 0 window")]
    [InlineData("""{"Width":"wide","Height":720}""", 1280, 720, "could not be read")]
    [InlineData("""{"Width":1e30}""", 1280, 720, "could not be read")]
    [InlineData("""{"Width":1600,"Hei""", 1280, 720, "could not be read")]
    public void A_stored_size_is_brought_within_what_a_window_can_be_or_the_file_is_passed_over(string stored, int width, int height, string warning)
    {
        File.WriteAllText(Path.Combine(_folder, WindowPlacement.FileName), stored);
        var warnings = new List<string>();

        var placement = WindowPlacement.Load(_folder, warnings.Add);

        Assert.Equal((width, height), (placement.Width, placement.Height));
        // Assert.Single also fails on a second warning.
        if (warning == null) Assert.Empty(warnings);
        else Assert.Contains(warning, Assert.Single(warnings));
    }

    [Fact]
    public void A_place_far_off_every_monitor_is_forgotten_and_the_size_fits_the_largest_monitor()
    {
        // X plus Width exceeds int's range, so a right edge summed in int would wrap.
        var stored = new WindowPlacement { Width = WindowPlacement.MaxSide, Height = 900, X = int.MaxValue - 100, Y = int.MinValue };

        var fitted = stored.FitTo(new[] { (0, 0, 1920, 1080), (1920, 0, 2560, 1440) });

        // Width comes down to the larger monitor's 2560; 900 already fits its 1440.
        Assert.Equal((2560, 900, (int?)null, (int?)null), (fitted.Width, fitted.Height, fitted.X, fitted.Y));
    }
}
