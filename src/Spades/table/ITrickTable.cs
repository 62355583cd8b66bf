using Spades.Core;

namespace Spades.Table;

/// <summary>What a robot may look at when it chooses a card: the trick so far, the seats and the rules in force.</summary>
public interface ITrickTable
{
    /// <summary>The cards of the current trick in the order played; entry 0 was led, the winning one has isHigh.</summary>
    List<CARD> FourDeckCardList { get; }
    bool isSpadesBroken { get; }
    /// <summary>The four seat records of the hand, by seat.</summary>
    IReadOnlyList<TableUserData> PlayersData { get; }
    Varient Variant { get; }
}
