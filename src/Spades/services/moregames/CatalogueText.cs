using System.Text.Json;

namespace Spades.Services;

/// <summary>How the catalogue service's answers and addresses are read.</summary>
public static class CatalogueText
{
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
                    Appname = Text(item, "name"),
                    AppIconUrl = Text(item, "icon").Replace("\\", ""),
                    AppUrl = Text(item, "link").Replace("\\", ""),
                });
            }
            return games;
        }
    }

    /// <summary>Strips the "&lt;pre&gt;" wrapping some servers put around their JSON.</summary>
    public static string StripPre(string body) => (body ?? "").Replace("<pre>", "").Replace("</pre>", "");

    /// <summary>
    /// Cleans an icon address: escaped "http:\/\/" schemes and backslashes go, spaces become %20, and an
    /// address without a scheme gets "http://". An https address keeps its own scheme.
    /// </summary>
    public static string getStringifyURl(string text)
    {
        var url = (text ?? "").Replace("http:\\/\\/", "").Replace("\\", "").Replace(" ", "%20");
        if (!url.Contains("http://", StringComparison.Ordinal) && !url.StartsWith("https://", StringComparison.Ordinal)) url = "http://" + url;
        return url;
    }

    // A string member decoded ("Caf\u00e9" reads Café, "\/" a slash); any other value as its JSON text; absent members as empty.
    private static string Text(JsonElement item, string name)
    {
        if (!item.TryGetProperty(name, out var v)) return "";
        return v.ValueKind == JsonValueKind.String ? v.GetString() : v.GetRawText();
    }
}
