/*
 * Checks Solo scoring, which fills in four seat records in place, each from its own bid, tricks
 * and carried totals. A made bid gives ten per trick bid plus one per extra trick, a missed bid
 * loses ten per trick bid, and a nil gains or loses 50. Reaching five bags costs 50 points and
 * removes five bags, once per hand, so a large surplus is carried into the next hand.
 */
using Spades.Rules.Game;
using Spades.Rules.Records;

using static Spades.Tests.Scoring.SeatFixture;

namespace Spades.Tests.Scoring;

public class SoloScoringTests
{
    // The other three seats: bid 2, took 2, carrying 4 bags and 10 points; a clean hand, no penalty.
    private static readonly int[] Bystander = { 0, 0, 20, 0, 4, 30 };

    /// <summary>
    /// With 4 bid, 6 taken, and 3 bags and 100 points carried, the round gives 42. The bags reach 3
    /// + 2 = 5, so they fall to 0 and the total is 100 + 42 - 50 = 92; the penalty stays out of the
    /// round points. Tricks that break a nil add no bags.
    /// </summary>
    [Theory]
    //          seat bid made cBags cPts   | bags bonus round  pen  tBags tPoints
    [InlineData(0,    4,  4,   0,    0,       0,   0,   40,    0,   0,    40)]
    [InlineData(1,    4,  6,   0,    0,       2,   0,   42,    0,   2,    42)]
    [InlineData(2,    5,  3,   0,    0,       0,   0,  -50,    0,   0,   -50)]
    [InlineData(3,    0,  0,   0,    0,       0,  50,   50,    0,   0,    50)]
    [InlineData(0,    0,  2,   3,  100,       0, -50,  -50,    0,   3,    50)]
    [InlineData(1,    0,  0,   4,   10,       0,  50,   50,    0,   4,    60)]
    [InlineData(2,    4,  6,   3,  100,       2,   0,   42,  -50,   0,    92)]
    [InlineData(3,    4,  4,   4,    0,       0,   0,   40,    0,   4,    40)]
    [InlineData(0,    3,  2,   4,   20,       0,   0,  -30,    0,   4,   -10)]
    [InlineData(1,    4, 13,   4,    0,       9,   0,   49,  -50,   8,    -1)]
    [InlineData(2,   13, 13,   0,  -80,       0,   0,  130,    0,   0,    50)]
    [InlineData(3,    1,  7,   0,    0,       6,   0,   16,  -50,   1,   -34)]
    public void Scores_each_seat_on_its_own(
        int seat, int bid, int made, int carriedBags, int carriedPoints,
        int bags, int bonus, int round, int penalty, int totalBags, int totalPoints)
    {
        // Seats are scored independently, so the tricks need not add up to thirteen.
        var seats = Enumerable.Range(0, 4).Select(_ => Seat(2, 2, 4, 10)).ToList();
        seats[seat] = Seat(bid, made, carriedBags, carriedPoints);

        SoloScoring.SoloScoreCalculation(seats);

        Assert.Equal(new[] { bags, bonus, round, penalty, totalBags, totalPoints }, Line(seats[seat].handDetail));
        Assert.Equal(bid, seats[seat].handDetail.Bid);
        Assert.Equal(made, seats[seat].handDetail.Made);
        // At 4 bags these seats are one short of a penalty, so a single stray bag would show.
        foreach (int other in Enumerable.Range(0, 4).Where(s => s != seat))
            Assert.Equal(Bystander, Line(seats[other].handDetail));
    }

    [Fact]
    public void A_blind_nil_flag_scores_as_a_plain_nil()
    {
        var seats = new List<SeatRecord> { Seat(0, 0, blindNil: true), Seat(4, 4), Seat(4, 4), Seat(5, 5) };

        SoloScoring.SoloScoreCalculation(seats);

        Assert.Equal(50, seats[0].handDetail.RoundPoints);
        Assert.Equal(50, seats[0].handDetail.Bonus);
    }

    [Fact]
    public void A_bag_count_of_ten_or_more_is_penalised_again_on_the_next_hand()
    {
        // 4 carried + 9 new = 13 -> 8 after one penalty; the next clean hand takes it to 3.
        var first = new List<SeatRecord> { Seat(3, 3), Seat(3, 3), Seat(3, 3), Seat(4, 13, 4, 0) };
        SoloScoring.SoloScoreCalculation(first);
        Assert.Equal(8, first[3].handDetail.TotalBags);

        var second = NextHand(first);
        // Equal clean hands leave the carried totals as the one difference: seat 3's 8 bags cost
        // 50 again without any new bag.
        foreach (SeatRecord s in second) { s.handDetail.Bid = 3; s.handDetail.Made = 3; }
        SoloScoring.SoloScoreCalculation(second);

        Assert.Equal(new[] { 0, 0, 30, -50, 3, -1 + 30 - 50 }, Line(second[3].handDetail));
        Assert.Equal(new[] { 0, 0, 30, 0, 0, 60 }, Line(second[0].handDetail));
    }
}
