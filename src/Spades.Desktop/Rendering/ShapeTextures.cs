using System.Runtime.CompilerServices;
using Raylib_cs;

namespace Spades.Desktop.Rendering;

/// <summary>
/// Small white textures whose alpha is a shape, one byte a texel: a disc, rings of any thickness, and a
/// soft blur. Drawn in nine slices they give rounded rectangles, outlines and shadows smooth edges without
/// multisampling, because filtering the texture's own soft rim does the anti-aliasing.
/// </summary>
public sealed class ShapeTextures : IDisposable
{
    public const int Size = 256;
    /// <summary>Clear texels around the shape, so the smaller mipmaps keep a clean edge.</summary>
    public const int MarginTexels = 8;
    public const float Margin = (float)MarginTexels / Size;
    private const float Radius = Size / 2f - MarginTexels;
    private const int RingSteps = 48;

    private readonly Dictionary<int, Texture2D> _rings = new();
    private Texture2D? _disc;
    private Texture2D? _blur;

    public Texture2D Disc => _disc ??= Make(Kind.Disc, 0);

    /// <summary>Memory held by the shapes made so far.</summary>
    public long Bytes =>
        _rings.Values.Concat(new[] { _disc, _blur }.OfType<Texture2D>()).Sum(TextureBytes.Of);

    /// <summary>Opaque from the rim in to <paramref name="innerRatio"/> of the radius (0 is a disc).</summary>
    public Texture2D Ring(float innerRatio)
    {
        int step = Math.Clamp((int)MathF.Round(innerRatio * RingSteps), 0, RingSteps - 1);
        if (step == 0) return Disc;
        if (_rings.TryGetValue(step, out var ring)) return ring;
        ring = Make(Kind.Ring, Radius * step / RingSteps);
        _rings[step] = ring;
        return ring;
    }

    /// <summary>Full in the middle, fading smoothly to nothing at the rim.</summary>
    public Texture2D Blur => _blur ??= Make(Kind.Blur, 0);

    private enum Kind { Disc, Ring, Blur }

    private static float Alpha(Kind kind, float d, float inner)
    {
        switch (kind)
        {
            case Kind.Disc: return Clamp01(Radius - d + 0.5f);
            case Kind.Ring: return Clamp01(Radius - d + 0.5f) * Clamp01(d - inner + 0.5f);
            default:
                float t = Clamp01((Radius - d) / Radius);
                return t * t * (3 - 2 * t);
        }
    }

    // Built at start-up, before the first frame: compiled optimised straight away rather than warmed up.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Texture2D Make(Kind kind, float inner)
    {
        var coverage = new byte[MipmapBytes(Size)];
        const int half = Size / 2;
        // One quadrant, mirrored into the other three.
        for (int y = 0; y < half; y++)
        for (int x = 0; x < half; x++)
        {
            float dx = x + 0.5f - half, dy = y + 0.5f - half;
            byte a = (byte)MathF.Round(Alpha(kind, MathF.Sqrt(dx * dx + dy * dy), inner) * 255);
            coverage[y * Size + x] = a;
            coverage[y * Size + Size - 1 - x] = a;
            coverage[(Size - 1 - y) * Size + x] = a;
            coverage[(Size - 1 - y) * Size + Size - 1 - x] = a;
        }
        // Mipmaps made on the CPU: a software renderer takes a tenth of a second to make its first set.
        int levels = Shrink(coverage);
        var texture = CoverageTexture.Upload(coverage, Size, Size, levels);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    private static int MipmapBytes(int size)
    {
        int bytes = 0;
        for (int s = size; s >= 1; s /= 2) bytes += s * s;
        return bytes;
    }

    // Fills in each smaller level after the first with the average of the level above, down to one texel.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static int Shrink(byte[] texels)
    {
        int levels = 1, from = 0;
        for (int s = Size; s > 1; s /= 2, levels++)
        {
            int to = from + s * s, half = s / 2;
            for (int y = 0; y < half; y++)
            for (int x = 0; x < half; x++)
            {
                int top = from + 2 * y * s + 2 * x, bottom = top + s;
                texels[to + y * half + x] = (byte)((texels[top] + texels[top + 1] + texels[bottom] + texels[bottom + 1] + 2) / 4);
            }
            from = to;
        }
        return levels;
    }

    private static float Clamp01(float v) => Math.Clamp(v, 0f, 1f);

    public void Dispose()
    {
        if (_disc is { } d) Raylib.UnloadTexture(d);
        if (_blur is { } b) Raylib.UnloadTexture(b);
        foreach (var r in _rings.Values) Raylib.UnloadTexture(r);
        _rings.Clear();
        _disc = _blur = null;
    }
}
