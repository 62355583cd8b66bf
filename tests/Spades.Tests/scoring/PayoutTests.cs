/*
 * Checks how a finished game's pot is split and how the split reaches the players. Each case turns
 * running totals into seat records and lets Payout.Decide name the winners and credits; where
 * balances matter, ProfilePayout.Apply then pays the result out to the seats and the profile. The
 * pot is four boots in both kinds of game, so the seats together must get back exactly what they
 * staked. A tie goes to the other team in a partnership and to the lower seat in Solo.
 */
using Spades.Core;
using Spades.Rules.Game;
using Spades.Rules.Records;

using static Spades.Tests.Scoring.SeatFixture;

namespace Spades.Tests.Scoring;

public class PayoutTests
{
    /// <summary>
    /// Four seats stake this, so the pot is 4000: two shares of 2000 in a partnership, or 3000 and
    /// 1000 in Solo.
    /// </summary>
    private const long Boot = 1000;

    /// <summary>
    /// Totals are compared, so a negative score can win: -120 beats -150. At 150 each, team 1 is
    /// paid. A loser's label shows the stake as -1000 although its credit is 0.
    /// </summary>
    [Theory]
    // Team totals, then the credit to each seat and the four chip labels (human's team first).
    [InlineData(160, 90, new long[] { 2000, 0, 2000, 0 }, new long[] { 2000, 2000, -1000, -1000 })]
    [InlineData(-120, -150, new long[] { 2000, 0, 2000, 0 }, new long[] { 2000, 2000, -1000, -1000 })]
    [InlineData(150, 150, new long[] { 0, 2000, 0, 2000 }, new long[] { -1000, -1000, 2000, 2000 })]
    [InlineData(-150, 40, new long[] { 0, 2000, 0, 2000 }, new long[] { -1000, -1000, 2000, 2000 })]
    public void Partnership_pays_two_boots_to_each_winner(int team0, int team1, long[] credits, long[] labels)
    {
        // The totals alternate because seats 0 and 2 form team 0, and seats 1 and 3 team 1.
        PayoutResult result = Payout.Decide(Variant.Classic, WithTotals(team0, team1, team0, team1), Boot);

        Assert.Equal(credits, result.Credits);
        Assert.Equal(labels, result.ChipLabels);
        Assert.Equal(credits[0] > 0 ? 0 : 1, result.WinningTeam);
    }

    /// <summary>
    /// Equal totals rank by seat number: in 20, 180, 90, 180 seat 1 takes 3000 and seat 3 takes
    /// 1000.
    /// </summary>
    [Theory]
    // Totals per seat, then first seat, second seat and the chip labels in seat order.
    [InlineData(new[] { 120, 90, 200, 40 }, 2, 0, new long[] { 1000, -1000, 3000, -1000 })]
    [InlineData(new[] { 20, 180, 90, 180 }, 1, 3, new long[] { -1000, 3000, -1000, 1000 })]
    [InlineData(new[] { 150, 150, 150, 10 }, 0, 1, new long[] { 3000, 1000, -1000, -1000 })]
    [InlineData(new[] { 70, 150, 70, 70 }, 1, 0, new long[] { 1000, 3000, -1000, -1000 })]
    [InlineData(new[] { -30, -30, -30, -30 }, 0, 1, new long[] { 3000, 1000, -1000, -1000 })]
    [InlineData(new[] { -200, -60, -150, -40 }, 3, 1, new long[] { -1000, 1000, -1000, 3000 })]
    public void Solo_pays_three_boots_to_first_and_one_to_second(int[] totals, int first, int second, long[] labels)
    {
        PayoutResult result = Payout.Decide(Variant.Solo, WithTotals(totals), Boot);

        Assert.Equal(first, result.FirstSeat);
        Assert.Equal(second, result.SecondSeat);
        Assert.Equal(labels, result.ChipLabels);
        Assert.Equal(3000, result.Credits[first]);
        Assert.Equal(1000, result.Credits[second]);
        Assert.Equal(new[] { first, second }, result.PaidSeats);
    }

    /// <summary>
    /// Boots run from 1 to int.MaxValue; four times the latter is 8,589,934,588, so the pot and the
    /// balances need a long.
    /// </summary>
    public static TheoryData<Variant, int[], long> AnyFinish => new()
    {
        { Variant.Classic, new[] { 150, 150, 150, 150 }, 500 },
        { Variant.Mirror, new[] { 151, -20, 151, -20 }, 250_000 },
        { Variant.Solo, new[] { 5, 5, 5, 5 }, 1 },
        { Variant.Solo, new[] { 10, 200, 10, 200 }, 10_000_000 },
        { Variant.Whiz, new[] { -300, 300, -300, 300 }, int.MaxValue },
        { Variant.Solo, new[] { 300, 1, 1, 1 }, int.MaxValue },
    };

    [Theory]
    [MemberData(nameof(AnyFinish))]
    public void The_whole_pot_is_paid_back_to_the_table(Variant varient, int[] totals, long boot)
    {
        // Each player starts with five boots and stakes one, so 16 remain and the payout must
        // bring the table back to 20.
        var players = Enumerable.Range(0, 4).Select(i => new PlayerInfo { userId = i, chip = 5 * boot }).ToList();
        // The profile holds the same objects as the players list, so a payment made through either
        // one shows in the sums below.
        var profile = new PlayersData { myInfo = players[0] };
        profile.RoboPlayerDetails.AddRange(players.Skip(1));
        foreach (PlayerInfo p in players) p.chip -= boot; // the boot collection at the first hand
        long before = players.Sum(p => p.chip);

        PayoutResult result = Payout.Decide(varient, WithTotals(totals), boot);
        ProfilePayout.Apply(result, players, profile);

        Assert.Equal(4 * boot, result.Pot);
        Assert.Equal(result.Pot, result.TotalPaid);
        Assert.Equal(before + result.Pot, players.Sum(p => p.chip));
        Assert.Equal(5 * boot * 4, players.Sum(p => p.chip));
    }

    /// <summary>
    /// Paid robots go to the back of the roster, first place before second. From 2, 1, 3 with seat
    /// 2 first and seat 1 second, moving 2 gives 1, 3, 2 and moving 1 then gives 3, 2, 1. Second
    /// place in Solo counts as a win for the human.
    /// </summary>
    [Theory]
    // Who ends where, the human's balance and best balance, and the roster order after paying.
    [InlineData(Variant.Classic, new[] { 160, 90, 160, 90 }, 7000, 7000, 1, 0, new[] { 1, 3, 2 })]
    [InlineData(Variant.Suicide, new[] { 90, 160, 90, 160 }, 5000, 9000, 0, 0, new[] { 2, 1, 3 })]
    [InlineData(Variant.Solo, new[] { 120, 90, 200, 40 }, 6000, 9000, 0, 1, new[] { 1, 3, 2 })]
    [InlineData(Variant.Solo, new[] { 200, 90, 120, 40 }, 8000, 9000, 0, 1, new[] { 1, 3, 2 })]
    [InlineData(Variant.Solo, new[] { 10, 90, 120, 40 }, 5000, 9000, 0, 0, new[] { 3, 2, 1 })]
    public void Applying_pays_counts_the_win_and_moves_paid_robots_back(
        Variant varient, int[] totals, long humanChip, long humanBest, int partnerWon, int soloWon, int[] roster)
    {
        // The human holds 5000 after the boot and has been as high as 9000 (5000 in the Classic row, so the win lifts it).
        var players = Enumerable.Range(0, 4).Select(i => new PlayerInfo { userId = i, chip = 5000 }).ToList();
        players[0].highestChip = varient == Variant.Classic ? 5000 : 9000;
        var profile = new PlayersData { myInfo = players[0] };
        // The robots start out of seat order, and no row expects 1, 2, 3, so a roster merely
        // sorted by seat would fail.
        profile.RoboPlayerDetails.AddRange(new[] { players[2], players[1], players[3] });

        ProfilePayout.Apply(Payout.Decide(varient, WithTotals(totals), 1000), players, profile);

        Assert.Equal(humanChip, profile.myInfo.chip);
        Assert.Equal(humanBest, profile.myInfo.highestChip);
        Assert.Equal(partnerWon, profile.statistics.partnerGameWon);
        Assert.Equal(soloWon, profile.statistics.soloGameWon);
        Assert.Equal(roster, profile.RoboPlayerDetails.Select(p => p.userId));
    }
}
