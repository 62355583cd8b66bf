using Spades.Rules.Game;
using Spades.Rules.Records;

namespace Spades.Rules.Robots.Standard;

/// <summary>The bid a robot seat states, by the table's variant and its partner's situation.</summary>
public static class RobotBid
{
    /// <summary>
    /// Returns the robot's bid, 0 (nil) to 13. Every estimate asked for is a fresh count with fresh queen
    /// draws from <paramref name="random"/>. In Suicide the robot asks the table two things about its
    /// partner's hand: whether it holds the ace of spades, and its estimate.
    /// </summary>
    public static int Choose(SeatView view, IOtherHands others, IRandom random)
    {
        int? partnerBid = view.Bids[Seats.Partner(view.Seat)];
        int bid = view.Variant switch
        {
            Variant.Classic => Classic(view, partnerBid, random),
            Variant.Solo => Estimate(view, random),
            Variant.Suicide => Suicide(view, partnerBid, others, random),
            // Whiz and Mirror: the bid is the number of spades held.
            _ => BidEstimate.FetchSpadesCountinList(view.Hand),
        };
        // The estimate is open-ended on long spade hands; a bid beyond the tricks that exist would break
        // the human's panel and the scoring, so every robot bid is held to the hand's thirteen tricks.
        return Math.Clamp(bid, 0, TableGame.MaxBid);
    }

    private static int Classic(SeatView view, int? partnerBid, IRandom random)
    {
        int estimate = Estimate(view, random);
        // A partnership never bids more than 13 together; after a partner's 13 the robot is left with nil.
        return partnerBid is int p ? Math.Min(estimate, TableGame.MaxBid - p) : estimate;
    }

    /// <summary>In Suicide exactly one partner goes nil and the other must bid at least 4.</summary>
    private static int Suicide(SeatView view, int? partnerBid, IOtherHands others, IRandom random)
    {
        if (partnerBid is int p)
            return p == 0 ? AtLeastFour(view, random) : 0;

        // The ace of spades always takes a trick, so its holder cannot be the nil partner.
        if (BidEstimate.CheckUserHaveK_1(view.Hand))
            return AtLeastFour(view, random);
        if (others.PartnerHoldsAceOfSpades(view.Seat))
            return 0;

        // The stronger hand carries the tricks; on a tie the robot leaves them to its partner.
        int own = Estimate(view, random);
        int partners = others.PartnerEstimate(view.Seat, random);
        return own > partners ? AtLeastFour(view, random) : 0;
    }

    private static int AtLeastFour(SeatView view, IRandom random) => Math.Max(4, Estimate(view, random));

    private static int Estimate(SeatView view, IRandom random) => BidEstimate.BidSelectionNormal(view.Hand, random);
}
