using System.Globalization;
using Spades.Platform;

namespace Spades.Core;

/// <summary>
/// Reads the two balances of the store. A balance that is there but cannot be read is never replaced
/// silently: the backup's value is taken when it reads, otherwise the store is kept aside for whoever wants
/// to look at it, the starting balance is used, and either way the player is told once.
/// </summary>
internal sealed class StoredBalances
{
    public const string RecoveredNotice = "Your chip balance could not be read, so it was taken from the last good copy of your save.";

    public static string KeptAsideNotice =>
        $"Your chip balance could not be read. The damaged save was kept aside and you start again with {TextFormat.FormatNumber(GameState.INITIALCHIP)} chips.";

    private bool _recovered, _lost;

    public static (long Chip, long HighestChip) Read()
    {
        var reader = new StoredBalances();
        long chip = reader.ReadOne(PrefKeys.Chip), highest = reader.ReadOne(PrefKeys.HighestChip);
        reader.Report();
        return (chip, highest);
    }

    private long ReadOne(string key)
    {
        var prefs = Engine.Prefs;
        if (!prefs.HasKey(key)) return GameState.INITIALCHIP;
        if (TryParse(prefs, key, out var chips)) return chips;
        if (prefs.Backup is { } backup && TryParse(backup, key, out chips))
        {
            Engine.Log.Warning($"the stored \"{key}\" could not be read; the backup's {chips} is used");
            _recovered = true;
            return chips;
        }
        Engine.Log.Error($"the stored \"{key}\" could not be read, nor a backup of it; the starting balance is used");
        _lost = true;
        return GameState.INITIALCHIP;
    }

    private void Report()
    {
        if (_lost)
        {
            Engine.Log.Error($"the store with the unreadable balance was kept as {Engine.Prefs.KeepAside() ?? "nothing (there is no file)"}");
            Notices.ShowToastMsg(KeptAsideNotice, 3);
        }
        else if (_recovered)
        {
            Notices.ShowToastMsg(RecoveredNotice, 3);
        }
    }

    // Decimal text of a whole number that fits 64 bits; anything else, including a value kept under another kind, is unreadable.
    private static bool TryParse(IPreferences prefs, string key, out long chips)
    {
        chips = 0;
        var text = prefs.GetString(key, null);
        if (text == null || !long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var read)) return false;
        chips = ChipBalance.Clamp(read);
        if (chips != read) Engine.Log.Warning($"the stored \"{key}\" {read} is out of range; {chips} is used");
        return true;
    }
}
