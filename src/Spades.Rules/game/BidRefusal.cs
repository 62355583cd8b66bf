using Spades.Rules.Records;

namespace Spades.Rules.Game;

/// <summary>Why a bid button of the human's panel is off, in the words the panel shows when the player points at it.</summary>
public static class BidRefusal
{
    public const string AceBarsNil = "Nil is not allowed while you hold the ace of spades.";
    public const string ThirteenNeedsAce = "13 is allowed only with the ace of spades.";
    public const string SuicideLowBids = "Bids of 1 to 3 are not allowed in Suicide.";
    public const string SuicidePartnerNil = "Your partner bid nil, so you must bid 4 or more.";

    /// <summary>The reason <paramref name="bid"/> is barred on this turn, or null when it may be bid.</summary>
    public static string? Why(Variant variant, SeatRecord human, SeatRecord partner, int bid)
    {
        var enabled = HumanBidRules.ForTurn(variant, human, partner).EnabledButtons();
        if (bid < 0 || bid >= enabled.Length || enabled[bid]) return null;
        if (bid == 0 && human.playerHaveK_1) return AceBarsNil;
        switch (variant)
        {
            case Variant.Classic when partner.bid_decide && bid > TableGame.MaxBid - partner.handDetail.Bid:
                return OverPartnershipLimit(partner.handDetail.Bid);
            case Variant.Classic or Variant.Solo when bid == TableGame.MaxBid:
                return ThirteenNeedsAce;
            case Variant.Suicide when bid is >= 1 and <= 3:
                return SuicideLowBids;
            case Variant.Suicide when bid == 0:
                return SuicidePartnerNil;
            case Variant.Whiz:
                return $"In Whiz you bid your number of spades ({human.spadeCount}) or nil.";
        }
        return "This bid is not allowed here.";
    }

    public static string OverPartnershipLimit(int partnerBid) =>
        $"Over your partnership's limit of 13: your partner bid {partnerBid}, so you can bid up to {TableGame.MaxBid - partnerBid}.";
}
