using Spades.Rules.Game;
using Spades.Rules.Records;

namespace Spades.Rules.Robots.Beginner;

/// <summary>
/// The beginner robot level, for someone learning the game: it bids the tricks it is sure of, follows a
/// few plain rules of thumb and never counts the cards gone. It decides from its seat view alone and
/// keeps nothing between decisions, so a seeded game repeats.
/// </summary>
public sealed class BeginnerRobot : ISeatPlayer
{
    public int ChooseBid(SeatView view) => BeginnerBid.Choose(view);

    public Card ChooseCard(SeatView view) => BeginnerPlay.Choose(view);

    public bool DecidesAlone => true;
}
