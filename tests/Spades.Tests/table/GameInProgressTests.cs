/*
 * Plays games over successive runs that share one data folder, and checks what each new run makes
 * of the saved game, the stored balance and the match history. A test starts a run, sits down,
 * plays to a chosen moment and calls Start again, which stands for the program being opened anew.
 * Some tests rewrite files in between, as if a write had been lost or a file spoilt. Results are
 * read both from the disk, through _runs, and from GameState, so a balance that is right in only
 * one of the two fails.
 */
using System.Text;
using System.Text.Json.Nodes;
using Spades.Core;
using Spades.Lobby;
using Spades.Platform;
using Spades.Rules.Game;
using Spades.Rules.Records;
using Spades.Table;

namespace Spades.Tests.Table;

/// <summary>
/// The game at the table survives the end of a run at any moment: it is saved from its stake on, offered by
/// the next run's first lobby, taken up where it stood or left, and a file that cannot be used is set aside.
/// </summary>
public sealed class GameInProgressTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case has its own
    /// DataFolderRuns, which Dispose releases afterwards.
    /// </summary>
    private readonly DataFolderRuns _runs = new();
    /// <summary>
    /// Looked up at each use and not kept, so that checks made after another Start see the state as
    /// it is then.
    /// </summary>
    private static GameState Gs => GameState.Inst;

    public void Dispose() => _runs.Dispose();

    /// <summary>
    /// Follows the current table, so tests that need the stake after another Start copy it into a
    /// local first.
    /// </summary>
    private int Boot => Gs._tableInfo.boot_amount;

    [Fact]
    public void The_stake_leaves_the_stored_balance_with_the_first_save_and_each_bid_card_trick_and_score_is_saved_as_it_happens()
    {
        _runs.Start();
        var table = _runs.SitDown();
        // Sitting down alone saves nothing, so the balance read next is the one before the stake.
        Assert.False(File.Exists(_runs.GamePath));
        long before = _runs.StoredBalance();
        bool collected = false;
        // The checks run inside the event: by the time the boot is announced, the lower balance
        // and the number of the staked game must already be on disk.
        table.Deal.BootCollected += () =>
        {
            collected = true;
            Assert.Equal(before - Boot, _runs.StoredBalance());
            Assert.Equal(1, _runs.OnDisk().GetInt(PrefKeys.StakedGame));
        };
        var checkedAt = new List<string>();
        // Called from within the game's own events, so the file must already hold the new state
        // when the handler runs. A save made only after the event would leave the file one move
        // behind and fail here.
        void FileHoldsTheGame(string step)
        {
            Assert.Equal(DataFolderRuns.Describe(table.Game.Snapshot()), _runs.DescribeFile());
            checkedAt.Add(step);
        }
        table.Game.BidPlaced += _ => FileHoldsTheGame("bid");
        table.Game.CardPlayed += (_, _) => FileHoldsTheGame("card");
        table.Game.TrickWon += _ => FileHoldsTheGame("trick");
        table.Game.HandScored += () => FileHoldsTheGame("score");
        table.Game.HandDealt += () => FileHoldsTheGame("deal");

        _runs.PlayUntil(() => table.Game.HandNumber == 2 && table.Game.Phase == GamePhase.Bidding);

        Assert.True(collected);
        // One whole hand gives 4 bids, 52 cards, 13 tricks and 1 score. Play stops as the second
        // hand's bidding opens; one bid more and the first count would be 5.
        Assert.Equal(new[] { 4, 52, 13, 1, 1 }, new[] { "bid", "card", "trick", "score", "deal" }.Select(s => checkedAt.Count(c => c == s)));
        Assert.Equal(before - Boot, _runs.StoredBalance());
    }

    [Fact]
    public void The_store_is_told_of_a_stake_only_once_the_game_it_paid_for_is_on_disk()
    {
        var probe = new Spades.Tests.Platform.FileSystemProbe();
        var storeWrites = new List<(bool Staked, bool GameOnDisk)>();
        // The step is reported while prefs.json.tmp can still be read, that is, before the rename
        // puts it in place. The new contents can therefore be searched for the stake key at the
        // very moment the game file must already exist. Other steps are ignored.
        probe.OnStep = step =>
        {
            if (step != "move prefs.json.tmp > prefs.json") return;
            bool staked = File.ReadAllText(Path.Combine(_runs.Folder, "prefs.json.tmp")).Contains($"\"{PrefKeys.StakedGame}\"", StringComparison.Ordinal);
            storeWrites.Add((staked, File.Exists(_runs.GamePath)));
        };
        _runs.Start(files: probe);
        var table = _runs.SitDown();
        bool collected = false;
        table.Deal.BootCollected += () => collected = true;

        _runs.PlayUntil(() => collected);

        // Writes of the store without a stake do not matter. First throws if no write carried one,
        // so the test cannot pass without having seen the stake stored.
        var firstStaked = storeWrites.First(w => w.Staked);
        Assert.True(firstStaked.GameOnDisk);
    }

    /// <summary>Where a run is cut short: by the phase the saved game is in.</summary>
    public static TheoryData<string> StopPoints => new() { "during bidding", "mid-trick", "between hands", "before the result" };

    /// <summary>
    /// Gives a condition that PlayUntil asks repeatedly; it reads runs.Table on each call and so
    /// follows the table of the current run. Bidding counts only with one to three bids placed and
    /// the game file present, and mid-trick needs two finished tricks with one to three cards on
    /// the table. The last case is a game that is over but has no payout result yet.
    /// </summary>
    private static Func<bool> At(string point, DataFolderRuns runs) => point switch
    {
        "during bidding" => () => runs.Table.Game is { Phase: GamePhase.Bidding } g && g.Seats.Count(s => s.Bid != null) is > 0 and < 4 && File.Exists(runs.GamePath),
        "mid-trick" => () => runs.Table.Game is { Phase: GamePhase.Playing, Tricks.Count: >= 2, Trick.Count: > 0 and < 4 },
        "between hands" => () => runs.Table.Game is { Phase: GamePhase.AwaitingDeal, HandNumber: >= 1 },
        _ => () => runs.Table is { Game.Phase: GamePhase.GameOver, Win.Result: null },
    };

    [Theory]
    [MemberData(nameof(StopPoints))]
    public void A_game_cut_short_is_offered_by_the_next_run_and_goes_on_from_where_it_stood_to_its_payout(string point)
    {
        _runs.Start();
        _runs.SitDown();
        _runs.PlayUntil(At(point, _runs));
        var saved = _runs.Table.Game.Snapshot();
        Assert.Equal(DataFolderRuns.Describe(saved), _runs.DescribeFile());
        // Robots and stake are read from live state, so they are copied before the next Start and
        // serve as expected values afterwards.
        var robots = Robots();
        int boot = Boot;

        _runs.Start();

        Assert.Equal(GameState.INITIALCHIP - boot, _runs.StoredBalance());
        Assert.Equal(GameState.INITIALCHIP - boot, Gs.myProfile.myInfo.chip);
        var offer = _runs.Offer();
        Assert.NotNull(offer);
        Assert.Contains(PlayUI.LeaveMessage, ((Label)offer.Find("alertMsg")).Text);
        // The table as it opens, before it takes the step the game was waiting for.
        (string Game, List<(int, long, string)> Robots, TableSettings Table) opened = default;
        PayoutResult paid = null;
        // Attached before the offer is answered, because the table opens while the host runs after
        // the answer. Starting the scene is also the first chance to listen for the payout of the
        // new table.
        Engine.Scenes.SceneStarted += scene =>
        {
            if (scene is not PlayScene play) return;
            opened = (DataFolderRuns.Describe(play.Game.Snapshot()), Robots(), TableSettings.Of(Gs._tableInfo));
            play.Win.GamePaid += result => paid = result;
        };
        _runs.Answer(offer, AlertUI.Resume);
        _runs.Host.RunUntil(() => _runs.Table != null);

        Assert.Equal(DataFolderRuns.Describe(saved), opened.Game);
        Assert.Equal(robots, opened.Robots);
        Assert.Equal(saved.Settings, opened.Table);
        var table = _runs.Table;
        _runs.PlayUntil(() => paid != null);

        Assert.False(File.Exists(_runs.GamePath));
        // The stake left the balance in the first run and must not be taken again on resuming. A
        // credit of 0 would therefore leave exactly INITIALCHIP - boot.
        Assert.Equal(GameState.INITIALCHIP - boot + paid.Credits[0], _runs.StoredBalance());
        Assert.Equal(1, _runs.OnDisk().GetInt(PrefKeys.SettledGame));
        // The hand log tells the whole game: the balances before its boot, and the hand cut short with all its tricks.
        var gameLine = Assert.Single(_runs.Logged("game"));
        Assert.Equal(GameState.INITIALCHIP, gameLine.GetProperty("chipsBefore")[0].GetInt64());
        // The robots' chips were noted after they had paid their boot, so adding it back gives
        // what they held before the game. Entry 0 is the player, checked just above.
        Assert.Equal(robots.Select(r => r.Chip + boot), gameLine.GetProperty("chipsBefore").EnumerateArray().Skip(1).Select(c => c.GetInt64()));
        // The history counts every hand of the game, those before the cut as well.
        Assert.Equal(table.Game.History.Count, Gs.History.Games[^1].hands.played);
        // A game cut short after its last hand has no further hand to log, so only the other stop
        // points are checked.
        if (saved.Phase != GamePhase.GameOver)
        {
            var firstHand = _runs.Logged("hand")[0];
            // A game saved between hands has finished its current hand, so the first one logged is
            // the next: saved at hand 1, it is hand 2. Cut during bidding or a trick, hand 1
            // itself is logged, with all 13 tricks.
            Assert.Equal(saved.HandNumber + (saved.Phase == GamePhase.AwaitingDeal ? 1 : 0), firstHand.GetProperty("hand").GetInt32());
            Assert.Equal(13, firstHand.GetProperty("tricks").GetArrayLength());
        }
        _runs.Start();
        Assert.Null(_runs.Offer());
        Assert.Equal(GameState.INITIALCHIP - boot + paid.Credits[0], Gs.myProfile.myInfo.chip);
    }

    /// <summary>
    /// Leaves out the player at index 0. A robot without a picture gives a null name, which still
    /// compares equal to another null.
    /// </summary>
    private static List<(int Id, long Chip, string Picture)> Robots() => Gs._playersUIInfo.Skip(1).Select(p => (p.detail.userId, p.detail.chip, p.pp?.name)).ToList();

    [Fact]
    public void Declining_the_offer_is_leaving_the_table_the_stake_stays_lost_and_the_game_is_not_won()
    {
        _runs.Start();
        _runs.SitDown();
        _runs.PlayUntil(At("mid-trick", _runs));
        int boot = Boot;

        _runs.Start();
        _runs.Videos.Available = true;
        _runs.Answer(_runs.Offer(), AlertUI.Leave);
        _runs.Host.RunUntil(() => _runs.Alerts().Any(a => _runs.AlertTitle(a) == LobbyTexts.LostChipsTitle), 5);

        Assert.Equal(SceneChange.DashboardScene, _runs.Scene);
        Assert.False(File.Exists(_runs.GamePath));
        var disk = _runs.OnDisk();
        Assert.Equal(GameState.INITIALCHIP - boot, _runs.StoredBalance());
        // Declining counts as one game played and none won, just as a lost game would.
        Assert.Equal((1, 0), (disk.GetInt("partnerGamePlay"), disk.GetInt("partnerGameWon")));
        _runs.Start();
        Assert.Null(_runs.Offer());
        Assert.Equal(GameState.INITIALCHIP - boot, Gs.myProfile.myInfo.chip);
    }

    [Fact]
    public void A_second_click_on_the_closing_offer_takes_the_game_up_only_once()
    {
        _runs.Start();
        _runs.SitDown();
        _runs.PlayUntil(At("mid-trick", _runs));
        // Kept to show later that the resumed table holds the same deal and not a fresh one.
        var dealt = _runs.Table.Game.Seats.SelectMany(s => s.Dealt).ToList();

        _runs.Start();
        int tables = 0;
        Engine.Scenes.SceneStarted += scene => tables += scene is PlayScene ? 1 : 0;
        var offer = _runs.Offer();
        _runs.Answer(offer, AlertUI.Resume);
        // The same offer is answered again before the host has run a frame for the first answer in
        // this test. The second answer must not open another table, stake a second game or settle
        // the first, which the counts below check.
        _runs.Answer(offer, AlertUI.Resume);
        _runs.Host.RunFor(3);

        Assert.Equal(1, tables);
        Assert.Equal(1, _runs.OnDisk().GetInt(PrefKeys.StakedGame));
        Assert.Equal(0, _runs.OnDisk().GetInt(PrefKeys.SettledGame));
        Assert.Equal(dealt, _runs.Table.Game.Seats.SelectMany(s => s.Dealt));
        Assert.True(File.Exists(_runs.GamePath));
    }

    [Fact]
    public void Leaving_the_table_removes_the_saved_game_and_the_stake_stays_lost()
    {
        _runs.Start();
        var table = _runs.SitDown();
        _runs.PlayUntil(At("mid-trick", _runs));
        int boot = Boot;

        // The back button only opens the alert; the table is left through the alert's own button,
        // which must accept the click.
        table.Play.onPlayingScreenButtonclick("back");
        Assert.True(table.Play.LeaveAlert.ButtonObjs[AlertUI.Leave].Click());
        _runs.Host.RunUntil(() => _runs.Scene == SceneChange.DashboardScene, 5);

        Assert.False(File.Exists(_runs.GamePath));
        Assert.Equal(GameState.INITIALCHIP - boot, _runs.StoredBalance());
        _runs.Start();
        Assert.Null(_runs.Offer());
    }

    [Fact]
    public void A_run_cut_between_the_saved_game_and_the_stake_charges_nothing_and_offers_nothing()
    {
        _runs.Start();
        // Copied before sitting down, so these bytes hold the full balance and no trace of the
        // stake.
        var beforeStake = File.ReadAllBytes(Path.Combine(_runs.Folder, FilePreferences.FileName));
        var table = _runs.SitDown();
        bool collected = false;
        table.Deal.BootCollected += () => collected = true;
        _runs.PlayUntil(() => collected);
        // As if the store's write had not happened: the store as it was, the game file already written.
        File.WriteAllBytes(Path.Combine(_runs.Folder, FilePreferences.FileName), beforeStake);

        _runs.Start();

        // Nothing was charged, so the game file is dropped outright: no copy is set aside and no
        // notice is shown, unlike for a spoilt file.
        Assert.Null(_runs.Offer());
        Assert.False(File.Exists(_runs.GamePath));
        Assert.Empty(Directory.GetFiles(_runs.Folder, GameInProgressFile.FileName + ".*"));
        Assert.DoesNotContain(GameInProgressStore.SetAsideNotice, _runs.Toasts.Shown);
        Assert.Equal(GameState.INITIALCHIP, Gs.myProfile.myInfo.chip);
        // A new game in the same run must then cost exactly one boot, which shows that the dropped
        // game left no charge behind.
        table = _runs.SitDown();
        collected = false;
        table.Deal.BootCollected += () => collected = true;
        _runs.PlayUntil(() => collected);
        Assert.Equal(GameState.INITIALCHIP - Boot, _runs.StoredBalance());
    }

    [Fact]
    public void A_run_cut_between_the_payout_and_the_removal_of_the_saved_game_pays_once()
    {
        _runs.Start();
        var table = _runs.SitDown();
        byte[] lastSave = null;
        // Overwritten at each scored hand, so in the end it holds the file as saved after the
        // deciding hand.
        table.Game.HandScored += () => lastSave = File.ReadAllBytes(_runs.GamePath);
        PayoutResult paid = null;
        table.Win.GamePaid += result =>
        {
            paid = result;
            File.WriteAllBytes(_runs.GamePath, lastSave);
        };
        _runs.PlayUntil(() => paid != null);
        long balance = _runs.StoredBalance();
        Assert.Equal(GameState.INITIALCHIP - Boot + paid.Credits[0], balance);

        _runs.Start();

        Assert.Null(_runs.Offer());
        Assert.False(File.Exists(_runs.GamePath));
        Assert.Equal(balance, Gs.myProfile.myInfo.chip);
    }

    /// <summary>A saved game spoilt in one way, and how.</summary>
    public static TheoryData<string> Spoilt => new()
    {
        "cut short", "another program's", "a newer version's", "a card dealt twice", "a stake no table is played at", "a game the store never staked",
        "another stake than the one paid", "another variant than the one paid", "other limits than the ones paid", "another deal than the one paid",
        "other house rules than the ones paid",
    };

    [Theory]
    [MemberData(nameof(Spoilt))]
    public void A_saved_game_that_cannot_be_taken_up_is_set_aside_with_a_notice_and_refunds_nothing(string spoilt)
    {
        _runs.Start();
        _runs.SitDown();
        _runs.PlayUntil(At("mid-trick", _runs));
        int boot = Boot;
        var text = File.ReadAllText(_runs.GamePath);
        var json = JsonNode.Parse(text)!;
        // The first two cases replace the whole text, the others change one value of an otherwise
        // valid file. Some of those contradict the file's own rules, such as a newer version or a
        // repeated card; the rest are plausible but disagree with what the store recorded when the
        // stake was paid.
        switch (spoilt)
        {
            case "cut short": text = text[..(text.Length / 2)]; break;
            case "another program's": text = "{\"format\":\"notes\",\"version\":1,\"seats\":[]}"; break;
            case "a newer version's": json["version"] = GameInProgressData.CurrentVersion + 1; break;
            // Seat 1's first card becomes seat 0's first card, so one card is dealt twice and
            // another is missing.
            case "a card dealt twice": json["seats"]![1]!["dealt"]![0] = json["seats"]![0]!["dealt"]![0]!.GetValue<string>(); break;
            case "a stake no table is played at": json["boot"] = boot + 1; break;
            // The store staked game 1 in this folder, so 7 matches no stake.
            case "a game the store never staked": json["id"] = 7; break;
            // Picks a stake that is on offer, so the file can be refused only for differing from
            // the recorded one.
            case "another stake than the one paid": json["boot"] = Gs._BetValues.First(b => b != boot); break;
            case "another variant than the one paid": json["variant"] = nameof(Variant.Mirror); break;
            case "other limits than the ones paid": json["upperLimit"] = Gs._MaxValues.First(m => m != json["upperLimit"]!.GetValue<int>()); break;
            case "another deal than the one paid": json["dealSeed"] = json["dealSeed"]!.GetValue<int>() + 1; break;
            case "other house rules than the ones paid": json["rules"] = "nil=50"; break;
        }
        // The two excluded cases already hold their final text; writing the unchanged json over it
        // would undo the spoiling.
        if (spoilt is not ("cut short" or "another program's")) text = json.ToJsonString();
        File.WriteAllText(_runs.GamePath, text);

        _runs.Start();

        Assert.Null(_runs.Offer());
        Assert.Contains(GameInProgressStore.SetAsideNotice, _runs.Toasts.Shown);
        Assert.True(_runs.Host.Log.Has(LogLevel.Warning, "kept it as"));
        Assert.False(File.Exists(_runs.GamePath));
        // The file is moved and not deleted: exactly one copy with the new suffix must exist,
        // holding the very text written above. The stake stays lost, as the balances below show.
        var aside = Assert.Single(Directory.GetFiles(_runs.Folder, GameInProgressFile.FileName + ".unreadable-*"));
        Assert.Equal(text, File.ReadAllText(aside, Encoding.UTF8));
        Assert.Equal(GameState.INITIALCHIP - boot, _runs.StoredBalance());
        Assert.Equal(GameState.INITIALCHIP - boot, Gs.myProfile.myInfo.chip);
    }

    [Fact]
    public void A_store_from_before_the_stake_record_offers_its_game_as_it_always_did()
    {
        _runs.Start();
        _runs.SitDown();
        _runs.PlayUntil(At("mid-trick", _runs));
        var store = _runs.OnDisk();
        // Removes the recorded terms of the stake but leaves the StakedGame number. With no terms
        // to compare, the game must still be offered and not be set aside as differing from them.
        foreach (var key in new[] { PrefKeys.StakedBoot, PrefKeys.StakedVariant, PrefKeys.StakedLowerLimit, PrefKeys.StakedUpperLimit, PrefKeys.StakedDealSeed, PrefKeys.StakedGameNumber, PrefKeys.StakedRules })
            store.DeleteKey(key);
        store.Save();

        _runs.Start();

        Assert.NotNull(_runs.Offer());
    }

    [Theory]
    [InlineData(AlertUI.Resume)]
    [InlineData(AlertUI.Leave)]
    public void A_store_taken_from_a_backup_older_than_the_stake_offers_the_game_and_charges_its_stake_once(int answer)
    {
        _runs.Start();
        var storePath = Path.Combine(_runs.Folder, FilePreferences.FileName);
        var beforeStake = File.ReadAllBytes(storePath);
        var table = _runs.SitDown();
        int boot = Boot;
        _runs.PlayUntil(() => table.Game is { HandNumber: 2, Phase: GamePhase.Playing });
        // The backup gets the store from before the stake and the store itself is cut off in
        // mid-JSON, so the next run has to fall back on the backup. That one shows the full
        // balance, although the saved game has already reached its second hand.
        File.WriteAllBytes(AtomicFile.BackupOf(storePath), beforeStake);
        File.WriteAllText(storePath, "{\"chip\":");

        _runs.Start();

        Assert.Contains(GameInProgressStore.RestoredStakeNotice, _runs.Toasts.Shown);
        // The stake missing from the restored store is charged at the start of the run, before the
        // offer is answered, and neither answer may charge it again.
        Assert.Equal(GameState.INITIALCHIP - boot, _runs.StoredBalance());
        Assert.True(File.Exists(_runs.GamePath));
        PayoutResult paid = null;
        Engine.Scenes.SceneStarted += scene => { if (scene is PlayScene play) play.Win.GamePaid += result => paid = result; };
        _runs.Answer(_runs.Offer(), answer);
        if (answer == AlertUI.Resume) _runs.PlayUntil(() => paid != null);
        else _runs.Host.RunFor(3);

        // When the offer is declined no payout arrives, paid stays null and the credit counts as
        // 0. The history must then show a net result of minus the boot and no win.
        long balance = GameState.INITIALCHIP - boot + (paid?.Credits[0] ?? 0);
        Assert.Equal(balance, _runs.StoredBalance());
        var recorded = Assert.Single(Gs.History.Games);
        Assert.Equal((balance - GameState.INITIALCHIP, paid?.HumanWon ?? false), (recorded.chips, recorded.won));
        _runs.Start();
        Assert.Null(_runs.Offer());
        Assert.Equal(balance, Gs.myProfile.myInfo.chip);
    }

    /// <summary>How many of the payout's writes reached the disk before the run ended: the store, then the history, then the removal of the saved game.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_run_cut_between_any_two_writes_of_the_payout_ends_with_the_game_paid_counted_and_recorded_once(int written)
    {
        _runs.Start();
        var table = _runs.SitDown();
        var storePath = Path.Combine(_runs.Folder, FilePreferences.FileName);
        var historyPath = Path.Combine(_runs.Folder, MatchHistory.FileName);
        byte[] store = null, history = null, game = null;
        // Raised before the payout's first write, so the copies show all three files as they stood
        // while the game was still unpaid.
        table.Win.PayoutWriting += () => (store, history, game) = (File.ReadAllBytes(storePath), File.ReadAllBytes(historyPath), File.ReadAllBytes(_runs.GamePath));
        bool keptUntilRecorded = false;
        // When the payout is announced the history must be complete and the saved game still
        // there; removing the file earlier would leave a cut run nothing to finish from.
        table.Win.GamePaid += _ => keptUntilRecorded = File.Exists(_runs.GamePath) && Gs.History.UnfinishedGame == null;
        PayoutResult paid = null;
        table.Win.PayoutWritten += () =>
        {
            paid = table.Win.Result;
            // Puts back the files whose writes are to count as lost. With 0 all three return to
            // their old state, with 1 the history and the saved game, and with 2 the saved game
            // alone.
            if (written < 1) File.WriteAllBytes(storePath, store);
            if (written < 2) File.WriteAllBytes(historyPath, history);
            File.WriteAllBytes(_runs.GamePath, game);
        };
        _runs.PlayUntil(() => paid != null);
        Assert.True(keptUntilRecorded);
        long balance = GameState.INITIALCHIP - paid.Boot + paid.Credits[0];

        _runs.Start();
        // With no write done the store does not know of the payout, so the game is offered and
        // paid on resuming. Once the store has it, the game counts as settled: no offer may
        // appear, and the history has to be completed without playing.
        if (written == 0)
        {
            Engine.Scenes.SceneStarted += scene => { if (scene is PlayScene play) play.Win.PayoutWritten += () => paid = play.Win.Result; };
            // Cleared so that PlayUntil waits for the second payout and does not stop at once on
            // the first.
            paid = null;
            _runs.Answer(_runs.Offer(), AlertUI.Resume);
            _runs.PlayUntil(() => paid != null);
        }
        else Assert.Null(_runs.Offer());

        Assert.False(File.Exists(_runs.GamePath));
        Assert.Equal(balance, _runs.StoredBalance());
        var disk = _runs.OnDisk();
        Assert.Equal((1, paid.HumanWon ? 1 : 0), (disk.GetInt("partnerGamePlay"), disk.GetInt("partnerGameWon")));
        _runs.Start();
        var recorded = Assert.Single(Gs.History.Games);
        // The expected balance comes from the first payout, so a resumed game must end with the
        // same result and be recorded once, with the net chips.
        Assert.Equal((paid.Credits[0] - paid.Boot, paid.HumanWon, balance), (recorded.chips, recorded.won, recorded.balance));
        Assert.Null(Gs.History.UnfinishedGame);
    }
}
