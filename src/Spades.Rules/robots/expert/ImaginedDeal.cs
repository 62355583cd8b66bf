using Spades.Rules.Game;
using Spades.Rules.Records;

namespace Spades.Rules.Robots.Expert;

/// <summary>Sets up a played-forward hand from the seat view and one imagined lay-out of the unseen cards.</summary>
internal static class ImaginedDeal
{
    public static void Fill(PlayState state, SeatView view, SeatKnowledge knowledge, ulong[] hands, IReadOnlyList<int> bids)
    {
        state.Clear();
        state.Variant = view.Variant;
        for (int s = 0; s < Seats.Count; s++)
        {
            state.Deal(s, hands[s]);
            state.Bids[s] = bids[s];
            state.BlindNil[s] = view.BlindNil[s];
            state.Made[s] = view.TricksWon[s];
            state.MarkGone(knowledge.PlayedBy[s]);
        }
        state.Trick.AddRange(view.Trick);
        state.Leader = view.Leader;
        // Where spades may always lead, the imagined play treats them as broken from the start.
        state.SpadesBroken = view.SpadesMayLead;
    }
}
