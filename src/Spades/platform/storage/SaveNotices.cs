#nullable enable
namespace Spades.Platform;

/// <summary>
/// A save that fails is the player's business, not only the log's: without a word they would play on and
/// find everything since gone at the next start. Each cause (a folder and the kind of failure) is told once
/// a run, in the window's one-button dialog; the game plays on, and every later save point tries again.
/// </summary>
public sealed class SaveNotices
{
    public const string Title = "Not Saved";

    private readonly HashSet<string> _told = new();

    /// <summary>The notice for the player's own data: the store, the history, the game at the table.</summary>
    public static string ProgressText(string folder, string reason) => $"Your progress cannot be saved in {folder}: {reason}";

    /// <summary>The notice for the cache, where only copies of pictures are kept.</summary>
    public static string CacheText(string folder, string reason) => $"Pictures cannot be kept in {folder}: {reason}";

    /// <summary>Writing <paramref name="path"/>, a file of the player's data folder, failed.</summary>
    public void ProgressNotSaved(string path, Exception error) => Tell(FolderOf(path), error, ProgressText);

    /// <summary>The cache folder, or a file in it, could not be written.</summary>
    public void CacheNotKept(string folder, Exception error) => Tell(folder, error, CacheText);

    private void Tell(string folder, Exception error, Func<string, string, string> text)
    {
        lock (_told)
        {
            if (!_told.Add($"{folder}|{error.GetType().Name}|{error.HResult}")) return;
        }
        var message = text(folder, error.Message);
        Engine.Log.Warning("told the player: " + message);
        if (Engine.Services.Dialog != null) Engine.Services.Dialog.Show(Title, message, "OK", () => { });
        else Engine.Services.Toast?.ShowToast(message, 3);
    }

    private static string FolderOf(string path) => System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path)) ?? path;
}
