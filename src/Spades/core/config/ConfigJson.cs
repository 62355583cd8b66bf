using System.Text.Json;
using System.Text.Json.Serialization;

namespace Spades.Core;

/// <summary>The shipped configuration's JSON, generated at build time; it may carry comments and trailing commas.</summary>
[JsonSourceGenerationOptions(ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true)]
[JsonSerializable(typeof(GameConfig))]
internal sealed partial class ConfigJson : JsonSerializerContext;
