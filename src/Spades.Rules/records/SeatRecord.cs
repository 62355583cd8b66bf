/*
 * Carries one seat's bid and score through a hand, taking only running totals from a previous
 * line.
 */
namespace Spades.Rules.Records;

/// <summary>One seat's state for the current hand.</summary>
public sealed class SeatRecord
{
    public int spadeCount;
    /// <summary>
    /// Tells a bid of 0 from no bid yet.
    /// </summary>
    public bool bid_decide;
    public bool playerHaveK_1;
    public bool isBidnil;
    public ScoreLine handDetail;

    public SeatRecord()
    {
        handDetail = new ScoreLine();
    }

    public SeatRecord(ScoreLine previous)
    {
        handDetail = new ScoreLine(previous);
    }
}
