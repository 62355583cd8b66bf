using Spades.Rules.Records;

namespace Spades.Rules.Game;

/// <summary>
/// Decides the winners of a finished game from the running scores and pays out the pot.
/// Every seat staked one boot; the whole pot always goes back out, so chips are conserved.
/// </summary>
public static class Payout
{
    /// <summary>The payout for the table's variant, read from the last hand's totals.</summary>
    public static PayoutResult Decide(Variant varient, IReadOnlyList<SeatRecord> seats, long boot)
    {
        SeatCheck.RequireFour(seats, nameof(seats));
        int[] totals = seats.Select(s => s.handDetail.TotalPoints).ToArray();
        return varient == Variant.Solo ? ForSolo(totals, boot) : ForPartnership(varient, totals, boot);
    }

    /// <summary>
    /// The human's team wins only with strictly more points than the other team; equal totals
    /// go to the other team. Each winner gets 2 x boot.
    /// </summary>
    public static PayoutResult ForPartnership(Variant varient, IReadOnlyList<int> totalPoints, long boot)
    {
        SeatCheck.RequireFour(totalPoints, nameof(totalPoints));
        int team = totalPoints[0] > totalPoints[1] ? 0 : 1;
        long prize = 2 * boot;

        var credits = new long[Seats.Count];
        credits[team] = prize;
        credits[team + 2] = prize;

        long human = team == 0 ? prize : -boot;
        long other = team == 1 ? prize : -boot;
        long[] labels = { human, human, other, other };

        return new PayoutResult(varient, boot, credits, new[] { team, team + 2 }, labels, team, -1, -1);
    }

    /// <summary>
    /// First place gets 3 x boot and the trophy, second place 1 x boot. Ties are broken by the
    /// lower seat; a third seat sharing the top score gets nothing.
    /// </summary>
    public static PayoutResult ForSolo(IReadOnlyList<int> totalPoints, long boot)
    {
        SeatCheck.RequireFour(totalPoints, nameof(totalPoints));
        int[] sorted = totalPoints.OrderByDescending(p => p).ToArray();

        int firstSeat = LowestSeatWith(totalPoints, sorted[0], exclude: -1);
        // The second value of the sorted scores equals the first on a shared top score, and a
        // seat other than the first always holds it, so both prizes are always paid.
        int secondSeat = LowestSeatWith(totalPoints, sorted[1], exclude: firstSeat);

        var credits = new long[Seats.Count];
        credits[firstSeat] = 3 * boot;
        credits[secondSeat] = boot;

        var labels = new long[Seats.Count];
        for (int s = 0; s < Seats.Count; s++)
            labels[s] = s == firstSeat || s == secondSeat ? credits[s] : -boot;

        return new PayoutResult(Variant.Solo, boot, credits, new[] { firstSeat, secondSeat }, labels, -1, firstSeat, secondSeat);
    }

    private static int LowestSeatWith(IReadOnlyList<int> totalPoints, int value, int exclude)
    {
        for (int s = 0; s < Seats.Count; s++)
        {
            if (s != exclude && totalPoints[s] == value)
                return s;
        }
        throw new InvalidOperationException("No seat holds a sorted score.");
    }
}
