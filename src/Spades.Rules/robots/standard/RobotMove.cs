using Spades.Rules.Game;
using Spades.Rules.Records;

namespace Spades.Rules.Robots.Standard;

/// <summary>
/// How a standard robot picks its card in a trick. Stateless: it decides from its seat's view and changes
/// nothing; the table plays the card. Besides the view it asks the table one thing, when it judges whether
/// a king is safe to lead: whether any other seat still holds that suit's ace.
/// </summary>
public sealed partial class RobotMove
{
    private readonly IRandom _random;

    public RobotMove(IRandom random)
    {
        _random = random;
    }

    /// <summary>The card the view's seat plays now: always one of its own cards, and a legal one.</summary>
    public Card RobotChooseCard(SeatView view, IOtherHands others)
    {
        var hand = view.Hand;
        if (hand.Count == 0)
            throw new InvalidOperationException($"Seat {view.Seat} has no card left to play.");

        var trick = view.Trick;
        if (trick.Count == 0)
            return FirstTurnChoose(!view.IsSolo, view, others, hand);

        Card firstCard = trick[0].Card;
        Card highCard = LegalPlay.Winning(trick)!.Value.Card;
        int turn = trick.Count + 1;
        Card? choice = view.IsSolo
            ? SoloTurnChoose(view, hand, firstCard, highCard)
            : NormalTurnChoose(view, turn, hand, firstCard, highCard);
        return choice ?? hand[0];
    }

    /// <summary>
    /// Partnership play-high flag: a robot plays for tricks unless it bid nil itself or an opponent's nil
    /// can still be broken, in which case it ducks to leave that opponent the trick.
    /// </summary>
    private static bool isHighNormalFirst(SeatView view)
    {
        if (BidNil(view, view.Seat))
            return false;
        return !IsNilIntact(view, Seats.Next(view.Seat)) && !IsNilIntact(view, (view.Seat + 3) % Seats.Count);
    }

    /// <summary>Solo play-high flag: robots duck only to break the human's nil while it still stands.</summary>
    private static bool isThrowHighcardSolo(SeatView view) => !IsNilIntact(view, 0);

    private static bool BidNil(SeatView view, int seat) => view.Bids[seat] == 0;

    /// <summary>A seat has bid nil and has not taken a trick yet, so its nil can still be made.</summary>
    private static bool IsNilIntact(SeatView view, int seat) => BidNil(view, seat) && view.TricksWon[seat] == 0;

    private Card FirstTurnChoose(bool isNormal, SeatView view, IOtherHands others, IReadOnlyList<Card> hand)
    {
        bool playHigh = isNormal ? isHighNormalFirst(view) : isThrowHighcardSolo(view);
        if (playHigh)
            return FirstChooseCard(view, others, hand);

        Card lowest = getConditionalCard(false, hand, true)!.Value;
        if (!lowest.IsSpade)
            return lowest;
        if (isOnlySpade(hand) || view.SpadesBroken)
            return LowestOf(hand, CardType.K)!.Value;
        return getConditionalCard(false, hand, false)!.Value;
    }

    /// <summary>Lead a side ace, else a side king whose ace is out of play, else a plain card.</summary>
    private static Card FirstChooseCard(SeatView view, IOtherHands others, IReadOnlyList<Card> hand)
    {
        // OrderBy is stable, so equal candidates keep hand order.
        List<Card> candidates = hand.Where(c => !c.IsSpade && c.Rank >= 13).OrderBy(c => c.Rank).ToList();
        if (candidates.Count > 0 && candidates[^1].Rank == 14)
            return candidates[^1];

        for (int i = candidates.Count - 1; i >= 0; i--)
            if (others.CheckHighCardGone(view.Seat, candidates[i].Suit, 13))
                return candidates[i];

        // Over a nil partner lead high, so the partner can duck under it; Suicide still leads low.
        bool high = BidNil(view, Seats.Partner(view.Seat)) && view.Variant != Variant.Suicide;
        return getConditionalCard(high, hand, isOnlySpade(hand))!.Value;
    }
}
