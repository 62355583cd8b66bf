using Spades.Bidding;
using Spades.Core;
using Spades.Platform;

namespace Spades.Table;

/// <summary>
/// The dealing and trick-flow controller of the table: shuffles and deals, collects the boot, runs the
/// thirteen tricks and hands the finished hand to scoring. Robots read its trick state.
/// </summary>
public sealed partial class DistributUI : ITrickTable
{
    public static DistributUI Inst { get; private set; }

    public int First_Turn;
    public List<CardCell> UserCards = new();
    public List<CARD> FourDeckCardList { get; private set; } = new();
    public List<CardCell> _4DeckCardlist = new();
    public bool isSpadesBroken { get; private set; }
    public bool isDistribution;
    public int _first;
    public int card_no;
    public int totalcard_dist;
    public readonly RobotMove _robomove;
    public Node _spadeBrokeObj;

    private readonly PlayLayout _view;

    public DistributUI(PlayLayout view)
    {
        Inst = this;
        _view = view;
        _robomove = new RobotMove(this, Engine.Random);
    }

    /// <summary>Lets a baseline player take over a robot seat: a card for the seat, or null to let the robot choose.</summary>
    public Func<int, CARD> RobotCardChoice;

    public IReadOnlyList<TableUserData> PlayersData => PlayUI.Inst.PlayersData;
    public Varient Variant => GS.Inst._tableInfo._varient;

    /// <summary>Told of every card as it lands in a trick, and of every finished trick (the hand log listens).</summary>
    public event Action<int, CARD> CardPlayed;
    public event Action<int> TrickWon;

    /// <summary>Shows the turn glow of one seat; any other value hides all four.</summary>
    public void TurnIndicatorObj(int seat)
    {
        for (int s = 0; s < 4; s++) _view.glowimages[s].Active = s == seat;
    }
}
