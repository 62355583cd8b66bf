using System.Text.Json;

namespace Spades.Platform;

/// <summary>
/// The preference store as a JSON file. A save writes a temporary file, syncs it to disk and renames it over
/// the store, keeping the previous good copy as a backup, so a crash or a full disk mid-save never costs
/// the player what was saved before. An unreadable store is moved aside, never deleted.
/// </summary>
public sealed class FilePreferences : PreferenceValues
{
    public const string FileName = "prefs.json";

    private readonly ILog _log;

    public FilePreferences(string folder, ILog log)
    {
        Folder = folder;
        _log = log;
        Directory.CreateDirectory(folder);
        Load();
    }

    public string Folder { get; }
    public string StorePath => Path.Combine(Folder, FileName);
    public string BackupPath => StorePath + ".bak";
    private string TempPath => StorePath + ".tmp";

    /// <summary>Test hook: runs after the temporary file is written and before it replaces the store.</summary>
    internal Action BeforeReplace { get; set; }

    public override void Save()
    {
        var bytes = JsonSerializer.SerializeToUtf8Bytes(Values.ToDictionary(kv => kv.Key, kv => new Entry(kv.Value.Kind.ToString(), kv.Value.Text)), PreferencesJson.Default.DictionaryStringEntry);
        try
        {
            using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            BeforeReplace?.Invoke();
            if (File.Exists(StorePath) && TryRead(StorePath) != null)
                File.Copy(StorePath, BackupPath, overwrite: true);
            File.Move(TempPath, StorePath, overwrite: true);
        }
        catch (IOException e)
        {
            _log.Error($"could not save preferences to {StorePath}: {e.Message}");
        }
        catch (UnauthorizedAccessException e)
        {
            _log.Error($"could not save preferences to {StorePath}: {e.Message}");
        }
    }

    private void Load()
    {
        foreach (var path in new[] { StorePath, BackupPath })
        {
            if (!File.Exists(path)) continue;
            var read = TryRead(path);
            if (read != null)
            {
                foreach (var kv in read) Values[kv.Key] = (kv.Value.t.Length > 0 ? kv.Value.t[0] : 's', kv.Value.v ?? "");
                if (path == BackupPath) _log.Warning($"started from the backup preferences {BackupPath}");
                return;
            }
            var aside = $"{path}.unreadable-{DateTime.Now:yyyyMMdd-HHmmss}";
            File.Move(path, aside, overwrite: true);
            _log.Warning($"preferences file {path} could not be read; kept it as {aside}");
        }
    }

    private static Dictionary<string, Entry> TryRead(string path)
    {
        try
        {
            var read = JsonSerializer.Deserialize(File.ReadAllBytes(path), PreferencesJson.Default.DictionaryStringEntry);
            if (read == null) return null;
            foreach (var e in read.Values)
                if (e?.t is not ("i" or "f" or "s")) return null;
            return read;
        }
        catch (Exception e) when (e is JsonException or IOException or NotSupportedException)
        {
            return null;
        }
    }

    internal sealed record Entry(string t, string v);
}
