namespace Spades.Scoring;

/// <summary>The partnership scorecard's pages.</summary>
public sealed class NormalScoreController : ScorePager<NormalHand>
{
    public static NormalScoreController Inst { get; private set; }

    public NormalScoreController(PagerView view) : base(view)
    {
        Inst = this;
    }

    protected override NormalHand CreatePage() => new();

    /// <summary>Appends and fills the page of the hand that is starting.</summary>
    public NormalHand AddNewNormalHand()
    {
        var hand = AddPage();
        hand.MakeNormalScore();
        return hand;
    }
}
