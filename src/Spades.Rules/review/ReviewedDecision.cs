using Spades.Rules.Records;

namespace Spades.Rules.Review;

/// <summary>
/// One of the seat's decisions in a reviewed hand: what it saw, what it chose, what the judge would have
/// chosen, and how many points on average the difference cost. A bid has no trick and no card.
/// </summary>
public sealed record ReviewedDecision
{
    /// <summary>0 for the bid; the trick's number from 1 for a card.</summary>
    public required int Trick { get; init; }
    public bool IsBid => Trick == 0;

    /// <summary>The seat's own cards at that moment, in hand order.</summary>
    public required IReadOnlyList<Card> Hand { get; init; }
    /// <summary>The cards already on the trick when the seat played, the lead first; empty for the bid.</summary>
    public required IReadOnlyList<CardPlay> OnTable { get; init; }

    public int ChosenBid { get; init; }
    public int BestBid { get; init; }
    public Card ChosenCard { get; init; }
    public Card BestCard { get; init; }

    /// <summary>Points on average the choice gave away against the judge's; 0 where it was the judge's own.</summary>
    public required double Cost { get; init; }

    /// <summary>Only one bid or card was open to the seat: there was nothing to decide.</summary>
    public required bool Forced { get; init; }
}
