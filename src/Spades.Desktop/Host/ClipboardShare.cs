using Raylib_cs;
using Spades.Platform;

namespace Spades.Desktop.Host;

/// <summary>
/// Sharing on a desktop: the text (with its link) goes to the clipboard. It talks to the window, so it is
/// called on the main thread like everything else; the caller tells the player with a notice.
/// </summary>
public sealed class ClipboardShare : IShare
{
    private readonly Action<string> _copied;

    /// <param name="copied">Runs with the text once it is on the clipboard.</param>
    public ClipboardShare(Action<string> copied = null) { _copied = copied; }

    public string LastShared { get; private set; }

    public void Share(string text, string imagePath)
    {
        text ??= "";
        Raylib.SetClipboardText(text);
        LastShared = text;
        _copied?.Invoke(text);
    }
}
