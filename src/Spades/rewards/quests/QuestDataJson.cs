using System.Text.Json.Serialization;

namespace Spades.Rewards;

/// <summary>The "Quest" value's JSON: numbers only as numbers, members the game does not know skipped.</summary>
[JsonSourceGenerationOptions(NumberHandling = JsonNumberHandling.Strict, UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip)]
[JsonSerializable(typeof(QuestData))]
internal sealed partial class QuestDataJson : JsonSerializerContext;
