using Spades.Platform;
using Spades.Rules.Records;

namespace Spades.Core;

/// <summary>The profile: the human, the statistics and the robot roster.</summary>
public sealed class PlayersData
{
    public PlayerInfo myInfo = new();
    public Statistics statistics = new();
    public List<PlayerInfo> RoboPlayerDetails = new();
}

/// <summary>One seat as shown at the table.</summary>
public sealed class TablePlayerUIInfo
{
    public PlayerInfo detail = new();
    public Sprite pp;
    public int Totalpoints;
}

/// <summary>The tints of the cards in the human's hand (RRGGBBAA).</summary>
public sealed class CardColor
{
    public string Normal = "FFFFFFFF";
    public string NormalDisable = "BABABAFF";
    public string Selected = "A7FFFFFF";
    public string Trump = "A7FFBDFF";
    /// <summary>The trump tint with the four-colour deck, where green is the clubs' colour: a pale violet no suit uses.</summary>
    public string TrumpFourColour = "D9C8FFFF";

    /// <summary>The tint that marks a spade in the hand, for the deck in use.</summary>
    public string TrumpOf(bool fourColourDeck) => fourColourDeck ? TrumpFourColour : Trump;

    /// <summary>The card currently winning the trick on the table.</summary>
    public const string Winning = "FFFFAAFF";
}
