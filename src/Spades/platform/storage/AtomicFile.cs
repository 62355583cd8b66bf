#nullable enable
namespace Spades.Platform;

/// <summary>
/// The game's one way of writing a file it cannot afford to lose. The bytes go to a temporary file beside
/// it, are synced to disk, and only then is the temporary file renamed over the old one, so a crash, a
/// kill or a full disk leaves either the old file or the new one, never half of either.
/// </summary>
public static class AtomicFile
{
    public static void Write(string path, ReadOnlySpan<byte> bytes) => Write(RealFileSystem.Instance, path, bytes);

    /// <summary>
    /// Writes through <paramref name="files"/>. With <paramref name="isReadable"/>, the file being replaced
    /// is first renamed to <see cref="BackupOf"/>, but only when it reads back: a damaged file never
    /// replaces the last good copy.
    /// </summary>
    public static void Write(IFileSystem files, string path, ReadOnlySpan<byte> bytes, Func<byte[], bool>? isReadable = null)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) files.CreateDirectory(folder);
        var temp = path + ".tmp";
        using (var stream = files.Create(temp))
        {
            stream.Write(bytes);
            files.Sync(stream);
        }
        if (isReadable != null && files.Exists(path) && isReadable(files.ReadAllBytes(path)))
            files.Move(path, BackupOf(path));
        files.Move(temp, path);
    }

    /// <summary>Where the previous good copy of a file written with a backup is kept.</summary>
    public static string BackupOf(string path) => path + ".bak";

    public static string KeepAside(string path) => KeepAside(RealFileSystem.Instance, path);

    /// <summary>
    /// Moves an unreadable file out of the way under a dated name, never deleting it. Returns where it went,
    /// or a note that it could not be moved (it is then simply written over later).
    /// </summary>
    public static string KeepAside(IFileSystem files, string path)
    {
        var stamp = $"{path}.unreadable-{DateTime.Now:yyyyMMdd-HHmmss}";
        var aside = stamp;
        for (int n = 2; files.Exists(aside); n++) aside = $"{stamp}-{n}";
        try
        {
            files.Move(path, aside);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"nowhere ({e.Message})";
        }
    }
}
