using Spades.Bidding;
using Spades.Core;
using Spades.Platform;

namespace Spades.Table;

/// <summary>
/// The keyboard at the table: Left/Right raise the previous or next card, Enter or Space plays the raised
/// card; on the bid panel digits type a bid and Enter places it.
/// </summary>
public sealed class TableKeys
{
    private string _typedBid = "";

    public string TypedBid => _typedBid;

    public void OnKey(Key key)
    {
        var bids = BidSelectUI.Inst;
        if (bids != null && bids.IsPanelOpen && bids.View.Bid_Selection.X == BidLayout.ShownX)
        {
            BidKey(bids, key);
            return;
        }
        switch (key)
        {
            case Key.Left: Step(-1); break;
            case Key.Right: Step(+1); break;
            case Key.Enter:
            case Key.Space: PlayRaised(); break;
        }
    }

    private void BidKey(BidSelectUI bids, Key key)
    {
        if (key >= Key.Digit0 && key <= Key.Digit9)
        {
            var next = _typedBid + (char)('0' + (key - Key.Digit0));
            // Two digits make a bid of 10 to 13; anything else starts over from the new digit.
            _typedBid = int.Parse(next) <= 13 ? next.TrimStart('0').PadLeft(1, '0') : next[^1..];
            Highlight(bids);
            return;
        }
        if (key == Key.Backspace) { _typedBid = ""; Highlight(bids); return; }
        if (key is not (Key.Enter or Key.Space) || _typedBid.Length == 0) return;
        int bid = int.Parse(_typedBid);
        _typedBid = "";
        Highlight(bids);
        bids.View.bidButtons[bid].Click();
    }

    private void Highlight(BidSelectUI bids)
    {
        for (int n = 0; n < bids.View.bidButtons.Length; n++)
            bids.View.bidButtons[n].Hovered = _typedBid.Length > 0 && int.Parse(_typedBid) == n;
    }

    private static void Step(int direction)
    {
        var cards = DistributUI.Inst?.UserCards;
        if (cards == null || cards.Count == 0 || DistributUI.Inst.isDistribution) return;
        int raised = cards.FindIndex(c => c.isCardUp);
        int next = raised < 0 ? (direction > 0 ? 0 : cards.Count - 1) : Math.Clamp(raised + direction, 0, cards.Count - 1);
        if (next != raised) GS.Inst.CardTap(cards[next]._card.card_name);
    }

    private static void PlayRaised()
    {
        var cell = DistributUI.Inst?.UserCards.Find(c => c.isCardUp);
        if (cell != null && cell.isAbleToclick && cell.Interactable && PlayUI.Inst.isMyTurn) cell.ThrowCard();
    }
}
