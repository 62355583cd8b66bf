/*
 * Plays whole games with beginner and expert robots and holds each bid against a separate
 * statement of the human's limits. Checked wraps the robot, passes its choices through unchanged
 * and notes broken limits and hands with the ace of spades in two lists. The test reads those
 * lists only after its games are over, so one failure shows all the breaks together.
 */
using Spades.Rules.Game;
using Spades.Rules.Records;
using Spades.Rules.Robots;
using Spades.Rules.Robots.Beginner;
using Spades.Rules.Robots.Expert;
using Spades.Tests.Bidding.Expert;

namespace Spades.Tests.Bidding;

/// <summary>Every robot level but the standard one bids within the limits the human has in that variant.</summary>
public class RobotBidLimitsTests
{
    /// <summary>The limit a bid breaks, told as the rules say it, or null; <paramref name="partner"/> is null before the partner has bid.</summary>
    private static string Broken(Variant variant, IReadOnlyList<Card> hand, int? partner, int bid)
    {
        bool ace = hand.Contains(new Card(CardType.K, 14));
        int spades = hand.Count(c => c.IsSpade);
        // The first matching arm names the limit, so order decides the message: Classic 13 without
        // the ace beside a partner's 4 reports the ace, not the sum. An undecided partner counts
        // as 0 in that sum, while a partner's 4 and a bid of 10 make 14 and break it. Classic
        // allows nil with the ace once the partner has bid 13, since no other bid is left. In
        // Suicide null matches neither partner arm, which keeps "not bid yet" apart from nil.
        return variant switch
        {
            Variant.Classic when bid == 0 && ace && partner != 13 => "nil holding the ace of spades",
            Variant.Classic when bid == 13 && !ace => "13 without the ace of spades",
            Variant.Classic when bid + (partner ?? 0) > 13 => "more than the partnership's 13",
            Variant.Solo when bid == 0 && ace => "nil holding the ace of spades",
            Variant.Solo when bid == 13 && !ace => "13 without the ace of spades",
            Variant.Suicide when bid is >= 1 and <= 3 => "a bid of 1 to 3",
            Variant.Suicide when partner is > 0 && bid != 0 => "no nil beside a partner's tricks",
            Variant.Suicide when partner == 0 && bid == 0 => "two nils",
            Variant.Suicide when partner == null && ace && bid == 0 => "nil holding the ace of spades",
            Variant.Whiz when bid != 0 && bid != spades => "neither nil nor the spade count",
            Variant.Whiz when bid == 0 && ace && spades > 0 => "nil holding the ace of spades",
            Variant.Mirror when bid != spades => "not the spade count",
            _ => null,
        };
    }

    private sealed class Checked(ISeatPlayer player, List<string> breaks, List<string> aceHolders) : ISeatPlayer
    {
        public int ChooseBid(SeatView view)
        {
            int bid = player.ChooseBid(view);
            // Solo has no partnership, so the seat across must not limit the bid.
            int? partner = view.IsSolo ? null : view.Bids[Seats.Partner(view.Seat)];
            if (Broken(view.Variant, view.Hand, partner, bid) is string rule)
                breaks.Add($"{view.Variant} seat {view.Seat} bid {bid}: {rule}");
            if (view.Hand.Contains(new Card(CardType.K, 14)))
                aceHolders.Add($"{view.Variant} {bid}");
            return bid;
        }

        public Card ChooseCard(SeatView view) => player.ChooseCard(view);
    }

    public static TheoryData<Variant, RobotLevel> Tables()
    {
        var data = new TheoryData<Variant, RobotLevel>();
        // A variant added to the enum is played here at once, but Broken passes its bids until it
        // gets arms of its own.
        foreach (Variant variant in Enum.GetValues<Variant>())
        {
            data.Add(variant, RobotLevel.Beginner);
            data.Add(variant, RobotLevel.Expert);
        }
        return data;
    }

    // The master is the expert's search with other weights: the limits bind it through the same choice.
    [Theory]
    [MemberData(nameof(Tables))]
    public void Robots_of_every_level_but_the_standard_bid_only_what_the_human_could(Variant variant, RobotLevel level)
    {
        var breaks = new List<string>();
        var aceHolders = new List<string>();
        ISeatPlayer robot = level == RobotLevel.Beginner ? new BeginnerRobot() : new ExpertRobot(9, ExpertWholeGameTests.Quick);
        // One wrapper serves all four seats, so both lists gather the bids of the whole table.
        var player = new Checked(robot, breaks, aceHolders);

        for (int game = 1; game <= 2; game++)
            ModelTable.PlayGame(new TableSettings(variant, 500, -150, 150), dealSeed: 11, gameNumber: game, (_, _) => player);

        Assert.Empty(breaks);
        // Several limits apply only to a hand with the ace, so an empty break list proves little
        // unless such hands came up.
        Assert.True(aceHolders.Count >= 4, "too few hands with the ace of spades to tell");
    }
}
