/*
 * Runs BidRefusal.Why over a table of bids, building the two seat records it reads from plain
 * values and comparing the returned text; null means the bid is allowed.
 */
using Spades.Rules.Game;
using Spades.Rules.Records;

namespace Spades.Tests.Bidding;

/// <summary>What a disabled bid button says when pointed at: the rule that bars it, and nothing for a bid that stands.</summary>
public class BidRefusalTests
{
    /// <summary>
    /// Columns are variant, ace held, spade count, partner's bid (null if not yet made), bid and
    /// expected reason. The partnership limit is 13 tricks: beside a partner's 5, a bid of 9 makes
    /// 14 and is barred, while 8 makes 13 and stands. Beside a partner's 13, nil stands even with
    /// the ace.
    /// </summary>
    public static TheoryData<Variant, bool, int, int?, int, string> Cases => new()
    {
        { Variant.Classic, true, 4, null, 0, BidRefusal.AceBarsNil },
        { Variant.Classic, false, 4, null, 13, BidRefusal.ThirteenNeedsAce },
        { Variant.Classic, false, 4, 5, 9, BidRefusal.OverPartnershipLimit(5) },
        { Variant.Classic, true, 4, 5, 13, BidRefusal.OverPartnershipLimit(5) },
        { Variant.Classic, true, 4, 13, 1, BidRefusal.OverPartnershipLimit(13) },
        { Variant.Classic, false, 4, 5, 8, null },
        { Variant.Classic, true, 4, 13, 0, null },
        { Variant.Solo, true, 4, null, 0, BidRefusal.AceBarsNil },
        { Variant.Solo, false, 4, null, 13, BidRefusal.ThirteenNeedsAce },
        { Variant.Solo, false, 4, null, 0, null },
        { Variant.Suicide, false, 4, null, 2, BidRefusal.SuicideLowBids },
        { Variant.Suicide, false, 4, 0, 0, BidRefusal.SuicidePartnerNil },
        { Variant.Suicide, true, 4, null, 0, BidRefusal.AceBarsNil },
        { Variant.Suicide, false, 4, 0, 4, null },
        { Variant.Whiz, false, 3, null, 5, "In Whiz you bid your number of spades (3) or nil." },
        { Variant.Whiz, true, 3, null, 0, BidRefusal.AceBarsNil },
        { Variant.Whiz, false, 3, null, 3, null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_barred_bid_names_its_rule(Variant variant, bool holdsAce, int spades, int? partnerBid, int bid, string why)
    {
        var human = new SeatRecord { playerHaveK_1 = holdsAce, spadeCount = spades };
        // A partner who bid nil and one who has not bid both carry Bid 0, so bid_decide is what
        // tells them apart.
        var partner = new SeatRecord { bid_decide = partnerBid != null };
        partner.handDetail.Bid = partnerBid ?? 0;
        Assert.Equal(why, BidRefusal.Why(variant, human, partner, bid));
    }
}
