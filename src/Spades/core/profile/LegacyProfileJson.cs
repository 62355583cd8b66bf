using System.Text.Json.Serialization;

namespace Spades.Core;

/// <summary>The old whole-profile value, whose records keep their data in public fields.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(PlayersData))]
internal sealed partial class LegacyProfileJson : JsonSerializerContext;
