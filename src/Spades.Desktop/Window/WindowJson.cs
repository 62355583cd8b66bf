using System.Text.Json.Serialization;

namespace Spades.Desktop.Window;

/// <summary>The window placement file's JSON, generated at build time.</summary>
[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(WindowPlacement))]
internal sealed partial class WindowJson : JsonSerializerContext;
