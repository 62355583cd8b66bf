/*
 * Plays seeded games through SimulationRunner and proves them from what they wrote to the hand
 * log. Play sets up the host, the turn watch and the log, runs the games and returns the
 * statistics, the parsed lines and the number of human turns seen. The theory compares those three
 * with each other and passes each hand to CheckHand, which replays it card by card against
 * LegalPlay. CheckHand needs only the JSON of a hand, so other tests use it on their own logs.
 */
using System.Text.Json;
using Spades.Core;
using Spades.Platform;
using Spades.Rewards;
using Spades.Rules.Game;
using Spades.Rules.Records;
using Spades.Table;

namespace Spades.Tests.Table;

/// <summary>Hundreds of seeded games through the real controllers, checked line by line from the hand log.</summary>
public class SoakTests
{
    internal static (SimulationStats Stats, List<JsonElement> Lines, int HumanTurns) Play(int games, string variant, int seed,
        PlayerKind team0 = PlayerKind.Standard, PlayerKind team1 = PlayerKind.Standard)
    {
        var host = new TestHost(seed);
        QuestManager.Create().StartUp(GameState.Inst);
        // The watch hooks the engine's frame event, so it has to exist before Run starts or the
        // first turns would go uncounted. Its asserts fire while the games are being played.
        var turns = new HumanTurnWatch();
        var log = new StringWriter();
        var stats = new SimulationRunner(new SimulationOptions
        {
            Games = games, Variants = SimulationOptions.ParseVariants(variant), Seed = seed, Team0 = team0, Team1 = team1,
        }, host.Random, new HandLog(log, InputWay.Autopilot)).Run();
        var lines = log.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        Assert.DoesNotContain(host.Log.Lines, l => l.Level == LogLevel.Error);
        return (stats, lines, turns.Turns);
    }

    /// <summary>
    /// A row with few games still has to reach all the variants: the last assert wants five
    /// different ones, even from 10 games.
    /// </summary>
    [Theory]
    [InlineData("all", 300, PlayerKind.Standard, PlayerKind.Standard)]
    [InlineData("all", 60, PlayerKind.Random, PlayerKind.Standard)]
    [InlineData("all", 10, PlayerKind.Expert, PlayerKind.Expert)]
    public void Every_hand_deals_the_deck_plays_legally_and_every_game_pays_out_what_the_boots_took(string variant, int games, PlayerKind team0, PlayerKind team1)
    {
        var (stats, lines, humanTurns) = Play(games, variant, seed: 11, team0, team1);
        var hands = lines.Where(l => l.GetProperty("type").GetString() == "hand").ToList();
        var ends = lines.Where(l => l.GetProperty("type").GetString() == "game").ToList();
        Assert.Equal(games, stats.Games);
        Assert.Equal(games, ends.Count);
        Assert.Equal(stats.Hands, hands.Count);
        // The human's last card of a hand plays itself; every other turn was seen with its legal cards enabled.
        Assert.Equal(12 * hands.Count, humanTurns);
        foreach (var hand in hands) CheckHand(hand);
        // The random autopilot takes blind nil now and then where it is offered, so its flow is soaked too.
        if (team0 == PlayerKind.Random) Assert.Contains(hands, h => h.GetProperty("blindNil")[0].GetBoolean());
        foreach (var end in ends)
        {
            // Chips are summed over the seats, so they may move between players but the total must
            // stay the same from before the game to after it.
            long before = end.GetProperty("chipsBefore").EnumerateArray().Sum(c => c.GetInt64());
            long after = end.GetProperty("chipsAfter").EnumerateArray().Sum(c => c.GetInt64());
            Assert.Equal(before, after);
        }
        Assert.Equal(5, ends.Select(e => e.GetProperty("variant").GetString()).Distinct().Count());
    }

    /// <summary>
    /// Replays one logged hand from its deal, keeping its own view of the hands, the trick so far,
    /// whether spades are broken and the tricks made. The log's leaders, winners and scores must
    /// agree with that view.
    /// </summary>
    internal static void CheckHand(JsonElement hand)
    {
        // One list of cards per seat, and a working copy: cards are removed as they are played, so
        // it is at each moment what the seat still holds.
        var dealt = hand.GetProperty("dealt").EnumerateArray().Select(s => s.EnumerateArray().Select(c => Card.Parse(c.GetString())).ToList()).ToList();
        var names = dealt.SelectMany(h => h).Select(c => c.Name).ToList();
        // Taken with 13 cards in each hand, 52 different names mean four full hands and no card
        // dealt twice.
        Assert.Equal(52, names.Distinct().Count());
        Assert.All(dealt, h => Assert.Equal(13, h.Count));
        var tricks = hand.GetProperty("tricks").EnumerateArray().ToList();
        Assert.Equal(13, tricks.Count);
        bool broken = false;
        var made = new int[4];
        int leader = hand.GetProperty("first").GetInt32();
        foreach (var trick in tricks)
        {
            Assert.Equal(leader, trick.GetProperty("leader").GetInt32());
            var played = new List<CardPlay>();
            int seat = leader;
            foreach (var play in trick.GetProperty("plays").EnumerateArray())
            {
                Assert.Equal(seat, play[0].GetInt32());
                var card = Card.Parse(play[1].GetString());
                // Legality is judged before the state moves on: the card is still in the seat's
                // hand, the trick holds only earlier plays, and a spade does not yet count as
                // having broken spades for its own play.
                Assert.True(LegalPlay.IsLegal(dealt[seat], card, played, broken), $"{card} by seat {seat} is not legal");
                dealt[seat].Remove(card);
                played.Add(new CardPlay(seat, card));
                broken |= card.IsSpade;
                seat = Seats.Next(seat);
            }
            // The winner is worked out from the replayed plays and compared with the log, then
            // leads the next trick, which the leader check at the top of the loop confirms.
            int winner = trick.GetProperty("winner").GetInt32();
            Assert.Equal(LegalPlay.Winning(played)!.Value.Seat, winner);
            made[winner]++;
            leader = winner;
        }
        var score = hand.GetProperty("score").EnumerateArray().ToList();
        // Score entries are in seat order, so the tricks counted in the replay can be compared by
        // index.
        for (int s = 0; s < 4; s++)
        {
            Assert.Equal(made[s], score[s].GetProperty("Made").GetInt32());
            Assert.InRange(score[s].GetProperty("Bid").GetInt32(), 0, 13);
        }
    }
}
