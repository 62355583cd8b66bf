using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Spades.Services;

/// <summary>
/// How the catalogue service's answers and addresses are read. Everything in an answer is another
/// server's text: control and formatting characters are taken out of it, and a name is cut to what its row holds.
/// </summary>
public static class CatalogueText
{
    /// <summary>The most letters of a name a row of the catalogue window shows; a longer one ends in an ellipsis.</summary>
    public const int NameLength = 28;

    /// <summary>
    /// The games of an answer, or null when it is rejected: unreadable, JSON null, or an "error" member that
    /// is missing, not a boolean, or true. An accepted answer without a "data" array holds no games.
    /// </summary>
    public static List<MoreGames> Parse(string json)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json ?? "");
        }
        catch (JsonException)
        {
            return null;
        }
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return null;
            if (!root.TryGetProperty("error", out var error) || error.ValueKind != JsonValueKind.False) return null;
            var games = new List<MoreGames>();
            if (!root.TryGetProperty("data", out var data) || data.ValueKind != JsonValueKind.Array) return games;
            foreach (var item in data.EnumerateArray())
            {
                if (item.ValueKind != JsonValueKind.Object) continue;
                games.Add(new MoreGames
                {
                    Appname = Clip(Printable(Text(item, "name")).Trim()),
                    AppIconUrl = Printable(Text(item, "icon")).Replace("\\", ""),
                    AppUrl = Printable(Text(item, "link")).Replace("\\", ""),
                });
            }
            return games;
        }
    }

    /// <summary>Strips the "&lt;pre&gt;" wrapping some servers put around their JSON.</summary>
    public static string StripPre(string body) => (body ?? "").Replace("<pre>", "").Replace("</pre>", "");

    /// <summary>
    /// Cleans an icon address: backslashes go (so an escaped "http:\/\/" reads "http://") and spaces become
    /// %20. Nothing is added to it: an address that is not absolute http or https is fetched from nowhere.
    /// </summary>
    public static string getStringifyURl(string text) => Printable(text ?? "").Replace("\\", "").Replace(" ", "%20");

    /// <summary>The text without control and formatting characters (line breaks, escapes, NUL, direction overrides).</summary>
    public static string Printable(string text)
    {
        var kept = new StringBuilder(text.Length);
        foreach (var c in text)
            if (CharUnicodeInfo.GetUnicodeCategory(c) is not (UnicodeCategory.Control or UnicodeCategory.Format
                or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator))
                kept.Append(c);
        return kept.ToString();
    }

    private static string Clip(string name) =>
        StringInfo.ParseCombiningCharacters(name) is { Length: > NameLength } starts ? name[..starts[NameLength - 1]] + "…" : name;

    // A string member decoded ("Caf\u00e9" reads Café, "\/" a slash); any other value as its JSON text; absent members as empty.
    private static string Text(JsonElement item, string name)
    {
        if (!item.TryGetProperty(name, out var v)) return "";
        return v.ValueKind == JsonValueKind.String ? v.GetString() : v.GetRawText();
    }
}
