/*
 * Checks the reason BidRefusal.Why gives for a single bid in Classic, Solo, Suicide and Whiz. Each
 * row of Cases describes the human's holding, the partner's bid and the bid asked about; the test
 * builds two new seats from it and compares the returned text.
 */
using Spades.Bidding;
using Spades.Core;

namespace Spades.Tests.Bidding;

/// <summary>What a disabled bid button says when pointed at: the rule that bars it, and nothing for a bid that stands.</summary>
public class BidRefusalTests
{
    /// <summary>
    /// A null partner bid means none has been made, and a null reason means the bid is allowed. The
    /// Classic limit is a joint 13: beside a partner's 5, a bid of 8 stands and 9 is refused.
    /// Beside a partner's 13, nil stands even with the ace.
    /// </summary>
    public static TheoryData<Varient, bool, int, int?, int, string> Cases => new()
    {
        { Varient.Classic, true, 4, null, 0, BidRefusal.AceBarsNil },
        { Varient.Classic, false, 4, null, 13, BidRefusal.ThirteenNeedsAce },
        { Varient.Classic, false, 4, 5, 9, BidRefusal.OverPartnershipLimit(5) },
        { Varient.Classic, true, 4, 5, 13, BidRefusal.OverPartnershipLimit(5) },
        { Varient.Classic, true, 4, 13, 1, BidRefusal.OverPartnershipLimit(13) },
        { Varient.Classic, false, 4, 5, 8, null },
        { Varient.Classic, true, 4, 13, 0, null },
        { Varient.Solo, true, 4, null, 0, BidRefusal.AceBarsNil },
        { Varient.Solo, false, 4, null, 13, BidRefusal.ThirteenNeedsAce },
        { Varient.Solo, false, 4, null, 0, null },
        { Varient.Suicide, false, 4, null, 2, BidRefusal.SuicideLowBids },
        { Varient.Suicide, false, 4, 0, 0, BidRefusal.SuicidePartnerNil },
        { Varient.Suicide, true, 4, null, 0, BidRefusal.AceBarsNil },
        { Varient.Suicide, false, 4, 0, 4, null },
        { Varient.Whiz, false, 3, null, 5, "In Whiz you bid your number of spades (3) or nil." },
        { Varient.Whiz, true, 3, null, 0, BidRefusal.AceBarsNil },
        { Varient.Whiz, false, 3, null, 3, null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_barred_bid_names_its_rule(Varient variant, bool holdsAce, int spades, int? partnerBid, int bid, string why)
    {
        var human = new TableUserData { playerHaveK_1 = holdsAce, spadeCount = spades };
        // Bid holds 0 both for a nil and for no bid, so bid_decide has to tell them apart.
        var partner = new TableUserData { bid_decide = partnerBid != null };
        partner.handDetail.Bid = partnerBid ?? 0;
        Assert.Equal(why, BidRefusal.Why(variant, human, partner, bid));
    }
}
