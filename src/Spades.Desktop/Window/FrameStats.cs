namespace Spades.Desktop.Window;

/// <summary>One drawn frame: input and engine tick, building the draw calls, and handing the frame over.</summary>
public readonly record struct FrameSample(double UpdateMs, double DrawMs, double PresentMs);

/// <summary>
/// Timings of drawn frames, kept while switched on (for the performance check); idle turns of the loop,
/// where nothing was drawn, are only counted.
/// </summary>
public sealed class FrameStats
{
    /// <summary>Samples beyond this many drop the oldest.</summary>
    public const int Capacity = 20_000;

    private readonly Queue<FrameSample> _samples = new();

    public bool Enabled { get; set; }
    public long DrawnFrames { get; private set; }
    public long IdleTurns { get; private set; }
    public IReadOnlyCollection<FrameSample> Samples => _samples;

    public void RecordDrawn(FrameSample sample)
    {
        DrawnFrames++;
        if (!Enabled) return;
        if (_samples.Count >= Capacity) _samples.Dequeue();
        _samples.Enqueue(sample);
    }

    public void RecordIdle() => IdleTurns++;

    /// <summary>Update plus draw time of the frame at the given share (0.95 for the 95th percentile), in ms.</summary>
    public double Percentile(double share)
    {
        if (_samples.Count == 0) return 0;
        var sorted = _samples.Select(s => s.UpdateMs + s.DrawMs).OrderBy(v => v).ToArray();
        int at = (int)Math.Clamp(Math.Ceiling(share * sorted.Length) - 1, 0, sorted.Length - 1);
        return sorted[at];
    }

    public string Summary()
    {
        if (_samples.Count == 0) return $"frames drawn {DrawnFrames}, idle turns {IdleTurns}";
        double mean = _samples.Average(s => s.UpdateMs + s.DrawMs);
        return $"frames drawn {DrawnFrames}, idle turns {IdleTurns}, update+draw mean {mean:F2} ms, " +
               $"p95 {Percentile(0.95):F2} ms, max {Percentile(1):F2} ms";
    }
}
