using Spades.Rules.Game;
using Spades.Rules.Records;

namespace Spades.Tests.Game;

/// <summary>The deal's shuffle over many seeds: no card favours a seat.</summary>
public class ShuffleTests
{
    private const int Deals = 4000;
    private const int SeatCount = 4;

    /// <summary>
    /// Each card's seat over 4,000 seeded first hands, against a quarter of the deals per seat: Pearson's
    /// chi-square over the 52 x 4 table has 156 degrees of freedom, so a fair shuffle stays near 156
    /// (standard deviation 17.7). The bound of 250 leaves more than five deviations of room, yet a swap
    /// range one short, which leaves the last card of the deck (the ace of spades) where it was, comes out
    /// above 12,000, and a shuffle that never leaves a card in its own place near 390.
    /// </summary>
    [Fact]
    public void Every_card_reaches_every_seat_about_equally_often()
    {
        var counts = new int[Card.Deck.Count, SeatCount];
        var index = Card.Deck.Select((card, i) => (card, i)).ToDictionary(p => p.card, p => p.i);
        var classic = new TableSettings(Variant.Classic, 500, -150, 150);
        for (int seed = 1; seed <= Deals; seed++)
        {
            var game = new TableGame(classic, seed, 1);
            Assert.True(game.Deal().IsAccepted);
            foreach (var seat in game.Seats)
                foreach (var card in seat.Dealt) counts[index[card], seat.Index]++;
        }

        double expected = Deals / (double)SeatCount, chiSquare = 0, worst = 0;
        string worstCell = "";
        for (int c = 0; c < Card.Deck.Count; c++)
            for (int s = 0; s < SeatCount; s++)
            {
                double term = Math.Pow(counts[c, s] - expected, 2) / expected;
                chiSquare += term;
                if (term > worst) (worst, worstCell) = (term, $"{Card.Deck[c].Name} reached seat {s} {counts[c, s]} times");
            }
        Assert.True(chiSquare < 250, $"chi-square {chiSquare:0} over {Deals} deals (a fair shuffle is near 156); worst: {worstCell}, {expected} expected");
    }
}
