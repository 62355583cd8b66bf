using System.Diagnostics;
using Spades.Core;
using Spades.Platform;
using Spades.Rules.Game;
using Spades.Rules.Records;
using Spades.Rules.Robots;
using Spades.Rules.Robots.Expert;
using Spades.Rules.Robots.Standard;

namespace Spades.Table;

/// <summary>
/// Plays whole games without a window through the real controllers, seat 0 by the autopilot and the other
/// seats by the players each team was given. The clock jumps straight to the next due call or tween end,
/// since nothing is drawn.
/// </summary>
public sealed class SimulationRunner
{
    private readonly SimulationOptions _options;
    private readonly SimulationStats _stats = new();
    private readonly Autopilot _autopilot;
    private readonly IRandom _random;
    private int _gamesDone;
    private bool _gamePaid;

    /// <param name="random">The run's one stream: the autopilot, the standard robots and the table's pauses all draw from it.</param>
    /// <param name="handLog">Where each finished hand and game is written, if anywhere.</param>
    public SimulationRunner(SimulationOptions options, IRandom random, HandLog handLog = null)
    {
        _options = options;
        _random = random;
        _autopilot = new Autopilot(options.Team0, random);
        // One seed deals the same cards game for game and hand for hand, whoever plays them.
        var services = new TableServices
        {
            Random = random,
            Session = new TableSession(options.Seed ?? random.Range(0, int.MaxValue - 1)),
            Robots = RobotFor,
            HandLog = handLog,
        };
        Engine.Scenes.Register(SceneChange.PlayScene, () => new PlayScene(services));
        Engine.Scenes.SceneStarted += OnSceneStarted;
    }

    public SimulationStats Stats => _stats;

    /// <summary>Plays every game and returns the figures.</summary>
    public SimulationStats Run()
    {
        var watch = Stopwatch.StartNew();
        SeatTable(0);
        while (_gamesDone < _options.Games)
        {
            if (_gamePaid) { NextGame(); continue; }
            if (_autopilot.Act()) continue;
            double? next = Min(Engine.Scheduler.NextDueIn(), Engine.Tweens.NextCompletionIn());
            if (next == null) throw new InvalidOperationException("the table stopped: nothing is due and the autopilot has nothing to do");
            Engine.Tick(next.Value);
        }
        _stats.ElapsedSeconds = watch.Elapsed.TotalSeconds;
        return _stats;
    }

    private Variant VariantOf(int game) => _options.Variants[game % _options.Variants.Count];

    private void SeatTable(int game)
    {
        var gs = GameState.Inst;
        gs._tableInfo._varient = VariantOf(game);
        gs._betIndex = _options.StakeIndex;
        gs._minIndex = Array.IndexOf(gs._MinValues, _options.Rules.Lose ?? HouseRuleList.DefaultLose);
        gs._maxIndex = Array.IndexOf(gs._MaxValues, _options.Rules.Target ?? HouseRuleList.DefaultTarget);
        gs._tableInfo.houseRules = _options.Rules.Rules;
        TopUpHuman();
        if (!gs.LoadGameWithTableInfo()) throw new InvalidOperationException("no table could be seated: " + gs.RosterProblem);
    }

    private void NextGame()
    {
        _gamePaid = false;
        _gamesDone++;
        if (_gamesDone % 100 == 0 || _gamesDone == _options.Games)
            Console.Error.WriteLine($"managed memory after game {_gamesDone}: {GC.GetTotalMemory(forceFullCollection: true) / 1048576.0:0.0} MB");
        if (_gamesDone >= _options.Games) return;
        if (VariantOf(_gamesDone) != GameState.Inst._tableInfo._varient) { SeatTable(_gamesDone); return; }
        TopUpHuman();
        ((PlayScene)Engine.Scenes.Current).Win.onContinueBtnClick();
    }

    // The autopilot plays on when broke: a new stake of chips, outside any game, so every game still balances.
    private static void TopUpHuman()
    {
        var me = GameState.Inst.myProfile.myInfo;
        long stake = GameState.Inst._BetValues[Math.Clamp(GameState.Inst._betIndex, 0, GameState.Inst._BetValues.Length - 1)];
        if (me.chip < stake) me.chip = Math.Max(GameState.INITIALCHIP, stake);
    }

    private void OnSceneStarted(Scene scene)
    {
        if (scene is not PlayScene play) return;
        var game = play.Game;
        play.Win.GamePaid += result => { _stats.AddGame(game.Variant, result); _gamePaid = true; };
        game.HandScored += () => _stats.AddHand(game.Records);
    }

    // Team 0 is seat 0 and its partner; in Solo, where nobody has a partner, seat 0 alone.
    private ISeatPlayer RobotFor(TableGame game, int seat)
    {
        bool teamZero = game.Variant == Variant.Solo ? seat == 0 : seat % 2 == 0;
        RobotLevel? level = (teamZero ? _options.Team0 : _options.Team1).Level();
        return level is RobotLevel robots
            ? RobotPlayers.For(robots, game, _random, Engine.Log.Warning)
            : new RandomPlayer(_random);
    }

    private static double? Min(double? a, double? b) => a == null ? b : b == null ? a : Math.Min(a.Value, b.Value);
}
