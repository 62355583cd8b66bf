using System.Numerics;
using Spades.Rules.Records;

namespace Spades.Rules.Robots.Expert;

/// <summary>
/// Sets of cards as 64-bit masks, sixteen bits a suit with the rank as the bit number, so "the cards of a
/// suit above this one" is a shift and a mask. The thinking of the expert runs thousands of hands a
/// decision; lists would spend its time allocating.
/// </summary>
internal static class CardBits
{
    private const ulong SuitRanks = 0x7FFC; // bits 2 to 14

    public static readonly ulong Deck = SuitRanks | SuitRanks << 16 | SuitRanks << 32 | SuitRanks << 48;

    public static int Index(Card card) => (int)card.Suit * 16 + card.Rank;

    public static ulong Bit(Card card) => 1UL << Index(card);

    public static Card At(int index) => new((CardType)(index >> 4), index & 15);

    public static ulong Of(IReadOnlyList<Card> cards)
    {
        ulong mask = 0;
        for (int i = 0; i < cards.Count; i++)
            mask |= Bit(cards[i]);
        return mask;
    }

    public static ulong InSuit(ulong mask, CardType suit) => mask & (SuitRanks << ((int)suit * 16));

    public static ulong NotInSuit(ulong mask, CardType suit) => mask & ~(SuitRanks << ((int)suit * 16));

    /// <summary>The cards of <paramref name="card"/>'s suit ranked above it.</summary>
    public static ulong Above(Card card) => InSuit(~0UL << (Index(card) + 1), card.Suit);

    /// <summary>The cards of <paramref name="card"/>'s suit ranked below it.</summary>
    public static ulong Below(Card card) => InSuit((1UL << Index(card)) - 1, card.Suit);

    public static int Count(ulong mask) => BitOperations.PopCount(mask);

    public static Card Lowest(ulong mask) => At(BitOperations.TrailingZeroCount(mask));

    public static Card Highest(ulong mask) => At(63 - BitOperations.LeadingZeroCount(mask));

    /// <summary>The cards of the set, suit by suit from the lowest rank up, without allocating.</summary>
    public static CardEnumerator Cards(ulong mask) => new(mask);

    public struct CardEnumerator
    {
        private ulong _rest;

        public CardEnumerator(ulong mask)
        {
            _rest = mask;
            Current = default;
        }

        public Card Current { get; private set; }

        public readonly CardEnumerator GetEnumerator() => this;

        public bool MoveNext()
        {
            if (_rest == 0)
                return false;
            Current = At(BitOperations.TrailingZeroCount(_rest));
            _rest &= _rest - 1;
            return true;
        }
    }
}
