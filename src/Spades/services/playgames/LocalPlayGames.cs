using Spades.Core;
using Spades.Platform;

namespace Spades.Services;

/// <summary>
/// The play-games service of the desktop: a local account that signs in whenever the machine is online,
/// a leaderboard and the saved games, all kept in a local "cloud" folder beside the preferences so that a
/// fresh install can be restored from it.
/// </summary>
public sealed class LocalPlayGames
{
    /// <summary>How long the sign-in takes to answer.</summary>
    public const double SignInSeconds = 0.3;

    public LocalPlayGames(string cloudFolder)
    {
        CloudFolder = cloudFolder;
        SavedGames = new LocalSavedGames(this);
        Leaderboard = new LocalLeaderboard(Path.Combine(cloudFolder, "leaderboards.json"));
    }

    public string CloudFolder { get; }
    public bool IsAuthenticated { get; private set; }
    public bool SavedGamesEnabled { get; private set; }
    public LocalSavedGames SavedGames { get; }
    public LocalLeaderboard Leaderboard { get; }

    /// <summary>Configure with saved games and activate; the folder is made on first use.</summary>
    public void Activate(bool enableSavedGames) => SavedGamesEnabled = enableSavedGames;

    /// <summary>Signs the local account in: it answers true when the machine is online and the build lets it.</summary>
    public void Authenticate(Action<bool> onAnswer)
    {
        bool online = Engine.Device.NetworkReachable;
        bool refused = GameState.Inst?.Config?.playGames?.signInFails ?? false;
        int attempt = ++_attempts;
        Engine.Scheduler.After(TimeKind.Real, SignInSeconds, () =>
        {
            // A sign-out while the answer was on its way wins: the player asked for it last.
            if (attempt != _attempts) return;
            bool ok = online && !refused && EnsureFolder();
            IsAuthenticated = ok;
            onAnswer?.Invoke(ok);
        }, Scope.Global);
    }

    public void SignOut()
    {
        _attempts++;
        IsAuthenticated = false;
    }

    private int _attempts;

    public void ReportScore(long score, string leaderboardId, Action<bool> onDone)
    {
        bool ok = IsAuthenticated && Leaderboard.Report(leaderboardId, score, DateTime.Now);
        Engine.Scheduler.After(TimeKind.Real, 0, () => onDone?.Invoke(ok), Scope.Global);
    }

    private bool EnsureFolder()
    {
        try
        {
            Directory.CreateDirectory(CloudFolder);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Engine.Log.Warning($"the play-games folder {CloudFolder} cannot be made: {e.Message}");
            return false;
        }
    }
}
