using Spades.Bidding;
using Spades.Core;
using Spades.Platform;

namespace Spades.Game;

/// <summary>
/// The standard robots' questions about hidden hands, answered from what one seat can see: its own cards
/// and the cards already played. A hint asks through this, so it never gives away a card the player cannot see.
/// </summary>
public sealed class VisibleHands : IOtherHands
{
    private readonly SeatView _view;

    public VisibleHands(SeatView view) => _view = view;

    /// <summary>Known only when every such card is in this seat's hand or has already been played.</summary>
    public bool CheckHighCardGone(int seat, CardType suit, int value)
    {
        for (int rank = Math.Max(value, 2); rank <= 14; rank++)
        {
            var card = new Card(suit, rank);
            bool mine = seat == _view.Seat && _view.Hand.Contains(card);
            if (!mine && !Played(card)) return false;
        }
        return true;
    }

    /// <summary>The partner's cards are hidden and the question comes before any card is played: not known, so no.</summary>
    public bool PartnerHoldsAceOfSpades(int seat) => false;

    /// <summary>The partner's bid once made; before it, a fair share of the tricks this hand leaves to the other three.</summary>
    public int PartnerEstimate(int seat, IRandom random)
    {
        if (_view.Bids[Seats.Partner(seat)] is int bid) return bid;
        return Math.Max(0, (RobotBid.MaxBid - BidEstimate.BidSelectionNormal(_view.Hand, random)) / 3);
    }

    private bool Played(Card card) =>
        _view.Trick.Any(p => p.Card == card) || _view.Tricks.Any(t => t.Plays.Any(p => p.Card == card));
}
