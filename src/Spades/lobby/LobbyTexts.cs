using Spades.Core;
using Spades.Rules.Records;

namespace Spades.Lobby;

/// <summary>Every message the lobby and its windows show, kept together so that wording stays consistent.</summary>
public static class LobbyTexts
{
    public const string AlertTitle = "Alert";

    /// <summary>
    /// The 500 is written out, while PlayGAME compares the balance with _BetValues[0]; a new lowest
    /// stake needs this text and the private table's changed too.
    /// </summary>
    public const string NotEnoughChipsToPlay =
        "You need at least 500 chips to sit at a table.\nGet free chips and come back!";

    public const string NotEnoughChipsForPrivate =
        "You need at least 500 chips to set up a private table.\nGet free chips and come back!";

    public const string VideoUnavailable = "No rewarded video is ready. Please try again later.";

    public const string NoInternet = "Please check your internet connection!";

    /// <summary>The private table's fallback when no rewarded video is ready.</summary>
    public const string PrivateVideoUnavailable = VideoUnavailable;

    public const string Ok = "Ok";

    public const string LostChipsTitle = "Oops!";

    /// <summary>
    /// ReturnFromTable shows this only after a lost game with a rewarded video available, so the
    /// offer can be kept.
    /// </summary>
    public const string LostChips =
        "You lost your chips at that table.\nWatch a rewarded video to get free chips!";

    public const string LeaderboardTitle = "Leaderboard";

    public const string LeaderboardSignIn =
        "Sign in with " + StandInNames.PlayGames + " to see the leaderboard.";

    /// <summary>A sign-in the player asked for has worked: where its leaderboard is.</summary>
    public const string SignedIn = "Signed in to " + StandInNames.PlayGames + ". Your leaderboard is under Leaders.";

    public const string SignInTitle = StandInNames.PlayGames + " Sign-in";

    public const string SignInInvite =
        "Sign in with your " + StandInNames.PlayGames + " account to keep your game progress safe.\n<color=white>You can do it later from the settings.</color>";

    public const string PlayGamesRequired = StandInNames.PlayGames + " is needed to keep your game progress and data safe.";

    public const string ShareUnavailable = "Sharing is not available on this machine.";

    public const string RatingThanks = "Thank you for rating Spades!";

    public const string VersionPrefix = "Version ";

    public const string QuitTitle = "Quit Spades?";

    public const string QuitMessage = "Your chips and your progress are kept for next time.";

    public const string UnfinishedGameTitle = "Unfinished Game";

    /// <summary>The offer of a game left at a table; declining it is leaving the table, so it says what leaving costs.</summary>
    public static string UnfinishedGame(Variant variant, int boot, int hand) =>
        $"Your {variant} game at boot {TextFormat.FormatNumber(boot)} is still on the table, hand {hand}. Resume where you stopped?\n" + Table.PlayUI.LeaveMessage;
}
