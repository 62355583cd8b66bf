#nullable enable
using System.Globalization;

namespace Spades.Platform;

/// <summary>
/// The store's values in memory. Each value keeps its kind so that a GetInt on a string key answers the
/// default, the way the store of a game engine does.
/// </summary>
public class PreferenceValues : IPreferences
{
    protected readonly SortedDictionary<string, (char Kind, string Text)> Values = new(StringComparer.Ordinal);

    public int GetInt(string key, int defaultValue = 0) =>
        Values.TryGetValue(key, out var v) && v.Kind == 'i' && int.TryParse(v.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) ? i : defaultValue;

    public void SetInt(string key, int value) => Values[key] = ('i', value.ToString(CultureInfo.InvariantCulture));

    public float GetFloat(string key, float defaultValue = 0f) =>
        Values.TryGetValue(key, out var v) && v.Kind == 'f' && float.TryParse(v.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) ? f : defaultValue;

    public void SetFloat(string key, float value) => Values[key] = ('f', value.ToString("R", CultureInfo.InvariantCulture));

    public string GetString(string key, string defaultValue = "") =>
        Values.TryGetValue(key, out var v) && v.Kind == 's' ? v.Text : defaultValue;

    public void SetString(string key, string value) => Values[key] = ('s', value ?? "");

    public bool HasKey(string key) => Values.ContainsKey(key);

    public void DeleteKey(string key) => Values.Remove(key);

    public virtual void Save() { }

    public virtual IPreferences? Backup => null;

    public virtual StoreRecovery Recovery => StoreRecovery.None;

    public virtual string? KeepAside() => null;

    public IReadOnlyCollection<string> Keys => Values.Keys;

    internal void Put(string key, char kind, string text) => Values[key] = (kind, text);
}

/// <summary>A store that never touches disk (tests, the headless runner without a data folder).</summary>
public sealed class MemoryPreferences : PreferenceValues
{
    public int SaveCount { get; private set; }
    public override void Save() => SaveCount++;

    /// <summary>What <see cref="Backup"/> answers; tests fill it to stand for an earlier good copy.</summary>
    public MemoryPreferences? BackupCopy { get; set; }
    public override IPreferences? Backup => BackupCopy;

    /// <summary>How often the store was asked to keep itself aside.</summary>
    public int KeptAside { get; private set; }
    public override string KeepAside()
    {
        KeptAside++;
        return "kept aside in memory";
    }
}
