using Spades.Platform;
using Spades.Rules.Records;
using Spades.Rules.Review;

namespace Spades.Core;

/// <summary>
/// The player's games, finished or left: the last few hundred one by one (the balance chart and the list of
/// recent games), and per variant the totals of every game ever played. Every paid stake, scored hand and
/// result is written at once, so the history survives a restart and a crash.
/// </summary>
public sealed class MatchHistory
{
    public const string FileName = "history.json";

    /// <summary>How many games are kept one by one; older ones live on in the totals only.</summary>
    public const int Kept = 300;

    /// <summary>How many of the newest games keep their hands for a review; older ones drop them.</summary>
    public const int KeptForReview = 20;

    private readonly string _path;
    private readonly List<PlayedGame> _games;
    private readonly Dictionary<Variant, VariantTotals> _totals;
    private HandTally _current = new();
    private List<ReplayedHand> _replays = new();
    /// <summary>The game at the table whose stake has been paid, as it will be recorded should it never finish; null away from a table.</summary>
    private PlayedGame _unfinished;

    private MatchHistory(string path, MatchHistoryData data)
    {
        _path = path;
        _games = data.games;
        _totals = data.totals.ToDictionary(t => t.variant);
        if (data.unfinished == null) return;
        // The last run stopped at a table whose stake was paid. Taken up again, the game goes on with its
        // hands; otherwise it counts as lost once the next game's stake is paid.
        Engine.Log.Info($"the {data.unfinished.variant} game left unfinished at the last run counts as lost unless it is taken up again");
        _unfinished = data.unfinished;
        _current = _unfinished.hands;
        _replays = _unfinished.replays ?? new List<ReplayedHand>();
    }

    /// <summary>The history kept in the file at <paramref name="path"/>; null keeps it in memory only.</summary>
    public static MatchHistory Open(string path) => new(path, path == null ? new MatchHistoryData() : MatchHistoryFile.Read(path));

    /// <summary>The kept games, oldest first.</summary>
    public IReadOnlyList<PlayedGame> Games => _games;

    /// <summary>The number of the game whose stake was paid and that is not recorded yet; null when there is none.</summary>
    public int? UnfinishedGame => _unfinished?.game;

    public VariantTotals TotalsOf(Variant variant) =>
        _totals.TryGetValue(variant, out var totals) ? totals : new VariantTotals { variant = variant };

    /// <summary>
    /// The stake of a new game at the table has been paid. From now on the game counts: should it never
    /// finish (the player leaves the table, or the game is closed or stops), it is recorded as lost.
    /// Hands tallied before it belong to no game.
    /// </summary>
    /// <param name="rules">The house rules that differ from the game's own, as a rule list; null for none.</param>
    public void StakePaid(int game, Variant variant, int stake, long balance, DateTime when, string rules = null)
    {
        GameLeft();
        _current = new HandTally();
        _replays = new List<ReplayedHand>();
        _unfinished = new PlayedGame { game = game, date = when, variant = variant, stake = stake, chips = -stake, balance = balance, hands = _current, rules = rules };
        Write();
    }

    /// <param name="replay">The hand as it can be played again for a review; null keeps none.</param>
    public void HandScored(SeatRecord player, HandReplay replay = null)
    {
        _current.Add(player);
        if (replay != null) _replays.Add(ReplayedHand.From(replay));
        if (_unfinished == null) return;
        _unfinished.finalScore = player.handDetail.TotalPoints;
        if (_replays.Count > 0) _unfinished.replays = _replays;
        Write();
    }

    /// <summary>The table was left before its game finished: the game paid for is recorded as lost.</summary>
    public void GameLeft(long? balance = null)
    {
        if (_unfinished == null) return;
        var game = _unfinished;
        if (balance is { } now) game.balance = now;
        Record(game);
    }

    /// <summary>Records the game whose result has just been paid out, and writes the history.</summary>
    public PlayedGame GameFinished(Variant variant, int stake, int finalScore, long chipsWon, long balance, bool won, DateTime when, string rules = null)
    {
        var game = new PlayedGame
        {
            game = _unfinished?.game ?? 0, date = when, variant = variant, stake = stake, finalScore = finalScore,
            chips = chipsWon, balance = balance, won = won, hands = _current, rules = rules,
            replays = _replays.Count > 0 ? _replays : null,
        };
        return Record(game);
    }

    private PlayedGame Record(PlayedGame game)
    {
        _current = new HandTally();
        _replays = new List<ReplayedHand>();
        _unfinished = null;
        _games.Add(game);
        if (_games.Count > Kept) _games.RemoveRange(0, _games.Count - Kept);
        for (int i = 0; i < _games.Count - KeptForReview; i++) _games[i].replays = null;
        if (!_totals.TryGetValue(game.variant, out var totals)) _totals[game.variant] = totals = new VariantTotals { variant = game.variant };
        totals.Add(game);
        Write();
        return game;
    }

    private void Write()
    {
        if (_path == null) return;
        MatchHistoryFile.Write(_path, new MatchHistoryData { totals = _totals.Values.OrderBy(t => t.variant).ToList(), games = _games, unfinished = _unfinished });
    }
}
