using Spades.Rules.Game;
using Spades.Rules.Records;

namespace Spades.Rules.Robots.Standard;

/// <summary>
/// Following a lead in Solo. Robots there never bid nil and have no partner to shield, so only the
/// human's standing nil makes them duck.
/// </summary>
public sealed partial class RobotMove
{
    private Card? SoloTurnChoose(SeatView view, IReadOnlyList<Card> hand, Card firstCard, Card highCard)
    {
        bool s = isThrowHighcardSolo(view);
        CardType led = firstCard.Suit;

        if (isCardExist(hand, led))
        {
            // Once the lead has been trumped no card of the suit can win: follow as cheaply as possible.
            if (highCard.Suit != led)
                return LowestOf(hand, led);
            return GetNormalCard(s && isHighCardAvail(highCard, hand), hand, highCard, led);
        }

        if (led == CardType.K)
            return LowestOf(hand, getCardType(hand, null));

        // Nobody has trumped yet: ruff with the lowest spade whatever the human bid.
        if (!highCard.IsSpade)
            return isCardExist(hand, CardType.K) ? LowestOf(hand, CardType.K) : LowestOf(hand, getCardType(hand, null));

        if (isCardExist(hand, CardType.K))
        {
            if (s && isHighCardAvail(highCard, hand))
                return NextHighCard(highCard, hand);
            return isOnlySpade(hand) ? LowestOf(hand, CardType.K) : LowestOfRandomSideSuit(hand);
        }
        return LowestOf(hand, getCardType(hand, null));
    }
}
