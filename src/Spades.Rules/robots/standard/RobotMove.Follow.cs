using Spades.Rules.Game;
using Spades.Rules.Records;

namespace Spades.Rules.Robots.Standard;

/// <summary>Following a lead in the partnership variants, where everything turns on protecting or breaking nils.</summary>
public sealed partial class RobotMove
{
    /// <summary>What one following decision looks at; <see cref="A"/> is the play-high flag.</summary>
    private readonly record struct Follow(SeatView View, int Turn, IReadOnlyList<Card> Hand, CardType Led, Card W,
        bool A, bool SelfNil, bool PartnerNil, bool PartnerWinning);

    private Card? NormalTurnChoose(SeatView view, int turn, IReadOnlyList<Card> hand, Card firstCard, Card highCard)
    {
        // The partner played two cards before this one: entry 0 at turn 3, entry 1 at turn 4.
        bool partnerWinning = turn >= 3 && view.Trick[turn - 3].Card == highCard;
        var f = new Follow(view, turn, hand, firstCard.Suit, highCard,
            A: isHighNormalFirst(view),
            SelfNil: BidNil(view, view.Seat),
            PartnerNil: BidNil(view, Seats.Partner(view.Seat)),
            PartnerWinning: partnerWinning);
        return turn == 2 ? SecondToPlay(f) : ThirdOrFourth(f);
    }

    private Card? SecondToPlay(Follow f)
    {
        var hand = f.Hand;
        if (isCardExist(hand, f.Led))
        {
            bool c = isHighCardAvail(f.W, hand);
            // A nil partner plays last: go as high as possible so the partner can stay under.
            if (f.PartnerNil && c)
                return HighestOf(hand, f.Led);
            // Own nil: the highest card that still stays under the lead.
            if (!(f.A && c) && f.SelfNil && isLowCardAvail(f.W, hand))
                return GetSecondLowestNumber(f.W, hand);
            return GetNormalCard(f.A && c, hand, f.W, f.Led);
        }

        if (f.Led == CardType.K)
            return getConditionalCard(f.SelfNil, hand, true);
        if (isOnlySpade(hand))
            return LowestOf(hand, CardType.K);
        if (f.A)
            return isCardExist(hand, CardType.K) ? LowestOf(hand, CardType.K) : LowestOf(hand, getCardType(hand, null));
        return getConditionalCard(f.SelfNil, hand, false);
    }

    private Card? ThirdOrFourth(Follow f)
    {
        var hand = f.Hand;
        bool holdsLed = isCardExist(hand, f.Led);
        if (holdsLed && f.W.Suit == f.Led)
        {
            // Overtake a winning partner only to save the partner's nil. Otherwise play to win with the
            // play-high flag, and as the last seat also whenever the robot is not nil itself or its partner is.
            bool want = f.PartnerWinning ? f.PartnerNil
                : f.PartnerNil ? f.A || f.Turn == 4
                : f.A || (f.Turn == 4 && !f.SelfNil);
            if (want && isHighCardAvail(f.W, hand))
                return NextHighCard(f.W, hand);
            if (f.SelfNil && isLowCardAvail(f.W, hand))
                return GetSecondLowestNumber(f.W, hand);
            return LowestOf(hand, f.Led);
        }
        // The side-suit lead was trumped, so this card cannot win: a nil robot sheds its highest.
        if (holdsLed)
            return f.SelfNil ? HighestOf(hand, f.Led) : LowestOf(hand, f.Led);
        if (f.Led == CardType.K)
            return getConditionalCard(f.SelfNil, hand, true);
        if (!f.W.IsSpade)
            return VoidNobodyTrumped(f);
        if (isCardExist(hand, CardType.K))
            return VoidOverSpade(f);
        return getConditionalCard(f.SelfNil, hand, true);
    }

    private Card? VoidNobodyTrumped(Follow f)
    {
        var hand = f.Hand;
        Card? lowTrump = LowestOf(hand, getCardType(hand, CardType.K));
        bool holdsSide = !isOnlySpade(hand);

        if (holdsSide && f.PartnerWinning)
        {
            if (f.A)
                return f.PartnerNil ? lowTrump : LowestOfRandomSideSuit(hand);
            return f.SelfNil ? getConditionalCard(true, hand, false) : LowestOfRandomSideSuit(hand);
        }
        if (f.SelfNil && holdsSide)
            return getConditionalCard(true, hand, false);
        // Last to play with an opponent's nil about to take the trick: let it, rather than trump it away.
        if (f.Turn == 4 && f.View.Variant != Variant.Suicide && !f.A && holdsSide && OpponentNilHoldsTrick(f))
            return getConditionalCard(false, hand, false);
        return lowTrump;
    }

    private Card? VoidOverSpade(Follow f)
    {
        var hand = f.Hand;
        bool overtrump = f.A && isHighCardAvail(f.W, hand);
        Card? choice = GetNormalCard(overtrump, hand, f.W, CardType.K);
        if (isOnlySpade(hand))
            return choice;
        if (!overtrump)
            return f.SelfNil ? getConditionalCard(true, hand, false) : LowestOfRandomSideSuit(hand);
        if (f.PartnerWinning)
            return f.PartnerNil ? LowestOf(hand, CardType.K) : LowestOfRandomSideSuit(hand);
        return choice;
    }

    /// <summary>
    /// At turn 4 the opponents played entries 0 and 2 (the seats after and before this one):
    /// is one of those cards the winner, played by an opponent whose nil still stands?
    /// </summary>
    private static bool OpponentNilHoldsTrick(Follow f)
    {
        var trick = f.View.Trick;
        int seat = f.View.Seat;
        return (trick[0].Card == f.W && IsNilIntact(f.View, Seats.Next(seat)))
            || (trick[2].Card == f.W && IsNilIntact(f.View, (seat + 3) % Seats.Count));
    }
}
