namespace Spades.Rules.Game;

/// <summary>
/// A robot that can say what every choice open to a seat is worth, from that seat's view alone: the points
/// the seat may expect on average from the hand, by the robot's own reckoning. The same view always gets
/// the same values.
/// </summary>
public interface IChoiceJudge
{
    /// <summary>One value per bid of <see cref="SeatView.AllowedBids"/>, in that order.</summary>
    IReadOnlyList<double> ValueBids(SeatView view);

    /// <summary>One value per card of <see cref="SeatView.LegalCards"/>, in that order.</summary>
    IReadOnlyList<double> ValueCards(SeatView view);
}
