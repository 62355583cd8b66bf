using Spades.Core;
using Spades.Platform;

namespace Spades.Table;

/// <summary>The keyboard at the table: Left/Right raise the previous or next card, Enter or Space plays the raised card.</summary>
public sealed class TableKeys
{
    private readonly DistributUI _flow;

    public TableKeys(DistributUI flow)
    {
        _flow = flow;
    }

    public void OnKey(Key key)
    {
        switch (key)
        {
            case Key.Left: Step(-1); break;
            case Key.Right: Step(+1); break;
            case Key.Enter:
            case Key.Space: PlayRaised(); break;
        }
    }

    private void Step(int direction)
    {
        var cards = _flow.UserCards;
        if (cards.Count == 0 || _flow.isDistribution) return;
        int raised = cards.FindIndex(c => c.isCardUp);
        int next = raised < 0 ? (direction > 0 ? 0 : cards.Count - 1) : Math.Clamp(raised + direction, 0, cards.Count - 1);
        if (next != raised) GS.Inst.CardTap(cards[next]._card.card_name);
    }

    private void PlayRaised()
    {
        var cell = _flow.UserCards.Find(c => c.isCardUp);
        if (cell != null && cell.isAbleToclick && cell.Interactable && _flow.isMyTurn) cell.ThrowCard();
    }
}
