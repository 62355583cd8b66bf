using Spades.Rules.Game;

namespace Spades.Table;

/// <summary>The table of a game taken up again, laid out at once as it stood: the human's hand and the trick on the table.</summary>
public sealed partial class TrickFlowUI
{
    /// <summary>The human's cards in their slots, face up once the human has bid.</summary>
    public void ShowHandAsDealt()
    {
        isDistribution = _game.Phase == GamePhase.Bidding;
        UserCards = new List<CardCell>();
        var hand = CardOrder.Arrange(_game.Seats[0].Hand, Core.GameState.Inst.aids);
        for (int i = 0; i < hand.Count; i++)
        {
            var card = Face(hand[i]);
            var view = _view.UserCardParent.Add(new CardCell(forHand: true, this) { Name = "card" + i });
            view.Bind(card);
            UserCards.Add(view);
        }
        RearrangeUserCards();
        if (_game.Seats[0].Bid == null) return;
        foreach (var view in UserCards) view.ShowFace();
    }

    /// <summary>The cards of the trick in progress, on their seats' spots.</summary>
    public void ShowTrickOnTable()
    {
        foreach (var play in _game.Trick)
        {
            var view = _view.DeckcardParent.Add(new CardCell(forHand: false, this) { Name = "table" + play.Seat, UniformScale = 0.8f });
            view.Bind(Face(play.Card));
            view.ShowFace();
            view.WorldPosition = _view.deckCardRef[play.Seat].WorldPosition;
            _4DeckCardlist.Add(view);
        }
        SetHighCardShadow();
    }
}
