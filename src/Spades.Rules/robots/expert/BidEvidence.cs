using Spades.Rules.Records;

namespace Spades.Rules.Robots.Expert;

/// <summary>
/// How believable an imagined deal is given the bids already made: a seat that bid 6 more likely holds
/// a six-trick hand than a two-trick one, a nil bidder a weak hand. Soft evidence only: bids are made by
/// robots and people of different habits, so a deal is weighted, never ruled out.
/// </summary>
internal static class BidEvidence
{
    /// <summary>The relative chance of the bid given the whole hand the seat was dealt.</summary>
    public static double Likelihood(Variant variant, int bid, bool blindNil, ulong dealt, double spread)
    {
        // Spade-count bids are used as hard facts by the deal itself; a blind nil says nothing of the cards.
        if (blindNil || variant == Variant.Mirror)
            return 1;
        if (variant == Variant.Whiz)
            return bid > 0 || CardBits.InSuit(dealt, CardType.K) == 0 ? 1 : 0.35;

        double worth = HandStrength.Of(dealt);
        if (bid == 0)
            // Suicide's nil is mostly forced by the partner's bid, so it tells little.
            return variant == Variant.Suicide ? 1 : Gauss(Math.Max(0, worth - 1.2), 0.8);
        if (variant == Variant.Suicide && bid == 4)
            return Gauss(Math.Max(0, worth - 4.5), spread);
        return Gauss(worth - bid, spread);
    }

    private static double Gauss(double distance, double spread) => Math.Exp(-distance * distance / (2 * spread * spread));
}
