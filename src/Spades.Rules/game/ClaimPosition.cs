using Spades.Rules.Records;

namespace Spades.Rules.Game;

/// <summary>
/// What a seat knows when it thinks of claiming: its own cards, the cards it has not seen, how many cards
/// each other seat still holds, the suits each has shown it lacks, the trick on the table and whether spades
/// may lead.
/// </summary>
public sealed class ClaimPosition
{
    public required int Seat { get; init; }
    public required IReadOnlyList<Card> Hand { get; init; }
    /// <summary>The cards neither in this hand nor played: they lie somewhere in the other hands.</summary>
    public required IReadOnlyList<Card> Unseen { get; init; }
    /// <summary>By seat: cards still held (this seat's own entry is unused).</summary>
    public required IReadOnlyList<int> Held { get; init; }
    /// <summary>By seat, then by suit: the seat has shown it holds none of that suit.</summary>
    public required bool[,] Void { get; init; }
    /// <summary>The trick on the table, the lead first; this seat is to play next.</summary>
    public IReadOnlyList<CardPlay> Trick { get; init; } = Array.Empty<CardPlay>();
    public bool SpadesBroken { get; init; }
    public bool SpadesLeadAnyTime { get; init; }

    /// <summary>The position as the seat view shows it; the voids are read from the tricks.</summary>
    public static ClaimPosition From(SeatView view)
    {
        var seen = new HashSet<Card>(view.Hand);
        var held = new int[Seats.Count];
        var lacks = new bool[Seats.Count, 4];
        for (int s = 0; s < Seats.Count; s++) held[s] = 13;
        bool broken = false;
        foreach (var plays in view.Tricks.Select(t => t.Plays).Append(view.Trick))
        {
            for (int i = 0; i < plays.Count; i++)
            {
                var play = plays[i];
                seen.Add(play.Card);
                held[play.Seat]--;
                var led = plays[0].Card.Suit;
                if (i > 0 && play.Card.Suit != led) lacks[play.Seat, (int)led] = true;
                // A spade led before spades may lead means nothing else was left in that hand.
                if (i == 0 && play.Card.IsSpade && !broken && !view.Rules.SpadesLeadAnyTime)
                    for (int suit = 0; suit < 3; suit++) lacks[play.Seat, suit] = true;
            }
            broken |= plays.Any(p => p.Card.IsSpade);
        }
        held[view.Seat] = view.Hand.Count;
        return new ClaimPosition
        {
            Seat = view.Seat,
            Hand = view.Hand,
            Unseen = Card.Deck.Where(c => !seen.Contains(c)).ToArray(),
            Held = held,
            Void = lacks,
            Trick = view.Trick,
            SpadesBroken = view.SpadesBroken,
            SpadesLeadAnyTime = view.Rules.SpadesLeadAnyTime,
        };
    }
}
