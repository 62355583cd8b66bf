/*
 * Streams a hand log one JSON line at a time, skips records of other types, and files each hand
 * under its game number for Duplicate to compare.
 */
using System.Text.Json;
using Spades.Core;
using Spades.Rules.Records;

namespace RobotDuel;

/// <summary>Reads the hand lines of a --hand-log file back into results, grouped by game.</summary>
public static class HandLogReader
{
    public static Dictionary<int, List<HandResult>> Games(string path)
    {
        var games = new Dictionary<int, List<HandResult>>();
        foreach (string line in File.ReadLines(path))
        {
            using JsonDocument doc = JsonDocument.Parse(line);
            JsonElement e = doc.RootElement;
            // Every line must be a JSON object with a "type"; a blank line already throws in
            // Parse.
            if (e.GetProperty("type").GetString() != "hand")
                continue;
            JsonElement[] score = e.GetProperty("score").EnumerateArray().ToArray();
            // Results follow the order of the score array, which later code indexes by seat.
            int[] Field(string name) => score.Select(s => s.GetProperty(name).GetInt32()).ToArray();
            int[] round = Field("RoundPoints"), penalty = Field("BagPenalty");
            // Points adds the signed penalty to the round's points, as HandResult.Of does: 63 and
            // -100 give -37.
            var hand = new HandResult(
                Enum.Parse<Variant>(e.GetProperty("variant").GetString()),
                e.GetProperty("game").GetInt32(),
                e.GetProperty("hand").GetInt32(),
                Field("Bid"),
                e.GetProperty("blindNil").EnumerateArray().Select(b => b.GetBoolean()).ToArray(),
                Field("Made"),
                Field("RoundBags"),
                round.Zip(penalty, (r, p) => r + p).ToArray(),
                Field("TotalPoints"),
                e.GetProperty("gameOver").GetBoolean());
            if (!games.TryGetValue(hand.Game, out var list))
                games[hand.Game] = list = new List<HandResult>();
            // File order is kept and matters: Duplicate pairs hands by list position and takes the
            // last one's totals as the game's final score.
            list.Add(hand);
        }
        return games;
    }
}
