using Spades.Rules.Game;
using Spades.Rules.Records;

namespace Spades.Rules.Robots.Standard;

/// <summary>
/// The robots of the game as they have always played: the bid estimate and the card choice, deciding from
/// the seat's view plus the few answers about hidden hands the table gives these robots alone.
/// </summary>
public sealed class StandardRobot : ISeatPlayer
{
    private readonly IOtherHands _others;
    private readonly IRandom _random;
    private readonly RobotMove _move;

    public StandardRobot(IOtherHands others, IRandom random)
    {
        _others = others;
        _random = random;
        _move = new RobotMove(random);
    }

    public int ChooseBid(SeatView view) => RobotBid.Choose(view, _others, _random);

    public Card ChooseCard(SeatView view) => _move.RobotChooseCard(view, _others);
}
