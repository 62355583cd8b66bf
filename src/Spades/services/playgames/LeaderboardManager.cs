using Spades.Core;
using Spades.Platform;

namespace Spades.Services;

/// <summary>
/// The play-games adapter: signs the player in, reports the chip balance to the leaderboard, shows it, and
/// keeps the profile in step with the one cloud saved game.
/// </summary>
public sealed partial class LeaderboardManager : IPlayGamesSignIn
{
    public static LeaderboardManager Inst { get; private set; }

    public const string NotAuthenticated = StandInNames.PlayGames + " sign-in failed.";

    private readonly LocalPlayGames _sdk;

    /// <summary>The saved game's name.</summary>
    public string saveGame = "HalvmoorSpades";

    public string leaderBoardID = "";

    /// <summary>The last payload read or written.</summary>
    public SAVEDATA savedCloudDetail = new();

    private LeaderboardManager(LocalPlayGames sdk, PlayGamesConfig config)
    {
        _sdk = sdk;
        if (!string.IsNullOrEmpty(config?.savedGameName)) saveGame = config.savedGameName;
        leaderBoardID = config?.leaderboardId ?? "";
    }

    public static LeaderboardManager Create(LocalPlayGames sdk, PlayGamesConfig config) => Inst = new LeaderboardManager(sdk, config);

    public LocalPlayGames Sdk => _sdk;

    public LeaderboardWindow Window { get; private set; }

    /// <summary>Start at launch: saved games on, a fresh payload.</summary>
    public void Start()
    {
        _sdk.Activate(enableSavedGames: true);
        savedCloudDetail = new SAVEDATA();
    }

    public bool socialAuthenitcated => _sdk.IsAuthenticated;

    public bool IsSignedIn => socialAuthenitcated;

    /// <summary>Signs the local account out: the leaderboard, the score reports and the cloud copy stop with it.</summary>
    public void SignOut()
    {
        _sdk.SignOut();
        Window?.Close();
    }

    /// <summary>The alerts' and the settings' sign-in: nothing happens while the machine is offline.</summary>
    public void Authenticate(Action<bool> answered = null)
    {
        if (Engine.Device.NetworkReachable) AuthenticateGplusService(answered);
    }

    /// <param name="answered">Hears whether the account is signed in, after the board and the cloud copy have their balance.</param>
    public void AuthenticateGplusService(Action<bool> answered = null)
    {
        _sdk.Authenticate(success =>
        {
            if (!success) Notices.ShowToastMsg(NotAuthenticated, 2);
            else if (socialAuthenitcated)
            {
                // The board shows the balance from the moment of signing in, not only after the next lobby refresh.
                AuthenticateANDReport(GameState.Inst.myProfile.myInfo.chip);
                WriteUpdatedScore();
            }
            Engine.Prefs.SetInt(PrefKeys.PlayGames, success ? 1 : 0);
            Engine.Prefs.Save();
            answered?.Invoke(success && socialAuthenitcated);
        });
    }

    /// <summary>The lobby's call on every return from a table.</summary>
    public void WriteUpdateData()
    {
        if (socialAuthenitcated) WriteUpdatedScore();
    }

    public void AuthenticateANDReport(long score)
    {
        if (socialAuthenitcated) _sdk.ReportScore(score, leaderBoardID, null);
    }

    /// <summary>Opens the leaderboard window over everything; the caller checks the sign-in.</summary>
    public void AuthenticateANDShowLeaderboard()
    {
        if (Window is { IsClosed: false }) return;
        Window = LeaderboardWindow.Open(Engine.Overlay, _sdk.Leaderboard.Scores(leaderBoardID));
    }
}
