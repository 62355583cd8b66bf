/*
 * Drives a table to a chosen moment and compares all ten counters with an expected array, so a
 * counter raised by mistake fails as surely as a missing one. Counters reads the profile of the
 * current GameState, and Only builds the expectation from the index constants. Both GameState and
 * BidSelectUI are reached through static instances, so each test creates its fixture before using
 * them.
 */
using Spades.Core;
using Spades.Platform;
using Spades.Rules.Records;
using Spades.Table;
using Spades.Tests.Table;

namespace Spades.Tests.Core;

/// <summary>Who counts what among the ten play counters, through the real table.</summary>
public class StatisticsCountersTests
{
    // The counters in their stored order: partner play, won, nil, blind nil, nil success, blind nil success,
    // then solo play, won, nil, nil success.
    private static int[] Counters()
    {
        var s = GameState.Inst.myProfile.statistics;
        return new[]
        {
            s.partnerGamePlay, s.partnerGameWon, s.partnerGameNil, s.partnerGameBlindNil, s.partnerGameNilSuccess,
            s.partnerGameBlindNilSuccess, s.soloGamePlay, s.soloGameWon, s.soloGameNil, s.soloGameNilSuccess,
        };
    }

    /// <summary>
    /// Takes the indexes of the counters expected to stand at one; the others stay zero.
    /// </summary>
    private static int[] Only(params int[] counters)
    {
        var expected = new int[10];
        foreach (var c in counters) expected[c]++;
        return expected;
    }

    /// <summary>
    /// Positions in the array that Counters returns, so they must change together with its order.
    /// </summary>
    private const int PartnerPlay = 0, PartnerNil = 2, PartnerBlindNil = 3, SoloPlay = 6, SoloNil = 8;

    [Theory]
    [InlineData(Variant.Classic, PartnerPlay)]
    [InlineData(Variant.Suicide, PartnerPlay)]
    [InlineData(Variant.Whiz, PartnerPlay)]
    [InlineData(Variant.Mirror, PartnerPlay)]
    [InlineData(Variant.Solo, SoloPlay)]
    public void Collecting_the_stake_counts_a_game_played_of_its_kind(Variant variant, int counter)
    {
        var table = new TableFixture(variant: variant);

        table.RunUntilDealing();

        Assert.Equal(Only(counter), Counters());
    }

    [Theory]
    [InlineData(Variant.Classic, PartnerNil)]
    [InlineData(Variant.Solo, SoloNil)]
    public void A_nil_bid_counts_for_its_kind(Variant variant, int counter)
    {
        var table = new TableFixture(variant: variant);
        table.RunUntilBidPanel();
        table.Host.RunFor(0.6);

        BidSelectUI.Inst.onBidSelectionClick(0, InputWay.Mouse);

        // The stake was collected on the way to the bid, so the game played is counted beside the
        // nil.
        Assert.Equal(Only(variant == Variant.Solo ? SoloPlay : PartnerPlay, counter), Counters());
    }

    [Fact]
    public void A_blind_nil_counts_as_a_partnership_blind_nil_and_not_as_a_nil()
    {
        var table = new TableFixture();
        var view = BidSelectUI.Inst.View;
        // The comparison with ShownX is exact, so the wait ends only if the panel stops precisely
        // there.
        table.Host.RunUntil(() => view.Bid_Option.Active && view.Bid_Option.X == BidLayout.ShownX);

        view.BlindNilButton.Click();

        Assert.Equal(Only(PartnerPlay, PartnerBlindNil), Counters());
    }
}
