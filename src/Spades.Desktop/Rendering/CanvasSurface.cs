using System.Numerics;
using Raylib_cs;

namespace Spades.Desktop.Rendering;

/// <summary>
/// The picture kept between frames in a texture of the window's size, for renderers that may swap the
/// window's buffers away: a frame repaints only what changed on the texture, then copies it whole.
/// </summary>
public sealed class CanvasSurface : ISurface
{
    private RenderTexture2D _target;
    private bool _loaded;

    public int Width { get; private set; }
    public int Height { get; private set; }
    public bool ShowPollsInput => true;
    public bool NeedsRepaint => false;

    public bool Fit(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (_loaded && width == Width && height == Height) return false;
        Release();
        _target = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(_target.Texture, TextureFilter.Point);
        _loaded = true;
        Width = width;
        Height = height;
        return true;
    }

    public void BeginPaint() => Raylib.BeginTextureMode(_target);

    public void EndPaint() => Raylib.EndTextureMode();

    public void Show(IReadOnlyList<PixelRect> rects)
    {
        Raylib.BeginDrawing();
        if (_loaded)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableColorBlend();
            // Render textures are stored bottom-up.
            var source = new Rectangle(0, 0, Width, -Height);
            Raylib.DrawTexturePro(_target.Texture, source, new Rectangle(0, 0, Width, Height), Vector2.Zero, 0, Color.White);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
        }
        Raylib.EndDrawing();
    }

    private void Release()
    {
        if (_loaded) Raylib.UnloadRenderTexture(_target);
        _loaded = false;
    }

    public void Dispose() => Release();
}
