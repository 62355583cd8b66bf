using Spades.Core;
using Spades.Platform;

namespace Spades.Tests.Bidding.Expert.Duel;

/// <summary>
/// The cards and dealer of a hand depend only on the seed, the game and the hand number, never on what
/// the seats chose before, so two tables with different robots see the same deals hand for hand.
/// </summary>
public static class DealStream
{
    public static IRandom For(int seed, int game, int hand) => new SystemRandom(Mix(seed, game, hand));

    /// <summary>A fixed mix (process-independent, unlike HashCode) of the three numbers into one seed.</summary>
    public static int Mix(int seed, int game, int hand)
    {
        ulong x = (ulong)(uint)seed * 0x9E3779B97F4A7C15UL ^ (ulong)(uint)game * 0xBF58476D1CE4E5B9UL ^ (ulong)(uint)hand * 0x94D049BB133111EBUL;
        x ^= x >> 31;
        x *= 0xD6E8FEB86659FD93UL;
        x ^= x >> 32;
        return (int)(x & 0x7FFFFFFF);
    }

    /// <summary>Thirteen cards for each seat, sorted as the table sorts them, and the dealer.</summary>
    public static (List<CARD>[] Hands, int Dealer) Deal(int seed, int game, int hand)
    {
        IRandom random = For(seed, game, hand);
        var names = new List<string>(52);
        foreach (CardType suit in Enum.GetValues<CardType>())
            for (int rank = 2; rank <= 14; rank++)
                names.Add($"{suit}-{rank}");
        for (int i = names.Count - 1; i > 0; i--)
        {
            int j = random.Range(0, i);
            (names[i], names[j]) = (names[j], names[i]);
        }
        var hands = new List<CARD>[Seats.Count];
        for (int s = 0; s < Seats.Count; s++)
        {
            hands[s] = names.Skip(13 * s).Take(13).Select(n => new CARD(new Sprite(n, ""))).ToList();
            hands[s].Sort((a, b) => a.card_type != b.card_type ? a.card_type.CompareTo(b.card_type) : a.card_value.CompareTo(b.card_value));
        }
        return (hands, random.Range(0, Seats.Count - 1));
    }
}
