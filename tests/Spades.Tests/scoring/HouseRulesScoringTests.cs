using Spades.Rules.Game;
using Spades.Rules.Records;

using static Spades.Tests.Scoring.SeatFixture;

namespace Spades.Tests.Scoring;

/// <summary>How each house rule changes a hand's score, and how the rules play together.</summary>
public class HouseRulesScoringTests
{
    // Team 0 (seats 0 and 2); team 1 bids 3 + 3 and takes 2 + 2 from nothing carried, so it is set by -60 under every rule.
    [Theory]
    //          rules                     seat 0    seat 2   carried    | bags bonus0 round  pen  tBags tPoints
    [InlineData("",                       4, 5,     3, 4,    8,   0,       2,    0,    72, -100,  0,    -28)]
    [InlineData("bags=5",                 4, 5,     3, 4,    3,   0,       2,    0,    72,  -50,  0,     22)]
    // Seven bags on four carried: the penalty falls once inside the hand and the count stays past five.
    [InlineData("bags=5",                 2, 6,     2, 5,    4,   0,       7,    0,    47,  -50,  6,     -3)]
    [InlineData("bags=off",               4, 5,     3, 4,    9,   0,       2,    0,    72,    0, 11,     72)]
    // A made nil of 50 beside a set partner: the contract's loss and the nil's gain are each counted.
    [InlineData("nil=50",                 0, 0,     4, 3,    0,   0,       0,   50,    10,    0,  0,     10)]
    [InlineData("nil=50",                 0, 1,     4, 4,    0,   0,       1,  -50,    -9,    0,  1,     -9)]
    [InlineData("nil=50,bags=5",          0, 2,     3, 6,    2,  40,       5,  -50,   -15,  -50,  2,    -25)]
    public void Partnership_hands_score_by_the_house_rules(string rules, int bid0, int made0, int bid2, int made2,
        int carriedBags, int carriedPoints, int bags, int bonus0, int round, int penalty, int totalBags, int totalPoints)
    {
        var seats = new List<SeatRecord>
        {
            Seat(bid0, made0, carriedBags, carriedPoints), Seat(3, 2),
            Seat(bid2, made2, carriedBags, carriedPoints), Seat(3, 2),
        };

        PartnershipScoring.NormalScoreCalculation(seats, HouseRuleList.Parse(rules).Rules);

        Assert.Equal(new[] { bags, bonus0, round, penalty, totalBags, totalPoints }, Line(seats[0].handDetail));
        Assert.Equal(new[] { 0, 0, -60, 0, 0, -60 }, Line(seats[1].handDetail));
    }

    [Theory]
    //          rules          bid made carried | bags bonus round  pen  tBags tPoints
    [InlineData("",            0,  0,   0,        0,   50,   50,    0,   0,    50)]
    [InlineData("nil=100",     0,  0,   0,        0,  100,  100,    0,   0,   100)]
    [InlineData("nil=100",     0,  1,   0,        0, -100, -100,    0,   0,  -100)]
    [InlineData("",            3,  5,   3,        2,    0,   32,  -50,   0,   -18)]
    [InlineData("bags=10",     3,  5,   3,        2,    0,   32,    0,   5,    32)]
    [InlineData("bags=off",    3,  5,   9,        2,    0,   32,    0,  11,    32)]
    public void Solo_hands_score_by_the_house_rules(string rules, int bid, int made, int carriedBags,
        int bags, int bonus, int round, int penalty, int totalBags, int totalPoints)
    {
        var seats = new List<SeatRecord> { Seat(bid, made, carriedBags), Seat(3, 3), Seat(3, 3), Seat(3, 2) };

        SoloScoring.SoloScoreCalculation(seats, HouseRuleList.Parse(rules).Rules);

        Assert.Equal(new[] { bags, bonus, round, penalty, totalBags, totalPoints }, Line(seats[0].handDetail));
    }
}
