using System.Numerics;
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
    /// <summary>The picture was loaded at its file's full size: it cannot get any sharper.</summary>
    public bool FullSize { get; init; }
}

/// <summary>
/// Pictures loaded from disk the first time they are drawn, at the size they are drawn (never above their
/// file's); one drawn larger later, in a grown window, is loaded again at the new size. Beyond a budget the
/// pictures no frame has drawn for longest are freed (a table sees all 52 faces in a hand or two, but
/// shows at most a hand and a trick of them) and loaded again when next drawn. Every texture gets mipmaps
/// and trilinear filtering so a card drawn at half size still reads cleanly.
/// </summary>
public sealed unsafe class TextureCache : IDisposable
{
    private readonly Dictionary<string, PictureTexture> _byPath = new(StringComparer.Ordinal);
    private readonly Action<string> _warn;
    private readonly DrawnRecently<string> _drawn;

    /// <summary>A loaded picture may be this much smaller than drawn before it is loaded again.</summary>
    public const float Slack = 1.15f;
    /// <summary>Loaded sizes are whole sixteenths of the file's, so nearby sizes share one load.</summary>
    public const int SizeSteps = 16;

    /// <summary>Pictures beyond this much memory are freed once no frame draws them.</summary>
    public const long DefaultBudgetBytes = 3L << 20;

    public TextureCache(Action<string> warn = null, long budgetBytes = DefaultBudgetBytes)
    {
        _warn = warn;
        _drawn = new DrawnRecently<string>(budgetBytes);
    }

    /// <summary>
    /// The design-to-window scale: a picture is loaded at least at the size it has unscaled on screen, so
    /// one first seen shrunk in an animation is not loaded again when it reaches its own size.
    /// </summary>
    public float MinScale { get; set; } = 1f;

    public int Count => _byPath.Count;

    /// <summary>Memory held by the loaded pictures, mipmaps included.</summary>
    public long Bytes => _drawn.Bytes;

    /// <summary>Starts a frame: pictures the last frame did not draw may go, if the cache is over its budget.</summary>
    public void BeginFrame()
    {
        _drawn.NextFrame();
        while (_drawn.TryPickOverBudget(out var path)) Unload(path);
    }

    /// <summary>
    /// The texture for a file drawn at <paramref name="designSize"/> under a transform that scales by
    /// <paramref name="pixelScale"/>, or null when it cannot be read (reported once, then remembered).
    /// </summary>
    public PictureTexture Get(string path, Vector2 designSize, float pixelScale)
    {
        if (string.IsNullOrEmpty(path)) return null;
        var pixels = Vector2.Abs(designSize) * Math.Max(pixelScale, MinScale);
        bool known = _byPath.TryGetValue(path, out var loaded);
        if (known && (loaded == null || loaded.FullSize || Covers(loaded.Texture, pixels)))
        {
            _drawn.Touch(path);
            return loaded;
        }
        var fresh = Load(path, pixels);
        Unload(path);
        _byPath[path] = fresh;
        if (fresh != null) _drawn.Add(path, TextureBytes.Of(fresh.Texture));
        return fresh;
    }

    // A picture that could not be read stays remembered as such; only loaded ones are freed.
    private void Unload(string path)
    {
        if (!_byPath.Remove(path, out var loaded) || loaded == null) return;
        Raylib.UnloadTexture(loaded.Texture);
        _drawn.Remove(path);
    }

    private static bool Covers(Texture2D texture, Vector2 pixels) =>
        texture.Width * Slack >= pixels.X && texture.Height * Slack >= pixels.Y;

    private PictureTexture Load(string path, Vector2 pixels)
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
        bool fullSize = FitTo(ref image, pixels);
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
            Texture = texture, Opaque = opaque, FullSize = fullSize,
            SolidInsetX = (float)inset / texture.Width, SolidInsetY = (float)inset / texture.Height,
        };
    }

    // Shrinks the image to the next sixteenth of its size that covers the pixels drawn; true when it stays whole.
    private static bool FitTo(ref Image image, Vector2 pixels)
    {
        float share = Math.Max(pixels.X / image.Width, pixels.Y / image.Height);
        int steps = Math.Clamp((int)MathF.Ceiling(share * SizeSteps - 1e-3f), 1, SizeSteps);
        if (steps == SizeSteps) return true;
        Raylib.ImageResize(ref image, Math.Max(1, image.Width * steps / SizeSteps), Math.Max(1, image.Height * steps / SizeSteps));
        return false;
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
        foreach (var path in _byPath.Keys.ToList()) Unload(path);
        _byPath.Clear();
    }
}
