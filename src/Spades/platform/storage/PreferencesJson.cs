using System.Text.Json.Serialization;

namespace Spades.Platform;

/// <summary>The preference file's JSON, generated at build time so that no reflection is needed to read it.</summary>
[JsonSerializable(typeof(Dictionary<string, FilePreferences.Entry>))]
internal sealed partial class PreferencesJson : JsonSerializerContext;
