using Spades.Rules.Records;

namespace Spades.Rules.Game;

/// <summary>What one Solo seat earned this hand, before bags are added to its running count.</summary>
public readonly record struct SoloSeatValues(int Bonus, int TrickPoints, int Bags);

/// <summary>
/// Scores a finished Solo hand seat by seat. Nil is worth less than in partnerships, and its
/// +/-50 is the seat's trick points, so the Bonus field only labels it on the scorecard.
/// </summary>
public static class SoloScoring
{
    public const int PointsPerTrick = 10;
    public const int NilValue = HouseRules.SoloNil;
    public const int BagLimit = 5;
    public const int BagPenaltyPoints = 50;

    /// <summary>(bonus, trickPoints, bags) of one seat. Blind nil does not exist in Solo, so isBidnil is ignored.</summary>
    public static SoloSeatValues FetchBonusPointSoloCase(SeatRecord player, int nilValue = NilValue)
    {
        ScoreLine hand = player.handDetail;
        if (hand.Bid == 0)
        {
            // The tricks of a failed nil are not bags: the seat has already paid for them.
            return hand.Made == 0
                ? new SoloSeatValues(nilValue, nilValue, 0)
                : new SoloSeatValues(-nilValue, -nilValue, 0);
        }
        if (hand.Made < hand.Bid)
            return new SoloSeatValues(0, -PointsPerTrick * hand.Bid, 0);
        return new SoloSeatValues(0, PointsPerTrick * hand.Bid, hand.Made - hand.Bid);
    }

    /// <summary>Fills Bonus, RoundBags, RoundPoints, BagPenalty, TotalBags and TotalPoints of every seat.</summary>
    public static void SoloScoreCalculation(IReadOnlyList<SeatRecord> seats) =>
        SoloScoreCalculation(seats, HouseRules.Default);

    /// <summary>As the game's own rules score, with the house rules' nil value and bag penalty.</summary>
    public static void SoloScoreCalculation(IReadOnlyList<SeatRecord> seats, HouseRules rules)
    {
        SeatCheck.RequireFour(seats, nameof(seats));
        int nil = rules.NilIn(Variant.Solo);
        var (bagLimit, bagPenalty) = rules.BagPenaltyIn(Variant.Solo);

        foreach (SeatRecord seat in seats)
        {
            ScoreLine line = seat.handDetail;
            SoloSeatValues values = FetchBonusPointSoloCase(seat, nil);

            int totalBags = line.TotalBags + values.Bags;
            int roundPoints = values.TrickPoints + values.Bags;
            int penalty = 0;
            // One penalty per hand at most; a count of 10 or more is penalised again next hand.
            if (bagLimit > 0 && totalBags >= bagLimit)
            {
                penalty = -bagPenalty;
                totalBags -= bagLimit;
            }

            line.Bonus = values.Bonus;
            line.RoundBags = values.Bags;
            line.RoundPoints = roundPoints;
            line.BagPenalty = penalty;
            line.TotalBags = totalBags;
            line.TotalPoints = line.TotalPoints + roundPoints + penalty;
        }
    }
}
