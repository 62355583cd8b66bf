using Spades.Rules.Records;

namespace Spades.Rules.Game;

/// <summary>Whoever decides for a seat that the human does not play: it sees the seat's view and nothing else it is not handed.</summary>
public interface ISeatPlayer
{
    /// <summary>One of <see cref="SeatView.AllowedBids"/>.</summary>
    int ChooseBid(SeatView view);

    /// <summary>One of <see cref="SeatView.LegalCards"/>.</summary>
    Card ChooseCard(SeatView view);
}
