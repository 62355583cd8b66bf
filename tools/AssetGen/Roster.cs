using System.Text.Encodings.Web;
using System.Text.Json;

namespace AssetGen;

/// <summary>
/// roster.json: the robot opponents with their display names and chip balances. There are more robots than
/// robot pictures; the game gives those past the picture count a random picture.
/// </summary>
internal static class Roster
{
    // Plain ASCII so any fallback font can draw them; a mix of one-word, two-word and hyphenated names.
    private static readonly string[] Names =
    {
        "Anna Smith", "Christopher", "Jean-Luc", "Mei Lin", "Olamide", "Sven Berg", "Priya Nair",
        "Mateo", "Anne-Marie", "Yuki Tanaka", "Giovanni", "Fatima Zahra", "Lars", "Kwame Mensah",
        "Isabella", "Hans-Peter", "Sofia Rossi", "Dmitri", "Aiyana", "Rafael Costa", "Ingrid",
        "Chen Wei", "Maximilian", "Amara Obi", "Pierre-Louis", "Noor", "Tomasz Nowak", "Leilani Kahale",
    };

    // These robots can afford the top table many times over (five times the 500,000 stake is 2,500,000).
    private static readonly HashSet<int> HighRollers = new() { 4, 9, 12, 15, 21, 27 };

    // A few balances go out as strings of digits; the game reads either form.
    private static readonly HashSet<int> StringChips = new() { 7, 13, 19, 25 };

    public static int Generate(string dataDir)
    {
        var rng = new Random(5280);
        // Everyone else is spread evenly on a log scale from 50,000 to 2,400,000 (with a little jitter),
        // then dealt out in a shuffled order so balance does not follow id.
        int ordinary = Names.Length - HighRollers.Count;
        var spread = Enumerable.Range(0, ordinary)
            .Select(k => RoundTo(Math.Exp(Math.Log(50_000) + (k + rng.NextDouble() * 0.8) / ordinary * Math.Log(2_400_000 / 50_000.0)), 500))
            .ToList();
        rng.Shuffle(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(spread));
        var next = new Queue<long>(spread);

        using var stream = File.Create(Path.Combine(dataDir, "roster.json"));
        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions
        {
            Indented = true,
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        });
        json.WriteStartArray();
        for (int i = 0; i < Names.Length; i++)
        {
            int id = i + 1;
            long chips = HighRollers.Contains(id)
                ? RoundTo(3_000_000 + rng.NextDouble() * 6_000_000, 10_000)
                : next.Dequeue();

            json.WriteStartObject();
            json.WriteNumber("id", id);
            json.WriteString("un", Names[i]);
            if (StringChips.Contains(id)) json.WriteString("chip", chips.ToString());
            else json.WriteNumber("chip", chips);
            json.WriteEndObject();
        }
        json.WriteEndArray();
        json.Flush();
        stream.WriteByte((byte)'\n');
        return Names.Length;
    }

    private static long RoundTo(double value, long step) => (long)Math.Round(value / step) * step;
}
