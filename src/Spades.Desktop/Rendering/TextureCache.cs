using System.Runtime.CompilerServices;
using Raylib_cs;

namespace Spades.Desktop.Rendering;

/// <summary>A loaded picture and what its alpha allows the painter to skip.</summary>
public sealed class PictureTexture
{
    public Texture2D Texture { get; init; }
    /// <summary>No transparent pixel at all: can be drawn without blending.</summary>
    public bool Opaque { get; init; }
    /// <summary>
    /// How far in from every edge the picture is fully opaque, as a share of its width and of its height
    /// (a card with round corners is solid a little way in); 0.5 when it is nowhere solid.
    /// </summary>
    public float SolidInsetX { get; init; }
    public float SolidInsetY { get; init; }
}

/// <summary>
/// Pictures loaded from disk the first time they are drawn, kept for the whole run. Every texture gets
/// mipmaps and trilinear filtering so a card drawn at half size still reads cleanly.
/// </summary>
public sealed unsafe class TextureCache : IDisposable
{
    private readonly Dictionary<string, PictureTexture> _byPath = new(StringComparer.Ordinal);
    private readonly Action<string> _warn;

    public TextureCache(Action<string> warn = null) { _warn = warn; }

    public int Count => _byPath.Count;

    /// <summary>Memory held by the loaded pictures, mipmaps included.</summary>
    public long Bytes { get; private set; }

    /// <summary>The texture for a file, or null when it cannot be read (reported once, then remembered).</summary>
    public PictureTexture Get(string path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        if (_byPath.TryGetValue(path, out var known)) return known;
        var loaded = Load(path);
        _byPath[path] = loaded;
        if (loaded != null) Bytes += TextureBytes.Of(loaded.Texture);
        return loaded;
    }

    private PictureTexture Load(string path)
    {
        if (!File.Exists(path))
        {
            _warn?.Invoke($"picture not found: {path}");
            return null;
        }
        var image = Raylib.LoadImage(path);
        if (image.Data == null || image.Width <= 0 || image.Height <= 0)
        {
            _warn?.Invoke($"picture could not be read: {path}");
            return null;
        }
        var (opaque, inset) = Coverage(image);
        // Mipmaps made on the CPU: a software renderer takes a tenth of a second to make its first set.
        Raylib.ImageMipmaps(ref image);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        if (!Raylib.IsTextureValid(texture))
        {
            _warn?.Invoke($"picture could not be loaded: {path}");
            return null;
        }
        Raylib.SetTextureFilter(texture, texture.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return new PictureTexture
        {
            Texture = texture, Opaque = opaque,
            SolidInsetX = (float)inset / texture.Width, SolidInsetY = (float)inset / texture.Height,
        };
    }

    // The inset is the deepest any see-through pixel lies from its nearest edge.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static (bool Opaque, int Inset) Coverage(Image image)
    {
        int w = image.Width, h = image.Height;
        var colors = Raylib.LoadImageColors(image);
        if (colors == null) return (false, Math.Max(w, h));
        try
        {
            int inset = 0;
            for (int y = 0; y < h; y++)
            {
                var row = colors + (long)y * w;
                int fromTopOrBottom = Math.Min(y, h - 1 - y);
                for (int x = 0; x < w; x++)
                {
                    if (row[x].A == 255) continue;
                    inset = Math.Max(inset, Math.Min(fromTopOrBottom, Math.Min(x, w - 1 - x)) + 1);
                }
            }
            return (inset == 0, inset);
        }
        finally
        {
            Raylib.UnloadImageColors(colors);
        }
    }

    public void Dispose()
    {
        foreach (var t in _byPath.Values)
            if (t != null) Raylib.UnloadTexture(t.Texture);
        _byPath.Clear();
        Bytes = 0;
    }
}
