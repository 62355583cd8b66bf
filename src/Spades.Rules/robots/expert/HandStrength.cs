using Spades.Rules.Records;

namespace Spades.Rules.Robots.Expert;

/// <summary>
/// A quick reckoning of the tricks a whole hand takes when played for tricks: aces, guarded kings and
/// queens, spade length, and side-suit shortness while spades are left to ruff with. It is only a
/// yardstick, for reading other seats' bids and guessing the bids still to come; the robot's own bid
/// comes from playing deals forward.
/// </summary>
internal static class HandStrength
{
    public static double Of(ulong hand)
    {
        ulong spades = CardBits.InSuit(hand, CardType.K);
        int spadeCount = CardBits.Count(spades);
        double tricks = Spades(spades, spadeCount);

        // Spades below the honours are the ones spent on ruffs.
        int ruffers = CardBits.Count(spades & ~Ranks(CardType.K, 12, 14));
        double ruffs = 0;
        for (int suit = 0; suit < 3; suit++)
        {
            ulong cards = CardBits.InSuit(hand, (CardType)suit);
            int n = CardBits.Count(cards);
            tricks += SideSuit(cards, (CardType)suit, n);
            ruffs += n switch { 0 => 0.9, 1 => 0.55, 2 => 0.2, _ => 0 };
        }
        return tricks + Math.Min(ruffs, Math.Max(0, ruffers - 1) * 0.8);
    }

    private static double Spades(ulong spades, int count)
    {
        bool ace = Has(spades, CardType.K, 14), king = Has(spades, CardType.K, 13), queen = Has(spades, CardType.K, 12);
        double tricks = 0;
        if (ace) tricks += 1;
        if (king) tricks += count >= 2 ? 0.95 : 0.4;
        if (queen) tricks += count >= 3 ? (ace || king ? 0.85 : 0.7) : 0.25;
        if (Has(spades, CardType.K, 11) && count >= 4) tricks += 0.35;
        // Long spades win once the others' trumps are gone.
        if (count > 3) tricks += (count - 3) * 0.8;
        return tricks;
    }

    private static double SideSuit(ulong cards, CardType suit, int n)
    {
        bool ace = Has(cards, suit, 14), king = Has(cards, suit, 13), queen = Has(cards, suit, 12);
        double tricks = 0;
        // A long suit's top cards are ruffed sooner.
        if (ace) tricks += n <= 5 ? 0.95 : 0.7;
        if (king) tricks += n == 1 ? 0.15 : n >= 6 ? 0.4 : ace ? 0.85 : 0.6;
        if (queen) tricks += n >= 3 && n <= 5 ? (ace || king ? 0.5 : 0.25) : 0.05;
        return tricks;
    }

    private static bool Has(ulong cards, CardType suit, int rank) =>
        (cards & CardBits.Bit(new Card(suit, rank))) != 0;

    private static ulong Ranks(CardType suit, int from, int to)
    {
        ulong mask = 0;
        for (int rank = from; rank <= to; rank++)
            mask |= CardBits.Bit(new Card(suit, rank));
        return mask;
    }
}
