using Spades.Rules.Records;

namespace Spades.Rules.Game;

/// <summary>
/// Everything one seat can know at this moment of the game, and nothing it cannot: its own hand, never
/// another seat's. Robots, the autopilot and hints decide from this alone. Built as a snapshot, so a
/// decision can neither see later changes nor change the table.
/// </summary>
public sealed class SeatView
{
    /// <summary>The seat this view belongs to (0 is the human's seat).</summary>
    public required int Seat { get; init; }
    public required Variant Variant { get; init; }
    /// <summary>Game-end limits of the table: reaching the upper or falling to the lower ends the game.</summary>
    public required int LowerLimit { get; init; }
    public required int UpperLimit { get; init; }
    /// <summary>1 for the first hand of the game.</summary>
    public required int HandNumber { get; init; }
    public required int Dealer { get; init; }

    /// <summary>This seat's own cards, in hand order.</summary>
    public required IReadOnlyList<Card> Hand { get; init; }
    /// <summary>By seat: the bid, or null while that seat has not bid yet.</summary>
    public required IReadOnlyList<int?> Bids { get; init; }
    /// <summary>By seat: whether its nil was bid blind.</summary>
    public required IReadOnlyList<bool> BlindNil { get; init; }
    /// <summary>By seat: tricks taken so far this hand.</summary>
    public required IReadOnlyList<int> TricksWon { get; init; }
    /// <summary>The trick in progress, the lead first.</summary>
    public required IReadOnlyList<CardPlay> Trick { get; init; }
    /// <summary>The finished tricks of this hand, in order.</summary>
    public required IReadOnlyList<FinishedTrick> Tricks { get; init; }
    public required bool SpadesBroken { get; init; }
    /// <summary>By seat: the running score and bags before this hand (partners show the same figures).</summary>
    public required IReadOnlyList<int> TotalPoints { get; init; }
    public required IReadOnlyList<int> TotalBags { get; init; }

    public bool IsSolo => Variant == Variant.Solo;

    /// <summary>The seat that led the trick in progress, or the seat to lead when it is empty.</summary>
    public required int Leader { get; init; }

    /// <summary>The seat whose turn it is in the trick in progress.</summary>
    public int Turn => (Leader + Trick.Count) % Seats.Count;

    /// <summary>The bids the table accepts from this seat now, in rising order; empty unless it is this seat's bidding turn.</summary>
    public IReadOnlyList<int> AllowedBids { get; init; } = Array.Empty<int>();

    /// <summary>The cards this seat may play now.</summary>
    public List<Card> LegalCards() => LegalPlay.LegalCards(Hand, Trick, SpadesMayLead);

    /// <summary>The house rules the table plays by: what is legal and how a hand scores.</summary>
    public HouseRules Rules { get; init; } = HouseRules.Default;

    /// <summary>Spades may lead a trick: once broken, or at any time where the house rules say so.</summary>
    public bool SpadesMayLead => SpadesBroken || Rules.SpadesLeadAnyTime;
}
