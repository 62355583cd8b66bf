#nullable enable
namespace Spades.Platform;

/// <summary>Pictures by folder ("Cards/", "Avatar/", "UserAvatar/"), single pictures, sounds and text assets.</summary>
public interface IAssets
{
    /// <summary>Every picture of a folder, sorted by name; throws <see cref="MissingAssetException"/> when the folder is missing.</summary>
    IReadOnlyList<Sprite> LoadAll(string folder);
    Sprite? Load(string folder, string name);
    string ReadText(string name);
    /// <summary>Full path of a data file (sounds, fonts), or null when absent.</summary>
    string? PathOf(string relative);
}

public sealed class MissingAssetException : Exception
{
    public MissingAssetException(string message) : base(message) { }
}

/// <summary>Assets read from the game's data folder.</summary>
public sealed class FolderAssets : IAssets
{
    private readonly Dictionary<string, IReadOnlyList<Sprite>> _folders = new();

    public FolderAssets(string root) { Root = root; }

    public string Root { get; }

    /// <summary>
    /// The data folder of a program: beside it (an installed game) or, failing that, the nearest one above it
    /// (a run from the source tree); null when no folder on the way holds config.json.
    /// </summary>
    public static string? Locate(string? programFolder = null)
    {
        for (var dir = new DirectoryInfo(programFolder ?? AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "data");
            if (File.Exists(Path.Combine(candidate, "config.json"))) return candidate;
        }
        return null;
    }

    public IReadOnlyList<Sprite> LoadAll(string folder)
    {
        if (_folders.TryGetValue(folder, out var cached)) return cached;
        var dir = Path.Combine(Root, folder.TrimEnd('/'));
        if (!Directory.Exists(dir)) throw new MissingAssetException($"the picture folder {folder} is missing from {Root}");
        var list = Directory.GetFiles(dir, "*.png")
            .OrderBy(p => p, StringComparer.Ordinal)
            .Select(p => new Sprite(Path.GetFileNameWithoutExtension(p), p, folder))
            .ToList();
        if (list.Count == 0) throw new MissingAssetException($"the picture folder {folder} in {Root} holds no pictures");
        _folders[folder] = list;
        return list;
    }

    public Sprite? Load(string folder, string name)
    {
        var path = Path.Combine(Root, folder.TrimEnd('/'), name + ".png");
        return File.Exists(path) ? new Sprite(name, path, folder) : null;
    }

    public string ReadText(string name)
    {
        var path = Path.Combine(Root, name);
        if (!File.Exists(path)) throw new MissingAssetException($"the data file {name} is missing from {Root}");
        return File.ReadAllText(path);
    }

    public string? PathOf(string relative)
    {
        var path = Path.Combine(Root, relative);
        return File.Exists(path) ? path : null;
    }
}
