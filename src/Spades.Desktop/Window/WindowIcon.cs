using Raylib_cs;

namespace Spades.Desktop.Window;

/// <summary>The application's icon on the window, at every size given, for the task bar and the window switcher.</summary>
public static unsafe class WindowIcon
{
    /// <summary>Sets the pictures that can be read as the window's icon; false when none could.</summary>
    public static bool Set(IReadOnlyList<string> paths, Action<string> warn = null)
    {
        var images = new List<Image>();
        foreach (var path in paths)
        {
            if (!File.Exists(path)) continue;
            var image = Raylib.LoadImage(path);
            if (image.Data == null) continue;
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            images.Add(image);
        }
        if (images.Count == 0)
        {
            warn?.Invoke("no icon picture could be read: the window has none");
            return false;
        }
        // The window system keeps its own copy, so the pictures can go at once.
        var all = images.ToArray();
        fixed (Image* first = all) Raylib.SetWindowIcons(first, all.Length);
        foreach (var image in all) Raylib.UnloadImage(image);
        return true;
    }
}
