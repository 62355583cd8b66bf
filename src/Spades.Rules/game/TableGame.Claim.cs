using Spades.Rules.Records;

namespace Spades.Rules.Game;

public sealed partial class TableGame
{
    /// <summary>Whether the human may claim now: it is to play and its cards take every remaining trick for certain.</summary>
    public bool ClaimOffered => Phase == GamePhase.Playing && Turn == 0 && ClaimCheck.IsCertain(ViewFor(0));

    /// <summary>
    /// The human's claim: the rest of the hand is played at once, the human by the claim's own line and the
    /// others by their lowest legal card, each trick taken as it falls; every trick goes to the human. The
    /// cards are not announced one by one, the tricks are, and then <see cref="HandClaimed"/>.
    /// </summary>
    public ActionResult Claim()
    {
        if (!ClaimOffered) return ActionResult.Refused("the remaining tricks are not certain to be the human's");
        while (Phase == GamePhase.Playing)
        {
            int seat = Turn!.Value;
            var card = seat == 0 ? ClaimCheck.CardToPlay(ViewFor(0))!.Value : LegalCards(seat).MinBy(c => c.Rank);
            Lay(seat, card);
            if (TrickIsFull) CollectTrick();
        }
        HandClaimed?.Invoke();
        return ActionResult.Accepted;
    }

    /// <summary>The human claimed the rest of the hand; its tricks are all taken.</summary>
    public event Action? HandClaimed;
}
