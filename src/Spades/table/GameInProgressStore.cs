using Spades.Core;
using Spades.Platform;
using Spades.Rules.Game;
using Spades.Rules.Robots.Standard;

namespace Spades.Table;

/// <summary>
/// Keeps the game at the table in the data folder, so that a crash, a kill or a power cut neither costs
/// the player anything nor pays anything back.
///
/// Three files take part, the saved game, the preference store with the balance and the history, and no
/// write covers two. So every game has a number, and the store keeps two marks beside the balance: the last
/// game whose stake the stored balance has paid (with what it was staked on: stake, variant, limits, deal),
/// and the last game settled (paid out or left). The writes go in this order: the stake, the game file
/// first, then the store with the balance less the stake, the stake mark and its record; after every deal,
/// bid, card, trick and scored hand, the game file alone; the payout, the store with the credited balance,
/// the statistics and the settlement mark in one write, then the history's record of the game, and only
/// then is the file removed; leaving, the store with the settlement mark, then the file is removed.
/// Whenever a run is cut short, the next start finds no file (nothing at stake), a file a step ahead of the
/// stake mark (the stake never left the stored balance and no card was played: the file is removed), a file
/// of a settled game (what the payout or the leaving had not written yet, the history's record included, is
/// finished now and the file removed), or a game staked and unsettled, which is offered to the player once
/// it agrees with what was staked.
///
/// A store taken from its backup is one save behind: a game a step ahead of its stake mark may then have
/// been played, so it is offered and its stake charged again from the older balance, never dropped.
/// </summary>
public sealed class GameInProgressStore
{
    public const string SetAsideNotice = "Your unfinished game could not be read, so it was kept aside. It cannot be resumed.";
    public const string RestoredStakeNotice = "Your save was restored from its last good copy, which had not paid for your unfinished game yet: its stake is taken now.";

    private GameInProgress _pending;
    private TableGame _game;
    private int _id;
    private bool _staked, _settled;

    public GameInProgressStore(string folder)
    {
        FilePath = Path.Combine(folder, GameInProgressFile.FileName);
    }

    public string FilePath { get; }

    private static IPreferences Prefs => Engine.Prefs;

    /// <summary>
    /// At start-up: the game left unfinished at a table, to be offered, or null. What a cut-short run left
    /// half done is finished here; a file that cannot be taken up again is set aside with a notice, and the
    /// balance stays as the store holds it.
    /// </summary>
    public GameInProgress FindUnfinished()
    {
        // A folder in the file's place is set aside as unreadable too: a staked game never goes unseen.
        if (!Path.Exists(FilePath)) return null;
        var saved = GameInProgressFile.Read(FilePath, out var problem);
        problem ??= FitsTheLadders(saved.Game.Settings);
        if (problem != null) return SetAside(problem);
        int staked = Prefs.GetInt(PrefKeys.StakedGame, 0), settled = Prefs.GetInt(PrefKeys.SettledGame, 0);
        if (saved.Id <= settled)
        {
            Engine.Log.Info($"game {saved.Id} was settled before the last run ended; its file is removed");
            FinishRecord(saved);
            Remove();
            return null;
        }
        if (saved.Id == staked + 1 && Prefs.Recovery == StoreRecovery.FromBackup) return ChargeAgain(saved);
        if (saved.Id == staked + 1)
        {
            Engine.Log.Info($"game {saved.Id} ended before its stake was stored; nothing was played and its file is removed");
            Remove();
            return null;
        }
        if (saved.Id != staked) return SetAside($"it is game {saved.Id}, but the last game the stored balance paid for is {staked}");
        if (StakeRecord.Disagreement(Prefs, saved.Game) is { } differs) return SetAside(differs);
        Engine.Log.Info($"unfinished game {saved.Id}: {saved.Game.Settings.Variant}, hand {saved.Game.HandNumber}, {saved.Game.Phase}");
        return saved;
    }

    /// <summary>The number the next new game at a table will have.</summary>
    public static int NewGameId() => Prefs.GetInt(PrefKeys.StakedGame, 0) + 1;

    // The store came from a copy saved before this game's stake; the later copy that paid it is lost, so it pays again.
    private GameInProgress ChargeAgain(GameInProgress saved)
    {
        var me = GameState.Inst.myProfile.myInfo;
        me.chip = ChipBalance.Clamp(me.chip - saved.Game.Settings.Boot);
        Prefs.SetInt(PrefKeys.StakedGame, saved.Id);
        StakeRecord.Write(Prefs, saved.Game);
        GameState.Inst.SaveData();
        Engine.Log.Warning($"game {saved.Id} was staked after the backup the store came from; its stake of {saved.Game.Settings.Boot} is taken again");
        Notices.ShowToastMsg(RestoredStakeNotice, 3);
        return saved;
    }

    // A game settled while the history still counts it as being played: the payout's record, cut short, is written now.
    private static void FinishRecord(GameInProgress saved)
    {
        var history = GameState.Inst.History;
        if (history.UnfinishedGame != saved.Id) return;
        var game = TableGame.Resume(saved.Game, out _);
        if (game?.Result == null) history.GameLeft();
        else PaidGame.Record(history, game, GameState.Inst.myProfile.myInfo.chip);
        Engine.Log.Info($"the history's record of game {saved.Id} is finished now");
    }

    private GameInProgress SetAside(string why)
    {
        Engine.Log.Warning($"the unfinished game {FilePath} cannot be resumed ({why}); kept it as {AtomicFile.KeepAside(FilePath)}");
        Notices.ShowToastMsg(SetAsideNotice, 3);
        return null;
    }

    /// <summary>The player takes the game up again: the same table and players, and the table opens where it stood.</summary>
    public void Resume(GameInProgress saved)
    {
        SeatAsSaved(saved);
        _pending = saved;
        Preloader.Inst?.PreloaderOnOff(true);
        GameState.Inst.LoadPlayScene().Forget();
    }

    /// <summary>The player declines: as leaving the table, the stake stays lost and the game counts as lost.</summary>
    public void Abandon(GameInProgress saved)
    {
        GameState.Inst.isLossgame = true;
        Settle(saved.Id);
        Engine.Log.Info($"unfinished game {saved.Id} declined: the table is left");
    }

    /// <summary>The game the next table takes up again, once.</summary>
    internal GameInProgress TakePending()
    {
        var pending = _pending;
        _pending = null;
        return pending;
    }

    /// <summary>Saves the table's game at each of its steps from the moment its stake is taken, until it is settled.</summary>
    /// <param name="resumed">The game taken up again; null for a new game.</param>
    internal void Follow(TableGame game, TrickFlowUI deal, WinUI win, GameInProgress resumed)
    {
        _game = game;
        _id = resumed?.Id ?? Prefs.GetInt(PrefKeys.StakedGame, 0) + 1;
        _staked = resumed != null;
        _settled = false;
        deal.BootCollected += TakeStake;
        game.HandDealt += Save;
        game.BidPlaced += _ => Save();
        // Every card too: a game cut short mid-trick goes on from that very card, and no card is taken back by a kill.
        game.CardPlayed += (_, _) => Save();
        game.TrickWon += _ => Save();
        game.HandScored += Save;
        win.PayoutWriting += () => { Prefs.SetInt(PrefKeys.SettledGame, _id); _settled = true; };
        win.PayoutWritten += Remove;
    }

    /// <summary>The table's scene ends. A game neither paid nor left yet is left now: only leaving the table ends an unfinished one.</summary>
    internal void TableClosed()
    {
        if (_game != null && _staked && !_settled)
        {
            Engine.Log.Info($"game {_id} left unfinished");
            Settle(_id);
        }
        _game = null;
    }

    private void TakeStake()
    {
        _staked = true;
        Save();
        Prefs.SetInt(PrefKeys.StakedGame, _id);
        StakeRecord.Write(Prefs, _game.Snapshot());
        GameState.Inst.SaveData();
    }

    private void Save()
    {
        if (!_staked || _settled) return;
        var robots = GameState.Inst._playersUIInfo.Skip(1).Select(p => new SeatedRobot(p.detail.userId, p.detail.username, p.detail.chip, p.pp?.name)).ToArray();
        try
        {
            AtomicFile.Write(FilePath, GameInProgressFile.Serialize(new GameInProgress(_id, _game.Snapshot(), robots)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Engine.Log.Error($"the game in progress could not be saved to {FilePath}: {e.Message}");
            Engine.SaveNotices.ProgressNotSaved(FilePath, e);
        }
    }

    private void Settle(int id)
    {
        _settled = true;
        Prefs.SetInt(PrefKeys.SettledGame, id);
        GameState.Inst.SaveData();
        Remove();
    }

    private void Remove()
    {
        try
        {
            File.Delete(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Engine.Log.Error($"the finished game {FilePath} could not be removed: {e.Message}");
        }
    }

    // A private table is set from the same ladders: a stake or limit off them was not saved by this game.
    private static string FitsTheLadders(TableSettings table)
    {
        var gs = GameState.Inst;
        return Array.IndexOf(gs._BetValues, table.Boot) < 0 || Array.IndexOf(gs._MinValues, table.LowerLimit) < 0 || Array.IndexOf(gs._MaxValues, table.UpperLimit) < 0
            ? "its stake or limits are not ones a table is played at"
            : null;
    }

    private static void SeatAsSaved(GameInProgress saved)
    {
        var gs = GameState.Inst;
        var table = saved.Game.Settings;
        gs._tableInfo = table.ToTableInfo();
        gs._betIndex = Array.IndexOf(gs._BetValues, table.Boot);
        gs._minIndex = Array.IndexOf(gs._MinValues, table.LowerLimit);
        gs._maxIndex = Array.IndexOf(gs._MaxValues, table.UpperLimit);
        gs._playersUIInfo = new List<TablePlayerUIInfo> { new() { detail = gs.myProfile.myInfo, pp = gs.profilePic } };
        foreach (var robot in saved.Robots)
        {
            var player = gs.myProfile.RoboPlayerDetails.Find(r => r.userId == robot.UserId);
            if (player == null) gs.myProfile.RoboPlayerDetails.Add(player = new PlayerInfo { userId = robot.UserId });
            player.username = robot.Name;
            player.chip = robot.Chip;
            var picture = gs.robo_pic.Find(p => p.name == robot.Picture) ?? gs.RobotPicture(robot.UserId);
            gs._playersUIInfo.Add(new TablePlayerUIInfo { detail = player, pp = picture });
        }
    }
}
