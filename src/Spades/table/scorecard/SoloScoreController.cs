#nullable enable
using Spades.Core;
using Spades.Rules.Game;
using Spades.Rules.Records;

namespace Spades.Table;

/// <summary>The Solo scorecard's pages.</summary>
public sealed class SoloScoreController : ScorePager<SoloHand>
{
    public static SoloScoreController? Inst { get; private set; }

    public SoloScoreController(PagerView view, TableGame game) : base(view, game)
    {
        Inst = this;
    }

    protected override SoloHand CreatePage() => new();

    /// <summary>Appends and fills the page of the hand that is starting, or of a hand already scored.</summary>
    public SoloHand AddNewSoloHand(IReadOnlyList<SeatRecord>? seats = null)
    {
        var hand = AddPage();
        hand.GenerateSolocore(seats ?? Game.Records, BagLimit);
        return hand;
    }

    /// <summary>With a single page there is nowhere to go, so the press is not even acknowledged.</summary>
    public override void OnBtnClick(string str)
    {
        if (noOfPage == 0) return;
        GameState.Inst.PlaySFX(0);
        base.OnBtnClick(str);
    }
}
