using Spades.Game;
using Spades.Core;
using Spades.Platform;
using Spades.Table;

namespace Spades.Bidding;

/// <summary>
/// How a robot picks its card in a trick. Stateless: it reads the table and the seats and changes nothing;
/// the trick-flow controller removes the card from the hand and plays it. The robot is allowed to look into
/// the other hands when it judges whether a king is safe to lead.
/// </summary>
public sealed partial class RobotMove
{
    private readonly ITrickTable _table;
    private readonly IRandom _random;

    public RobotMove(ITrickTable table, IRandom random)
    {
        _table = table;
        _random = random;
    }

    /// <summary>The card seat <paramref name="id"/> plays now: always one of its own cards, and a legal one.</summary>
    public CARD RobotChooseCard(int id)
    {
        List<CARD> hand = Seat(id).player_cards;
        if (hand.Count == 0)
            throw new InvalidOperationException($"Seat {id} has no card left to play.");

        List<CARD> trick = _table.FourDeckCardList;
        bool solo = _table.Variant == Varient.Solo;
        if (trick.Count == 0)
            return FirstTurnChoose(!solo, id, hand);

        CARD firstCard = trick[0];
        // The trick flow flags the winning card as it goes; work it out ourselves if no card carries the flag.
        CARD highCard = trick.Find(c => c.isHigh) ?? LegalPlay.WinningCard(trick);
        int turn = trick.Count + 1;
        CARD choice = solo
            ? SoloTurnChoose(turn, hand, firstCard, highCard)
            : NormalTurnChoose(id, turn, hand, firstCard, highCard);
        return choice ?? hand[0];
    }

    /// <summary>
    /// Partnership play-high flag: a robot plays for tricks unless it bid nil itself or an opponent's nil
    /// can still be broken, in which case it ducks to leave that opponent the trick.
    /// </summary>
    private bool isHighNormalFirst(int id)
    {
        if (Seat(id).handDetail.Bid == 0)
            return false;
        return !BidSeats.IsNilIntact(Seat(Seats.Next(id))) && !BidSeats.IsNilIntact(Seat((id + 3) % Seats.Count));
    }

    /// <summary>Solo play-high flag: robots duck only to break the human's nil while it still stands.</summary>
    private bool isThrowHighcardSolo() => !BidSeats.IsNilIntact(Seat(0));

    private CARD FirstTurnChoose(bool isNormal, int id, List<CARD> hand)
    {
        bool playHigh = isNormal ? isHighNormalFirst(id) : isThrowHighcardSolo();
        if (playHigh)
            return FirstChooseCard(id, hand);

        CARD lowest = getConditionalCard(false, hand, true);
        if (!lowest.IsSpade)
            return lowest;
        if (isOnlySpade(hand) || _table.isSpadesBroken)
            return LowestOf(hand, CardType.K);
        return getConditionalCard(false, hand, false);
    }

    /// <summary>Lead a side ace, else a side king whose ace is out of play, else a plain card.</summary>
    private CARD FirstChooseCard(int id, List<CARD> hand)
    {
        // OrderBy is stable, so equal candidates keep hand order.
        List<CARD> candidates = hand.Where(c => !c.IsSpade && c.card_value >= 13).OrderBy(c => c.card_value).ToList();
        if (candidates.Count > 0 && candidates[^1].card_value == 14)
            return candidates[^1];

        for (int i = candidates.Count - 1; i >= 0; i--)
            if (CheckHighCardGone(id, candidates[i].card_type, 13))
                return candidates[i];

        // Over a nil partner lead high, so the partner can duck under it; Suicide still leads low.
        bool partnerNil = Seat(BidSeats.GetOpponentIndex(id)).handDetail.Bid == 0;
        bool high = partnerNil && _table.Variant != Varient.Suicide;
        return getConditionalCard(high, hand, isOnlySpade(hand));
    }

    private TableUserData Seat(int id) => _table.PlayersData[id];
}
