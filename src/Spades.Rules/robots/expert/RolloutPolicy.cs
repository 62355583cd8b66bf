using Spades.Rules.Game;
using Spades.Rules.Records;
using Spades.Rules.Robots.Standard;

namespace Spades.Rules.Robots.Expert;

/// <summary>
/// The quick card choice every seat makes when a hand is played forward in the robot's head. It looks only
/// at what its own seat could know (its cards, the cards gone, the trick, bids and tricks taken), so the
/// played-forward hands stay believable. Legal cards come from the rules; the rest is a handful of habits:
/// duck when nil, cover a nil partner, win cheaply while the contract needs tricks or the opponents can
/// still be set, and shed high cards once tricks would only be bags.
/// </summary>
internal static class RolloutPolicy
{
    private enum Goal { Nil, Cover, Win, Duck }

    public static Card Choose(PlayState state)
    {
        List<Card> legal = state.LegalCards();
        if (legal.Count == 1)
            return legal[0];

        int seat = state.Turn;
        ulong mine = state.HandBits[seat];
        var ctx = new Context(state, seat, CardBits.Of(legal), CardBits.Deck & ~state.Gone & ~mine);
        Goal goal = GoalOf(state, seat);
        return state.Trick.Count == 0 ? Lead(ctx, goal) : Follow(ctx, goal);
    }

    private readonly record struct Context(PlayState State, int Seat, ulong Legal, ulong Unseen)
    {
        public bool Partnership => State.Variant != Variant.Solo;
        public int Partner => Seats.Partner(Seat);

        /// <summary>No card still out in another hand ranks above it in its suit.</summary>
        public bool IsBoss(Card card) => (CardBits.Above(card) & Unseen) == 0;

        public ulong Bosses(ulong cards)
        {
            ulong bosses = 0;
            foreach (Card card in CardBits.Cards(cards))
                if (IsBoss(card))
                    bosses |= CardBits.Bit(card);
            return bosses;
        }

        /// <summary>An opponent whose nil still stands and who plays after this seat in the trick.</summary>
        public bool NilOpponentStillToPlay()
        {
            for (int later = State.Trick.Count + 1; later < Seats.Count; later++)
            {
                int seat = (State.Leader + later) % Seats.Count;
                if (IsOpponent(seat) && State.IsNilIntact(seat))
                    return true;
            }
            return false;
        }

        public bool IsOpponent(int seat) => seat != Seat && (!Partnership || seat != Partner);

        public bool AnyOpponentNilIntact()
        {
            for (int s = 0; s < Seats.Count; s++)
                if (IsOpponent(s) && State.IsNilIntact(s))
                    return true;
            return false;
        }
    }

    private static Goal GoalOf(PlayState state, int seat)
    {
        if (state.IsNilIntact(seat))
            return Goal.Nil;
        bool partnership = state.Variant != Variant.Solo;
        int partner = Seats.Partner(seat);
        if (partnership && state.IsNilIntact(partner))
            return Goal.Cover;

        int need = state.Bids[seat] - state.Made[seat];
        int opponentsNeed = 0;
        if (partnership)
        {
            need += state.Bids[partner] - state.Made[partner];
            int other = Seats.Next(seat);
            opponentsNeed = state.Bids[other] + state.Bids[Seats.Partner(other)] - state.Made[other] - state.Made[Seats.Partner(other)];
        }
        if (need > 0)
            return Goal.Win;
        // A set is worth far more than the bag a trick costs, so keep taking tricks while one is possible.
        return opponentsNeed > 0 && opponentsNeed <= state.TricksLeft ? Goal.Win : Goal.Duck;
    }

    private static Card Lead(Context ctx, Goal goal)
    {
        ulong legal = ctx.Legal;
        ulong side = legal & ~CardBits.InSuit(legal, CardType.K);
        switch (goal)
        {
            case Goal.Cover:
                ulong coverBosses = ctx.Bosses(legal);
                return coverBosses != 0 ? Highest(coverBosses) : Highest(side != 0 ? side : legal);
            case Goal.Win when !ctx.AnyOpponentNilIntact():
                ulong sideBosses = ctx.Bosses(side);
                if (sideBosses != 0)
                    return Highest(sideBosses);
                ulong spades = CardBits.InSuit(legal, CardType.K);
                if (spades != 0 && ctx.IsBoss(CardBits.Highest(spades))
                    && CardBits.Count(spades) >= CardBits.Count(CardBits.InSuit(ctx.Unseen, CardType.K)))
                    return CardBits.Highest(spades);
                return side != 0 ? CardBits.Lowest(CardBits.InSuit(side, LongestSuit(side))) : CardBits.Lowest(legal);
            default:
                return Cheapest(legal);
        }
    }

    private static Card Follow(Context ctx, Goal goal)
    {
        PlayState state = ctx.State;
        CardPlay w = LegalPlay.Winning(state.Trick)!.Value;
        ulong winners = 0;
        foreach (Card card in CardBits.Cards(ctx.Legal))
            if (LegalPlay.Beats(card, w.Card))
                winners |= CardBits.Bit(card);
        ulong losers = ctx.Legal & ~winners;
        bool last = state.Trick.Count == Seats.Count - 1;
        bool partnerWinning = ctx.Partnership && w.Seat == ctx.Partner;

        if (goal == Goal.Nil)
        {
            if (losers != 0)
                return Highest(losers);
            // Forced over the trick: as low as may be when the partner can still take it over, else shed the top.
            return ctx.Partnership && !HasPlayed(state, ctx.Partner) ? CardBits.Lowest(winners) : Highest(winners);
        }

        if (goal == Goal.Cover)
        {
            if (!HasPlayed(state, ctx.Partner))
                return winners == 0 ? Cheapest(ctx.Legal) : TopWinner(winners, state.Trick[0].Card.Suit);
            if (partnerWinning)
                return winners != 0 ? CardBits.Lowest(winners) : Cheapest(ctx.Legal);
            goal = ContractGoal(state, ctx.Seat);
        }

        // Leave the trick to an opponent whose nil it breaks.
        if (w.Seat != ctx.Seat && ctx.IsOpponent(w.Seat) && state.IsNilIntact(w.Seat))
            return losers != 0 ? Highest(losers) : Cheapest(ctx.Legal);
        if (ctx.NilOpponentStillToPlay() && !partnerWinning)
            return losers != 0 ? Cheapest(losers) : CardBits.Lowest(winners);

        if (goal == Goal.Duck)
            return losers != 0 ? Highest(losers) : Highest(winners);

        if (partnerWinning)
        {
            if (last || ctx.IsBoss(w.Card) || winners == 0)
                return Cheapest(losers != 0 ? losers : ctx.Legal);
            ulong bossOver = ctx.Bosses(winners);
            return bossOver != 0 ? CardBits.Lowest(bossOver) : Cheapest(losers != 0 ? losers : ctx.Legal);
        }
        if (winners == 0)
            return Cheapest(ctx.Legal);
        if (last)
            return CardBits.Lowest(winners);
        ulong bosses = ctx.Bosses(winners);
        if (bosses != 0)
            return CardBits.Lowest(bosses);
        // Third to play makes the last seat pay for the trick; second to play ruffs, or plays low and
        // leaves the trick to its partner.
        bool ruff = !w.Card.IsSpade && (winners & ~CardBits.InSuit(winners, CardType.K)) == 0;
        if (state.Trick.Count == 2 || ruff || losers == 0)
            return CardBits.Lowest(winners);
        return Cheapest(losers);
    }

    private static bool HasPlayed(PlayState state, int seat)
    {
        foreach (CardPlay play in state.Trick)
            if (play.Seat == seat)
                return true;
        return false;
    }

    /// <summary>What the seat plays for once a nil partner is safe in this trick.</summary>
    private static Goal ContractGoal(PlayState state, int seat)
    {
        int partner = Seats.Partner(seat);
        int need = state.Bids[seat] + state.Bids[partner] - state.Made[seat] - state.Made[partner];
        return need > 0 ? Goal.Win : Goal.Duck;
    }

    /// <summary>Over a nil partner who plays later: stay as high as possible in the led suit, ruff as low as will do.</summary>
    private static Card TopWinner(ulong winners, CardType led) =>
        CardBits.InSuit(winners, led) != 0 ? CardBits.Highest(winners) : CardBits.Lowest(winners);

    /// <summary>The lowest card by rank, a side card before a spade.</summary>
    private static Card Cheapest(ulong cards)
    {
        ulong side = cards & ~CardBits.InSuit(cards, CardType.K);
        return LowestRank(side != 0 ? side : cards);
    }

    private static Card LowestRank(ulong cards)
    {
        Card best = default;
        bool found = false;
        for (int suit = 0; suit < 4; suit++)
        {
            ulong inSuit = CardBits.InSuit(cards, (CardType)suit);
            if (inSuit == 0) continue;
            Card low = CardBits.Lowest(inSuit);
            if (!found || low.Rank < best.Rank) { best = low; found = true; }
        }
        return best;
    }

    /// <summary>The highest card by rank; on equal ranks the spade, the most dangerous card to keep.</summary>
    private static Card Highest(ulong cards)
    {
        Card best = default;
        bool found = false;
        for (int suit = 0; suit < 4; suit++)
        {
            ulong inSuit = CardBits.InSuit(cards, (CardType)suit);
            if (inSuit == 0) continue;
            Card high = CardBits.Highest(inSuit);
            if (!found || high.Rank >= best.Rank) { best = high; found = true; }
        }
        return best;
    }

    private static CardType LongestSuit(ulong cards)
    {
        CardType longest = CardType.L;
        int most = -1;
        for (int suit = 0; suit < 4; suit++)
        {
            int count = CardBits.Count(CardBits.InSuit(cards, (CardType)suit));
            if (count > most) { most = count; longest = (CardType)suit; }
        }
        return longest;
    }
}
