using Spades.Platform;

namespace Spades.Lobby;

/// <summary>Indices kept in the preference store, brought back inside the list they point into.</summary>
public static class StoredIndex
{
    /// <summary>The stored index, or the default when absent; an index off the list is clamped and logged.</summary>
    public static int Read(string key, int count, int defaultValue = 0)
    {
        int value = Engine.Prefs.GetInt(key, defaultValue);
        return Clamp(value, count, key);
    }

    public static int Clamp(int value, int count, string what)
    {
        int clamped = Math.Clamp(value, 0, Math.Max(0, count - 1));
        if (clamped != value) Engine.Log.Warning($"{what} {value} is outside 0 to {count - 1}; using {clamped}");
        return clamped;
    }
}
