/*
 * Exercises the game history kept in a JSON file: what a hand adds to the tallies, what survives a
 * restart, and what happens to unfinished games and unusable files. The order of calls is
 * StakePaid, then HandScored for each hand, then GameFinished or GameLeft. Opening the same path
 * again with MatchHistory.Open plays the part of a restart or a crash, since the new object knows
 * only what was written. The test class owns a temporary folder for the file, its backup and any
 * copies set aside.
 */
using Spades.Core;
using Spades.Platform;
using Spades.Rules.Records;
using Spades.Rules.Review;

namespace Spades.Tests.Core;

public sealed class MatchHistoryTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so the random name gives each case its own
    /// empty history.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "spades-history-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Never started as a game; it is here for its log, which some tests read for messages written
    /// while a file is opened.
    /// </summary>
    private readonly TestHost _host = new(startGame: false);

    public MatchHistoryTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string FilePath => Path.Combine(_folder, MatchHistory.FileName);

    private static readonly DateTime Noon = new(2024, 3, 14, 12, 0, 0);

    private static SeatRecord Hand(int bid, int made, bool blind = false, int bags = 0) =>
        new() { isBidnil = blind, handDetail = new ScoreLine { Bid = bid, Made = made, RoundBags = bags } };

    /// <summary>
    /// Plays one complete game in the required order. The player is taken to hold 50,000 before the
    /// stake, hence 49,000 after paying 1,000 and 50,000 plus the result at the end. Without hands
    /// the game is still recorded.
    /// </summary>
    private static PlayedGame Finish(MatchHistory history, Variant variant, long chips, bool won, params SeatRecord[] hands)
    {
        history.StakePaid(1, variant, 1000, 49_000, Noon);
        foreach (var hand in hands) history.HandScored(hand);
        return history.GameFinished(variant, 1000, won ? 160 : -40, chips, 50_000 + chips, won, Noon);
    }

    /// <summary>
    /// Nil and blind nil are counted apart: a blind nil doesn't raise the nil count. A zero bid
    /// with no tricks also counts as a bid made, while a failed nil still brings its bags, as in
    /// the fourth row.
    /// </summary>
    [Theory]
    [InlineData(4, 5, false, 1, 0, 0, 0, 1)]
    [InlineData(4, 3, false, 0, 0, 0, 0, 0)]
    [InlineData(0, 0, false, 1, 1, 1, 0, 0)]
    [InlineData(0, 2, false, 0, 1, 0, 0, 2)]
    [InlineData(0, 0, true, 1, 0, 0, 1, 0)]
    [InlineData(0, 1, true, 0, 0, 0, 1, 0)]
    public void A_hand_counts_its_bid_made_its_nil_or_blind_nil_and_its_bags(int bid, int made, bool blind, int bidsMade, int nils, int nilsMade, int blindNils, int bags)
    {
        var tally = new HandTally();

        tally.Add(Hand(bid, made, blind, bags));

        // There is no column for blind nils made: for a blind hand it must equal the bid-made
        // count, otherwise it is zero.
        Assert.Equal((1, bidsMade, nils, nilsMade, blindNils, blind ? bidsMade : 0, bags),
            (tally.played, tally.bidsMade, tally.nilBids, tally.nilsMade, tally.blindNilBids, tally.blindNilsMade, tally.bags));
    }

    [Fact]
    public void Finished_games_and_their_totals_survive_a_restart()
    {
        var history = MatchHistory.Open(FilePath);
        // The two Classic games hold three hands: 3 bid and 4 made, a made nil, and 5 bid with 2
        // made. That gives two bids made, one nil made and one bag, which the totals below must
        // show.
        Finish(history, Variant.Classic, 1000, true, Hand(3, 4, bags: 1), Hand(0, 0));
        Finish(history, Variant.Classic, -1000, false, Hand(5, 2));
        Finish(history, Variant.Solo, 2000, true, Hand(2, 2));

        var again = MatchHistory.Open(FilePath);

        Assert.Equal(new[] { 1000L, -1000L, 2000L }, again.Games.Select(g => g.chips));
        Assert.Equal((Variant.Solo, 52_000L, Noon), (again.Games[2].variant, again.Games[2].balance, again.Games[2].date));
        var classic = again.TotalsOf(Variant.Classic);
        Assert.Equal((2, 1, 1000L, 3, 2, 1, 1, 1), (classic.games, classic.wins, classic.biggestWin, classic.hands.played,
            classic.hands.bidsMade, classic.hands.nilBids, classic.hands.nilsMade, classic.hands.bags));
        // A variant never played gives zero totals, not null.
        Assert.Equal(0, again.TotalsOf(Variant.Whiz).games);
    }

    [Fact]
    public void Only_the_last_games_are_kept_one_by_one_but_the_totals_count_them_all()
    {
        var history = MatchHistory.Open(FilePath);
        // The game number doubles as its chips. With five games too many, numbers 1 to 5 drop out
        // and the oldest one kept shows 6.
        for (int i = 1; i <= MatchHistory.Kept + 5; i++) Finish(history, Variant.Mirror, i, true, Hand(1, 1));

        var again = MatchHistory.Open(FilePath);

        Assert.Equal(MatchHistory.Kept, again.Games.Count);
        Assert.Equal(6L, again.Games[0].chips);
        Assert.Equal(MatchHistory.Kept + 5, again.TotalsOf(Variant.Mirror).games);
        Assert.InRange(new FileInfo(FilePath).Length, 1, 200_000);
    }

    [Fact]
    public void The_last_games_keep_their_hands_for_a_review_after_a_restart_and_older_ones_drop_them()
    {
        var history = MatchHistory.Open(FilePath);
        // One game more than keeps its hands, each from its own seed so that a hand attached to
        // the wrong game would show.
        var played = Enumerable.Range(1, MatchHistory.KeptForReview + 1).Select(seed => HandReplay.Of(PlayedHands.FirstHand(seed))).ToList();
        foreach (var hand in played)
        {
            history.StakePaid(1, Variant.Classic, 1000, 49_000, Noon);
            history.HandScored(Hand(3, 3), hand);
            history.GameFinished(Variant.Classic, 1000, 30, -1000, 49_000, false, Noon);
        }

        var again = MatchHistory.Open(FilePath);

        // The oldest game stays in the list without its hands: the stored field is null, but the
        // Replays method turns that into an empty sequence.
        Assert.Null(again.Games[0].replays);
        Assert.Empty(again.Games[0].Replays());
        for (int g = 1; g < again.Games.Count; g++)
        {
            var kept = Assert.Single(again.Games[g].Replays());
            Assert.Equal(Facts(played[g]), Facts(kept));
        }
    }

    [Fact]
    public void A_hand_cut_off_by_a_crash_is_kept_with_its_unfinished_game()
    {
        var hand = HandReplay.Of(PlayedHands.FirstHand(3));
        var history = MatchHistory.Open(FilePath);
        history.StakePaid(1, Variant.Classic, 1000, 49_000, Noon);
        history.HandScored(Hand(3, 3), hand);

        var again = MatchHistory.Open(FilePath);
        // No stake is paid on the reopened history. The game continues from the file, so the hand
        // must have been written when it was scored.
        again.GameFinished(Variant.Classic, 1000, 30, -1000, 49_000, false, Noon);

        Assert.Equal(Facts(hand), Facts(Assert.Single(again.Games[^1].Replays())));
    }

    /// <summary>
    /// Flattens a replay into one string, so that two separate objects are compared by content and
    /// a failure shows where they differ.
    /// </summary>
    private static string Facts(HandReplay hand) => string.Join(" | ", hand.Settings, hand.RobotSeed, hand.HandNumber, hand.Dealer,
        string.Join(",", hand.Dealt.SelectMany(h => h)), string.Join(",", hand.TotalPoints), string.Join(",", hand.TotalBags),
        string.Join(",", hand.Bids), string.Join(",", hand.BlindNil), string.Join(",", hand.Plays));

    [Fact]
    public void A_table_left_before_the_end_records_its_game_as_lost_with_its_stake_and_its_hands_only()
    {
        var history = MatchHistory.Open(FilePath);
        history.GameLeft(50_000); // no stake paid yet: nothing was played
        history.StakePaid(1, Variant.Suicide, 2000, 48_000, Noon);
        var hand = Hand(0, 3);
        // Becomes the final score of the game that is left, because no GameFinished call supplies
        // one.
        hand.handDetail.TotalPoints = -100;
        history.HandScored(hand);
        history.GameLeft(47_500);
        // Leaving again must add nothing, since the game is already closed; the total of two games
        // below would otherwise be three.
        history.GameLeft(47_500);

        var next = Finish(history, Variant.Suicide, 1000, true, Hand(2, 2));

        var left = MatchHistory.Open(FilePath).Games[0];
        // The loss is the stake alone, and the balance is the one handed to GameLeft (47,500), not
        // the 48,000 noted when the stake was paid.
        Assert.Equal((-2000L, 47_500L, -100, false, 1, 1), (left.chips, left.balance, left.finalScore, left.won, left.hands.played, left.hands.nilBids));
        Assert.Equal((1, 0), (next.hands.played, next.hands.nilBids));
        Assert.Equal((2, 1), (history.TotalsOf(Variant.Suicide).games, history.TotalsOf(Variant.Suicide).wins));
    }

    [Fact]
    public void A_game_cut_off_by_a_crash_goes_on_if_taken_up_again_and_otherwise_counts_as_lost_when_the_next_begins()
    {
        var history = MatchHistory.Open(FilePath);
        Finish(history, Variant.Classic, 1000, true);
        history.StakePaid(1, Variant.Whiz, 5000, 46_000, Noon);
        history.HandScored(Hand(4, 4));

        var resumed = MatchHistory.Open(FilePath);
        Assert.True(_host.Log.Has(LogLevel.Info, "left unfinished"));
        // Adds to the tally read from the file: 4 of 4 before the crash and 3 of 2 now make two
        // hands, two bids made and one bag.
        resumed.HandScored(Hand(2, 3, bags: 1));
        var finished = resumed.GameFinished(Variant.Whiz, 5000, 180, 9000, 60_000, true, Noon);
        Assert.Equal((2, 2, 1), (finished.hands.played, finished.hands.bidsMade, finished.hands.bags));

        resumed.StakePaid(2, Variant.Whiz, 5000, 55_000, Noon);
        resumed.HandScored(Hand(4, 1));
        var abandoned = MatchHistory.Open(FilePath);
        // Paying the next stake is what closes the abandoned game: it is recorded as -5,000 with
        // the 55,000 noted at its own stake, ahead of the new game in the list.
        Finish(abandoned, Variant.Solo, 700, true);

        var after = MatchHistory.Open(FilePath);
        Assert.Equal(new[] { 1000L, 9000L, -5000L, 700L }, after.Games.Select(g => g.chips));
        Assert.Equal((55_000L, 1, 0), (after.Games[2].balance, after.Games[2].hands.played, after.Games[2].hands.bidsMade));
        Assert.Equal((2, 1), (after.TotalsOf(Variant.Whiz).games, after.TotalsOf(Variant.Whiz).wins));
    }

    /// <summary>
    /// Valid JSON is not enough. A null game, a variant totalled twice, an unknown variant number,
    /// another version, and a missing version or list each make the whole file unusable.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("")]
    [InlineData("{\"version\":1,\"totals\":[],\"games\":[null]}")]
    [InlineData("{\"version\":1,\"totals\":[{\"variant\":0,\"hands\":{}},{\"variant\":0,\"hands\":{}}],\"games\":[]}")]
    [InlineData("{\"version\":1,\"totals\":[],\"games\":[{\"variant\":9,\"hands\":{}}]}")]
    [InlineData("{\"version\":2,\"totals\":[],\"games\":[]}")]
    [InlineData("{}")]
    [InlineData("{\"version\":1,\"totals\":[]}")]
    [InlineData("{\"totals\":[],\"games\":[]}")]
    public void An_unusable_history_file_is_set_aside_with_a_log_line_and_the_history_starts_empty(string stored)
    {
        File.WriteAllText(FilePath, stored);

        var history = MatchHistory.Open(FilePath);

        Assert.Empty(history.Games);
        // The file is put aside under another name with its text unchanged, so nothing the player
        // had is destroyed, and the path is free for a new history.
        var aside = Assert.Single(Directory.GetFiles(_folder, MatchHistory.FileName + ".unreadable-*"));
        Assert.Equal(stored, File.ReadAllText(aside));
        Assert.True(_host.Log.Has(LogLevel.Warning, "the game history"));
        Finish(history, Variant.Whiz, 500, true);
        Assert.Single(MatchHistory.Open(FilePath).Games);
    }

    /// <summary>
    /// The second row parses as JSON but holds no history, and must be treated just like the
    /// truncated one.
    /// </summary>
    [Theory]
    [InlineData("{\"version\":1,\"tot")]
    [InlineData("{\"notes\":[]}")]
    public void A_damaged_history_file_gives_way_to_its_backup_and_never_replaces_it(string damaged)
    {
        var history = MatchHistory.Open(FilePath);
        Finish(history, Variant.Classic, 1000, true);
        Finish(history, Variant.Classic, 2000, true);
        File.WriteAllText(FilePath, damaged);
        // Keeps a spare of the damaged file, because opening moves the damaged one away and it is
        // needed again below.
        File.Copy(FilePath, FilePath + ".tmp-damaged");

        var again = MatchHistory.Open(FilePath);

        // The backup was written when the second game's stake was paid, before its result.
        Assert.Equal(new[] { 1000L }, again.Games.Select(g => g.chips));
        Assert.True(_host.Log.Has(LogLevel.Warning, "taken from its backup"));
        // Damaged again before the next write: the good backup stays where it is.
        var backup = File.ReadAllBytes(AtomicFile.BackupOf(FilePath));
        // This move throws if the target exists, so it also shows that opening took the damaged
        // file away and had not yet written a new one.
        File.Move(FilePath + ".tmp-damaged", FilePath);
        // Triggers a write while the main file is damaged. Copying that file over the backup
        // first, as an ordinary write would, would lose the last good history.
        again.HandScored(Hand(1, 1));
        Assert.Equal(backup, File.ReadAllBytes(AtomicFile.BackupOf(FilePath)));
    }
}
