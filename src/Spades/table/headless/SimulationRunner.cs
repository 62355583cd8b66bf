using Spades.Game;
using System.Diagnostics;
using Spades.Bidding;
using Spades.Core;
using Spades.Platform;
using Spades.Scoring;

namespace Spades.Table;

/// <summary>
/// Plays whole games without a window through the real controllers, seat 0 by the autopilot. The clock
/// jumps straight to the next due call or tween end, since nothing is drawn.
/// </summary>
public sealed class SimulationRunner
{
    private readonly SimulationOptions _options;
    private readonly SimulationStats _stats = new();
    private readonly Autopilot _autopilot;
    private int _gamesDone;
    private bool _gamePaid;

    public SimulationRunner(SimulationOptions options)
    {
        _options = options;
        _autopilot = new Autopilot(options.RandomTeam0, Engine.Random);
        Engine.Scenes.Register(GS.PlayScene, () => new PlayScene());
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

    private Varient VariantOf(int game) => _options.Variants[game % _options.Variants.Count];

    private void SeatTable(int game)
    {
        var gs = GS.Inst;
        gs._tableInfo._varient = VariantOf(game);
        gs._betIndex = _options.StakeIndex;
        gs._minIndex = 2;
        gs._maxIndex = 2;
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
        if (VariantOf(_gamesDone) != GS.Inst._tableInfo._varient) { SeatTable(_gamesDone); return; }
        TopUpHuman();
        WinUI.Inst.onContinueBtnClick();
    }

    // The autopilot plays on when broke: a new stake of chips, outside any game, so every game still balances.
    private static void TopUpHuman()
    {
        var me = GS.Inst.myProfile.myInfo;
        long stake = GS.Inst._BetValues[Math.Clamp(GS.Inst._betIndex, 0, GS.Inst._BetValues.Length - 1)];
        if (me.chip < stake) me.chip = Math.Max(GS.INITIALCHIP, stake);
    }

    private void OnSceneStarted(Scene scene)
    {
        if (scene is not PlayScene play) return;
        play.Win.GamePaid += result => { _stats.AddGame(GS.Inst._tableInfo._varient, result); _gamePaid = true; };
        play.Score.HandScored += () => _stats.AddHand(play.Play.PlayersData);
        if (_options.RandomTeam0) TakeOverSeatTwo(play);
    }

    private void TakeOverSeatTwo(PlayScene play)
    {
        var chance = Engine.Random;
        play.Deal.RobotCardChoice = seat =>
        {
            if (seat != 2) return null;
            var legal = LegalPlay.LegalCards(play.Play.PlayersData[2].player_cards, play.Deal.FourDeckCardList, play.Deal.isSpadesBroken);
            return legal[chance.Range(0, legal.Count - 1)];
        };
        play.Bids.RobotBidChoice = seat =>
        {
            if (seat != 2) return null;
            var choice = HumanBidRules.ForTurn(GS.Inst._tableInfo._varient, play.Play.PlayersData[2], play.Play.PlayersData[0]);
            if (!choice.OpensPanel) return choice.AutoBid ?? 0;
            var enabled = choice.EnabledButtons();
            var allowed = Enumerable.Range(0, enabled.Length).Where(n => enabled[n]).ToList();
            return allowed[chance.Range(0, allowed.Count - 1)];
        };
    }

    private static double? Min(double? a, double? b) => a == null ? b : b == null ? a : Math.Min(a.Value, b.Value);
}
