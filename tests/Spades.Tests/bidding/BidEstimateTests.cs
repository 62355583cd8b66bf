using Spades.Rules.Game;

namespace Spades.Tests.Bidding;

public class BidEstimateTests
{
    private const string Plain = "L-2 L-3 L-4 L-5 S-2 S-3 S-4 S-5 F-2 F-3 F-4";

    [Fact]
    public void Worked_example_with_the_queen_drawn_low_estimates_four()
    {
        var hand = Cards.Values("K-14 K-9 K-7 K-4 L-13 L-5 S-12 S-8 S-3 F-14 F-11 F-6 F-2");

        Assert.Equal(4, BidEstimate.BidSelectionNormal(hand, ScriptedRandom.QueensLow()));
    }

    [Theory]
    [InlineData(Plain + " K-2 K-3", true, 1)]                               // nothing counts: never below 1
    [InlineData("L-14 L-2 L-3 L-4 S-14 S-2 S-3 S-4 F-14 F-2 F-3 K-14 K-2", true, 4)] // four aces
    [InlineData("L-2 L-3 S-2 S-3 F-2 F-3 K-2 K-3 K-4 K-5 K-6 K-7 K-8", true, 5)]     // count 5 stays 5
    [InlineData("L-2 L-3 L-4 S-2 S-3 K-2 K-3 K-4 K-5 K-6 K-7 K-8 K-9", true, 5)]     // count 6 gives 5
    [InlineData("L-2 L-3 S-2 S-3 K-2 K-3 K-4 K-5 K-6 K-7 K-8 K-9 K-10", true, 6)]    // count 7 gives 6
    [InlineData("L-2 L-3 L-4 L-5 S-2 S-3 S-4 F-2 F-3 F-4 K-2 K-12 K-13", true, 4)]   // spade K+Q over a low spade: 4
    [InlineData("L-2 L-3 L-4 L-5 S-2 S-3 S-4 F-2 F-3 F-4 K-2 K-12 K-13", false, 2)]  // queen low: guarded king 1, three low spades 1
    [InlineData(Plain + " K-12 K-13", true, 2)]                              // spade K+Q with no low spade: 2
    [InlineData("L-12 L-13 L-2 L-3 S-2 S-3 S-4 S-5 F-2 F-3 F-4 K-2 K-3", true, 2)]   // side K+Q: 2
    [InlineData(Plain + " K-12 K-14", true, 2)]                             // lone spade queen beside the ace
    [InlineData("L-14 L-2 L-3 L-4 S-2 S-3 S-4 S-5 F-2 F-3 F-4 K-2 K-12", true, 1)]  // lone spade queen without the ace: 0
    [InlineData("L-13 L-2 L-3 S-2 S-3 S-4 S-5 F-2 F-3 F-4 F-14 K-2 K-3", true, 2)]   // guarded side king and an ace
    [InlineData("L-2 S-2 S-3 S-4 S-5 S-6 S-7 S-8 S-9 F-2 K-12 K-13 K-14", true, 3)]  // AKQ spades: no low spade, no ruffs
    [InlineData("L-2 S-2 S-3 S-4 S-5 S-6 S-7 S-8 S-9 F-2 K-12 K-13 K-14", false, 4)] // queen low: king joins low, two ruffs
    [InlineData("L-14 S-14 F-14 K-2 K-3 K-4 K-5 K-6 K-7 K-8 K-9 K-12 K-13", true, 15)] // no upper bound of its own
    public void Estimate_counts_tricks(string hand, bool queensHigh, int expected)
    {
        var random = queensHigh ? ScriptedRandom.QueensHigh() : ScriptedRandom.QueensLow();

        Assert.Equal(expected, BidEstimate.BidSelectionNormal(Cards.Values(hand), random));
    }

    [Theory]
    [InlineData(11, 6, 4)] // the queen's own draw at 6 makes it an honour
    [InlineData(11, 5, 2)] // at 5 it stays low
    [InlineData(10, 9, 2)] // a high draw for the card before the queen does not count for the queen
    public void One_draw_per_card_in_hand_order_decides_each_queen(int position, int draw, int expected)
    {
        var hand = Cards.Values("L-2 L-3 L-4 L-5 S-2 S-3 S-4 F-2 F-3 F-4 K-2 K-12 K-13");
        int[] script = Enumerable.Repeat(1, 13).ToArray();
        script[position] = draw;
        var random = new ScriptedRandom(1, script);

        Assert.Equal(expected, BidEstimate.BidSelectionNormal(hand, random));
        Assert.Equal(13, random.Calls);
    }

    [Theory]
    [InlineData("K-14 L-2", true, 1)]
    [InlineData("L-14 S-14 F-14 K-13", false, 1)]
    [InlineData("L-2 S-3 F-4", false, 0)]
    [InlineData("L-5 K-2 K-9 K-14", true, 3)]
    public void Deal_queries_find_the_ace_of_spades_and_count_spades(string hand, bool hasAce, int spades)
    {
        var cards = Cards.Values(hand);

        Assert.Equal(hasAce, BidEstimate.CheckUserHaveK_1(cards));
        Assert.Equal(spades, BidEstimate.FetchSpadesCountinList(cards));
    }
}
