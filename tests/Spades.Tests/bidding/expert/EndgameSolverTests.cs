/*
 * Checks the endgame search against a plain minimax over every legal play, and checks that a
 * played hand can be undone. Both work on one mutable PlayState, where each Play is matched by a
 * TakeBack. The search test compares the two values on 200 seeded three-card positions.
 */
using Spades.Rules.Game;
using Spades.Rules.Records;
using Spades.Rules.Robots.Expert;

namespace Spades.Tests.Bidding.Expert;

public class EndgameSolverTests
{
    /// <summary>Every line of play tried, nothing pruned: what the search's shortcuts must agree with.</summary>
    internal static double EveryLine(PlayState state, OutcomeValue outcome, int team)
    {
        if (state.IsOver)
            return outcome.For(state.Made);
        // The side comes from the turn, not from alternating by depth, because a trick's winner
        // leads next and may have just played.
        bool ours = Seats.Team(state.Turn) == team;
        double best = ours ? double.NegativeInfinity : double.PositiveInfinity;
        foreach (Card card in state.LegalCards())
        {
            // The recursion shares this state, so the play must be undone before the next card is
            // tried.
            state.Play(card);
            double value = EveryLine(state, outcome, team);
            state.TakeBack();
            best = ours ? Math.Max(best, value) : Math.Min(best, value);
        }
        return best;
    }

    [Theory]
    [InlineData(Variant.Classic)]
    [InlineData(Variant.Suicide)]
    public void The_search_finds_the_value_of_best_play_by_both_sides(Variant variant)
    {
        var random = new SystemRandom(8);
        var outcome = new OutcomeValue(new ExpertTuning());
        var solver = new EndgameSolver(outcome);
        var state = new PlayState { Variant = variant };

        for (int position = 0; position < 200; position++)
        {
            // Three tricks left of a hand whose first ten went 3, 2, 3, 2; a nil bid now and then.
            var deck = Deck().OrderBy(_ => random.NextUnit()).ToList();
            state.Clear();
            for (int s = 0; s < Seats.Count; s++)
            {
                // Seat s takes three cards from index 3 * s, so seat 2 gets cards 6 to 8.
                state.Deal(s, CardBits.Of(deck.GetRange(3 * s, 3)));
                state.Bids[s] = random.Range(0, 4);
                state.Made[s] = 3 - s % 2;
            }
            // The 40 undealt cards count as played, matching the ten tricks in Made.
            state.MarkGone(CardBits.Deck & ~(state.HandBits[0] | state.HandBits[1] | state.HandBits[2] | state.HandBits[3]));
            state.Leader = random.Range(0, 3);
            state.SpadesBroken = random.Range(0, 1) == 1;
            int seat = random.Range(0, 3);
            // The bids must be filled in before this call, which takes them as input.
            outcome.Reset(variant, seat, state.Bids, state.BlindNil, new int[4], new int[4], -150, 150);

            // EveryLine runs first and must leave the state as it found it, since the solver then
            // starts from it.
            Assert.Equal(EveryLine(state, outcome, Seats.Team(seat)), solver.Value(state, seat), 9);
        }
    }

    [Fact]
    public void Taking_back_every_play_restores_the_hand()
    {
        var state = new PlayState { Variant = Variant.Classic };
        List<Card> deck = Deck();
        for (int s = 0; s < Seats.Count; s++)
            state.Deal(s, CardBits.Of(deck.Where((_, i) => i % 4 == s).ToList()));
        string before = Describe(state);

        int plays = 0;
        while (!state.IsOver)
        {
            // Any legal card would do; the last one keeps the run repeatable.
            state.Play(state.LegalCards()[^1]);
            plays++;
        }
        Assert.Equal(13, state.Made.Sum());
        // Goes back through all 52 plays, finished tricks included.
        for (; plays > 0; plays--)
            state.TakeBack();

        Assert.Equal(before, Describe(state));
    }

    private static List<Card> Deck()
    {
        var deck = new List<Card>();
        foreach (Card card in CardBits.Cards(CardBits.Deck))
            deck.Add(card);
        return deck;
    }

    /// <summary>
    /// Bids are left out, and the trick is compared by its card count alone.
    /// </summary>
    private static string Describe(PlayState s) =>
        string.Join("|", s.HandBits) + $" {s.Gone} {s.Leader} {s.SpadesBroken} {string.Join(",", s.Made)} {s.Trick.Count}";
}
