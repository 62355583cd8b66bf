using Spades.Core;

namespace Spades.Tests.Bidding.Expert.Duel;

/// <summary>One scored hand as a duplicate comparison needs it, from a duel or from a hand log.</summary>
/// <param name="Points">By seat: the change of the running score this hand, bag penalty included.</param>
public sealed record HandResult(
    Varient Variant, int Game, int Hand,
    int[] Bid, bool[] BlindNil, int[] Made, int[] RoundBags, int[] Points,
    int[] TotalPoints, bool GameOver);
