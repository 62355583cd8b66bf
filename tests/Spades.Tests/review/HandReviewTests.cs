/*
 * Plays out seeded hands and checks what HandReview.Of makes of seat 0's choices. PlayHand runs a
 * whole hand with a chosen player in seat 0 and experts in the other three, then records it as a
 * HandReplay. Review feeds that replay to an expert judge, while Spy takes the judge's place where
 * the test is about what the judge is shown. Each decision carries the choice made, the best
 * choice and a cost, and the tests compare these.
 */
using Spades.Rules.Game;
using Spades.Rules.Records;
using Spades.Rules.Review;
using Spades.Rules.Robots.Expert;

namespace Spades.Tests.Review;

/// <summary>
/// The review of a hand sets each of the player's choices beside the expert's from the player's own view:
/// the expert's own hand costs next to nothing, a careless hand costs points, and a hand always gets the
/// same review.
/// </summary>
public class HandReviewTests
{
    private static readonly TableSettings Classic = new(Variant.Classic, 500, -150, 150);

    [Theory]
    [InlineData(Variant.Classic, 3)]
    [InlineData(Variant.Classic, 8)]
    [InlineData(Variant.Classic, 21)]
    [InlineData(Variant.Solo, 3)]
    [InlineData(Variant.Suicide, 8)]
    [InlineData(Variant.Whiz, 21)]
    [InlineData(Variant.Mirror, 3)]
    public void The_expert_playing_the_seat_costs_next_to_nothing_and_a_careless_player_costs_more(Variant variant, int dealSeed)
    {
        var settings = new TableSettings(variant, 500, -150, 150);
        var expert = Review(PlayHand(settings, dealSeed, seat0: game => new ExpertRobot(RobotStream.SeedFor(game))));
        var careless = Review(PlayHand(settings, dealSeed, seat0: _ => new FirstLegal()));

        // One bid and thirteen cards make fourteen decisions, and forced cards are counted among
        // them.
        Assert.Equal(14, expert.Decisions.Count);
        Assert.True(expert.TotalCost < 0.01, $"the expert's own hand cost {expert.TotalCost:0.0}: " + string.Join("; ", Describe(expert)));
        Assert.True(careless.TotalCost > expert.TotalCost + 10, $"careless {careless.TotalCost:0.0} against the expert's {expert.TotalCost:0.0}");
    }

    [Fact]
    public void The_same_hand_gets_the_same_decisions_and_costs_every_time()
    {
        var hand = PlayHand(Classic, 5, seat0: _ => new FirstLegal());

        var first = Review(hand);
        var again = Review(hand);

        Assert.Equal(Describe(first), Describe(again));
        // There must be a costly decision first, or Max would have nothing to work on and Biggest
        // nothing to match.
        Assert.Contains(first.Decisions, d => d.Cost > 0);
        Assert.Equal(first.Decisions.Where(d => d.Cost > 0).Max(d => d.Cost), first.Biggest!.Cost);
    }

    [Fact]
    public void Each_decision_shows_the_seat_only_its_own_cards_as_they_stood()
    {
        var hand = PlayHand(Classic, 5, seat0: _ => new FirstLegal());
        var judge = new Spy();

        var review = HandReview.Of(hand, judge);

        Assert.All(judge.Views, v => Assert.Equal(0, v.Seat));
        Assert.Equal(hand.Dealt[0], review.Decisions[0].Hand);
        // Decision 0 is the bid, so it is skipped and i starts at the first card: 13 cards in hand
        // at i = 0, down to 1 at i = 12.
        Assert.All(review.Decisions.Skip(1), (d, i) => Assert.Equal(13 - i, d.Hand.Count));
        Assert.All(review.Decisions.Where(d => d.Forced), d => Assert.Equal(0, d.Cost));
    }

    [Fact]
    public void A_replay_with_a_move_the_rules_refuse_is_turned_down()
    {
        var hand = PlayHand(Classic, 5, seat0: _ => new FirstLegal());
        // The copy leaves the hand itself alone; its plays now begin with the last card of the
        // hand, while the bids stay as they were.
        var broken = hand with { Plays = hand.Plays.Reverse().ToArray() };

        Assert.Throws<ArgumentException>(() => HandReview.Of(broken, new Spy()));
    }

    /// <summary>
    /// The judge takes its seed from the replay and has no thinking limit, so that two reviews of
    /// one hand can be compared exactly.
    /// </summary>
    private static HandReview Review(HandReplay hand) =>
        HandReview.Of(hand, new ExpertRobot(hand.RobotSeed, new ExpertTuning { ThinkingLimit = null }));

    /// <summary>
    /// The R format writes a cost so that it reads back to the same double, so even the smallest
    /// difference between two reviews shows.
    /// </summary>
    private static string[] Describe(HandReview review) =>
        review.Decisions.Select(d => $"{d.Trick} {d.ChosenBid}/{d.BestBid} {d.ChosenCard}/{d.BestCard} {d.Cost:R}").ToArray();

    /// <summary>The first hand of a seeded game, the other seats played by the expert.</summary>
    private static HandReplay PlayHand(TableSettings settings, int dealSeed, Func<TableGame, ISeatPlayer> seat0)
    {
        var game = new TableGame(settings, dealSeed, gameNumber: 1);
        // The players are built once, before the deal, and each keeps its seat for the whole hand.
        var seats = Enumerable.Range(0, 4).Select(s => s == 0 ? seat0(game) : new ExpertRobot(RobotStream.SeedFor(game))).ToArray();
        game.Deal();
        while (game.Phase == GamePhase.Bidding)
            game.Bid(game.Turn!.Value, seats[game.Turn!.Value].ChooseBid(game.ViewFor(game.Turn!.Value)));
        while (game.Phase == GamePhase.Playing)
        {
            // A full trick has to be collected before anyone plays on. Going back to the loop's
            // test matters, as collecting the last trick can end the play and leave no turn to
            // read.
            if (game.TrickIsFull) { game.CollectTrick(); continue; }
            int seat = game.Turn!.Value;
            // A refused card fails the test here, so a replay is only made from plays the rules
            // accepted.
            Assert.True(game.Play(seat, seats[seat].ChooseCard(game.ViewFor(seat))).IsAccepted);
        }
        return HandReplay.Of(game);
    }

    /// <summary>Bids the most it may and plays the first legal card, without a thought.</summary>
    private sealed class FirstLegal : ISeatPlayer
    {
        public int ChooseBid(SeatView view) => view.AllowedBids[^1];
        public Card ChooseCard(SeatView view) => view.LegalCards()[0];
    }

    /// <summary>Keeps the views it is asked about and values every choice alike.</summary>
    private sealed class Spy : IChoiceJudge
    {
        public List<SeatView> Views { get; } = new();
        /// <summary>
        /// A new array holds zeros, one for each allowed bid, so no choice comes out better than
        /// another.
        /// </summary>
        public IReadOnlyList<double> ValueBids(SeatView view) { Views.Add(view); return new double[view.AllowedBids.Count]; }
        public IReadOnlyList<double> ValueCards(SeatView view) { Views.Add(view); return new double[view.LegalCards().Count]; }
    }
}
