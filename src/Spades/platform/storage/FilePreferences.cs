#nullable enable
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Spades.Platform;

/// <summary>
/// The preference store as a JSON file, written with <see cref="AtomicFile"/>: the previous good copy is
/// kept as a backup, so a crash or a full disk mid-save never costs the player what was saved before.
/// An unreadable store is moved aside, never deleted, and the backup is used in its place. A file that
/// parses but lacks what the game cannot do without (the check given) is as unreadable as a torn one:
/// it is neither loaded nor ever moved over the backup.
/// </summary>
public sealed class FilePreferences : PreferenceValues
{
    public const string FileName = "prefs.json";

    private readonly ILog _log;
    private readonly IFileSystem _files;
    private readonly Func<IPreferences, string?>? _problemOf;
    private string? _loadedFrom;
    private PreferenceValues? _backup;
    private StoreRecovery _recovery;

    /// <param name="problemOf">What makes a parsed store unusable, or null when it is usable; null takes any parsed store.</param>
    public FilePreferences(string folder, ILog log, IFileSystem? files = null, Func<IPreferences, string?>? problemOf = null)
    {
        Folder = folder;
        _log = log;
        _files = files ?? RealFileSystem.Instance;
        _problemOf = problemOf;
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

    public override StoreRecovery Recovery => _recovery;

    public override void Save()
    {
        var entries = Values.ToDictionary(kv => kv.Key, kv => new StoredEntry(kv.Value.Kind.ToString(), kv.Value.Text));
        var bytes = JsonSerializer.SerializeToUtf8Bytes(entries, PreferencesJson.Default.DictionaryStringStoredEntry);
        try
        {
            AtomicFile.Write(_files, StorePath, bytes, old => Parse(old).Read != null);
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
            var (read, problem) = TryRead(path);
            if (read != null)
            {
                Fill(this, read);
                _loadedFrom = path;
                if (path == BackupPath)
                {
                    _recovery = StoreRecovery.FromBackup;
                    _log.Warning($"started from the backup preferences {BackupPath}");
                }
                else if (_files.Exists(BackupPath) && TryRead(BackupPath).Read is { } backup) Fill(_backup, backup);
                return;
            }
            _recovery = StoreRecovery.KeptAside;
            _log.Warning($"preferences file {path} could not be read ({problem}); kept it as {AtomicFile.KeepAside(_files, path)}");
        }
    }

    private static void Fill(PreferenceValues into, Dictionary<string, StoredEntry> read)
    {
        foreach (var kv in read) into.Put(kv.Key, kv.Value.t[0], kv.Value.v);
    }

    private (Dictionary<string, StoredEntry>? Read, string? Problem) TryRead(string path)
    {
        try
        {
            return Parse(_files.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (null, e.Message);
        }
    }

    private (Dictionary<string, StoredEntry>? Read, string? Problem) Parse(byte[] bytes)
    {
        Dictionary<string, StoredEntry>? read;
        try
        {
            read = JsonSerializer.Deserialize(bytes, PreferencesJson.Default.DictionaryStringStoredEntry);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException)
        {
            return (null, e.Message);
        }
        if (read == null) return (null, "it holds no values");
        foreach (var e in read.Values)
            if (e?.t is not ("i" or "f" or "s") || e.v == null) return (null, "a value in it has no kind or no text");
        if (_problemOf == null) return (read, null);
        var values = new PreferenceValues();
        Fill(values, read);
        var problem = _problemOf(values);
        return problem == null ? (read, null) : (null, problem);
    }
}

/// <summary>One stored value: its kind ("i", "f" or "s") and its text.</summary>
internal sealed record StoredEntry(string t, string v);

[JsonSerializable(typeof(Dictionary<string, StoredEntry>))]
internal sealed partial class PreferencesJson : JsonSerializerContext;
