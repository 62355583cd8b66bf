#nullable enable
using System.Numerics;
using Spades.Core;
using Spades.Platform;
using Spades.Rules.Game;

namespace Spades.Table;

/// <summary>
/// The hint: rings the card or the bid the advisor would choose in the player's place, from the player's
/// own view only. It never plays or bids; the ring goes with the next card or bid on the table.
/// </summary>
public sealed class HintUI
{
    public static readonly Rgba Ring = Rgba.Bytes(90, 220, 255);
    public const float RingWidth = 8;

    private readonly TableGame _game;
    private readonly TrickFlowUI _deal;
    private readonly BidSelectUI _bids;
    private readonly Func<SeatView, ISeatPlayer> _advisor;
    private Rgba _outline;
    private float _outlineWidth;
    private Node? _badge;

    /// <summary>The card or button ringed now, or null.</summary>
    public Picture? Marked { get; private set; }

    public HintUI(TableGame game, TrickFlowUI deal, BidSelectUI bids, Func<SeatView, ISeatPlayer> advisor)
    {
        _game = game;
        _deal = deal;
        _bids = bids;
        _advisor = advisor;
        game.CardPlayed += (_, _) => Clear();
        game.BidPlaced += _ => Clear();
        // Answering the blind-nil question with "See Cards" places no bid, but the question is gone.
        bids.CardsRevealed += Clear;
    }

    private bool AsksBlindNil => _bids.IsPanelOpen && _bids.View.Bid_Option.Active && _bids.View.Bid_Option.X == BidLayout.ShownX;

    private bool AsksBid => _bids.IsPanelOpen && _bids.View.Bid_Selection.Active && _bids.View.Bid_Selection.X == BidLayout.ShownX;

    /// <summary>The player is to answer the blind-nil question, to bid or to play: there is something to advise.</summary>
    public bool CanAdvise => AsksBlindNil || AsksBid || _deal.isMyTurn;

    /// <summary>Rings the advised choice when the player is to bid or play; false when there is nothing to advise.</summary>
    public bool Show()
    {
        Clear();
        if (AsksBlindNil) return Mark(_bids.View.SeeButton);
        if (AsksBid) return MarkBid(_bids.View);
        if (!_deal.isMyTurn) return false;
        var view = _game.ViewFor(0);
        var card = _advisor(view).ChooseCard(view);
        var cell = _deal.UserCards.Find(c => c.Card == card);
        if (cell == null) return false;
        // The cards of the row overlap, so a tag above the card says which one the ring is on.
        NameTheRing(cell, -CardCell.CardSize.Y / 2 - 30);
        return Mark(cell);
    }

    // The advisor bids as a robot would; the player's panel may bar that bid, so the nearest one it allows is ringed.
    private bool MarkBid(BidLayout panel)
    {
        var view = _game.ViewFor(0);
        if (view.AllowedBids.Count == 0) return false;
        int advised = _advisor(view).ChooseBid(view);
        int bid = view.AllowedBids.OrderBy(b => Math.Abs(b - advised)).ThenBy(b => b).First();
        var button = panel.bidButtons[bid];
        // On the button's top edge, so the hint's ring never passes for the focus ring.
        NameTheRing(button, -button.Size.Y / 2);
        return Mark(button);
    }

    // The "Hint" tag that names the ring, centred at the height given above the target's middle.
    private void NameTheRing(Node target, float y)
    {
        _badge = Ui.Panel(target, new Vector2(0, y), new Vector2(110, 44), Ring, 22, "hintBadge");
        _badge.Add(new Label { Text = "Hint", Size = _badge.Size, FontSize = 26, Bold = true, Color = Theme.Panel });
    }

    private bool Mark(Picture target)
    {
        _outline = target.Outline;
        _outlineWidth = target.OutlineWidth;
        target.Outline = Ring;
        target.OutlineWidth = RingWidth;
        Marked = target;
        return true;
    }

    public void Clear()
    {
        if (Marked == null) return;
        _badge?.Destroy();
        _badge = null;
        Marked.Outline = _outline;
        Marked.OutlineWidth = _outlineWidth;
        Marked = null;
    }
}
