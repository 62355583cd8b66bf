using Spades.Platform;
using Spades.Rules.Game;

namespace Spades.Table;

/// <summary>A claimed hand leaves the table at once: the cards still held and the trick on the table go, and the hand is scored.</summary>
public sealed partial class TrickFlowUI
{
    private void OnHandClaimed()
    {
        CancelForcedCard();
        isMyTurn = false;
        isIndicating = false;
        _view.TurnIndicatorObj(-1);
        foreach (var view in UserCards.Concat(_4DeckCardlist)) view.Destroy();
        UserCards = new List<CardCell>();
        _4DeckCardlist = new List<CardCell>();
        DestroyspadeBroken();
        Engine.Log.Info($"the hand is claimed: {_game.Seats[0].Made} tricks to you");
        HandPlayed?.Invoke();
    }
}
