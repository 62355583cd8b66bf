/*
 * Plays a seeded batch of games in all variants once, then checks each rule against what was
 * logged. PlayedGames runs the simulation, keeps the logged hands, and copies the scorecard and
 * table limits as each hand is scored. xUnit shares that one instance among the tests in
 * TableRulesTests, which only read from it. Small helpers such as HandsOf, Dealt and Tricks turn
 * the JSON into cards, plays and numbers, and the tests replay or rescore the hands from these.
 */
using System.Text.Json;
using Spades.Core;
using Spades.Platform;
using Spades.Rewards;
using Spades.Rules.Game;
using Spades.Rules.Records;
using Spades.Table;

namespace Spades.Tests.Table;

/// <summary>
/// Seeded games of every variant through the real table, written to the hand log; the scorecard rows are
/// read off at every hand's end, as the player sees them.
/// </summary>
public sealed class PlayedGames
{
    /// <summary>
    /// Runs in step with ScorecardRows and TableLimits: entry i of each list describes the same
    /// hand, in the order played.
    /// </summary>
    public List<JsonElement> Hands { get; } = new();
    /// <summary>By hand, in order: the eight rows of the newest scorecard page, each as four seat values.</summary>
    public List<int[][]> ScorecardRows { get; } = new();
    public List<(int Lower, int Upper)> TableLimits { get; } = new();

    public PlayedGames()
    {
        var host = new TestHost(23);
        QuestManager.Create().StartUp(GameState.Inst);
        var log = new StringWriter();
        var runner = new SimulationRunner(new SimulationOptions { Games = 25, Variants = SimulationOptions.ParseVariants("all"), Seed = 23 }, host.Random, new HandLog(log, InputWay.Autopilot));
        // Hooked before Run, since each scene has to be caught as it starts for its hands to be
        // read.
        Engine.Scenes.SceneStarted += scene =>
        {
            // The zero delay moves the read out of the HandScored event and into the scheduler, so
            // the scorecard can be filled in before its texts are read.
            if (scene is PlayScene play) play.Game.HandScored += () => Engine.Scheduler.After(TimeKind.Real, 0, () => ReadScorecard(play));
        };
        runner.Run();
        // The log holds one JSON record per line; records of other types are dropped to keep the
        // hands in step with the scorecard rows.
        Hands.AddRange(log.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(l => JsonDocument.Parse(l).RootElement).Where(l => l.GetProperty("type").GetString() == "hand"));
    }

    /// <summary>
    /// Copies the newest scorecard page into rows indexed by row and then seat, so that solo and
    /// partnership pages compare with the log in the same way.
    /// </summary>
    private void ReadScorecard(PlayScene play)
    {
        var table = GameState.Inst._tableInfo;
        TableLimits.Add((table.min_trick, table.max_trick));
        bool solo = table._varient == Variant.Solo;
        var rows = new int[ScoreColumns.RowCount][];
        for (int r = 0; r < rows.Length; r++)
        {
            // A solo page has a text for each seat in every row, so no team values need spreading.
            if (solo)
            {
                var cell = play.Score.Solo.hands[^1].cells[r];
                rows[r] = cell.playerTexts.Select(t => ScoreColumns.Parse(t.Text)).ToArray();
                continue;
            }
            var line = play.Score.Normal.hands[^1].cells[r];
            // Bid, made and bonus are shown for each seat; the other rows show one value per team.
            bool perSeat = r is 0 or 1 or 3;
            int team0 = ScoreColumns.Parse(line.team1txt.Text), team1 = ScoreColumns.Parse(line.team2txt.Text);
            // Partners sit at seats 0 and 2 and at 1 and 3, so team values of 55 and -40 become
            // 55, -40, 55, -40.
            rows[r] = perSeat
                ? line.PlayerTexts.Select(t => ScoreColumns.Parse(t.Text)).ToArray()
                : new[] { team0, team1, team0, team1 };
        }
        ScorecardRows.Add(rows);
    }
}

/// <summary>Each rule the table feeds, read back from the hand log of seeded games.</summary>
public class TableRulesTests : IClassFixture<PlayedGames>
{
    /// <summary>
    /// The order matters: a position here is also the scorecard row and the index given to
    /// GetIndexValue.
    /// </summary>
    private static readonly string[] Fields = { "Bid", "Made", "RoundBags", "Bonus", "RoundPoints", "BagPenalty", "TotalBags", "TotalPoints" };
    private readonly PlayedGames _games;

    public TableRulesTests(PlayedGames games) => _games = games;

    private IEnumerable<JsonElement> HandsOf(params Variant[] variants) =>
        _games.Hands.Where(h => variants.Contains(Enum.Parse<Variant>(h.GetProperty("variant").GetString())));

    private static int[] Ints(JsonElement hand, string name) => hand.GetProperty(name).EnumerateArray().Select(e => e.GetInt32()).ToArray();

    /// <summary>
    /// Builds new lists on each call, so a test may remove cards from them without changing the
    /// shared log.
    /// </summary>
    private static List<Card>[] Dealt(JsonElement hand) =>
        hand.GetProperty("dealt").EnumerateArray().Select(s => s.EnumerateArray().Select(c => Card.Parse(c.GetString())).ToList()).ToArray();

    /// <summary>
    /// Each play is logged as a pair, the seat first and then the card.
    /// </summary>
    private static IEnumerable<(int Leader, List<CardPlay> Plays, int Winner)> Tricks(JsonElement hand) =>
        hand.GetProperty("tricks").EnumerateArray().Select(t => (
            t.GetProperty("leader").GetInt32(),
            t.GetProperty("plays").EnumerateArray().Select(p => new CardPlay(p[0].GetInt32(), Card.Parse(p[1].GetString()))).ToList(),
            t.GetProperty("winner").GetInt32()));

    private static int Field(JsonElement hand, int seat, string field) => hand.GetProperty("score")[seat].GetProperty(field).GetInt32();

    [Fact]
    public void Every_variant_was_played()
    {
        // Assert.All passes on an empty list, so without this check a variant that was never dealt
        // would let its own rule tests pass unseen.
        Assert.All(Enum.GetValues<Variant>(), v => Assert.NotEmpty(HandsOf(v)));
    }

    [Fact]
    public void The_hand_log_says_the_autopilot_bid_and_played_every_card_of_the_human_seat()
    {
        Assert.All(_games.Hands, hand =>
        {
            var input = hand.GetProperty("humanInput");
            Assert.Equal("autopilot", input.GetProperty("bid").GetString());
            Assert.Equal(Enumerable.Repeat("autopilot", 13), input.GetProperty("plays").EnumerateArray().Select(p => p.GetString()));
        });
    }

    [Fact]
    public void The_seat_after_the_dealer_leads_the_first_trick()
    {
        Assert.All(_games.Hands, hand =>
        {
            int first = hand.GetProperty("first").GetInt32();
            // The remainder wraps round the table: with dealer 3, seat 0 leads.
            Assert.Equal((hand.GetProperty("dealer").GetInt32() + 1) % 4, first);
            Assert.Equal(first, Tricks(hand).First().Leader);
        });
    }

    [Fact]
    public void In_Suicide_the_partners_across_the_table_split_into_one_nil_and_one_bid_of_four_or_more()
    {
        Assert.All(HandsOf(Variant.Suicide), hand =>
        {
            var bids = Ints(hand, "bids");
            // Seats 0 and 1 with their partners cover both teams, so the loop stops at two.
            for (int seat = 0; seat < 2; seat++)
            {
                // Sorting puts the nil first whichever partner bid it: bids of 5 and 0 become 0
                // and 5.
                var pair = new[] { bids[seat], bids[Seats.Partner(seat)] }.Order().ToArray();
                Assert.Equal(0, pair[0]);
                Assert.True(pair[1] >= 4, $"bids {string.Join(",", bids)}");
            }
        });
    }

    [Fact]
    public void Whiz_and_Mirror_bids_are_the_spades_held()
    {
        Assert.All(HandsOf(Variant.Whiz, Variant.Mirror), hand =>
        {
            var bids = Ints(hand, "bids");
            var dealt = Dealt(hand);
            bool whiz = hand.GetProperty("variant").GetString() == nameof(Variant.Whiz);
            for (int seat = 0; seat < 4; seat++)
            {
                int spades = dealt[seat].Count(c => c.IsSpade);
                // In Whiz the human may also choose nil, the robots only when they hold no spade.
                if (whiz && seat == 0) Assert.Contains(bids[seat], new[] { 0, spades });
                else Assert.Equal(spades, bids[seat]);
            }
        });
    }

    [Fact]
    public void Every_trick_goes_to_the_seat_whose_card_wins_it_and_counts_for_that_seat()
    {
        Assert.All(_games.Hands, hand =>
        {
            var made = new int[4];
            foreach (var (_, plays, winner) in Tricks(hand))
            {
                // Works out the winner again from the cards played and compares it with the logged
                // one, then counts tricks by seat for the check on Made.
                Assert.Equal(LegalPlay.Winning(plays)!.Value.Seat, winner);
                made[winner]++;
            }
            for (int seat = 0; seat < 4; seat++) Assert.Equal(made[seat], Field(hand, seat, "Made"));
        });
    }

    [Fact]
    public void Spades_start_every_hand_unbroken()
    {
        Assert.All(_games.Hands, hand =>
        {
            var held = Dealt(hand);
            bool broken = false;
            foreach (var (leader, plays, _) in Tricks(hand))
            {
                // Read before this trick's cards are removed, so it describes the hand the leader
                // chose from.
                bool onlySpades = held[leader].All(c => c.IsSpade);
                // A spade may be led only once spades are broken or when the leader holds nothing
                // else. The check comes before broken is updated, so a lead cannot excuse itself.
                Assert.True(broken || onlySpades || !plays[0].Card.IsSpade, $"{plays[0].Card} led before spades were broken");
                foreach (var play in plays)
                {
                    held[play.Seat].Remove(play.Card);
                    broken |= play.Card.IsSpade;
                }
            }
        });
    }

    [Fact]
    public void Each_variant_is_scored_by_its_own_rules()
    {
        // Bags and points run on from hand to hand within a game, so the hands must be visited in
        // the order they were logged.
        int[] carriedBags = new int[4], carriedPoints = new int[4];
        foreach (var hand in _games.Hands)
        {
            // Hand number 1 marks a new game, where the totals start again from zero.
            if (hand.GetProperty("hand").GetInt32() == 1) { carriedBags = new int[4]; carriedPoints = new int[4]; }
            var bids = Ints(hand, "bids");
            var blind = hand.GetProperty("blindNil").EnumerateArray().Select(b => b.GetBoolean()).ToArray();
            // Rebuilds each seat from its bid, tricks made, blind nil flag and carried totals, the
            // inputs the scoring needs to work out the remaining fields.
            var seats = Enumerable.Range(0, 4).Select(s => new SeatRecord(new ScoreLine { TotalBags = carriedBags[s], TotalPoints = carriedPoints[s] })
            {
                isBidnil = blind[s],
                handDetail = { Bid = bids[s], Made = Field(hand, s, "Made") },
            }).ToList();
            // Solo scores each seat alone; the other variants share the partnership scoring.
            if (hand.GetProperty("variant").GetString() == nameof(Variant.Solo)) SoloScoring.SoloScoreCalculation(seats);
            else PartnershipScoring.NormalScoreCalculation(seats);
            for (int s = 0; s < 4; s++)
            {
                for (int f = 0; f < Fields.Length; f++)
                    Assert.Equal(seats[s].handDetail.GetIndexValue(f), Field(hand, s, Fields[f]));
                carriedBags[s] = seats[s].handDetail.TotalBags;
                carriedPoints[s] = seats[s].handDetail.TotalPoints;
            }
        }
    }

    [Fact]
    public void Hand_lines_say_what_the_scorecard_shows_and_the_limits_of_the_table()
    {
        // Equal counts come first, because the loop pairs hands, limits and rows by index alone.
        Assert.Equal(_games.Hands.Count, _games.ScorecardRows.Count);
        for (int i = 0; i < _games.Hands.Count; i++)
        {
            var hand = _games.Hands[i];
            var limits = Ints(hand, "limits");
            Assert.Equal(new[] { _games.TableLimits[i].Lower, _games.TableLimits[i].Upper }, limits);
            Assert.True(limits[0] < limits[1]);
            for (int r = 0; r < Fields.Length; r++)
                for (int s = 0; s < 4; s++)
                    Assert.Equal(_games.ScorecardRows[i][r][s], Field(hand, s, Fields[r]));
        }
    }
}
