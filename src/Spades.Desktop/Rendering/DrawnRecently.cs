#nullable enable
namespace Spades.Desktop.Rendering;

/// <summary>
/// What a cache of textures holds, by key, with its size and the frame that last drew it: once the cache
/// holds more than its budget, the entries drawn longest ago are the ones to free. An entry the last
/// frame drew is never among them, so what is on screen stays whatever the budget.
/// </summary>
public sealed class DrawnRecently<TKey> where TKey : notnull
{
    private readonly Dictionary<TKey, (long Bytes, long Frame)> _entries = new();

    public DrawnRecently(long budgetBytes) { BudgetBytes = budgetBytes; }

    public long BudgetBytes { get; }
    public long Bytes { get; private set; }
    public int Count => _entries.Count;

    /// <summary>Starts a frame; draws from here on count for it.</summary>
    public long Frame { get; private set; }

    public void NextFrame() => Frame++;

    /// <summary>A new entry, drawn this frame.</summary>
    public void Add(TKey key, long bytes)
    {
        Remove(key);
        _entries[key] = (bytes, Frame);
        Bytes += bytes;
    }

    public void Touch(TKey key)
    {
        if (_entries.TryGetValue(key, out var entry)) _entries[key] = (entry.Bytes, Frame);
    }

    public void Remove(TKey key)
    {
        if (_entries.Remove(key, out var entry)) Bytes -= entry.Bytes;
    }

    /// <summary>The entry to free next to come back within the budget, or none.</summary>
    public bool TryPickOverBudget(out TKey key)
    {
        key = default!;
        if (Bytes <= BudgetBytes) return false;
        long oldest = Frame - 1;
        bool found = false;
        foreach (var (k, entry) in _entries)
        {
            if (entry.Frame >= oldest) continue;
            oldest = entry.Frame;
            key = k;
            found = true;
        }
        return found;
    }
}
