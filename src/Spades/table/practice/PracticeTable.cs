using Spades.Platform;
using Spades.Rules.Game;

namespace Spades.Table;

/// <summary>
/// The practice table across its openings: the variant and house rules chosen, and the position the next
/// opening starts from. Nothing is staked, paid, counted or saved here; taking back a card or playing a
/// deal again opens the table afresh from the position the game gives for it, and the robots choose anew.
/// A practice game is not kept between runs.
/// </summary>
public sealed class PracticeTable
{
    public const string SceneName = "Practice";

    public static PracticeTable Inst { get; } = new();

    private TableSession _session;
    private TableGameState _next;

    public TableSettings Settings { get; private set; }

    /// <summary>A new practice game by these settings; its deal seed drawn from <paramref name="random"/>.</summary>
    public void Start(TableSettings settings, IRandom random)
    {
        _session = new TableSession(random.Range(0, int.MaxValue - 1));
        Settings = settings;
        _next = null;
        Engine.Scenes.LoadAsync(SceneName);
    }

    /// <summary>
    /// True from the practice table's closing until it opens again or the lobby asks: the lobby greets a
    /// player back from practice with none of what follows a real game (adverts, the lost-chips alert).
    /// </summary>
    public bool TakeJustLeft()
    {
        bool left = _justLeft;
        _justLeft = false;
        return left;
    }

    private bool _justLeft;

    public void Closed() => _justLeft = true;

    /// <summary>The game the table opens with: the position asked for, or a new game.</summary>
    public TableGame Open()
    {
        _justLeft = false;
        var state = _next;
        _next = null;
        if (state == null) return _session.NewGame(Settings);
        var game = TableGame.Resume(state, out var problem);
        if (game == null) Engine.Log.Error("the practice position cannot be taken up (" + problem + "); a new game starts");
        return game ?? _session.NewGame(Settings);
    }

    /// <summary>Back to before the player's last card or bid; false when there is none in this hand.</summary>
    public bool Undo(TableGame game) => Reopen(game.WithoutLastHumanAction(), "your last card or bid is taken back");

    /// <summary>The hand just played (or in play) again from its deal.</summary>
    public bool PlayAgain(TableGame game) => Reopen(game.HandAsDealt(), $"hand {game.HandNumber} is dealt again");

    private bool Reopen(TableGameState state, string what)
    {
        if (state == null || Engine.Scenes.Loading != null) return false;
        _next = state;
        Engine.Log.Info("practice: " + what);
        Engine.Scenes.LoadAsync(SceneName);
        return true;
    }
}
