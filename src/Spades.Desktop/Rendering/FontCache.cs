using Raylib_cs;

namespace Spades.Desktop.Rendering;

/// <summary>
/// Font atlases by face and pixel size. Text is drawn from an atlas rendered at (close to) the size it
/// takes on screen, so glyphs are never blown up from a small bitmap. Atlases load lazily, a few per
/// frame at most: while an animation sweeps through sizes, the nearest loaded atlas stands in for a
/// frame and the right one follows on the next.
/// </summary>
public sealed class FontCache : IDisposable
{
    // Every pixel up to 48, then every 2 and every 4: the nearest atlas is within about 2 % of the size
    // on screen, little enough to draw the text at the atlas's own size.
    private static readonly int[] Steps = BuildSteps();

    public const int MinStep = 8;
    public const int MaxStep = 160;

    public const int MaxLoadsPerFrame = 3;

    private readonly string[] _paths = new string[2];
    private readonly bool[] _failed = new bool[2];
    private readonly Dictionary<(int Face, int Size), FontFace> _loaded = new();
    private readonly Action<string> _warn;
    private FontFace _builtIn;
    private int _loadsThisFrame;

    public FontCache(string regularPath, string boldPath, Action<string> warn = null)
    {
        _paths[0] = regularPath;
        _paths[1] = boldPath ?? regularPath;
        _warn = warn;
    }

    /// <summary>An atlas stood in for a missing size this frame; another frame will sharpen it.</summary>
    public bool WantsAnotherFrame { get; private set; }

    public int LoadedCount => _loaded.Count;

    public void BeginFrame()
    {
        _loadsThisFrame = 0;
        WantsAnotherFrame = false;
    }

    /// <summary>The face to draw text of this weight that covers <paramref name="pixelSize"/> window pixels.</summary>
    public FontFace Get(bool bold, float pixelSize)
    {
        int face = bold ? 1 : 0;
        if (_paths[face] == null || _failed[face]) return face == 1 && !_failed[0] && _paths[0] != null ? Get(false, pixelSize) : BuiltIn();
        int size = StepFor(pixelSize);
        if (_loaded.TryGetValue((face, size), out var exact)) return exact;
        if (_loadsThisFrame >= MaxLoadsPerFrame && Nearest(face, size) is { } stand)
        {
            WantsAnotherFrame = true;
            return stand;
        }
        _loadsThisFrame++;
        var loaded = Load(face, size);
        return loaded ?? Get(bold, pixelSize);
    }

    public static int StepFor(float pixelSize)
    {
        if (!(pixelSize > MinStep)) return MinStep;
        if (pixelSize >= MaxStep) return MaxStep;
        int at = Array.BinarySearch(Steps, (int)MathF.Floor(pixelSize));
        if (at < 0) at = ~at - 1;
        int below = Steps[at], above = Steps[Math.Min(at + 1, Steps.Length - 1)];
        return pixelSize - below <= above - pixelSize ? below : above;
    }

    private static int[] BuildSteps()
    {
        var steps = new List<int>();
        for (int s = MinStep; s < 48; s++) steps.Add(s);
        for (int s = 48; s < 96; s += 2) steps.Add(s);
        for (int s = 96; s <= MaxStep; s += 4) steps.Add(s);
        return steps.ToArray();
    }

    private FontFace Nearest(int face, int size)
    {
        FontFace best = null;
        float bestDistance = float.MaxValue;
        foreach (var (key, value) in _loaded)
        {
            if (key.Face != face) continue;
            float d = MathF.Abs(MathF.Log((float)key.Size / size));
            if (d < bestDistance) { bestDistance = d; best = value; }
        }
        return best;
    }

    private FontFace Load(int face, int size)
    {
        var font = Raylib.LoadFontEx(_paths[face], size, GlyphSet.Codepoints, GlyphSet.Codepoints.Length);
        if (!Raylib.IsFontValid(font) || font.Texture.Id == Raylib.GetFontDefault().Texture.Id)
        {
            _failed[face] = true;
            _warn?.Invoke($"font could not be read: {_paths[face]}");
            return null;
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        bool fakeBold = face == 1 && _paths[1] == _paths[0];
        var entry = new FontFace(font, face == 1, fakeBold, isBuiltIn: false);
        _loaded[(face, size)] = entry;
        return entry;
    }

    private FontFace BuiltIn() => _builtIn ??= new FontFace(Raylib.GetFontDefault(), false, false, isBuiltIn: true);

    public void Dispose()
    {
        foreach (var f in _loaded.Values) Raylib.UnloadFont(f.Font);
        _loaded.Clear();
    }
}
