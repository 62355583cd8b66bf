using Spades.Core;
using Spades.Platform;
using Spades.Rules.Game;
using Spades.Rules.Records;
using Spades.Table;

namespace Spades.Lobby;

/// <summary>
/// What the splash and the lobby are handed by whoever runs the game: the run's stream of chance, the outside
/// services, the store of the game left at a table and the quick game asked for at launch. Anything left out
/// is simply not there.
/// </summary>
public sealed record LobbyServices
{
    /// <summary>The run's one stream of chance, the same the table is handed.</summary>
    public required IRandom Random { get; init; }

    /// <summary>Adverts, play-games and the catalogue; without them the lobby is signed out, with no adverts and no catalogue.</summary>
    public IOnlineServices Online { get; init; }

    /// <summary>The rewarded videos of the advert service.</summary>
    public IRewardedVideos Videos { get; init; }

    /// <summary>The play-games account.</summary>
    public IPlayGamesSignIn PlayGames { get; init; }

    /// <summary>What an earned free-chips video pays.</summary>
    public Action PayFreeChips { get; init; }

    /// <summary>Where a game left at a table is kept between runs; without it nothing is offered again.</summary>
    public GameInProgressStore SavedGames { get; init; }

    /// <summary>
    /// A quick game to start as the first lobby of the run opens, in place of its first-visit check
    /// (demonstrations and benchmarks start at a table this way).
    /// </summary>
    public Variant? QuickGameAtLaunch { get; init; }

    /// <summary>The wall clock, for the date a rating is remembered by.</summary>
    public Func<DateTime> Now { get; init; } = () => DateTime.Now;

    /// <summary>Signs in to play-games, or says in the log that there is nothing to sign in to.</summary>
    /// <param name="answered">Told, once the account answers, whether it is signed in.</param>
    public void SignIn(Action<bool> answered = null)
    {
        if (PlayGames == null) Engine.Log.Warning("play-games sign-in asked for, but no play-games service is available");
        else PlayGames.Authenticate(answered);
    }
}
