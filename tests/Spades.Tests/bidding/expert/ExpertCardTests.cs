using Spades.Rules.Game;
using Spades.Rules.Records;
using Spades.Rules.Robots.Expert;

using static Spades.Tests.Bidding.Expert.ExpertViews;

namespace Spades.Tests.Bidding.Expert;

public class ExpertCardTests
{
    private static string Card(SeatView view) =>
        new ExpertRobot(1, new ExpertTuning { ThinkingLimit = null }).ChooseCard(view).Name;


    [Fact]
    public void Keeps_its_king_when_the_partner_s_ace_already_holds_the_trick()
    {
        var view = View(Variant.Classic, 3, "L-13 L-3 S-9 S-4 S-2 F-8 F-6 F-2 K-10 K-7 K-5 K-3 K-2", Bids("3 3 3 3"), leader: 0, trick: "L-5 L-14 L-7");

        Assert.Equal("L-3", Card(view));
    }

    [Fact]
    public void Takes_the_trick_high_ahead_of_a_nil_partner()
    {
        // Seat 2 bid nil and plays last: over a club led low, only the ace makes the trick safe for it.
        var view = View(Variant.Classic, 0, "L-14 L-3 S-9 S-4 S-2 F-8 F-6 F-2 K-10 K-7 K-5 K-3 K-2", Bids("3 3 0 3"), leader: 3, trick: "L-2");

        Assert.Equal("L-14", Card(view));
    }

    [Fact]
    public void A_nil_bidder_stays_under_the_card_that_holds_the_trick()
    {
        var view = View(Variant.Classic, 0, "L-12 L-8 L-3 S-9 S-4 S-2 F-8 F-6 F-2 K-7 K-5 K-3 K-2", Bids("0 3 4 3"), leader: 3, trick: "L-10");

        Assert.Contains(Card(view), new[] { "L-8", "L-3" });
    }

    [Fact]
    public void Leaves_the_trick_to_an_opponent_whose_nil_it_breaks()
    {
        // Seat 3 bid nil and its nine holds the trick; seat 2 plays last.
        var view = View(Variant.Classic, 2, "L-13 L-2 S-9 S-4 S-3 F-8 F-6 F-2 K-10 K-7 K-5 K-3 K-2", Bids("3 4 3 0"), leader: 3, trick: "L-9 L-4 L-6");

        Assert.Equal("L-2", Card(view));
    }
}
