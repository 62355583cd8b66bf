using Spades.Platform;

namespace Spades.Bidding;

/// <summary>The keyboard on the bid panel: digits type a bid, Backspace starts over, Enter or Space places it.</summary>
public sealed class BidKeys
{
    private readonly BidSelectUI _bids;
    private string _typedBid = "";

    public BidKeys(BidSelectUI bids)
    {
        _bids = bids;
    }

    public string TypedBid => _typedBid;

    /// <summary>True when the bid panel is in front and took the key.</summary>
    public bool OnKey(Key key)
    {
        if (!_bids.IsPanelOpen || _bids.View.Bid_Selection.X != BidLayout.ShownX) return false;
        if (key >= Key.Digit0 && key <= Key.Digit9)
        {
            var next = _typedBid + (char)('0' + (key - Key.Digit0));
            // Two digits make a bid of 10 to 13; anything else starts over from the new digit.
            _typedBid = int.Parse(next) <= 13 ? next.TrimStart('0').PadLeft(1, '0') : next[^1..];
            Highlight();
            return true;
        }
        if (key == Key.Backspace) { _typedBid = ""; Highlight(); return true; }
        if (key is not (Key.Enter or Key.Space) || _typedBid.Length == 0) return true;
        int bid = int.Parse(_typedBid);
        _typedBid = "";
        Highlight();
        _bids.View.bidButtons[bid].Click();
        return true;
    }

    private void Highlight()
    {
        var buttons = _bids.View.bidButtons;
        for (int n = 0; n < buttons.Length; n++)
            buttons[n].Hovered = _typedBid.Length > 0 && int.Parse(_typedBid) == n;
    }
}
