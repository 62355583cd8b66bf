using Spades.Rules.Records;
using Spades.Rules.Robots.Standard;

namespace Spades.Tests.Bidding;

public class RobotMoveTests
{
    /// <summary>Every seat bid 3 with no trick yet; the robot holds <paramref name="hand"/>, the others nothing unless given.</summary>
    private static FakeTrickTable Table(Variant variant, int robot, string hand)
    {
        var seats = Enumerable.Range(0, 4).Select(s => Cards.Seat(s == robot ? hand : "", bid: 3)).ToArray();
        return new FakeTrickTable(variant, seats);
    }

    private static string Choose(FakeTrickTable table, int robot, IEnumerable<int> draws = null) =>
        new RobotMove(new ScriptedRandom(0, draws?.ToArray() ?? Array.Empty<int>())).RobotChooseCard(table.ViewFor(robot), table).Name;

    [Theory]
    [InlineData("L-13 L-4 S-14 S-3 F-2 K-5", "", "S-14")]          // a side ace goes first
    [InlineData("L-13 L-6 S-4 S-9 F-3 K-2", "L-14", "F-3")]        // the king's ace is still out: lowest side card
    [InlineData("L-13 L-6 S-4 S-9 F-3 K-2", "S-14", "L-13")]       // the king's ace is gone: lead the king
    [InlineData("L-13 S-13 S-4 F-3 K-2", "L-14", "S-13")]          // kings tried from the last back
    public void Leading_to_win_prefers_sure_side_winners(string hand, string otherSeat, string expected)
    {
        var table = Table(Variant.Classic, 1, hand);
        table.Hands[2] = Cards.Values(otherSeat);

        Assert.Equal(expected, Choose(table, 1));
    }

    [Theory]
    [InlineData(Variant.Classic, "L-13")]  // lead high over a nil partner
    [InlineData(Variant.Suicide, "F-3")]
    public void Leading_with_a_nil_partner(Variant variant, string expected)
    {
        var table = Table(variant, 1, "L-13 L-6 S-4 S-9 F-3 K-2");
        table.Hands[0] = Cards.Values("L-14");
        table.Seats[3].handDetail.Bid = 0;

        Assert.Equal(expected, Choose(table, 1));
    }

    [Theory]
    [InlineData("L-5 S-9 K-2", false, "L-5")]  // lowest card is a spade, spades unbroken: lowest side card
    [InlineData("L-5 S-9 K-2", true, "K-2")]
    [InlineData("K-2 K-7", false, "K-2")]      // nothing but spades
    public void Leading_low_keeps_spades_back_until_broken(string hand, bool broken, string expected)
    {
        var table = Table(Variant.Classic, 1, hand);
        table.Seats[1].handDetail.Bid = 0; // a nil robot leads low
        table.isSpadesBroken = broken;

        Assert.Equal(expected, Choose(table, 1));
    }

    [Theory]
    [InlineData(3, 3, "L-9")]   // nobody nil: cheapest card that beats the lead
    [InlineData(3, 0, "L-12")]  // partner nil plays last: go as high as possible
    [InlineData(0, 3, "L-5")]   // own nil: the highest card under the lead, though it could win
    public void Second_to_play(int ownBid, int partnerBid, string expected)
    {
        var table = Table(Variant.Classic, 1, "L-3 L-5 L-9 L-12 S-2 K-4");
        table.Seats[1].handDetail.Bid = ownBid;
        table.Seats[3].handDetail.Bid = partnerBid;
        table.PlayFrom(0, "L-7");

        Assert.Equal(expected, Choose(table, 1));
    }

    [Theory]
    [InlineData(false, "S-10")] // play to win with the cheapest card over S-9
    [InlineData(true, "S-4")]   // seat 2's standing nil: leave it the trick
    public void Third_to_play_worked_example(bool seat2Nil, string expected)
    {
        var table = Table(Variant.Classic, 3, "L-2 S-4 S-10 S-12 K-6");
        if (seat2Nil)
            table.Seats[2].handDetail.Bid = 0;
        table.PlayFrom(1, "S-5 S-9");

        Assert.Equal(expected, Choose(table, 3));
    }

    [Fact]
    public void Last_to_play_does_not_trump_a_winning_partner()
    {
        var table = Table(Variant.Classic, 1, "S-4 S-9 K-3 K-8");
        table.PlayFrom(2, "L-5 L-13 L-7");

        Assert.Equal("S-4", Choose(table, 1));
    }

    /// <summary>The robot plays fourth and is void in the led suit; nilEntry is the trick entry of the opponent who bid nil.</summary>
    [Theory]
    [InlineData(Variant.Classic, 1, 0, "L-5 L-3 L-4", "F-2")]  // the nil opponent leads and is winning: let it win
    [InlineData(Variant.Classic, 1, 2, "L-3 L-4 L-9", "F-2")]
    [InlineData(Variant.Classic, 3, 0, "L-5 L-3 L-4", "F-2")]
    [InlineData(Variant.Classic, 3, 2, "L-3 L-4 L-9", "F-2")]
    [InlineData(Variant.Whiz, 2, 0, "L-5 L-3 L-4", "F-2")]
    [InlineData(Variant.Suicide, 1, 0, "L-5 L-3 L-4", "K-3")]  // Suicide trumps it anyway
    [InlineData(Variant.Classic, 1, 0, "L-3 L-4 L-9", "K-3")]  // the nil seat is not winning: trump low
    public void Last_to_play_leaves_a_standing_nil_its_trick(Variant variant, int robot, int nilEntry, string trick, string expected)
    {
        var table = Table(variant, robot, "S-4 S-9 F-2 K-3 K-8");
        int leader = (robot + 1) % 4;
        table.Seats[(leader + nilEntry) % 4].handDetail.Bid = 0;
        table.PlayFrom(leader, trick);

        Assert.Equal(expected, Choose(table, robot));
    }

    [Theory]
    [InlineData(0, "L-3")] // the human's nil stands: duck
    [InlineData(1, "L-9")] // it has failed: take the trick cheaply
    public void Solo_robots_duck_under_the_humans_standing_nil(int humanMade, string expected)
    {
        var table = Table(Variant.Solo, 1, "L-3 L-9 L-12 K-4");
        table.Seats[0].handDetail.Bid = 0;
        table.Seats[0].handDetail.Made = humanMade;
        table.PlayFrom(0, "L-7");

        Assert.Equal(expected, Choose(table, 1));
    }

    [Theory]
    [InlineData(Variant.Classic, "")]
    [InlineData(Variant.Solo, "")]
    [InlineData(Variant.Suicide, "L-5")]
    [InlineData(Variant.Whiz, "L-5 L-9")]
    [InlineData(Variant.Mirror, "L-5 L-9 K-2")]
    public void Last_card_is_played(Variant variant, string trick)
    {
        var table = Table(variant, 1, "K-4");
        table.PlayFrom((1 - Cards.Values(trick).Count + 4) % 4, trick);

        Assert.Equal("K-4", Choose(table, 1));
    }

    /// <summary>Among cards of equal value, the later one in hand order is the "lowest" or "highest" card.</summary>
    [Theory]
    [InlineData(0, 3, "L-2 S-2 F-9 K-5", "", "S-2")]       // a nil robot leads its lowest card
    [InlineData(0, 3, "L-9 S-9 F-3", "K-5", "S-9")]        // a nil robot void in led spades sheds its highest
    [InlineData(3, 0, "L-12 S-12 F-3 K-2", "", "S-12")]    // over a nil partner it leads its highest side card
    public void Equal_values_go_to_the_later_card(int ownBid, int partnerBid, string hand, string lead, string expected)
    {
        var table = Table(Variant.Classic, 1, hand);
        table.Seats[1].handDetail.Bid = ownBid;
        table.Seats[3].handDetail.Bid = partnerBid;
        table.PlayFrom(0, lead);

        Assert.Equal(expected, Choose(table, 1));
    }

    /// <summary>Suicide: seat 3 bid nil, its partner (seat 1) did not; seat 3 plays last.</summary>
    [Theory]
    [InlineData("L-7 L-12 F-4 K-2", "L-9 L-3 L-5", "L-7")]   // stays under the winning card rather than overtake
    [InlineData("L-7 L-13 F-4", "L-9 L-12 L-5", "L-7")]      // does not overtake its winning partner either
    [InlineData("F-4 F-10 K-2 K-9", "L-9 L-3 L-5", "F-10")]  // void: sheds its highest side card, no trump
    public void A_nil_robot_last_to_play_in_Suicide_does_not_take_the_trick(string hand, string trick, string expected)
    {
        var table = Table(Variant.Suicide, 3, hand);
        table.Seats[3].handDetail.Bid = 0;
        table.Seats[1].handDetail.Bid = 5;
        table.PlayFrom(0, trick);

        Assert.Equal(expected, Choose(table, 3));
    }

    /// <summary>Solo, seat 2 void in the led suit after seat 1 trumped with K-6.</summary>
    [Theory]
    [InlineData(3, "F-4 K-3 K-9 K-12", "K-9")]  // overtrump with the cheapest spade that beats
    [InlineData(0, "F-4 K-3 K-9 K-12", "F-4")]  // the human's nil stands: no overtrump, shed a side card
    [InlineData(0, "K-3 K-9 K-12", "K-3")]      // ... or the lowest spade when nothing else is left
    public void A_Solo_follower_void_in_the_led_suit_overtrumps_unless_the_human_nil_stands(int humanBid, string hand, string expected)
    {
        var table = Table(Variant.Solo, 2, hand);
        table.Seats[0].handDetail.Bid = humanBid;
        table.PlayFrom(0, "L-5 K-6");

        Assert.Equal(expected, Choose(table, 2));
    }
}
