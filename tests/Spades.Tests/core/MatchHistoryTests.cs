/*
 * Checks that MatchHistory counts hands and games, keeps totals for each variant, and gets both
 * back from its file. Finish plays one game in the order the history expects: GameStarted,
 * HandScored for each hand, then GameFinished. The file tests then call Open again on the same
 * path, so they see only what reached the disk. xUnit builds a new instance for each test case,
 * which gives each its own temporary folder, deleted in Dispose, and its own host whose log
 * receives the warnings.
 */
using Spades.Core;
using Spades.Platform;

namespace Spades.Tests.Core;

public sealed class MatchHistoryTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "spades-history-" + Guid.NewGuid().ToString("N"));
    private readonly TestHost _host = new(startGame: false);

    /// <summary>
    /// Only the folder is created, so the first Open on FilePath meets a missing file unless the
    /// test writes one.
    /// </summary>
    public MatchHistoryTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string FilePath => Path.Combine(_folder, MatchHistory.FileName);

    private static readonly DateTime Noon = new(2024, 3, 14, 12, 0, 0);

    private static TableUserData Hand(int bid, int made, bool blind = false, int bags = 0) =>
        new() { isBidnil = blind, handDetail = new HandData { Bid = bid, Made = made, RoundBags = bags } };

    /// <summary>
    /// The balance passed on is 50,000 plus the chips won or lost, so a win of 2,000 must come back
    /// as 52,000.
    /// </summary>
    private static PlayedGame Finish(MatchHistory history, Varient variant, long chips, bool won, params TableUserData[] hands)
    {
        history.GameStarted();
        foreach (var hand in hands) history.HandScored(hand);
        return history.GameFinished(variant, 1000, won ? 160 : -40, chips, 50_000 + chips, won, Noon);
    }

    /// <summary>
    /// A nil that takes two tricks is bid but not made, and its bags still count. A blind nil is
    /// counted apart and leaves the plain nil counters at zero.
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

        // Blind nils made has no column of its own: a blind nil that holds counts as a bid made as
        // well, so the two figures agree on the blind rows.
        Assert.Equal((1, bidsMade, nils, nilsMade, blindNils, blind ? bidsMade : 0, bags),
            (tally.played, tally.bidsMade, tally.nilBids, tally.nilsMade, tally.blindNilBids, tally.blindNilsMade, tally.bags));
    }

    [Fact]
    public void Finished_games_and_their_totals_survive_a_restart()
    {
        var history = MatchHistory.Open(FilePath);
        Finish(history, Varient.Classic, 1000, true, Hand(3, 4, bags: 1), Hand(0, 0));
        Finish(history, Varient.Classic, -1000, false, Hand(5, 2));
        Finish(history, Varient.Solo, 2000, true, Hand(2, 2));

        var again = MatchHistory.Open(FilePath);

        Assert.Equal(new[] { 1000L, -1000L, 2000L }, again.Games.Select(g => g.chips));
        Assert.Equal((Varient.Solo, 52_000L, Noon), (again.Games[2].variant, again.Games[2].balance, again.Games[2].date));
        var classic = again.TotalsOf(Varient.Classic);
        // The two classic games hold three hands: 3 bid with 4 made, a nil that held, and 5 bid
        // with 2 made. That gives two bids made, one nil bid and made, and one bag.
        Assert.Equal((2, 1, 1000L, 3, 2, 1, 1, 1), (classic.games, classic.wins, classic.biggestWin, classic.hands.played,
            classic.hands.bidsMade, classic.hands.nilBids, classic.hands.nilsMade, classic.hands.bags));
        Assert.Equal(0, again.TotalsOf(Varient.Whiz).games);
    }

    [Fact]
    public void Only_the_last_games_are_kept_one_by_one_but_the_totals_count_them_all()
    {
        var history = MatchHistory.Open(FilePath);
        // Each game's chips equal its number, so the oldest game kept tells how many were dropped:
        // five are gone and game 6 comes first.
        for (int i = 1; i <= MatchHistory.Kept + 5; i++) Finish(history, Varient.Mirror, i, true, Hand(1, 1));

        var again = MatchHistory.Open(FilePath);

        Assert.Equal(MatchHistory.Kept, again.Games.Count);
        Assert.Equal(6L, again.Games[0].chips);
        Assert.Equal(MatchHistory.Kept + 5, again.TotalsOf(Varient.Mirror).games);
        Assert.InRange(new FileInfo(FilePath).Length, 1, 200_000);
    }

    [Fact]
    public void The_hands_of_a_game_left_unfinished_do_not_count_for_the_next()
    {
        var history = MatchHistory.Open(null);
        history.GameStarted();
        history.HandScored(Hand(0, 3));

        // GameStarted, called inside Finish, has to discard the pending failed nil; otherwise the
        // game would show two hands and one nil bid.
        var game = Finish(history, Varient.Classic, 1000, true, Hand(2, 2));

        Assert.Equal((1, 0), (game.hands.played, game.hands.nilBids));
    }

    /// <summary>
    /// Several rows are valid JSON and are still refused: a null game, two totals for one variant,
    /// variant 9, and version 2.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("")]
    [InlineData("{\"version\":1,\"totals\":[],\"games\":[null]}")]
    [InlineData("{\"version\":1,\"totals\":[{\"variant\":0,\"hands\":{}},{\"variant\":0,\"hands\":{}}],\"games\":[]}")]
    [InlineData("{\"version\":1,\"totals\":[],\"games\":[{\"variant\":9,\"hands\":{}}]}")]
    [InlineData("{\"version\":2,\"totals\":[],\"games\":[]}")]
    public void An_unusable_history_file_is_set_aside_with_a_log_line_and_the_history_starts_empty(string stored)
    {
        File.WriteAllText(FilePath, stored);

        var history = MatchHistory.Open(FilePath);

        Assert.Empty(history.Games);
        var aside = Assert.Single(Directory.GetFiles(_folder, MatchHistory.FileName + ".unreadable-*"));
        Assert.Equal(stored, File.ReadAllText(aside));
        Assert.True(_host.Log.Has(LogLevel.Warning, "the game history"));
        // Setting the bad file aside must leave the path usable, so a game finished now is saved
        // and found again.
        Finish(history, Varient.Whiz, 500, true);
        Assert.Single(MatchHistory.Open(FilePath).Games);
    }

    [Fact]
    public void A_damaged_history_file_gives_way_to_its_backup()
    {
        var history = MatchHistory.Open(FilePath);
        Finish(history, Varient.Classic, 1000, true);
        // Each finished game is saved, and the backup holds the save before it. After the second
        // game the backup therefore knows only the first, which is why 1000 alone comes back.
        Finish(history, Varient.Classic, 2000, true);
        File.WriteAllText(FilePath, "{\"version\":1,\"tot");

        var again = MatchHistory.Open(FilePath);

        Assert.Equal(new[] { 1000L }, again.Games.Select(g => g.chips));
        Assert.True(_host.Log.Has(LogLevel.Warning, "taken from its backup"));
    }
}
