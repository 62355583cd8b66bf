using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Spades.Core;

/// <summary>The shipped configuration cannot be used; the message says which setting and why.</summary>
public sealed class ConfigException : Exception
{
    public ConfigException(string message) : base(message) { }

    /// <summary>
    /// Every setting and every section must be present: a null would only fail later, deep inside a screen.
    /// The generated metadata lists the members, so a setting added later is checked without a word here.
    /// </summary>
    internal static void ThrowIfIncomplete(object value, JsonTypeInfo info, string path)
    {
        foreach (var member in info.Properties)
        {
            var inner = member.Get?.Invoke(value);
            var name = path + "." + member.Name;
            if (inner == null) throw new ConfigException($"config.json: {name[2..]} is missing or null");
            var innerInfo = info.Options.GetTypeInfo(member.PropertyType);
            if (innerInfo.Kind == JsonTypeInfoKind.Object) ThrowIfIncomplete(inner, innerInfo, name);
        }
    }

    internal static ConfigException Unreadable(JsonException e) =>
        new($"config.json cannot be read: {e.Message}");
}
