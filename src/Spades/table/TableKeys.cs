using Spades.Core;
using Spades.Platform;

namespace Spades.Table;

/// <summary>
/// The keyboard at the table, on the player's turn: Left/Right raise the previous or next playable card,
/// Enter raises the first playable card when none is up, and Enter, Space or Up play the raised one; Down
/// lowers it (Space works as Enter). The table's buttons are reached with Tab.
/// </summary>
public sealed class TableKeys
{
    private readonly TrickFlowUI _flow;

    public TableKeys(TrickFlowUI flow)
    {
        _flow = flow;
    }

    /// <summary>True when the key is one of the hand's (it is taken even while it is not the player's turn).</summary>
    public bool OnKey(Key key)
    {
        switch (key)
        {
            case Key.Left: Step(-1); return true;
            case Key.Right: Step(+1); return true;
            case Key.Up: PlayRaised(); return true;
            case Key.Down: LowerRaised(); return true;
            case Key.Enter:
            case Key.Space:
                if (RaisedPlayable() == null) RaiseFirstPlayable();
                else PlayRaised();
                return true;
            default: return false;
        }
    }

    private bool MayPlay => _flow.isMyTurn && !_flow.isDistribution;

    private CardCell RaisedPlayable()
    {
        var cell = _flow.UserCards.Find(c => c.isCardUp);
        return cell is { Interactable: true, isAbleToclick: true } ? cell : null;
    }

    // From the raised card to the next playable one that way; with none raised, from the end of the hand.
    private void Step(int direction)
    {
        if (!MayPlay) return;
        var cards = _flow.UserCards;
        int at = cards.FindIndex(c => c.isCardUp);
        if (at < 0) at = direction > 0 ? -1 : cards.Count;
        for (int i = at + direction; i >= 0 && i < cards.Count; i += direction)
        {
            if (!cards[i].Interactable) continue;
            _flow.CardTap(cards[i]._card.card_name);
            return;
        }
    }

    private void RaiseFirstPlayable()
    {
        if (MayPlay && _flow.UserCards.Find(c => c.Interactable) is { } cell) _flow.CardTap(cell._card.card_name);
    }

    private void PlayRaised()
    {
        if (MayPlay && RaisedPlayable() is { } cell) cell.ThrowCard(InputWay.Keyboard);
    }

    private void LowerRaised()
    {
        if (_flow.UserCards.Find(c => c.isCardUp) is { } cell) _flow.CardTap(cell._card.card_name);
    }
}
