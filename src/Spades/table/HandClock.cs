using Spades.Platform;

namespace Spades.Table;

/// <summary>
/// The one clock a hand runs on, from the deal to the result: every wait, delayed call and animation of
/// the table keeps game time, which stands still while the window is away. A pause then holds the whole
/// hand at once, and no step can run ahead of the animation it waits for.
/// </summary>
public static class HandClock
{
    public const TimeKind Kind = TimeKind.Game;

    public static Wait Wait(double seconds) => Platform.Wait.Game(seconds);

    public static ScheduledCall After(double seconds, Action action) => Engine.Scheduler.After(Kind, seconds, action);
}
