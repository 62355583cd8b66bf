namespace Spades.Core;

/// <summary>
/// The names the desktop's stand-ins for a phone's services go by on screen: one each, used in every text,
/// so that no message names a service this machine does not have.
/// </summary>
public static class StandInNames
{
    /// <summary>The local account that keeps the leaderboard and the cloud copy in a folder on this computer.</summary>
    public const string PlayGames = "Play-games";
}
