using Spades.Platform;

namespace Spades.Core;

/// <summary>The game's one way of opening a web page: a page the browser did not open is the player's business, not only the log's.</summary>
public static class PageLinks
{
    public const string NotOpenedNotice = "The page could not be opened in your web browser.";

    /// <param name="what">The page as the log names it ("the store page").</param>
    public static void Open(string url, string what) =>
        Engine.Services.UrlOpener.Open(url, reason =>
        {
            Engine.Log.Warning($"{what} '{url}' was not opened: {reason}");
            Notices.ShowToastMsg(NotOpenedNotice, 2);
        });
}
