using Spades.Rules.Records;

namespace Spades.Tests.Scoring;

/// <summary>Builds the four seat records of a finished hand the way the table leaves them for scoring.</summary>
internal static class SeatFixture
{
    public static SeatRecord Seat(int bid, int made, int carriedBags = 0, int carriedPoints = 0, bool blindNil = false)
    {
        var seat = new SeatRecord(new ScoreLine { TotalBags = carriedBags, TotalPoints = carriedPoints });
        seat.handDetail.Bid = bid;
        seat.handDetail.Made = made;
        seat.isBidnil = blindNil;
        return seat;
    }

    /// <summary>Seats whose only meaningful field is the running score.</summary>
    public static List<SeatRecord> WithTotals(params int[] totals) =>
        totals.Select(t => Seat(0, 0, carriedPoints: t)).ToList();

    /// <summary>Seats whose only meaningful field is this hand's round points.</summary>
    public static List<SeatRecord> WithRoundPoints(int[] roundPoints, int humanBid, bool humanBlind = false)
    {
        var seats = roundPoints.Select(p => new SeatRecord { handDetail = { Bid = 3, RoundPoints = p } }).ToList();
        seats[0].handDetail.Bid = humanBid;
        seats[0].isBidnil = humanBlind;
        return seats;
    }

    /// <summary>The next hand's records, carrying the totals as the play screen does.</summary>
    public static List<SeatRecord> NextHand(IEnumerable<SeatRecord> previous) =>
        previous.Select(p => new SeatRecord(p.handDetail)).ToList();

    public static int[] Line(ScoreLine h) =>
        new[] { h.RoundBags, h.Bonus, h.RoundPoints, h.BagPenalty, h.TotalBags, h.TotalPoints };
}
