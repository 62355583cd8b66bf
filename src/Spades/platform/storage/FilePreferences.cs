#nullable enable
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Spades.Platform;

/// <summary>
/// The preference store as a JSON file, written with <see cref="AtomicFile"/>: the previous good copy is
/// kept as a backup, so a crash or a full disk mid-save never costs the player what was saved before.
/// An unreadable store is moved aside, never deleted, and the backup is used in its place.
/// </summary>
public sealed class FilePreferences : PreferenceValues
{
    public const string FileName = "prefs.json";

    private readonly ILog _log;
    private readonly IFileSystem _files;
    private string? _loadedFrom;
    private PreferenceValues? _backup;

    public FilePreferences(string folder, ILog log, IFileSystem? files = null)
    {
        Folder = folder;
        _log = log;
        _files = files ?? RealFileSystem.Instance;
        // A folder that cannot be made is told at the first save, which tries again; it never stops the start.
        try { _files.CreateDirectory(folder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { _log.Warning($"the data folder {folder} cannot be made: {e.Message}"); }
        Load();
    }

    public string Folder { get; }
    public string StorePath => Path.Combine(Folder, FileName);
    public string BackupPath => AtomicFile.BackupOf(StorePath);

    /// <summary>The backup as it was when the store was opened (empty when the store itself came from it).</summary>
    public override IPreferences? Backup => _backup;

    public override void Save()
    {
        var entries = Values.ToDictionary(kv => kv.Key, kv => new StoredEntry(kv.Value.Kind.ToString(), kv.Value.Text));
        var bytes = JsonSerializer.SerializeToUtf8Bytes(entries, PreferencesJson.Default.DictionaryStringStoredEntry);
        try
        {
            AtomicFile.Write(_files, StorePath, bytes, old => Parse(old) != null);
            _loadedFrom = StorePath;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"could not save preferences to {StorePath}: {e.Message}");
            Engine.SaveNotices.ProgressNotSaved(StorePath, e);
        }
    }

    /// <summary>Moves the file the values were read from aside, for a value in it that cannot be read.</summary>
    public override string? KeepAside()
    {
        if (_loadedFrom == null || !_files.Exists(_loadedFrom)) return null;
        var aside = AtomicFile.KeepAside(_files, _loadedFrom);
        _loadedFrom = null;
        return aside;
    }

    private void Load()
    {
        _backup = new PreferenceValues();
        foreach (var path in new[] { StorePath, BackupPath })
        {
            if (!_files.Exists(path)) continue;
            var read = TryRead(path);
            if (read != null)
            {
                Fill(this, read);
                _loadedFrom = path;
                if (path == BackupPath) _log.Warning($"started from the backup preferences {BackupPath}");
                else if (_files.Exists(BackupPath) && TryRead(BackupPath) is { } backup) Fill(_backup, backup);
                return;
            }
            _log.Warning($"preferences file {path} could not be read; kept it as {AtomicFile.KeepAside(_files, path)}");
        }
    }

    private static void Fill(PreferenceValues into, Dictionary<string, StoredEntry> read)
    {
        foreach (var kv in read) into.Put(kv.Key, kv.Value.t[0], kv.Value.v ?? "");
    }

    private Dictionary<string, StoredEntry>? TryRead(string path)
    {
        try
        {
            return Parse(_files.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static Dictionary<string, StoredEntry>? Parse(byte[] bytes)
    {
        try
        {
            var read = JsonSerializer.Deserialize(bytes, PreferencesJson.Default.DictionaryStringStoredEntry);
            if (read == null) return null;
            foreach (var e in read.Values)
                if (e?.t is not ("i" or "f" or "s")) return null;
            return read;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException)
        {
            return null;
        }
    }
}

/// <summary>One stored value: its kind ("i", "f" or "s") and its text.</summary>
internal sealed record StoredEntry(string t, string v);

[JsonSerializable(typeof(Dictionary<string, StoredEntry>))]
internal sealed partial class PreferencesJson : JsonSerializerContext;
