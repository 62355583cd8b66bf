#nullable enable
namespace Spades.Platform;

/// <summary>
/// Sharing on a machine without a share sheet: the text, with its subject and link, goes to the clipboard and
/// a notice tells the player so, since nothing else on screen would. The picture cannot travel as text and
/// stays behind.
/// </summary>
public sealed class ClipboardShare : IShare
{
    public const string CopiedNotice = "Copied to the clipboard: paste it anywhere to share the game.";

    private readonly Action<string> _copy;

    /// <param name="copy">Puts text on the system clipboard.</param>
    public ClipboardShare(Action<string> copy) { _copy = copy; }

    public void Share(string text, string imagePath)
    {
        _copy(text ?? "");
        Engine.Services.Toast?.ShowToast(CopiedNotice, 2);
    }
}
