/*
 * Keeps one seat's bidding flags, spade count and score detail for a hand, starting handDetail new
 * or from an earlier HandData.
 */
namespace Spades.Rules.Records;

/// <summary>One seat's state for the current hand.</summary>
public sealed class TableUserData
{
    public int spadeCount;
    public bool bid_decide;
    public bool playerHaveK_1;
    public bool isBidnil;
    public HandData handDetail;

    public TableUserData()
    {
        handDetail = new HandData();
    }

    public TableUserData(HandData previous)
    {
        handDetail = new HandData(previous);
    }
}
