using Spades.Core;
using Spades.Platform;
using Spades.Rules.Game;
using Spades.Rules.Records;
using Spades.Rules.Robots;
using Spades.Rules.Robots.Expert;
using Spades.Rules.Robots.Standard;

namespace Spades.Table;

/// <summary>
/// What the play scene is handed by whoever runs the game: the run's deal session, the advert service,
/// the hand log, the store of the game in progress, the rules window and who plays the robot seats. Anything left out is
/// simply not there.
/// </summary>
public sealed class TableServices
{
    /// <summary>
    /// The run's one stream of chance, shared by the standard robots and the table's pauses and curves: splitting
    /// it would change every seeded game.
    /// </summary>
    public required IRandom Random { get; init; }

    /// <summary>The run's deal seed and game count; by default a fresh one for this table alone.</summary>
    public TableSession Session { get; init; }

    public ITableAdverts Adverts { get; init; }

    /// <summary>The practice table this scene opens, where nothing is staked, paid, counted or saved; null at every other table.</summary>
    public PracticeTable Practice { get; init; }

    public HandLog HandLog { get; init; }

    /// <summary>A saved game to take up again instead of starting a new one.</summary>
    public TableGameState Resume { get; init; }

    /// <summary>Where the game in progress is kept between runs; without it nothing is saved.</summary>
    public GameInProgressStore SavedGames { get; init; }

    /// <summary>Opens the rules over the table at the page of its variant (F1 or the "Rules" button); without it the table has none to show.</summary>
    public Func<Node, Variant, IRulesWindow> OpenRules { get; init; }

    /// <summary>Who decides for robot seat 1, 2 or 3 of a game; by default a robot of the level the player chose for that seat.</summary>
    public Func<TableGame, int, ISeatPlayer> Robots { get; init; }

    /// <summary>
    /// Who the hint asks, given the player's own view: by default the strongest robot the game has, the
    /// master, which decides from that view alone.
    /// </summary>
    public Func<SeatView, ISeatPlayer> HintAdvisor { get; init; }

    public ISeatPlayer AdvisorFor(SeatView view) =>
        HintAdvisor?.Invoke(view) ?? new ExpertRobot(HintStream, ExpertTuning.Master);

    // Its own stream, from which the master takes one fixed by the position: asking never changes how the
    // robots play, and asking twice gives one answer.
    private const int HintStream = 0x41D;

    /// <summary>
    /// Who judges the player's choices in the review of a hand, given the stream seed the hand's robots
    /// thought with: by default the strongest robot level, the expert.
    /// </summary>
    public Func<int, IChoiceJudge> Reviewer { get; init; }

    public IChoiceJudge ReviewerFor(int robotSeed) => Reviewer?.Invoke(robotSeed) ?? ReviewJudge.Strongest(robotSeed);

    public ISeatPlayer RobotFor(TableGame game, int seat) =>
        Robots?.Invoke(game, seat) ?? RobotPlayers.For(RobotLevels.For(game.Variant, seat), game, Random, Engine.Log.Warning);
}
