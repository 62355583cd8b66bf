namespace Spades.Desktop.Rendering;

/// <summary>Where the renderer paints and how a painted frame reaches the window.</summary>
public interface ISurface : IDisposable
{
    /// <summary>Matches the window's size; true when the picture was lost and must be painted whole.</summary>
    bool Fit(int width, int height);

    void BeginPaint();
    void EndPaint();

    /// <summary>Puts the picture on screen: only <paramref name="rects"/> changed, or everything when null.</summary>
    void Show(IReadOnlyList<PixelRect> rects);

    /// <summary>Showing went through raylib's EndDrawing, which also read the input and kept the frame rate.</summary>
    bool ShowPollsInput { get; }

    /// <summary>The surface lost its picture while showing it and wants a whole repaint on the next update.</summary>
    bool NeedsRepaint { get; }
}
