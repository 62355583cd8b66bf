/*
 * Tells a duel table which kind of robot decides for a seat.
 */
namespace Spades.Tests.Bidding.Expert.Duel;

public enum SeatLevel
{
    Standard,
    Expert,
}
