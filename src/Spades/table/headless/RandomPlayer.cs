using Spades.Rules.Game;
using Spades.Rules.Records;

namespace Spades.Table;

/// <summary>A baseline seat: a bid drawn at random among those the table accepts, and a random legal card.</summary>
public sealed class RandomPlayer : ISeatPlayer
{
    private readonly IRandom _random;

    public RandomPlayer(IRandom random)
    {
        _random = random;
    }

    public int ChooseBid(SeatView view) => view.AllowedBids[_random.Range(0, view.AllowedBids.Count - 1)];

    public Card ChooseCard(SeatView view)
    {
        var legal = view.LegalCards();
        return legal[_random.Range(0, legal.Count - 1)];
    }
}
