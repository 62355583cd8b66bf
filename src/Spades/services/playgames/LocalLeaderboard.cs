using System.Text.Json;
using Spades.Platform;

namespace Spades.Services;

/// <summary>One entry of a leaderboard: a balance and the day it was first reached.</summary>
public sealed class LeaderboardEntry
{
    public long score { get; set; }
    public DateTime date { get; set; }
}

/// <summary>
/// The player's best balances per leaderboard, in one file of the cloud folder. Only the best few are kept,
/// and a balance already listed keeps the date it was first reached.
/// </summary>
public sealed class LocalLeaderboard
{
    public const int Kept = 10;

    public LocalLeaderboard(string path) { Path = path; }

    public string Path { get; }

    public IReadOnlyList<LeaderboardEntry> Scores(string leaderboardId) =>
        Load().TryGetValue(leaderboardId ?? "", out var list) ? list : new List<LeaderboardEntry>();

    /// <summary>Adds a balance; false when the file could not be written.</summary>
    public bool Report(string leaderboardId, long score, DateTime when)
    {
        var boards = Load();
        if (!boards.TryGetValue(leaderboardId ?? "", out var list)) boards[leaderboardId ?? ""] = list = new List<LeaderboardEntry>();
        if (list.Exists(e => e.score == score)) return true;
        if (list.Count >= Kept && score <= list[^1].score) return true;
        list.Add(new LeaderboardEntry { score = score, date = when });
        list.Sort((a, b) => b.score.CompareTo(a.score));
        if (list.Count > Kept) list.RemoveRange(Kept, list.Count - Kept);
        try
        {
            AtomicFile.Write(Path, JsonSerializer.SerializeToUtf8Bytes(boards, PlayGamesJson.Default.DictionaryStringListLeaderboardEntry));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Engine.Log.Warning($"the leaderboard could not be written: {e.Message}");
            return false;
        }
    }

    private Dictionary<string, List<LeaderboardEntry>> Load()
    {
        try
        {
            if (File.Exists(Path))
            {
                var boards = JsonSerializer.Deserialize(File.ReadAllBytes(Path), PlayGamesJson.Default.DictionaryStringListLeaderboardEntry) ?? new();
                foreach (var key in boards.Keys.ToList())
                {
                    boards[key] ??= new List<LeaderboardEntry>();
                    boards[key].RemoveAll(e => e == null);
                }
                return boards;
            }
        }
        catch (JsonException e)
        {
            Engine.Log.Warning($"the leaderboard file could not be read ({e.Message}); kept it as {AtomicFile.KeepAside(Path)}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Engine.Log.Warning($"the leaderboard file could not be opened: {e.Message}");
        }
        return new();
    }
}
