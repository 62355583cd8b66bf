using Raylib_cs;

namespace Spades.Desktop.Rendering;

/// <summary>
/// Font atlases by face and pixel size. Text at rest is drawn from an atlas rendered at (close to) the size
/// it takes on screen, so glyphs are never blown up from a small bitmap. Text whose size is changing (a
/// banner punching in, a label popping) is drawn scaled from one of a few coarse atlases instead, so an
/// animation does not rasterise a new atlas for every size it passes through. Atlases load lazily, a few
/// per frame at most; while one is missing, the nearest loaded atlas stands in for a frame. The cache keeps
/// what the screen uses and frees the least recently used atlases beyond its budget.
/// </summary>
public sealed class FontCache : IDisposable
{
    // Every pixel up to 48, then every 2 and every 4: the nearest atlas is within about 2 % of the size
    // on screen, little enough to draw the text at the atlas's own size.
    private static readonly int[] Steps = BuildSteps();

    // For moving text: each at most 1.5 times the one below, so scaled text is only ever shrunk, and by
    // little enough for bilinear filtering to keep it clean.
    private static readonly int[] MotionSteps = { 8, 12, 16, 24, 32, 48, 64, 96, 128, 160 };

    public const int MinStep = 8;
    public const int MaxStep = 160;

    public const int MaxLoadsPerFrame = 3;

    /// <summary>Atlases beyond this much memory are freed once no frame uses them.</summary>
    public const long DefaultBudgetBytes = 4L << 20;

    private readonly string[] _paths = new string[2];
    private readonly bool[] _failed = new bool[2];
    private readonly Dictionary<(int Face, int Size), FontFace> _loaded = new();
    private readonly Action<string> _warn;
    private readonly DrawnRecently<(int Face, int Size)> _drawn;
    private FontFace _builtIn;
    private int _loadsThisFrame;

    public FontCache(string regularPath, string boldPath, Action<string> warn = null, long budgetBytes = DefaultBudgetBytes)
    {
        _paths[0] = regularPath;
        _paths[1] = boldPath ?? regularPath;
        _warn = warn;
        _drawn = new DrawnRecently<(int Face, int Size)>(budgetBytes);
    }

    /// <summary>An atlas stood in for a missing size this frame; another frame will sharpen it.</summary>
    public bool WantsAnotherFrame { get; private set; }

    public int LoadedCount => _loaded.Count;

    /// <summary>Memory held by the loaded atlases.</summary>
    public long Bytes => _drawn.Bytes;

    /// <summary>Atlases loaded since the start, evicted ones included: what an animation cost.</summary>
    public int LoadsSoFar { get; private set; }

    /// <summary>Starts a frame: what the last frame did not use may go, if the cache is over its budget.</summary>
    public void BeginFrame()
    {
        _drawn.NextFrame();
        _loadsThisFrame = 0;
        WantsAnotherFrame = false;
        while (_drawn.TryPickOverBudget(out var old)) Unload(_loaded[old]);
    }

    /// <summary>The face to draw text of this weight that covers <paramref name="pixelSize"/> window pixels.</summary>
    public FontFace Get(bool bold, float pixelSize) => Get(bold, StepFor(pixelSize));

    /// <summary>The face for text whose size is changing from frame to frame: one of a few coarse atlases.</summary>
    public FontFace GetForMotion(bool bold, float pixelSize) => Get(bold, MotionStepFor(pixelSize));

    /// <summary>Marks a face as drawn this frame, so it is not freed while on screen.</summary>
    public void Touch(FontFace face) => _drawn.Touch(face.Key);

    private FontFace Get(bool bold, int size)
    {
        int face = bold ? 1 : 0;
        if (_paths[face] == null || _failed[face]) return face == 1 && !_failed[0] && _paths[0] != null ? Get(false, size) : BuiltIn();
        if (_loaded.TryGetValue((face, size), out var exact)) return Used(exact);
        if (_loadsThisFrame >= MaxLoadsPerFrame && Nearest(face, size) is { } stand)
        {
            WantsAnotherFrame = true;
            return Used(stand);
        }
        _loadsThisFrame++;
        var loaded = Load(face, size);
        return loaded != null ? Used(loaded) : Get(bold, size);
    }

    private FontFace Used(FontFace face)
    {
        _drawn.Touch(face.Key);
        return face;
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

    /// <summary>The smallest coarse size at or above the pixel size, or the largest there is.</summary>
    public static int MotionStepFor(float pixelSize)
    {
        foreach (int step in MotionSteps)
            if (step >= pixelSize) return step;
        return MaxStep;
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
        var loaded = FontAtlas.Load(_paths[face], size, GlyphSet.Codepoints);
        if (loaded is not { } font || !Raylib.IsFontValid(font))
        {
            if (loaded is { } broken) Raylib.UnloadFont(broken);
            _failed[face] = true;
            _warn?.Invoke($"font could not be read: {_paths[face]}");
            return null;
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        bool fakeBold = face == 1 && _paths[1] == _paths[0];
        var entry = new FontFace(font, face == 1, fakeBold, isBuiltIn: false) { Key = (face, size) };
        _loaded[(face, size)] = entry;
        _drawn.Add(entry.Key, entry.Bytes);
        LoadsSoFar++;
        return entry;
    }

    private void Unload(FontFace face)
    {
        _loaded.Remove(face.Key);
        _drawn.Remove(face.Key);
        face.Release();
    }

    private FontFace BuiltIn() => _builtIn ??= new FontFace(Raylib.GetFontDefault(), false, false, isBuiltIn: true);

    public void Dispose()
    {
        foreach (var f in _loaded.Values)
        {
            f.Release();
            _drawn.Remove(f.Key);
        }
        _loaded.Clear();
    }
}
