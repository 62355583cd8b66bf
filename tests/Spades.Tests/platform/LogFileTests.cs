using Spades.Platform;

namespace Spades.Tests.Platform;

/// <summary>The log on disk starts afresh past its limit and keeps exactly one old file.</summary>
public class LogFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("spades-log-").FullName;
    private string LogPath => Path.Combine(_folder, "spades.log");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Past_the_limit_the_log_becomes_the_one_old_file_and_a_new_one_starts()
    {
        // The using block closes the log before the files are read back.
        using (var log = LogFile.Open(LogPath, limitBytes: 100)!)
        {
            for (int i = 0; i < 25; i++) log.WriteLine($"line {i:00} ........");
        }

        // Six lines of 17 bytes pass the limit: the file turns over after lines 5, 11, 17 and 23.
        Assert.Equal(new[] { "spades.log", "spades.log.1" }, Directory.GetFiles(_folder).Select(Path.GetFileName).Order());
        Assert.Equal(Enumerable.Range(18, 6).Select(i => $"line {i} ........"), File.ReadAllLines(LogPath + ".1"));
        Assert.Equal(new[] { "line 24 ........" }, File.ReadAllLines(LogPath));
    }

    [Fact]
    public void A_log_already_past_the_limit_at_start_is_set_aside_first()
    {
        // 301 bytes already exceed the limit of 100, so Open must move the file aside before the
        // first write.
        File.WriteAllText(LogPath, new string('x', 300) + "\n");
        using (var log = LogFile.Open(LogPath, limitBytes: 100)!) log.WriteLine("fresh start");

        Assert.Equal("fresh start", File.ReadAllText(LogPath).Trim());
        Assert.StartsWith("xxx", File.ReadAllText(LogPath + ".1"));
    }

    [Fact]
    public void Where_the_old_file_cannot_be_replaced_a_full_log_grows_on_in_the_one_file_and_says_so_once()
    {
        // A folder, not empty, in the old file's place: the rename is refused, as in a folder the player cannot write.
        Directory.CreateDirectory(LogPath + ".1");
        File.WriteAllText(Path.Combine(LogPath + ".1", "keep"), "");
        File.WriteAllText(LogPath, new string('x', (int)(LogFile.DefaultLimitBytes * 11 / 10)) + "\n");

        var log = new ConsoleLog(LogPath);
        log.Info("first line");
        log.Info("second line");

        var lines = File.ReadAllLines(LogPath);
        Assert.StartsWith("xxx", lines[0]);
        Assert.Single(lines, l => l.Contains("could not be turned over"));
        Assert.EndsWith("first line", lines[^2]);
        Assert.EndsWith("second line", lines[^1]);
    }

    [Fact]
    public void An_unwritable_place_gives_no_log_rather_than_an_error()
    {
        // The parent folder does not exist, and the expected answer is null, so callers have to
        // handle having no log.
        Assert.Null(LogFile.Open(Path.Combine(_folder, "missing-folder", "spades.log")));
    }
}
