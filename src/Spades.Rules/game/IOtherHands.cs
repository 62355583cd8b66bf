using Spades.Rules.Records;

namespace Spades.Rules.Game;

/// <summary>
/// The few questions about hidden hands that the standard robots have always asked the table. Only the
/// standard robots are handed an answerer; a seat view alone never reveals another hand.
/// </summary>
public interface IOtherHands
{
    /// <summary>No seat but <paramref name="seat"/> still holds a card of <paramref name="suit"/> of value <paramref name="value"/> or more.</summary>
    bool CheckHighCardGone(int seat, CardType suit, int value);

    /// <summary>The partner of <paramref name="seat"/> holds the ace of spades.</summary>
    bool PartnerHoldsAceOfSpades(int seat);

    /// <summary>The trick estimate of the partner's hand, drawn from <paramref name="random"/> as a robot's own estimate is.</summary>
    int PartnerEstimate(int seat, IRandom random);
}
