/*
 * Checks partnership scoring of a hand, where seats 0 and 2 form one team and seats 1 and 3 the
 * other. Seats are built with bid, tricks made and carried bags and points;
 * `NormalScoreCalculation` then fills in their score lines in place, and `Line` turns those into
 * arrays to compare. Contract, bags, penalty and totals are worked out per team and repeated on
 * both partners' lines, while the nil bonus stays with its own seat.
 */
using Spades.Rules.Game;
using Spades.Rules.Records;

using static Spades.Tests.Scoring.SeatFixture;

namespace Spades.Tests.Scoring;

public class PartnershipScoringTests
{
    // Team 1 in every case: bids 3 + 3, takes 3 + 4, carrying 9 bags and 200 points, so its one
    // bag tips it into a penalty whatever team 0 carries.

    [Theory]
    //          seat 0          seat 2   carried     | bonus0 bonus2 bags  round  pen   tBags  tPoints
    [InlineData(4, 5, false,    3, 3,    0,   0,       0,     0,     1,    71,    0,    1,     71)]
    [InlineData(4, 3, false,    3, 3,    0,   0,       0,     0,     0,   -70,    0,    0,    -70)]
    [InlineData(4, 4, false,    3, 3,    0,  50,       0,     0,     0,    70,    0,    0,    120)]
    [InlineData(0, 0, false,    5, 5,    0,   0,     100,     0,     0,   150,    0,    0,    150)]
    [InlineData(0, 2, false,    4, 3,    0,   0,    -100,     0,     1,   -59,    0,    1,    -59)]
    [InlineData(0, 0, true,     4, 4,    0,   0,     200,     0,     0,   240,    0,    0,    240)]
    [InlineData(0, 2, true,     4, 4,    0,   0,    -200,     0,     2,  -158,    0,    2,   -158)]
    [InlineData(0, 1, false,    0, 2,    0,   0,    -100,  -100,     3,  -197,    0,    3,   -197)]
    [InlineData(0, 0, false,    0, 3,    0,   0,     100,  -100,     3,     3,    0,    3,      3)]
    [InlineData(0, 0, false,    0, 0,    0,   0,     100,   100,     0,   200,    0,    0,    200)]
    [InlineData(3, 5, false,    3, 4,    8, 100,       0,     0,     3,    63, -100,    1,     63)]
    [InlineData(3, 4, false,    3, 5,    7,   0,       0,     0,     3,    63, -100,    0,    -37)]
    [InlineData(3, 3, false,    3, 3,    9,   0,       0,     0,     0,    60,    0,    9,     60)]
    [InlineData(5, 2, false,    4, 3,    9,  30,       0,     0,     0,   -90,    0,    9,    -60)]
    [InlineData(0, 6, false,    0, 7,    9,   0,    -100,  -100,    13,  -187, -100,   12,   -287)]
    [InlineData(6, 8, false,    6, 5,    0,-140,       0,     0,     1,   121,    0,    1,    -19)]
    public void Scores_the_human_team_hand(
        int bid0, int made0, bool blind0, int bid2, int made2, int carriedBags, int carriedPoints,
        int bonus0, int bonus2, int bags, int round, int penalty, int totalBags, int totalPoints)
    {
        var seats = new List<SeatRecord>
        {
            Seat(bid0, made0, carriedBags, carriedPoints, blind0), Seat(3, 3, 9, 200),
            Seat(bid2, made2, carriedBags, carriedPoints), Seat(3, 4, 9, 200),
        };

        // Without a rule set, a nil is worth 100 and a blind nil 200, won or lost, and ten bags
        // cost 100 points. A failed nil's tricks still help the partner: bids 0 and 4 with 2 and 3
        // made give 40 + 1 - 100 = -59.
        PartnershipScoring.NormalScoreCalculation(seats);

        Assert.Equal(new[] { bags, bonus0, round, penalty, totalBags, totalPoints }, Line(seats[0].handDetail));
        // Differs from seat 0's line only in the bonus; the round score already includes both
        // partners' bonuses.
        Assert.Equal(new[] { bags, bonus2, round, penalty, totalBags, totalPoints }, Line(seats[2].handDetail));
        // The other partnership is scored from its own seats and totals, untouched by team 0.
        var opponent = new[] { 1, 0, 61, -100, 0, 161 };
        // Bids of 6 with 7 tricks give 61. The one bag lifts 9 to 10, which costs 100 and leaves 0
        // bags, so the total is 200 + 61 - 100 = 161.
        Assert.Equal(opponent, Line(seats[1].handDetail));
        Assert.Equal(opponent, Line(seats[3].handDetail));
    }

    [Fact]
    public void Bids_and_tricks_are_left_as_played()
    {
        // A failed blind nil is the case most likely to tempt scoring into changing the bid, the
        // tricks or the nil flag.
        var seats = new List<SeatRecord> { Seat(0, 2, blindNil: true), Seat(4, 5), Seat(4, 3), Seat(2, 3) };

        PartnershipScoring.NormalScoreCalculation(seats);

        Assert.Equal(new[] { 0, 4, 4, 2 }, seats.Select(s => s.handDetail.Bid));
        Assert.Equal(new[] { 2, 5, 3, 3 }, seats.Select(s => s.handDetail.Made));
        Assert.True(seats[0].isBidnil);
    }

    [Fact]
    public void A_bag_count_over_twenty_is_penalised_again_on_the_next_hand()
    {
        // 9 carried + 13 new = 22: only one penalty per hand, so 12 is left for the next hand.
        var first = new List<SeatRecord> { Seat(0, 6, 9, 0), Seat(3, 0), Seat(0, 7, 9, 0), Seat(3, 0) };
        PartnershipScoring.NormalScoreCalculation(first);
        Assert.Equal(12, first[0].handDetail.TotalBags);
        Assert.Equal(-287, first[0].handDetail.TotalPoints);

        // Carries the totals of the first hand over as the starting point of the second, here 12
        // bags and -287 points.
        var second = NextHand(first);
        second[0].handDetail.Bid = 3; second[0].handDetail.Made = 3;
        second[2].handDetail.Bid = 3; second[2].handDetail.Made = 3;
        second[1].handDetail.Bid = 4; second[1].handDetail.Made = 4;
        second[3].handDetail.Bid = 3; second[3].handDetail.Made = 3;
        // Both teams make their bids exactly, so no new bags arise; the penalty comes from the
        // carried 12 alone and leaves 2.
        PartnershipScoring.NormalScoreCalculation(second);

        ScoreLine line = second[2].handDetail;
        Assert.Equal(0, line.RoundBags);
        Assert.Equal(-100, line.BagPenalty);
        Assert.Equal(2, line.TotalBags);
        Assert.Equal(-287 + 60 - 100, line.TotalPoints);
    }

    [Fact]
    public void Rejects_a_table_without_four_seats()
    {
        // One seat is too few to form two teams, so the call must throw and not score part of a
        // table.
        Assert.Throws<ArgumentException>(() => PartnershipScoring.NormalScoreCalculation(new[] { Seat(1, 1) }));
    }
}
