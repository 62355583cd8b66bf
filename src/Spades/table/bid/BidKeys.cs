#nullable enable
using Spades.Platform;

namespace Spades.Table;

/// <summary>
/// Digits on the bid panel: they type a bid and move the focus to it when it is allowed, so Enter or Space
/// places it; Backspace starts over. The arrows move over the allowed bids as over any row of buttons.
/// </summary>
public sealed class BidKeys
{
    private readonly BidSelectUI _bids;
    private string _typedBid = "";

    public BidKeys(BidSelectUI bids)
    {
        _bids = bids;
    }

    public string TypedBid => _typedBid;

    /// <summary>True when the key was a digit or Backspace on the panel in front.</summary>
    public bool OnKey(Key key)
    {
        if (!_bids.IsPanelOpen || _bids.View.Bid_Selection.X != BidLayout.ShownX) return false;
        if (key >= Key.Digit0 && key <= Key.Digit9)
        {
            var next = _typedBid + (char)('0' + (key - Key.Digit0));
            // Two digits make a bid of 10 to 13; anything else starts over from the new digit.
            _typedBid = int.Parse(next) <= 13 ? next.TrimStart('0').PadLeft(1, '0') : next[^1..];
            int bid = int.Parse(_typedBid);
            var button = _bids.View.bidButtons[bid];
            // A typed bid that is off says why, as pointing at it does.
            if (button.Interactable)
            {
                _bids.HideExplanation();
                Engine.Focus.MoveTo(button);
            }
            else _bids.ExplainBid(bid);
            return true;
        }
        if (key != Key.Backspace) return false;
        _typedBid = "";
        _bids.HideExplanation();
        return true;
    }

    /// <summary>A new panel starts with nothing typed.</summary>
    public void Clear() => _typedBid = "";
}
