#nullable enable
namespace Spades.Platform;

/// <summary>
/// The few file operations the game's safe writes are made of. The game uses <see cref="RealFileSystem"/>;
/// tests put a recording or failing one in its place to see the order of the steps.
/// </summary>
public interface IFileSystem
{
    /// <summary>Whether anything is at the path: a folder where a file belongs counts, to be set aside like any unreadable file.</summary>
    bool Exists(string path);
    byte[] ReadAllBytes(string path);
    /// <summary>A new or emptied file, open for writing.</summary>
    Stream Create(string path);
    /// <summary>Pushes what was written to the disk itself, not only into the system's cache.</summary>
    void Sync(Stream stream);
    /// <summary>A rename that replaces whatever file is at <paramref name="to"/>; a folder is renamed as it is.</summary>
    void Move(string from, string to);
    void CreateDirectory(string path);
}

public sealed class RealFileSystem : IFileSystem
{
    public static readonly RealFileSystem Instance = new();

    private RealFileSystem() { }

    public bool Exists(string path) => Path.Exists(path);
    public byte[] ReadAllBytes(string path) => File.ReadAllBytes(path);
    public Stream Create(string path) => new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);

    public void Sync(Stream stream)
    {
        if (stream is FileStream file) file.Flush(flushToDisk: true);
        else stream.Flush();
    }

    public void Move(string from, string to)
    {
        if (Directory.Exists(from)) Directory.Move(from, to);
        else File.Move(from, to, overwrite: true);
    }
    public void CreateDirectory(string path) => Directory.CreateDirectory(path);
}
