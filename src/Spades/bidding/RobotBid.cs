using Spades.Core;
using Spades.Platform;

namespace Spades.Bidding;

/// <summary>The bid a robot seat states, by the table's variant and its partner's situation.</summary>
public static class RobotBid
{
    /// <summary>Nobody can take more than the thirteen tricks of a hand.</summary>
    public const int MaxBid = 13;

    /// <summary>
    /// Returns the robot's bid, 0 (nil) to 13. Pure: it neither marks <c>bid_decide</c> nor stores the bid;
    /// the bidding controller marks the seat, stores the value in <c>handDetail.Bid</c> and announces it.
    /// Every estimate asked for is a fresh count with fresh queen draws from <paramref name="random"/>.
    /// </summary>
    /// <param name="self">The bidding robot's seat record.</param>
    /// <param name="partner">The record of the seat across the table.</param>
    public static int Choose(Varient variant, TableUserData self, TableUserData partner, IRandom random)
    {
        int bid = variant switch
        {
            Varient.Classic => Classic(self, partner, random),
            Varient.Solo => Estimate(self, random),
            Varient.Suicide => Suicide(self, partner, random),
            // Whiz and Mirror: the bid is the number of spades held.
            _ => self.spadeCount,
        };
        // The estimate is open-ended on long spade hands; a bid beyond the tricks that exist would break
        // the human's panel and the scoring, so every robot bid is held to the hand's thirteen tricks.
        return Math.Clamp(bid, 0, MaxBid);
    }

    private static int Classic(TableUserData self, TableUserData partner, IRandom random)
    {
        int estimate = Estimate(self, random);
        // A partnership never bids more than 13 together; after a partner's 13 the robot is left with nil.
        return partner.bid_decide ? Math.Min(estimate, MaxBid - partner.handDetail.Bid) : estimate;
    }

    /// <summary>In Suicide exactly one partner goes nil and the other must bid at least 4.</summary>
    private static int Suicide(TableUserData self, TableUserData partner, IRandom random)
    {
        if (partner.bid_decide)
            return partner.handDetail.Bid == 0 ? AtLeastFour(self, random) : 0;

        // The ace of spades always takes a trick, so its holder cannot be the nil partner.
        if (self.playerHaveK_1)
            return AtLeastFour(self, random);
        if (partner.playerHaveK_1)
            return 0;

        // The stronger hand carries the tricks; on a tie the robot leaves them to its partner.
        int own = Estimate(self, random);
        int partners = Estimate(partner, random);
        return own > partners ? AtLeastFour(self, random) : 0;
    }

    private static int AtLeastFour(TableUserData seat, IRandom random) => Math.Max(4, Estimate(seat, random));

    private static int Estimate(TableUserData seat, IRandom random) =>
        BidEstimate.BidSelectionNormal(seat.player_cards, random);
}
