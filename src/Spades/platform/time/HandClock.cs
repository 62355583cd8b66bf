#nullable enable
namespace Spades.Platform;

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

    /// <summary>
    /// The player's pace speeds the hand's clock up (robot pauses and card animations); a countdown the
    /// player reads in seconds keeps to real seconds all the same, and still stands still with the game.
    /// </summary>
    public static Wait Countdown(double seconds) => Platform.Wait.Game(seconds * Engine.Clock.TimeScale);

    /// <summary>Sets the hand's pace for a table; the lobby always runs at the normal pace.</summary>
    public static void SetPace(double timeScale) => Engine.Clock.TimeScale = timeScale;
}
