using System.Text.Json.Serialization;

namespace Spades.Services;

/// <summary>The local leaderboard file's JSON, generated at build time.</summary>
[JsonSerializable(typeof(Dictionary<string, List<LeaderboardEntry>>))]
internal sealed partial class PlayGamesJson : JsonSerializerContext;
