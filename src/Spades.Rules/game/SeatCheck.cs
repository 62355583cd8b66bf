using Spades.Rules.Records;

namespace Spades.Rules.Game;

/// <summary>Every scoring rule works on the whole table at once, so a short list is a caller's bug.</summary>
public static class SeatCheck
{
    public static void RequireFour<T>(IReadOnlyList<T> seats, string name)
    {
        ArgumentNullException.ThrowIfNull(seats, name);
        if (seats.Count != Seats.Count)
            throw new ArgumentException($"Expected {Seats.Count} seats, got {seats.Count}.", name);
    }
}
