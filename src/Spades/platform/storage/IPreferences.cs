#nullable enable
namespace Spades.Platform;

/// <summary>The persistent key-value store: writes are visible at once and reach disk on Save.</summary>
public interface IPreferences
{
    int GetInt(string key, int defaultValue = 0);
    void SetInt(string key, int value);
    float GetFloat(string key, float defaultValue = 0f);
    void SetFloat(string key, float value);
    string GetString(string key, string defaultValue = "");
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    /// <summary>Flush to disk.</summary>
    void Save();

    /// <summary>The previous good copy of the store, to recover a value this copy holds but cannot be read; null when there is none.</summary>
    IPreferences? Backup { get; }

    /// <summary>Whether the store read at start-up was whole, or what took the place of one that was not.</summary>
    StoreRecovery Recovery { get; }

    /// <summary>Sets the stored file aside under another name, never deleting it; where it went, or null when there is no file.</summary>
    string? KeepAside();
}

public enum StoreRecovery
{
    /// <summary>The store read as saved, or there was none yet.</summary>
    None,
    /// <summary>The store could not be read; the values are its previous good copy's, one save behind the last run.</summary>
    FromBackup,
    /// <summary>Neither the store nor a backup could be read: they were kept aside and the values start empty.</summary>
    KeptAside,
}
