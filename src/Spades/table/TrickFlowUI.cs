using Spades.Core;
using Spades.Platform;
using Spades.Rules.Game;
using Spades.Rules.Records;

namespace Spades.Table;

/// <summary>
/// The dealing and trick-flow controller of the table: animates the deal the table made, collects the boot,
/// runs the turns of the thirteen tricks through the table's Play action and shows every card it accepts.
/// </summary>
public sealed partial class TrickFlowUI
{
    public static TrickFlowUI Inst { get; private set; }

    public List<CardCell> UserCards = new();
    public List<CardCell> _4DeckCardlist = new();
    public bool isDistribution;
    /// <summary>The human may play a card now.</summary>
    public bool isMyTurn;
    /// <summary>The human is to play: the table blinks.</summary>
    public bool isIndicating;
    public int _first;
    public int card_no;
    public int totalcard_dist;
    public Node _spadeBrokeObj;

    private readonly PlayLayout _view;
    private readonly TableGame _game;
    private readonly IReadOnlyList<ISeatPlayer> _players;
    private readonly Dictionary<Card, Sprite> _faces;

    /// <summary>The chance behind the robots' pauses and the chips' curves, the one stream the robots draw from too.</summary>
    internal IRandom Random { get; }

    /// <param name="players">Who decides for each seat the human does not play; entry 0 is unused.</param>
    public TrickFlowUI(PlayLayout view, TableGame game, IReadOnlyList<ISeatPlayer> players, IRandom random)
    {
        Inst = this;
        _view = view;
        _game = game;
        _players = players;
        Random = random;
        _faces = GameState.Inst.CardFaces.ToDictionary(sprite => Card.Parse(sprite.name));
        TrickHold = new TrickHold(view.TrickLayer);
        game.HandDealt += () => StartCardDistribution().Forget();
        game.CardPlayed += OnCardPlayed;
        game.HandClaimed += OnHandClaimed;
    }

    /// <summary>Keeps a finished trick on the table at the Instant pace.</summary>
    public TrickHold TrickHold { get; }

    /// <summary>The last card of the deal has landed: bidding can begin.</summary>
    public event Action DealShown;

    /// <summary>The table has taken the human's card: thrown with the mouse, the keyboard or the autopilot, or null when it played itself.</summary>
    public event Action<InputWay?> HumanCardPlayed;

    /// <summary>Every card view of the human's hand hears every tap, so at most one card stays raised.</summary>
    public event Action<string> OnCardTap;

    public void CardTap(string name) => OnCardTap?.Invoke(name);

    /// <summary>The thirteenth trick has left the table.</summary>
    public event Action HandPlayed;

    /// <summary>A card record for the view of a card, carrying its picture.</summary>
    private CardFace Face(Card card) => new(_faces[card]);
}
