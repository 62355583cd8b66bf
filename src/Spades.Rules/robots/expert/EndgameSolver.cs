using Spades.Rules.Records;

namespace Spades.Rules.Robots.Expert;

/// <summary>
/// Plays the last few tricks of an imagined partnership deal perfectly for both sides: the robot's side
/// takes the line worth most to it by <see cref="OutcomeValue"/>, the other side the line worth least.
/// Cards that touch (no card still in play ranks between them) are the same card to the search.
/// </summary>
internal sealed class EndgameSolver
{
    private readonly OutcomeValue _outcome;

    public EndgameSolver(OutcomeValue outcome)
    {
        _outcome = outcome;
    }

    /// <summary>The value to <paramref name="seat"/>'s side of the position with best play from here on.</summary>
    public double Value(PlayState state, int seat) => Search(state, Seats.Team(seat), double.NegativeInfinity, double.PositiveInfinity);

    private double Search(PlayState state, int team, double alpha, double beta)
    {
        if (state.IsOver)
            return _outcome.For(state.Made);

        bool ours = Seats.Team(state.Turn) == team;
        ulong inPlay = InPlay(state);
        double best = ours ? double.NegativeInfinity : double.PositiveInfinity;
        List<Card> legal = state.LegalCards();
        ulong legalBits = CardBits.Of(legal);
        foreach (Card card in legal)
        {
            if (TouchesLowerCard(card, legalBits, inPlay))
                continue;
            state.Play(card);
            double value = Search(state, team, alpha, beta);
            state.TakeBack();
            if (ours)
            {
                best = Math.Max(best, value);
                alpha = Math.Max(alpha, value);
            }
            else
            {
                best = Math.Min(best, value);
                beta = Math.Min(beta, value);
            }
            if (alpha >= beta)
                break;
        }
        return best;
    }

    private static ulong InPlay(PlayState state)
    {
        ulong cards = state.HandBits[0] | state.HandBits[1] | state.HandBits[2] | state.HandBits[3];
        foreach (CardPlay play in state.Trick)
            cards |= CardBits.Bit(play.Card);
        return cards;
    }

    /// <summary>The next lower card of the suit still in play may be played instead, and comes to the same.</summary>
    private static bool TouchesLowerCard(Card card, ulong legal, ulong inPlay)
    {
        ulong below = CardBits.Below(card) & inPlay;
        return below != 0 && (legal & CardBits.Bit(CardBits.Highest(below))) != 0;
    }
}
