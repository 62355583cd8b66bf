using Spades.Core;
using Spades.Platform;

namespace Spades.Table;

/// <summary>The forced-card aid: with only one card the rules allow, the player's turn plays it after a short pause.</summary>
public sealed partial class TrickFlowUI
{
    public const double ForcedCardPause = 0.8;

    private ScheduledCall _forcedCard;

    private void PlayForcedCardSoon()
    {
        if (!GameState.Inst.aids.ForcedCard) return;
        var legal = UserCards.FindAll(c => c.Interactable);
        if (legal.Count != 1) return;
        var cell = legal[0];
        _forcedCard = HandClock.After(ForcedCardPause, () =>
        {
            _forcedCard = null;
            if (isMyTurn && cell.isAbleToclick) cell.ThrowCard(way: null);
        });
    }

    // Whatever the player throws first, the pending forced play of that turn is off.
    private void CancelForcedCard()
    {
        _forcedCard?.Cancel();
        _forcedCard = null;
    }
}
