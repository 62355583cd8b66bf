namespace Spades.Lobby;

/// <summary>
/// A chart's value axis on round numbers: it runs from a multiple of its step below the smallest value to
/// one above the largest, and the step is 1, 2, 2.5 or 5 times a power of ten, so the labels read well.
/// </summary>
public readonly record struct ChartAxis(double Low, double High, double Step)
{
    /// <summary>An axis with about <paramref name="intervals"/> steps holding every value from min to max.</summary>
    public static ChartAxis Around(double min, double max, int intervals = 4)
    {
        if (max < min) (min, max) = (max, min);
        if (max == min)
        {
            // A flat line sits in the middle of a band around its value.
            double pad = min == 0 ? 1 : Math.Abs(min) * 0.1;
            (min, max) = (Math.Max(0, min - pad), max + pad);
        }
        double step = RoundStep((max - min) / Math.Max(1, intervals));
        return new ChartAxis(Math.Floor(min / step) * step, Math.Ceiling(max / step) * step, step);
    }

    /// <summary>Where a value lies between the ends, 0 at <see cref="Low"/> and 1 at <see cref="High"/>.</summary>
    public double Fraction(double value) => High > Low ? (value - Low) / (High - Low) : 0.5;

    /// <summary>The values the axis is labelled at, from low to high.</summary>
    public IReadOnlyList<double> Ticks
    {
        get
        {
            var ticks = new List<double>();
            int count = (int)Math.Round((High - Low) / Step);
            for (int i = 0; i <= count; i++) ticks.Add(Low + i * Step);
            return ticks;
        }
    }

    private static double RoundStep(double rough)
    {
        double power = Math.Pow(10, Math.Floor(Math.Log10(rough)));
        double n = rough / power;
        double multiple = n <= 1 ? 1 : n <= 2 ? 2 : n <= 2.5 ? 2.5 : n <= 5 ? 5 : 10;
        return multiple * power;
    }
}
