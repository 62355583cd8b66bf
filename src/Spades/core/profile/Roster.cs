using System.Globalization;
using System.Text.Json;

namespace Spades.Core;

/// <summary>The robot roster file: a JSON array of {"id", "un", "chip"}.</summary>
public static class Roster
{
    /// <summary>Robots of the file in file order, with their starting balances.</summary>
    public static List<PlayerInfo> Parse(string json)
    {
        using var doc = JsonDocument.Parse(json);
        if (doc.RootElement.ValueKind != JsonValueKind.Array) throw new RosterException("the roster is not a JSON array of robots");
        var robots = new List<PlayerInfo>();
        int index = 0;
        foreach (var e in doc.RootElement.EnumerateArray())
        {
            if (e.ValueKind != JsonValueKind.Object || !e.TryGetProperty("id", out var id) || !e.TryGetProperty("un", out var un) || !e.TryGetProperty("chip", out var chip))
                throw new RosterException($"robot {index} of the roster lacks id, un or chip");
            robots.Add(new PlayerInfo
            {
                userId = ParseId(id, index),
                username = Unquote(un.ToString()),
                chip = chip.ValueKind == JsonValueKind.Number ? chip.GetInt64() : ParseChip(chip.ToString(), index),
                highestChip = 0,
            });
            index++;
        }
        return robots;
    }

    /// <summary>Why this roster cannot seat a table at every stake, or null when it can.</summary>
    public static string Problem(IReadOnlyList<PlayerInfo> robots, long highestStake)
    {
        int rich = robots.Where(r => r.chip > 5 * highestStake).Select(r => r.userId).Distinct().Count();
        return rich >= 3 ? null
            : $"the roster has {rich} robots with more than {5 * highestStake} chips; at least 3 are needed to seat every table";
    }

    // A robot's id names its picture, so it must be a whole number that fits the id's type.
    private static int ParseId(JsonElement id, int index) =>
        id.ValueKind == JsonValueKind.Number ? (id.TryGetInt32(out var n) ? n : throw UnreadableId(index))
            : int.TryParse(Unquote(id.ToString()), NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) ? parsed : throw UnreadableId(index);

    private static RosterException UnreadableId(int index) => new($"robot {index} of the roster has an unreadable id");

    private static long ParseChip(string text, int index) =>
        long.TryParse(Unquote(text), NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v
            : throw new RosterException($"robot {index} of the roster has an unreadable chip balance");

    private static string Unquote(string s) => s.Trim('"');
}

public sealed class RosterException : Exception
{
    public RosterException(string message) : base(message) { }
}
