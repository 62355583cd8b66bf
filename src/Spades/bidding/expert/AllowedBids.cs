using Spades.Core;
using Spades.Game;

namespace Spades.Bidding.Expert;

/// <summary>
/// The bids the seat may make now: the same per-variant rules that open the human's bid panel, asked with
/// what the seat itself knows. Whether the partner holds the ace of spades is not known to it, so in
/// Suicide that cannot force its nil; the partner's bid, once made, binds as for everyone.
/// </summary>
internal static class AllowedBids
{
    public static IReadOnlyList<int> For(SeatView view)
    {
        var self = new TableUserData
        {
            spadeCount = view.Hand.Count(c => c.IsSpade),
            playerHaveK_1 = view.Hand.Contains(new Card(CardType.K, 14)),
        };
        int? partnerBid = view.Bids[Seats.Partner(view.Seat)];
        var partner = new TableUserData { bid_decide = partnerBid.HasValue };
        partner.handDetail.Bid = partnerBid ?? 0;

        HumanBidChoice choice = HumanBidRules.ForTurn(view.Variant, self, partner);
        if (!choice.OpensPanel)
            return new[] { choice.AutoBid ?? 0 };
        bool[] enabled = choice.EnabledButtons();
        return Enumerable.Range(0, enabled.Length).Where(b => enabled[b]).ToArray();
    }
}
