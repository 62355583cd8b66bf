namespace Spades.Rules.Records;

/// <summary>One seat's score line for one hand; the field order is the scorecard's row order.</summary>
public sealed class ScoreLine
{
    public int Bid;
    public int Made;
    public int RoundBags;
    public int Bonus;
    public int RoundPoints;
    public int BagPenalty;
    public int TotalBags;
    public int TotalPoints;

    public ScoreLine() { }

    /// <summary>The next hand's line: only the running totals carry over.</summary>
    public ScoreLine(ScoreLine previous)
    {
        TotalBags = previous.TotalBags;
        TotalPoints = previous.TotalPoints;
    }

    public int GetIndexValue(int index) => index switch
    {
        0 => Bid,
        1 => Made,
        2 => RoundBags,
        3 => Bonus,
        4 => RoundPoints,
        5 => BagPenalty,
        6 => TotalBags,
        _ => TotalPoints,
    };

    public bool isZero => Bid == 0 && Made == 0;
}
