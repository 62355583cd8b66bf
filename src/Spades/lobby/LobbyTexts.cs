using Spades.Core;
using Spades.Rules.Records;

namespace Spades.Lobby;

/// <summary>Every message the lobby and its windows show, kept together so that wording stays consistent.</summary>
public static class LobbyTexts
{
    public const string AlertTitle = "Alert";

    public const string NotEnoughChipsToPlay =
        "You need at least 500 chips to sit at a table.\nGet free chips and come back!";

    public const string NotEnoughChipsForPrivate =
        "You need at least 500 chips to set up a private table.\nGet free chips and come back!";

    public const string VideoUnavailable = "Reward based video not available! Please try again later.";

    public const string NoInternet = "Please check your internet connection!";

    /// <summary>The private table's fallback when no rewarded video is ready.</summary>
    public const string PrivateVideoUnavailable = "Reward based video not available! Please try again later!";

    public const string Ok = "Ok";

    public const string LostChipsTitle = "Oopps!";

    public const string LostChips =
        "You lost your chips at that table.\nWatch a rewarded video to get free chips!";

    public const string LeaderboardTitle = "Leaderboard";

    public const string LeaderboardSignIn =
        "Please sign in with " + StandInNames.PlayGames + " for access leaderboard.\n<color=white>Signing with " + StandInNames.PlayGames + ".</color>";

    public const string SignInTitle = StandInNames.PlayGames + " SignIn";

    public const string SignInInvite =
        "Sign in with your " + StandInNames.PlayGames + " account to safeguard your progress of game data,\n<color=white>Do it later from settings.</color>";

    public const string PlayGamesRequired = StandInNames.PlayGames + " required for save your game progress and data.";

    public const string ShareUnavailable = "Sharing is not available on this machine.";

    public const string RatingThanks = "Thank you for rating Spades!";

    public const string VersionPrefix = "Version :";

    public const string UnfinishedGameTitle = "Unfinished Game";

    /// <summary>The offer of a game left at a table; declining it is leaving the table, so it says what leaving costs.</summary>
    public static string UnfinishedGame(Variant variant, int boot, int hand) =>
        $"Your {variant} game at boot {TextFormat.FormatNumber(boot)} is still on the table, hand {hand}. Resume where you stopped?\n" + Table.PlayUI.LeaveMessage;
}
