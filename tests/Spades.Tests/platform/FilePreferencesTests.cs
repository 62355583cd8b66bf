/*
 * Tests the file-backed preferences on real files in a temporary folder, checking what a new
 * instance reads back after saves, failures and damage. SavedWith writes a store, Open starts
 * another instance on the same folder as a later run would, and SetAside lists the files that were
 * kept as unreadable. A good store becomes the backup when the next one is saved, so the backup is
 * one save behind, and the chip value tells which file answered. Where single disk steps matter, a
 * FileSystemProbe records them or makes one fail.
 */
using Spades.Platform;

namespace Spades.Tests.Platform;

public sealed class FilePreferencesTests : IDisposable
{
    /// <summary>
    /// xUnit builds the class anew for each test, so the random name gives every test a folder of
    /// its own.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "spades-prefs-" + Guid.NewGuid().ToString("N"));
    private readonly MemoryLog _log = new();

    public void Dispose()
    {
        // Directory.Delete throws on a missing folder, hence the check.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private FilePreferences Open() => new(_folder, _log);

    /// <summary>
    /// In an empty folder this leaves a store and no backup. Called a second time in one test, it
    /// turns the first store into the backup.
    /// </summary>
    private FilePreferences SavedWith(string chip)
    {
        var prefs = Open();
        prefs.SetString("chip", chip);
        prefs.SetInt("sound", 1);
        prefs.Save();
        return prefs;
    }

    private string[] SetAside() => Directory.GetFiles(_folder, "*.unreadable-*");

    [Fact]
    public void Saved_values_of_every_kind_come_back_in_a_new_instance()
    {
        var prefs = Open();
        prefs.SetInt("sound", 0);
        // The values are ones that a careless format would change: the lowest int, a fraction with
        // no exact binary form, quotes and non-ASCII letters, and digits above the int range kept
        // as text.
        prefs.SetInt("low", int.MinValue);
        prefs.SetFloat("volume", 0.1f);
        prefs.SetString("username", "Jo \"Ann\" Lee é✓");
        prefs.SetString("chip", "3000000000");
        prefs.SetString("empty", "");
        prefs.SetInt("gone", 5);
        prefs.DeleteKey("gone");
        prefs.Save();

        var again = Open();

        Assert.Equal(0, again.GetInt("sound", 1));
        Assert.Equal(int.MinValue, again.GetInt("low"));
        Assert.Equal(0.1f, again.GetFloat("volume"));
        Assert.Equal("Jo \"Ann\" Lee é✓", again.GetString("username"));
        Assert.Equal("3000000000", again.GetString("chip"));
        Assert.True(again.HasKey("empty"));
        Assert.False(again.HasKey("gone"));
        // A first start without any store is normal and must not be logged as a problem.
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void A_value_read_as_another_kind_answers_the_default()
    {
        var prefs = SavedWith("123");

        // The text "123" would parse as a number, but the kind it was stored with decides, so the
        // default 7 comes back. The last check repeats this on a new instance, so the kind has to
        // survive in the file too.
        Assert.Equal(7, prefs.GetInt("chip", 7));
        Assert.Equal("fallback", prefs.GetString("sound", "fallback"));
        Assert.Equal(7, Open().GetInt("chip", 7));
    }

    [Fact]
    public void Values_not_saved_are_lost_with_the_run()
    {
        var prefs = SavedWith("100");
        prefs.SetString("chip", "999");

        Assert.Equal("100", Open().GetString("chip"));
    }

    /// <summary>
    /// FailAt compares whole strings, so this must match the step exactly as the probe writes it,
    /// with file names and no folders.
    /// </summary>
    private const string Replace = "move prefs.json.tmp > prefs.json";

    [Fact]
    public void A_save_is_written_and_synced_beside_the_store_and_renamed_over_it_keeping_the_old_store_as_backup()
    {
        SavedWith("100");
        var probe = new FileSystemProbe();
        var prefs = new FilePreferences(_folder, _log, probe);
        prefs.SetString("chip", "200");

        prefs.Save();

        // The order is the point of this test. Syncing before the renames keeps prefs.json from
        // naming data that never reached the disk, and moving the old store first means a complete
        // copy exists at every step.
        Assert.Equal(new[]
        {
            "create prefs.json.tmp", "write prefs.json.tmp", "sync prefs.json.tmp",
            "move prefs.json > prefs.json.bak", Replace,
        }, probe.Steps);
        Assert.Equal("200", Open().GetString("chip"));
        Assert.Contains("\"100\"", File.ReadAllText(prefs.BackupPath));
    }

    [Fact]
    public void A_store_that_no_longer_reads_back_never_replaces_the_backup()
    {
        var prefs = SavedWith("100");
        prefs.SetString("chip", "200");
        prefs.Save();
        File.WriteAllText(prefs.StorePath, "{\"chip\":{\"t\":\"s\",\"v\":\"2");
        var probe = new FileSystemProbe();
        var reopened = new FilePreferences(_folder, _log, probe);
        // Drops whatever opening the damaged store recorded, so the check below sees the steps of
        // the save alone.
        probe.Steps.Clear();
        reopened.SetString("chip", "300");

        reopened.Save();

        Assert.DoesNotContain("move prefs.json > prefs.json.bak", probe.Steps);
        Assert.Contains("\"100\"", File.ReadAllText(prefs.BackupPath));
        Assert.Equal("300", Open().GetString("chip"));
    }

    [Fact]
    public void A_save_that_dies_before_the_rename_leaves_the_last_saved_values_readable()
    {
        SavedWith("100");
        // This exception is no disk error, so it comes out of Save, unlike the IOException in the
        // next test, and ends the save as a crash would. The old store has already been moved to
        // the backup by then, yet a new instance must still answer 100.
        var probe = new FileSystemProbe { FailAt = (Replace, new InvalidOperationException("power cut")) };
        var prefs = new FilePreferences(_folder, _log, probe);
        prefs.SetString("chip", "200");

        Assert.ThrowsAny<Exception>(() => prefs.Save());

        Assert.True(File.Exists(prefs.StorePath + ".tmp"));
        Assert.Equal("100", Open().GetString("chip"));
    }

    [Fact]
    public void A_disk_error_during_a_save_is_logged_and_the_next_save_goes_through()
    {
        SavedWith("100");
        // The sync comes before both moves, so a failure here leaves the store on disk as it was.
        var probe = new FileSystemProbe { FailAt = ("sync prefs.json.tmp", new IOException("disk full")) };
        var prefs = new FilePreferences(_folder, _log, probe);
        prefs.SetString("chip", "200");

        prefs.Save();
        Assert.True(_log.Has(LogLevel.Error, "disk full"));
        Assert.Equal("100", Open().GetString("chip"));

        probe.FailAt = null;
        // No value is set again before this save, so the failed one must have kept 200 in memory
        // and must not have marked it as saved.
        prefs.Save();
        Assert.Equal("200", Open().GetString("chip"));
    }

    [Fact]
    public void The_backup_as_it_was_at_opening_answers_for_values_and_the_store_can_be_kept_aside()
    {
        var prefs = SavedWith("100");
        prefs.SetString("chip", "abc");
        prefs.Save();

        var reopened = Open();
        // The store holds abc and the backup 100. Even if this save moves abc over the backup
        // file, Backup must go on answering with what it held at opening.
        reopened.Save();

        Assert.Equal("100", reopened.Backup.GetString("chip"));
        // KeepAside moves the store instead of copying it and returns the new path. The file gets
        // the unreadable name although its content still reads well.
        var aside = reopened.KeepAside();
        Assert.Equal(aside, Assert.Single(SetAside()));
        Assert.Contains("\"abc\"", File.ReadAllText(aside));
        Assert.False(File.Exists(reopened.StorePath));
    }

    [Fact]
    public void A_truncated_temporary_file_left_by_a_crash_is_ignored_and_overwritten()
    {
        var prefs = SavedWith("100");
        File.WriteAllText(prefs.StorePath + ".tmp", "{\"chip\":{\"t\":\"s\",\"v\":\"2");

        var reopened = Open();
        // The leftover file is neither read nor set aside; the next save simply creates it again.
        Assert.Equal("100", reopened.GetString("chip"));

        reopened.SetString("chip", "300");
        reopened.Save();
        Assert.Equal("300", Open().GetString("chip"));
        Assert.Empty(SetAside());
    }

    /// <summary>
    /// The cases are JSON cut off midway, an empty file, null, an array, an entry of an unknown
    /// kind and an entry that is null. The last four are valid JSON, so reading has to check the
    /// shape as well as the syntax.
    /// </summary>
    [Theory]
    [InlineData("{\"chip\":{\"t\":\"s\",\"v\":\"12")]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"chip\":{\"t\":\"x\",\"v\":\"1\"}}")]
    [InlineData("{\"chip\":null}")]
    public void An_unreadable_store_is_kept_aside_and_the_backup_is_used(string garbage)
    {
        var prefs = SavedWith("100");
        prefs.SetString("chip", "200");
        prefs.Save();
        File.WriteAllText(prefs.StorePath, garbage);

        var reopened = Open();

        // The value comes from the backup, one save behind the 200 that was in the damaged store.
        Assert.Equal("100", reopened.GetString("chip"));
        var aside = Assert.Single(SetAside());
        Assert.Equal(garbage, File.ReadAllText(aside));
        Assert.True(_log.Has(LogLevel.Warning, "could not be read"));
        Assert.True(_log.Has(LogLevel.Warning, "backup"));
    }

    [Fact]
    public void Saving_after_starting_from_the_backup_makes_a_good_store_again()
    {
        var prefs = SavedWith("100");
        prefs.SetString("chip", "200");
        prefs.Save();
        File.WriteAllText(prefs.StorePath, "###");

        var reopened = Open();
        reopened.SetString("chip", "150");
        reopened.Save();

        Assert.Equal("150", Open().GetString("chip"));
        // This is the file set aside by the first reopening. The Open just above found a good
        // store, so it added none.
        Assert.Single(SetAside());
    }

    [Fact]
    public void An_unreadable_store_without_a_backup_starts_from_defaults()
    {
        var prefs = SavedWith("100");
        Assert.False(File.Exists(prefs.BackupPath));
        File.WriteAllText(prefs.StorePath, "not json at all");

        var reopened = Open();

        Assert.False(reopened.HasKey("chip"));
        Assert.Equal(1, reopened.GetInt("sound", 1));
        Assert.Single(SetAside());
        Assert.True(_log.Has(LogLevel.Warning, "could not be read"));
    }

    [Fact]
    public void When_store_and_backup_are_both_unreadable_both_are_kept_and_defaults_are_used()
    {
        var prefs = SavedWith("100");
        prefs.Save();
        File.WriteAllText(prefs.StorePath, "bad store");
        File.WriteAllText(prefs.BackupPath, "bad backup");

        var reopened = Open();

        Assert.False(reopened.HasKey("chip"));
        // The order in which the folder lists its files is not fixed, so the texts are sorted
        // before the comparison. Finding both also shows that the two files got different names.
        var kept = SetAside().Select(File.ReadAllText).OrderBy(t => t).ToArray();
        Assert.Equal(new[] { "bad backup", "bad store" }, kept);
    }

    [Fact]
    public void A_missing_folder_is_created_and_starts_empty()
    {
        var prefs = Open();

        Assert.True(Directory.Exists(_folder));
        Assert.Empty(prefs.Keys);
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void A_store_damaged_while_the_game_runs_never_replaces_the_good_backup()
    {
        SavedWith("100");
        var prefs = SavedWith("200");
        // The damage comes after this instance has read the store, so Save has to look at the file
        // on disk before making it the backup; having read it well at opening is not enough.
        File.WriteAllText(prefs.StorePath, "{\"chip\":");

        prefs.SetString("chip", "300");
        prefs.Save();

        Assert.Contains("\"100\"", File.ReadAllText(prefs.BackupPath));
        Assert.Equal("300", Open().GetString("chip"));
    }

    [Fact]
    public void A_sync_of_a_file_pushes_it_to_the_disk_itself()
    {
        Directory.CreateDirectory(_folder);
        using var stream = new FlushRecorder(Path.Combine(_folder, "synced"));
        stream.WriteByte(1);

        RealFileSystem.Instance.Sync(stream);

        // True asks the system to push its own buffers to the disk, whereas a plain flush may stop
        // at the system's cache and be lost in a power cut.
        Assert.Equal(new[] { true }, stream.Flushes);
    }

    /// <summary>
    /// A real file stream that notes the argument of each flush. FileStream's Flush without
    /// arguments passes through the same method with false, so a weaker flush would show up in the
    /// list.
    /// </summary>
    private sealed class FlushRecorder : FileStream
    {
        public FlushRecorder(string path) : base(path, FileMode.Create, FileAccess.Write) { }

        public List<bool> Flushes { get; } = new();

        public override void Flush(bool flushToDisk)
        {
            Flushes.Add(flushToDisk);
            base.Flush(flushToDisk);
        }
    }
}
