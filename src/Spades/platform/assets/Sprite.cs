#nullable enable
namespace Spades.Platform;

/// <summary>A picture known by name; the window loads its pixels from <see cref="Path"/> when first drawn.</summary>
public sealed class Sprite
{
    public Sprite(string name, string path, string folder = "")
    {
        this.name = name;
        Path = path;
        Folder = folder;
    }

    /// <summary>The picture's name without extension ("K-14", "U_3"): for cards it is the card's identity.</summary>
    public readonly string name;
    public string Path { get; }
    public string Folder { get; }

    public override string ToString() => name;
}
