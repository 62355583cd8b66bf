/*
 * Checks the plain records of the game: a card that reads its suit and rank from a picture name,
 * scorecard lines, seat records, statistics, a fresh profile and the seat arithmetic. The tests
 * build their records directly, with no host, table or clock, so they hand no state to one another
 * and can run in any order. Line supplies a scorecard line whose eight fields all differ, so that
 * a field read from the wrong place shows up as a wrong number.
 */
using Spades.Core;
using Spades.Platform;
using Spades.Rules.Records;
using Spades.Table;

namespace Spades.Tests.Core;

public class RecordsTests
{
    [Theory]
    [InlineData("K-14", CardType.K, 14)]
    [InlineData("L-10", CardType.L, 10)]
    [InlineData("S-2", CardType.S, 2)]
    [InlineData("F-11", CardType.F, 11)]
    [InlineData("K-2", CardType.K, 2)]
    [InlineData("L-14", CardType.L, 14)]
    public void A_card_takes_suit_and_rank_from_its_picture_name(string name, CardType suit, int rank)
    {
        var card = new CardFace { card_sprite = new Sprite(name, "") };
        // F is also the type of a card whose name has not been read, so the F-11 row alone could
        // not prove that the suit was parsed.
        Assert.Equal(CardType.F, card.card_type);

        card.setCardDetail();

        Assert.Equal((name, suit, rank), (card.card_name, card.card_type, card.card_value));
        Assert.Equal(suit == CardType.K, card.IsSpade);
    }

    [Fact]
    public void A_new_card_is_blank_until_its_detail_is_set()
    {
        var card = new CardFace();

        Assert.Equal(("", CardType.F, 0, 0, false), (card.card_name, card.card_type, card.card_value, card.card_Index, card.isHigh));
    }

    /// <summary>
    /// The fields hold 1 to 8 in the order they should be read, so index i must give i + 1.
    /// </summary>
    private static ScoreLine Line() => new()
    {
        Bid = 1, Made = 2, RoundBags = 3, Bonus = 4, RoundPoints = 5, BagPenalty = 6, TotalBags = 7, TotalPoints = 8,
    };

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 3)]
    [InlineData(3, 4)]
    [InlineData(4, 5)]
    [InlineData(5, 6)]
    [InlineData(6, 7)]
    [InlineData(7, 8)]
    [InlineData(-1, 8)]
    [InlineData(8, 8)]
    [InlineData(int.MinValue, 8)]
    public void Scorecard_rows_read_the_fields_in_order_and_any_other_index_reads_total_points(int index, int expected)
    {
        // An index outside 0 to 7 must not throw; -1, 8 and int.MinValue give 8, the same as index
        // 7.
        Assert.Equal(expected, Line().GetIndexValue(index));
    }

    [Fact]
    public void The_next_hand_line_carries_only_the_running_totals()
    {
        var previous = new ScoreLine { Bid = 4, Made = 5, RoundBags = 1, Bonus = 10, RoundPoints = 41, BagPenalty = -100, TotalBags = 3, TotalPoints = 230 };

        var next = new ScoreLine(previous);

        Assert.Equal(new[] { 0, 0, 0, 0, 0, 0, 3, 230 }, Enumerable.Range(0, 8).Select(next.GetIndexValue));
        Assert.Equal(5, previous.Made);
    }

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(0, 1, false)]
    [InlineData(3, 0, false)]
    [InlineData(3, 3, false)]
    public void A_line_is_zero_only_when_bid_and_made_are_both_zero(int bid, int made, bool zero)
    {
        // TotalPoints is 50 in each row, so a carried total must not keep a line from being zero.
        Assert.Equal(zero, new ScoreLine { Bid = bid, Made = made, TotalPoints = 50 }.isZero);
    }

    [Fact]
    public void Seat_records_start_empty_or_from_the_previous_line()
    {
        var previous = new ScoreLine { Bid = 3, Made = 4, TotalBags = 2, TotalPoints = -40 };

        var plain = new SeatRecord();
        var carried = new SeatRecord(previous);

        Assert.True(plain.handDetail.isZero);
        Assert.Equal(0, plain.handDetail.TotalPoints);
        Assert.Equal((0, 0, 2, -40), (carried.handDetail.Bid, carried.handDetail.Made, carried.handDetail.TotalBags, carried.handDetail.TotalPoints));
        // The seat needs a line of its own, or writing the new hand would alter the previous one.
        Assert.NotSame(previous, carried.handDetail);
        Assert.Equal((0, false, false, false), (carried.spadeCount, carried.bid_decide, carried.playerHaveK_1, carried.isBidnil));
    }

    [Fact]
    public void Statistics_totals_add_partner_and_solo_counters()
    {
        // The nil counter is 9 so that it would show if it leaked into a sum: 7 + 5 = 12 and 3 + 2
        // = 5.
        var stats = new Statistics { partnerGamePlay = 7, soloGamePlay = 5, partnerGameWon = 3, soloGameWon = 2, partnerGameNil = 9 };

        Assert.Equal((12, 5), (stats.totalPlay, stats.totalWin));
    }

    [Fact]
    public void A_new_profile_holds_a_default_player_zero_statistics_and_no_robots()
    {
        var profile = new PlayersData();

        Assert.Equal(("Guest", 0, 0L, 0L, false), (profile.myInfo.username, profile.myInfo.userId, profile.myInfo.chip, profile.myInfo.highestChip, profile.myInfo.isFBLogin));
        Assert.Equal((0, 0), (profile.statistics.totalPlay, profile.statistics.totalWin));
        Assert.Empty(profile.RoboPlayerDetails);
        Assert.NotNull(new TablePlayerUIInfo().detail);
    }

    [Theory]
    [InlineData(0, 1, 2, 0)]
    [InlineData(1, 2, 3, 1)]
    [InlineData(2, 3, 0, 0)]
    [InlineData(3, 0, 1, 1)]
    public void Seats_pass_in_increasing_order_and_partners_sit_across(int seat, int next, int partner, int team)
    {
        // Seat 3 wraps round: its next seat is 0 and its partner, two seats on, is 1.
        Assert.Equal((next, partner, team), (Seats.Next(seat), Seats.Partner(seat), Seats.Team(seat)));
    }
}
