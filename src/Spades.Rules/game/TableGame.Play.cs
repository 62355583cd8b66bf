using Spades.Rules.Records;

namespace Spades.Rules.Game;

public sealed partial class TableGame
{
    /// <summary>Seat <paramref name="seat"/> lays <paramref name="card"/> on the trick, if the rules of play allow it.</summary>
    public ActionResult Play(int seat, Card card)
    {
        if (Phase != GamePhase.Playing) return ActionResult.Refused("no trick is being played");
        if (TrickIsFull) return ActionResult.Refused("the trick is full and must be taken first");
        if (seat != Turn) return ActionResult.Refused($"it is seat {Turn}'s turn to play, not seat {seat}'s");
        var hand = _seats[seat].Hand;
        if (!LegalPlay.IsLegal(hand, card, _trick, SpadesMayLead)) return ActionResult.Refused(WhyIllegal(hand, card));

        bool breaks = card.IsSpade && !SpadesBroken;
        var play = Lay(seat, card);
        CardPlayed?.Invoke(play, breaks);
        return ActionResult.Accepted;
    }

    // The card leaves the hand for the trick; the turn passes on.
    private CardPlay Lay(int seat, Card card)
    {
        _seats[seat].Remove(card);
        var play = new CardPlay(seat, card);
        _trick.Add(play);
        SpadesBroken |= card.IsSpade;
        Turn = TrickIsFull ? null : Rules.Records.Seats.Next(seat);
        return play;
    }

    /// <summary>The full trick goes to the seat whose card wins it; that seat leads the next one.</summary>
    public ActionResult CollectTrick()
    {
        if (Phase != GamePhase.Playing || !TrickIsFull) return ActionResult.Refused("there is no full trick to take");
        int winner = Winning!.Value.Seat;
        var finished = new FinishedTrick(Leader, _trick.ToArray(), winner);
        _tricks.Add(finished);
        _trick.Clear();
        _seats[winner].Line.Made++;
        Leader = winner;
        bool last = _tricks.Count == 13;
        Turn = last ? null : winner;
        if (last) Phase = GamePhase.HandOver;
        TrickWon?.Invoke(finished);
        return ActionResult.Accepted;
    }

    /// <summary>The cards seat <paramref name="seat"/> may play now; empty when it is not that seat's turn.</summary>
    public List<Card> LegalCards(int seat) =>
        Phase == GamePhase.Playing && Turn == seat ? LegalPlay.LegalCards(_seats[seat].Hand, _trick, SpadesMayLead) : new List<Card>();

    /// <summary>Spades lead once broken, or at any time where the house rules say so.</summary>
    private bool SpadesMayLead => SpadesBroken || Settings.Rules.SpadesLeadAnyTime;

    private string WhyIllegal(IReadOnlyList<Card> hand, Card card)
    {
        if (!hand.Contains(card)) return $"{card} is not in seat {Turn}'s hand";
        if (_trick.Count > 0) return $"{card} does not follow the led {_trick[0].Card.Suit}";
        return $"{card} is a spade and spades are not broken";
    }
}
