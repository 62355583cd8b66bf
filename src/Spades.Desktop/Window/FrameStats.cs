using System.Text;
using System.Text.Json;

namespace Spades.Desktop.Window;

/// <summary>One drawn frame: input and engine tick, building the draw calls, and handing the frame over.</summary>
public readonly record struct FrameSample(double UpdateMs, double DrawMs, double PresentMs, bool AtTable = false)
{
    /// <summary>The game's own work on the frame, update plus draw.</summary>
    public double WorkMs => UpdateMs + DrawMs;
    public double WithPresentMs => WorkMs + PresentMs;
}

/// <summary>
/// Timings of drawn frames, kept while switched on (for the performance check); idle turns of the loop,
/// where nothing was drawn, are only counted. Frames drawn while a table is open are marked, so the
/// table's figures can be read apart from the lobby's.
/// </summary>
public sealed class FrameStats
{
    /// <summary>Samples beyond this many drop the oldest.</summary>
    public const int Capacity = 60_000;

    private readonly Queue<FrameSample> _samples = new();

    public bool Enabled { get; set; }
    /// <summary>The play scene is on screen: frames drawn from now on count as the table's.</summary>
    public bool AtTable { get; set; }
    public long DrawnFrames { get; private set; }
    public long IdleTurns { get; private set; }
    public IReadOnlyCollection<FrameSample> Samples => _samples;

    public void RecordDrawn(FrameSample sample)
    {
        DrawnFrames++;
        if (!Enabled) return;
        if (_samples.Count >= Capacity) _samples.Dequeue();
        _samples.Enqueue(sample with { AtTable = AtTable });
    }

    public void RecordIdle() => IdleTurns++;

    /// <summary>The value at the given share (0.99 for the 99th percentile) of frame times, in ms.</summary>
    public static double Percentile(IEnumerable<double> times, double share)
    {
        var sorted = times.OrderBy(v => v).ToArray();
        if (sorted.Length == 0) return 0;
        int at = (int)Math.Clamp(Math.Ceiling(share * sorted.Length) - 1, 0, sorted.Length - 1);
        return sorted[at];
    }

    /// <summary>Update plus draw time of the frame at the given share of all drawn frames, in ms.</summary>
    public double Percentile(double share) => Percentile(_samples.Select(s => s.WorkMs), share);

    /// <summary>
    /// The figures as one JSON object: every frame's median and 99th percentile of update plus draw, and the
    /// table's frames apart, with and without handing the frame to the screen.
    /// </summary>
    public string ToJson()
    {
        var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteNumber("drawnFrames", DrawnFrames);
            w.WriteNumber("idleTurns", IdleTurns);
            w.WriteNumber("medianMs", Round(Percentile(0.5)));
            w.WriteNumber("p99Ms", Round(Percentile(0.99)));
            var table = _samples.Where(s => s.AtTable).ToList();
            w.WriteStartObject("table");
            w.WriteNumber("frames", table.Count);
            WriteSpread(w, table.Select(s => s.WorkMs));
            w.WriteStartObject("withPresent");
            WriteSpread(w, table.Select(s => s.WithPresentMs));
            w.WriteEndObject();
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private static void WriteSpread(Utf8JsonWriter w, IEnumerable<double> times)
    {
        var all = times.ToList();
        w.WriteNumber("medianMs", Round(Percentile(all, 0.5)));
        w.WriteNumber("p99Ms", Round(Percentile(all, 0.99)));
        w.WriteNumber("maxMs", Round(Percentile(all, 1)));
    }

    private static double Round(double ms) => Math.Round(ms, 2);
}
