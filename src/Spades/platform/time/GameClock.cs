#nullable enable
namespace Spades.Platform;

public enum TimeKind
{
    /// <summary>Stands still while the application is paused (minimised or unfocused).</summary>
    Game,
    /// <summary>Always runs, whatever the pause or time scale.</summary>
    Real,
}

/// <summary>The frame-stepped clock: the window or a test advances it with Tick.</summary>
public sealed class GameClock
{
    public double GameTime { get; private set; }
    public double RealTime { get; private set; }
    public long Frame { get; private set; }
    public bool Paused { get; set; }
    public double TimeScale { get; set; } = 1.0;

    public double Now(TimeKind kind) => kind == TimeKind.Game ? GameTime : RealTime;

    internal void Advance(double dt)
    {
        if (dt < 0) dt = 0;
        RealTime += dt;
        if (!Paused) GameTime += dt * TimeScale;
        Frame++;
    }
}
