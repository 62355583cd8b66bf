#nullable enable
namespace Spades.Platform;

/// <summary>A short notice near the bottom of the window; the duration code is 2 (short) or 3 (long) as callers pass.</summary>
public interface IToast
{
    void ShowToast(string message, int durationCode);
}

/// <summary>A modal with a title, a message and one button.</summary>
public interface INativeDialog
{
    void Show(string title, string message, string button, Action onClose);
}

/// <summary>Opens a web address in the desktop's browser.</summary>
public interface IUrlOpener
{
    /// <summary>
    /// Only http and https addresses are opened. <paramref name="failed"/> hears, on the main thread, why the
    /// address was not opened: at once for an address that is not a web address, later for a browser that
    /// could not be started or gave up on it.
    /// </summary>
    void Open(string url, Action<string> failed);
}

/// <summary>Hands text to the system's share facility (on a desktop: the clipboard).</summary>
public interface IShare
{
    void Share(string text, string imagePath);
}

/// <summary>
/// Asks the desktop to draw the player's eye to the game's window (its task-bar entry flashes), where a
/// phone would vibrate. Nothing happens while the window has the focus: the player is already looking.
/// </summary>
public interface IAttention
{
    void RequestAttention();
}

/// <summary>The stand-ins for the phone's facilities; the window fills them in.</summary>
public sealed class PlatformServices
{
    public IAttention? Attention { get; set; }
    public IToast? Toast { get; set; }
    public INativeDialog? Dialog { get; set; }
    public IUrlOpener UrlOpener { get; set; } = new NoUrlOpener();
    public IShare? Share { get; set; }
    /// <summary>Ends the run as the window's own close button does, saving on the way out.</summary>
    public Action? Quit { get; set; }
}

public sealed class NoUrlOpener : IUrlOpener
{
    public List<string> Opened { get; } = new();

    /// <summary>Why every address is refused, as a browser that cannot open it would say; null opens them.</summary>
    public string? Refusal { get; set; }

    public void Open(string url, Action<string> failed)
    {
        if (!SafeUrl.IsWeb(url)) failed("it is not an http or https address");
        else if (Refusal != null) failed(Refusal);
        else Opened.Add(url);
    }
}

public static class SafeUrl
{
    /// <summary>An absolute http or https address and nothing else (no file:, javascript:, or bare words).</summary>
    public static bool IsWeb(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);
}
