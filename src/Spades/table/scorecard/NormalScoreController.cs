#nullable enable
using Spades.Rules.Game;
using Spades.Rules.Records;

namespace Spades.Table;

/// <summary>The partnership scorecard's pages.</summary>
public sealed class NormalScoreController : ScorePager<NormalHand>
{
    public static NormalScoreController? Inst { get; private set; }

    public NormalScoreController(PagerView view, TableGame game) : base(view, game)
    {
        Inst = this;
    }

    protected override NormalHand CreatePage() => new();

    /// <summary>Appends and fills the page of the hand that is starting, or of a hand already scored.</summary>
    public NormalHand AddNewNormalHand(IReadOnlyList<SeatRecord>? seats = null)
    {
        var hand = AddPage();
        hand.MakeNormalScore(seats ?? Game.Records, BagLimit);
        return hand;
    }
}
