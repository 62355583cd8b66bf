using Spades.Rules.Game;
using Spades.Rules.Records;
using Spades.Rules.Robots.Expert;

namespace Spades.Tests.Bidding.Expert;

/// <summary>
/// The expert's card over the last tricks of a hand against the best card worked out here by brute force:
/// every lay-out of the unseen cards that fits what the seat has seen, weighed by how well it fits the bids,
/// and every line of play from each of them.
/// </summary>
public class ExpertEndgameTests
{
    private static readonly TableSettings Classic = new(Variant.Classic, 500, -150, 150);

    /// <summary>A seeded hand played by first legal cards to three tricks before its end, at a seat's turn to play.</summary>
    private static SeatView EndPosition(int gameNumber, int extraPlays)
    {
        var game = new TableGame(Classic, dealSeed: 21, gameNumber);
        Assert.True(game.Deal().IsAccepted);
        while (game.Phase == GamePhase.Bidding)
        {
            int seat = game.Turn!.Value;
            // Honest bids, so that the bids tell something of the hands.
            double strength = HandStrength.Of(CardBits.Of(game.Seats[seat].Hand));
            int worth = strength < 2.5 ? 0 : (int)Math.Round(strength);
            Assert.True(game.Bid(seat, game.BidsWithinLimits(seat).MinBy(b => Math.Abs(b - worth))).IsAccepted);
        }
        int plays = 4 * 10 + extraPlays;
        for (int p = 0; p < plays; p++)
        {
            if (game.TrickIsFull) Assert.True(game.CollectTrick().IsAccepted);
            int turn = game.Turn!.Value;
            var legal = game.LegalCards(turn);
            Assert.True(game.Play(turn, legal[(p * 7 + gameNumber) % legal.Count]).IsAccepted);
        }
        if (game.TrickIsFull) Assert.True(game.CollectTrick().IsAccepted);
        return game.ViewFor(game.Turn!.Value);
    }

    /// <summary>By legal card: its value to the seat's side, averaged over every fitting lay-out weighed by the bids.</summary>
    private static double[] BruteForce(SeatView view, List<Card> legal)
    {
        var tuning = new ExpertTuning();
        var knowledge = SeatKnowledge.From(view);
        var outcome = new OutcomeValue(tuning);
        int[] bids = view.Bids.Select(b => b ?? 0).ToArray();
        outcome.Reset(view.Variant, view.Seat, bids, view.BlindNil, view.TotalPoints, view.TotalBags, view.LowerLimit, view.UpperLimit);
        var totals = new double[legal.Count];
        var state = new PlayState();
        foreach (ulong[] hands in LayOuts(knowledge))
        {
            double weight = 1;
            for (int s = 0; s < Seats.Count; s++)
                if (s != view.Seat)
                    weight *= BidEvidence.Likelihood(view.Variant, bids[s], view.BlindNil[s], hands[s] | knowledge.PlayedBy[s], tuning.BidSpread);
            ImaginedDeal.Fill(state, view, knowledge, hands, bids);
            for (int i = 0; i < legal.Count; i++)
            {
                state.Play(legal[i]);
                totals[i] += weight * EndgameSolverTests.EveryLine(state, outcome, Seats.Team(view.Seat));
                state.TakeBack();
            }
        }
        return totals;
    }

    /// <summary>Every way to give the unseen cards to the other seats, each its number of cards and none it cannot hold.</summary>
    private static IEnumerable<ulong[]> LayOuts(SeatKnowledge knowledge)
    {
        var cards = new List<Card>();
        foreach (Card card in CardBits.Cards(knowledge.Unseen))
            cards.Add(card);
        var hands = new ulong[Seats.Count];
        hands[knowledge.Seat] = knowledge.Own;
        var room = (int[])knowledge.CardsLeft.Clone();
        room[knowledge.Seat] = 0;
        return Place(0);

        IEnumerable<ulong[]> Place(int i)
        {
            if (i == cards.Count)
            {
                yield return (ulong[])hands.Clone();
                yield break;
            }
            ulong bit = CardBits.Bit(cards[i]);
            for (int s = 0; s < Seats.Count; s++)
            {
                if (room[s] == 0 || (knowledge.CannotHold[s] & bit) != 0) continue;
                room[s]--;
                hands[s] |= bit;
                foreach (ulong[] layOut in Place(i + 1))
                    yield return layOut;
                hands[s] &= ~bit;
                room[s]++;
            }
        }
    }

    [Fact]
    public void Over_the_last_tricks_the_expert_plays_the_card_best_play_makes_worth_most()
    {
        var robot = new ExpertRobot(5, new ExpertTuning { ThinkingLimit = null });
        var wrong = new List<string>();
        int clear = 0;
        for (int game = 1; game <= 300; game++)
        {
            SeatView view = EndPosition(game, extraPlays: game % 4);
            List<Card> legal = view.LegalCards();
            if (legal.Count < 2) continue;
            double[] values = BruteForce(view, legal);
            var order = values.Select((v, i) => (v, i)).OrderByDescending(x => x.v).ToList();
            // Only positions where the best card stands clear of the next one by a few points a lay-out.
            double perLayOut = LayOuts(SeatKnowledge.From(view)).Count();
            if ((order[0].v - order[1].v) / perLayOut < 5) continue;
            clear++;
            Card played = robot.ChooseCard(view);
            if (played != legal[order[0].i])
                wrong.Add($"game {game}: played {played}, best {legal[order[0].i]} ({string.Join(", ", legal.Select((c, i) => $"{c} {values[i] / perLayOut:F1}"))})");
        }
        Assert.True(clear >= 20, $"only {clear} clear positions");
        Assert.Empty(wrong);
    }
}
