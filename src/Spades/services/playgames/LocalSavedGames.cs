/*
 * Opens, reads and commits saved games for one account, reporting a status through a callback. The
 * three operations follow the same path: Check settles sign-in and name, the file is then read or
 * written at once, and Answer hands the result to the scheduler. Opening comes first, because
 * reading and committing take the metadata it returns for the file name and, in a commit, for
 * values the update leaves out. Nothing is cached between calls, so what is on disk decides each
 * result.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Spades.Platform;

namespace Spades.Services;

/// <summary>
/// Saved games kept in the local "cloud" folder, one file per game holding its metadata and its bytes, so
/// that a single atomic write replaces both. Answers arrive later on the main thread, as from a server.
/// An unreadable file is kept aside and the game opens as new; the copy a commit replaces stays as .bak.
/// </summary>
public sealed class LocalSavedGames
{
    private readonly LocalPlayGames _account;

    public LocalSavedGames(LocalPlayGames account) { _account = account; }

    /// <summary>
    /// Joins the name in as it stands, so the operations below run Check before they come here.
    /// </summary>
    public string PathOf(string name) => Path.Combine(_account.CloudFolder, name + ".save.json");

    public void OpenWithAutomaticConflictResolution(string name, Action<SavedGameRequestStatus, SavedGameMetadata> callback)
    {
        // There is one copy in the folder, so there is never a conflict to resolve.
        var status = Check(name);
        SavedGameMetadata meta = null;
        if (status == SavedGameRequestStatus.Success)
        {
            // A null result with Success means there is no usable file, and the game opens as new
            // with zero time played. With InternalError the metadata stays null.
            var stored = Load(name, out status);
            if (stored != null) meta = new SavedGameMetadata(name, TimeSpan.FromSeconds(stored.playedSeconds), stored.description, stored.modified);
            else if (status == SavedGameRequestStatus.Success) meta = new SavedGameMetadata(name, TimeSpan.Zero, "", DateTime.MinValue);
        }
        Answer(() => callback(status, meta));
    }

    public void ReadBinaryData(SavedGameMetadata game, Action<SavedGameRequestStatus, byte[]> callback)
    {
        var status = game == null ? SavedGameRequestStatus.BadInputError : Check(game.Filename);
        byte[] data = null;
        // Load overwrites the status. When it returns null, for a new game or a file that could
        // not be opened, the data is an empty array; it is null only when the check before it
        // failed.
        if (status == SavedGameRequestStatus.Success) data = Load(game.Filename, out status)?.data ?? Array.Empty<byte>();
        Answer(() => callback(status, data));
    }

    public void CommitUpdate(SavedGameMetadata game, SavedGameMetadataUpdate update, byte[] data, Action<SavedGameRequestStatus, SavedGameMetadata> callback)
    {
        // The null tests come first because Check needs game.Filename. An empty data array is
        // accepted.
        var status = game == null || update == null || data == null ? SavedGameRequestStatus.BadInputError : Check(game.Filename);
        SavedGameMetadata written = null;
        if (status == SavedGameRequestStatus.Success)
        {
            // A null in the update keeps the value of the metadata passed in, not the one on disk:
            // with no PlayedTime and 90 minutes in the metadata, 5400 seconds are stored.
            var stored = new StoredGame
            {
                playedSeconds = (update.PlayedTime ?? game.TotalTimePlayed).TotalSeconds,
                description = update.Description ?? game.Description,
                modified = DateTime.Now,
                data = data,
            };
            try
            {
                AtomicFile.Write(RealFileSystem.Instance, PathOf(game.Filename), JsonSerializer.SerializeToUtf8Bytes(stored, SavedGameJson.Default.StoredGame), IsReadable);
                // Reached only if the write did not throw, so a failed commit answers with null
                // metadata.
                written = new SavedGameMetadata(game.Filename, TimeSpan.FromSeconds(stored.playedSeconds), stored.description, stored.modified);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Engine.Log.Warning($"the saved game {game.Filename} could not be written: {e.Message}");
                status = SavedGameRequestStatus.InternalError;
            }
        }
        Answer(() => callback(status, written));
    }

    /// <summary>
    /// Sign-in is tested before the name, so a bad name on a signed-out account gives
    /// AuthenticationError.
    /// </summary>
    private SavedGameRequestStatus Check(string name)
    {
        if (!_account.IsAuthenticated) return SavedGameRequestStatus.AuthenticationError;
        return IsValidName(name) ? SavedGameRequestStatus.Success : SavedGameRequestStatus.BadInputError;
    }

    /// <summary>Letters, digits, '-' and '_' only: the name becomes a file name.</summary>
    public static bool IsValidName(string name) =>
        !string.IsNullOrEmpty(name) && name.Length <= 100 && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');

    private StoredGame Load(string name, out SavedGameRequestStatus status)
    {
        status = SavedGameRequestStatus.Success;
        var path = PathOf(name);
        if (!File.Exists(path)) return null;
        try
        {
            // A file holding just the JSON word null parses without an exception; throwing here
            // sends it down the same path as broken JSON.
            return JsonSerializer.Deserialize(File.ReadAllBytes(path), SavedGameJson.Default.StoredGame) ?? throw new JsonException("empty");
        }
        catch (JsonException e)
        {
            var aside = AtomicFile.KeepAside(path);
            Engine.Log.Warning($"the saved game file {path} could not be read ({e.Message}); kept it as {aside}");
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Engine.Log.Warning($"the saved game file {path} could not be opened: {e.Message}");
            // A file that cannot be opened may still hold a good game, so it is reported as an
            // error and does not pass for a new one.
            status = SavedGameRequestStatus.InternalError;
            return null;
        }
    }

    private static bool IsReadable(byte[] bytes)
    {
        try
        {
            return JsonSerializer.Deserialize(bytes, SavedGameJson.Default.StoredGame) != null;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private static void Answer(Action answer) => Engine.Scheduler.After(TimeKind.Real, 0, answer, Scope.Global);
}

/// <summary>One saved game on disk: its metadata and its bytes together, so one write replaces both.</summary>
internal sealed class StoredGame
{
    /// <summary>
    /// These property names are the keys in the file, so renaming one makes existing files lose
    /// that value: the unknown key is skipped and the default stays.
    /// </summary>
    public double playedSeconds { get; set; }
    public string description { get; set; } = "";
    public DateTime modified { get; set; }
    /// <summary>
    /// The serializer writes a byte array as Base64 text, four characters for every three bytes.
    /// </summary>
    public byte[] data { get; set; } = Array.Empty<byte>();
}

[JsonSerializable(typeof(StoredGame))]
internal sealed partial class SavedGameJson : JsonSerializerContext;
