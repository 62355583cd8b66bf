using Spades.Platform;

namespace Spades.Core;

/// <summary>Tells the player once, at start-up, that the save on disk could not be read and what the game started from instead.</summary>
internal static class StoreRecoveryNotice
{
    public const string FromBackup = "Your save could not be read, so the game started from its last good copy.";

    public static string KeptAside =>
        $"Your save could not be read. It was kept aside and you start again with {TextFormat.FormatNumber(GameState.INITIALCHIP)} chips.";

    public static void Show(IPreferences prefs)
    {
        var notice = prefs.Recovery switch
        {
            StoreRecovery.FromBackup => FromBackup,
            StoreRecovery.KeptAside => KeptAside,
            _ => null,
        };
        if (notice != null) Notices.ShowToastMsg(notice, 3);
    }
}
