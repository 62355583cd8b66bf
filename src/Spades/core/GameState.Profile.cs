namespace Spades.Core;

public sealed partial class GameState
{
    /// <summary>
    /// Writes settings, profile, statistics and quests and flushes. Runs on pause and quit, and after every
    /// payout and chip credit, so a crash never costs the player chips already won.
    /// </summary>
    public void SaveData() => ProfileStore.SaveData(this);
}
