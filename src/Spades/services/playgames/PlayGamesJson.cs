using System.Text.Json.Serialization;

namespace Spades.Services;

/// <summary>The local leaderboard and saved-game files' JSON, generated at build time.</summary>
[JsonSerializable(typeof(Dictionary<string, List<LeaderboardEntry>>))]
[JsonSerializable(typeof(LocalSavedGames.StoredGame))]
internal sealed partial class PlayGamesJson : JsonSerializerContext;
