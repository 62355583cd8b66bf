using Spades.Platform;

namespace Spades.Core;

/// <summary>
/// The player's finished games: the last few hundred one by one (the balance chart and the list of recent
/// games), and per variant the totals of every game ever finished. Each finished game is written at once, so
/// the history survives a restart and a crash.
/// </summary>
public sealed class MatchHistory
{
    public const string FileName = "history.json";

    /// <summary>How many games are kept one by one; older ones live on in the totals only.</summary>
    public const int Kept = 300;

    private readonly string _path;
    private readonly List<PlayedGame> _games;
    private readonly Dictionary<Varient, VariantTotals> _totals;
    private HandTally _current = new();

    private MatchHistory(string path, MatchHistoryData data)
    {
        _path = path;
        _games = data.games;
        _totals = data.totals.ToDictionary(t => t.variant);
    }

    /// <summary>The history kept in the file at <paramref name="path"/>; null keeps it in memory only.</summary>
    public static MatchHistory Open(string path) => new(path, path == null ? new MatchHistoryData() : MatchHistoryFile.Read(path));

    /// <summary>The kept games, oldest first.</summary>
    public IReadOnlyList<PlayedGame> Games => _games;

    public VariantTotals TotalsOf(Varient variant) =>
        _totals.TryGetValue(variant, out var totals) ? totals : new VariantTotals { variant = variant };

    /// <summary>A new game has been sat down to: hands of a game left unfinished are forgotten.</summary>
    public void GameStarted() => _current = new HandTally();

    public void HandScored(TableUserData player) => _current.Add(player);

    /// <summary>Records the game whose result has just been paid out, and writes the history.</summary>
    public PlayedGame GameFinished(Varient variant, int stake, int finalScore, long chipsWon, long balance, bool won, DateTime when)
    {
        var game = new PlayedGame
        {
            date = when, variant = variant, stake = stake, finalScore = finalScore,
            chips = chipsWon, balance = balance, won = won, hands = _current,
        };
        _current = new HandTally();
        _games.Add(game);
        if (_games.Count > Kept) _games.RemoveRange(0, _games.Count - Kept);
        if (!_totals.TryGetValue(variant, out var totals)) _totals[variant] = totals = new VariantTotals { variant = variant };
        totals.Add(game);
        if (_path != null) MatchHistoryFile.Write(_path, new MatchHistoryData { totals = _totals.Values.OrderBy(t => t.variant).ToList(), games = _games });
        return game;
    }
}
