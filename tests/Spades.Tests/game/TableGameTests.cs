using Spades.Rules.Game;
using Spades.Rules.Records;

namespace Spades.Tests.Game;

/// <summary>The game at a table: its deal, its actions and what it refuses, its events, its views and its saved state.</summary>
public partial class TableGameTests
{
    private static readonly TableSettings Classic = new(Variant.Classic, 500, -150, 150);

    /// <summary>
    /// Returns a game in its bidding phase. The same seed, settings and game number give the same
    /// cards, which keeps the tests repeatable.
    /// </summary>
    private static TableGame Dealt(int seed = 5, TableSettings settings = null, int gameNumber = 1)
    {
        var game = new TableGame(settings ?? Classic, seed, gameNumber);
        Assert.True(game.Deal().IsAccepted);
        return game;
    }

    /// <summary>Every seat bids the allowed bid nearest to 3, so that one hand does not end the game.</summary>
    private static void BidAll(TableGame game)
    {
        // The phase leaves Bidding with the last seat's bid, which ends the loop; called after the
        // bidding, this does nothing.
        while (game.Phase == GamePhase.Bidding)
        {
            int seat = game.Turn!.Value;
            // On a tie MinBy takes the first: with 2 and 4 allowed but not 3, whichever is listed
            // earlier is bid.
            Assert.True(game.Bid(seat, game.AllowedBids(seat).MinBy(b => Math.Abs(b - 3))).IsAccepted);
        }
    }

    /// <summary>One step of trick play: the seat to play lays its first legal card, or a full trick is taken.</summary>
    private static void Step(TableGame game)
    {
        // Has to be asked first, because Turn is null while a full trick lies on the table.
        if (game.TrickIsFull) Assert.True(game.CollectTrick().IsAccepted);
        else Assert.True(game.Play(game.Turn!.Value, game.LegalCards(game.Turn!.Value)[0]).IsAccepted);
    }

    /// <summary>Plays tricks to the end of the hand; <paramref name="pick"/> chooses among the legal cards (the first by default).</summary>
    private static void PlayOut(TableGame game, Func<List<Card>, Card> pick = null)
    {
        // Does nothing when the bids are already in, so PlayOut can also finish a hand that is
        // partly played.
        BidAll(game);
        while (game.Phase == GamePhase.Playing)
        {
            // Goes back to the loop condition, since taking the last trick ends the playing phase
            // and leaves no seat to play.
            if (game.TrickIsFull) { Assert.True(game.CollectTrick().IsAccepted); continue; }
            int seat = game.Turn!.Value;
            var legal = game.LegalCards(seat);
            Assert.True(game.Play(seat, (pick ?? (l => l[0]))(legal)).IsAccepted);
        }
    }

    /// <summary>Everything a saved state says, as one text to compare.</summary>
    private static string Describe(TableGameState s) => string.Join(" | ",
        s.Phase, s.HandNumber, s.Dealer,
        string.Join(";", s.Seats.Select(x => $"{string.Join(",", x.Dealt)} {x.Bid} {x.BlindNil} {string.Join(",", Enumerable.Range(0, 8).Select(x.Line.GetIndexValue))}")),
        string.Join(";", s.Tricks.Select(t => $"{t.Leader}:{string.Join(",", t.Plays)}>{t.Winner}")),
        string.Join(",", s.Trick),
        string.Join(";", s.History.Select(h => string.Join(",", h.Select(l => l.TotalPoints)))));

    [Fact]
    public void A_deal_gives_each_seat_thirteen_sorted_cards_of_one_deck_and_the_seat_after_the_dealer_acts_first()
    {
        var game = Dealt();

        Assert.Equal(52, game.Seats.SelectMany(s => s.Hand).Distinct().Count());
        Assert.All(game.Seats, s => Assert.Equal(s.Hand.Order(Comparer<Card>.Create(TableSeat.HandOrder)), s.Hand));
        // Seats wrap around: with dealer 3, seat 0 acts first.
        Assert.Equal((game.Dealer + 1) % 4, game.FirstSeat);
        Assert.Equal(game.FirstSeat, game.Turn);
        Assert.Equal(GamePhase.Bidding, game.Phase);
        Assert.All(game.Seats, s => Assert.Equal(s.Hand.Count(c => c.IsSpade), s.Record.spadeCount));
    }

    [Fact]
    public void One_seed_deals_the_same_cards_hand_for_hand_whatever_the_seats_play()
    {
        var first = Dealt(seed: 9);
        var second = Dealt(seed: 9);
        var dealtFirst = new List<string>();
        var dealtSecond = new List<string>();
        // The two games are played differently and may score differently, so the loop stops as
        // soon as either is over.
        for (int hand = 0; hand < 3 && !first.IsGameOver && !second.IsGameOver; hand++)
        {
            // Dealt has already dealt the first hand; dealing again at that point would be
            // refused.
            if (hand > 0) { first.Deal(); second.Deal(); }
            dealtFirst.Add(first.Dealer + string.Join(",", first.Seats.SelectMany(s => s.Dealt)));
            dealtSecond.Add(second.Dealer + string.Join(",", second.Seats.SelectMany(s => s.Dealt)));
            // One game plays the first legal card and the other the last, so equal deals cannot be
            // explained by equal play.
            PlayOut(first, legal => legal[0]);
            PlayOut(second, legal => legal[^1]);
            first.FinishHand();
            second.FinishHand();
        }

        Assert.Equal(dealtFirst, dealtSecond);
        // The hands of one game must also differ from each other; a deal that ignored the hand
        // number would pass the check above.
        Assert.Equal(dealtFirst.Count, dealtFirst.Distinct().Count());
        var nextGame = Dealt(seed: 9, gameNumber: 2);
        Assert.NotEqual(dealtFirst[0], nextGame.Dealer + string.Join(",", nextGame.Seats.SelectMany(s => s.Dealt)));
    }

    /// <summary>A game made to meet a case, and the action that case forbids.</summary>
    public static TheoryData<string> Forbidden => new()
    {
        "bid out of turn", "bid the table does not allow", "blind nil outside Classic", "card out of turn", "card not held",
        "card off the led suit", "spade led before spades are broken", "take a trick that is not full", "score an unfinished hand",
        "deal during a hand", "blind nil of a bid other than nil", "robot bid past its partnership's 13 in Classic",
    };

    [Theory]
    [MemberData(nameof(Forbidden))]
    public void An_action_the_rules_forbid_is_refused_with_its_reason_and_changes_nothing(string action)
    {
        for (int seed = 0; ; seed++)
        {
            var game = Dealt(seed, action == "blind nil outside Classic" ? Classic with { Variant = Variant.Solo } : null);
            var act = Case(game, action);
            if (act == null) continue;
            string before = Describe(game.Snapshot());

            var result = act();

            Assert.False(result.IsAccepted);
            Assert.False(string.IsNullOrWhiteSpace(result.Refusal));
            Assert.Equal(before, Describe(game.Snapshot()));
            return;
        }
    }

    // Brings the game to the moment the case needs, or null when this deal cannot show it.
    private static Func<ActionResult> Case(TableGame game, string action)
    {
        int turn = game.Turn!.Value;
        switch (action)
        {
            case "bid out of turn": return () => game.Bid((turn + 1) % 4, 1);
            case "bid the table does not allow": return () => game.Bid(turn, 14);
            case "blind nil outside Classic": return turn == 0 ? () => game.Bid(0, 0, blindNil: true) : null;
            case "blind nil of a bid other than nil": return turn == 0 ? () => game.Bid(0, 3, blindNil: true) : null;
            case "robot bid past its partnership's 13 in Classic": return PastThirteen(game);
            case "deal during a hand": return game.Deal;
            case "score an unfinished hand": return game.FinishHand;
        }
        BidAll(game);
        int leader = game.Turn!.Value;
        var hand = game.Seats[leader].Hand;
        switch (action)
        {
            case "card out of turn": return () => game.Play((leader + 1) % 4, game.Seats[(leader + 1) % 4].Hand[0]);
            case "card not held": return () => game.Play(leader, game.Seats[(leader + 1) % 4].Hand[0]);
            case "take a trick that is not full": return game.CollectTrick;
            case "spade led before spades are broken":
                return hand.Any(c => c.IsSpade) && hand.Any(c => !c.IsSpade) ? () => game.Play(leader, hand.First(c => c.IsSpade)) : null;
        }
        game.Play(leader, game.LegalCards(leader)[0]);
        int next = game.Turn!.Value;
        var offSuit = game.Seats[next].Hand.Except(game.LegalCards(next)).ToList();
        return offSuit.Count > 0 ? () => game.Play(next, offSuit[0]) : null;
    }

    // The third seat to bid, a robot, with its partner's bid of more than nil already made.
    private static Func<ActionResult> PastThirteen(TableGame game)
    {
        for (int bids = 0; bids < 2; bids++)
        {
            int seat = game.Turn!.Value;
            Assert.True(game.Bid(seat, game.AllowedBids(seat).MinBy(b => Math.Abs(b - 5))).IsAccepted);
        }
        int robot = game.Turn!.Value;
        int partner = game.Seats[Seats.Partner(robot)].Bid!.Value;
        return robot == 0 || partner == 0 ? null : () => game.Bid(robot, 13 - partner + 1);
    }

    [Fact]
    public void A_full_trick_goes_to_the_seat_whose_card_wins_it_and_that_seat_leads_next()
    {
        var game = Dealt();
        BidAll(game);
        FinishedTrick won = null;
        // The event is the only way this test receives the finished trick, so the handler must be
        // attached before the trick is collected.
        game.TrickWon += t => won = t;
        for (int i = 0; i < 4; i++) game.Play(game.Turn!.Value, game.LegalCards(game.Turn!.Value)[0]);
        // Read before collecting, which clears the trick that the winner is worked out from.
        int winner = game.Winning!.Value.Seat;
        Assert.Null(game.Turn);

        Assert.True(game.CollectTrick().IsAccepted);

        Assert.Equal(winner, won.Winner);
        Assert.Equal(1, game.Seats[winner].Made);
        Assert.Equal(1, game.Seats.Sum(s => s.Made));
        Assert.Equal(winner, game.Turn);
        Assert.Empty(game.Trick);
    }

    [Fact]
    public void Spades_are_unbroken_and_the_table_bare_at_each_new_hand()
    {
        var game = Dealt();
        PlayOut(game);
        // All 52 cards have been played by now, spades included, so the next deal has a set flag
        // to clear.
        Assert.True(game.SpadesBroken);
        game.FinishHand();

        Assert.True(game.Deal().IsAccepted);

        Assert.False(game.SpadesBroken);
        Assert.Empty(game.Tricks);
        Assert.All(game.Seats, s => Assert.Null(s.Bid));
        Assert.Equal(2, game.HandNumber);
    }

    [Fact]
    public void A_seat_view_holds_that_seats_own_cards_as_they_were_when_it_was_taken()
    {
        var game = Dealt();
        BidAll(game);
        int seat = game.Turn!.Value;
        var view = game.ViewFor(seat);
        // Copied, because the card played next leaves the game's own hand.
        var hand = game.Seats[seat].Hand.ToArray();

        game.Play(seat, game.LegalCards(seat)[0]);

        Assert.Equal(hand, view.Hand);
        Assert.Empty(view.Trick);
        Assert.Equal(game.Seats.Select(s => s.Bid), view.Bids);
        // The one card missing from the hand must be the one that a newly taken view shows in the
        // trick.
        Assert.Equal(game.ViewFor(seat).Trick.Single().Card, hand.Except(game.Seats[seat].Hand).Single());
    }

    [Fact]
    public void Scoring_a_hand_uses_the_variants_rules_and_keeps_the_hand_in_the_history()
    {
        var solo = Dealt(settings: Classic with { Variant = Variant.Solo });
        PlayOut(solo);
        bool scored = false;
        solo.HandScored += () => scored = true;

        Assert.True(solo.FinishHand().IsAccepted);

        Assert.True(scored);
        Assert.Single(solo.History);
        // Every Solo seat keeps its own score; a partnership's partners share theirs.
        var records = solo.Seats.Select(s => new SeatRecord(new ScoreLine()) { handDetail = { Bid = s.Line.Bid, Made = s.Line.Made } }).ToList();
        SoloScoring.SoloScoreCalculation(records);
        Assert.Equal(records.Select(r => r.handDetail.TotalPoints), solo.Seats.Select(s => s.Line.TotalPoints));
    }

    [Fact]
    public void A_saved_game_taken_up_again_stands_where_it_stood_and_plays_on_alike()
    {
        var game = Dealt();
        BidAll(game);
        // Seven steps are four cards, the taking of that trick and two cards more, so the saved
        // state holds both a finished trick and one under way.
        for (int i = 0; i < 7; i++) Step(game);
        var saved = game.Snapshot();

        var resumed = TableGame.Resume(saved, out var problem);

        Assert.Null(problem);
        Assert.Equal(Describe(saved), Describe(resumed.Snapshot()));
        Assert.Equal(game.Turn, resumed.Turn);
        Assert.Equal(game.SpadesBroken, resumed.SpadesBroken);
        // Both games go on with the first legal card, so any difference at the end comes from the
        // resumed state.
        PlayOut(game);
        PlayOut(resumed);
        Assert.Equal(Describe(game.Snapshot()), Describe(resumed.Snapshot()));
    }

    /// <summary>Moments whose saved state keeps only the facts: whose turn it is, a blind nil, and broken spades follow from them.</summary>
    public static TheoryData<string> ResumedAt => new() { "mid-bidding", "after a blind nil", "after spades were broken" };

    [Theory]
    [MemberData(nameof(ResumedAt))]
    public void A_game_taken_up_again_keeps_what_follows_from_its_facts(string moment)
    {
        var game = Moment(moment);

        var resumed = TableGame.Resume(game.Snapshot(), out var problem);

        Assert.Null(problem);
        Assert.Equal(Describe(game.Snapshot()), Describe(resumed.Snapshot()));
        Assert.Equal((game.Turn, game.SpadesBroken), (resumed.Turn, resumed.SpadesBroken));
        Assert.Equal(game.Records.Select(r => r.isBidnil), resumed.Records.Select(r => r.isBidnil));
        Assert.Equal(game.AllowedBids(game.Turn ?? 0), resumed.AllowedBids(resumed.Turn ?? 0));
        if (game.Phase == GamePhase.Playing) Assert.Equal(game.LegalCards(game.Turn!.Value), resumed.LegalCards(resumed.Turn!.Value));
    }

    private static TableGame Moment(string moment)
    {
        for (int seed = 0; ; seed++)
        {
            var game = Dealt(seed);
            switch (moment)
            {
                case "mid-bidding":
                    // The seat after the dealer bids first: the turn is counted from it, not from the dealer.
                    Assert.True(game.Bid(game.Turn!.Value, game.AllowedBids(game.Turn!.Value)[0]).IsAccepted);
                    return game;
                case "after a blind nil":
                    while (game.Turn != 0) Assert.True(game.Bid(game.Turn!.Value, game.AllowedBids(game.Turn!.Value)[0]).IsAccepted);
                    Assert.True(game.Bid(0, 0, blindNil: true).IsAccepted);
                    return game;
                default:
                    BidAll(game);
                    while (game.Phase == GamePhase.Playing && !(game.SpadesBroken && game.Trick.Count is > 0 and < 4)) Step(game);
                    if (game.Phase == GamePhase.Playing) return game;
                    break;
            }
        }
    }

    public static TheoryData<string> Corruptions => new()
    {
        "a card twice", "a trick to the wrong seat", "tricks made that were not taken", "a phase the tricks contradict",
        "the last trick given to a card that did not win it", "a game over that its scores contradict", "a game going on that its scores end",
    };

    [Theory]
    [MemberData(nameof(Corruptions))]
    public void A_saved_state_that_play_could_not_have_made_is_refused(string corruption)
    {
        var game = Dealt();
        PlayOut(game);
        // Whether the game is over is read from the running scores, once a hand is scored.
        if (corruption.StartsWith("a game", StringComparison.Ordinal)) Assert.True(game.FinishHand().IsAccepted);
        var s = game.Snapshot();
        var seats = s.Seats.ToArray();
        var tricks = s.Tricks.ToList();
        var phase = s.Phase;
        switch (corruption)
        {
            case "a card twice": seats[1] = seats[1] with { Dealt = seats[1].Dealt.Skip(1).Append(seats[0].Dealt[0]).ToArray() }; break;
            case "a trick to the wrong seat": tricks[0] = tricks[0] with { Winner = (tricks[0].Winner + 1) % 4 }; break;
            case "tricks made that were not taken": seats[2].Line.Made++; break;
            case "a phase the tricks contradict": phase = GamePhase.Bidding; break;
            case "the last trick given to a card that did not win it":
                int taker = tricks[^1].Winner, other = tricks[^1].Plays.First(p => p.Seat != taker).Seat;
                tricks[^1] = tricks[^1] with { Winner = other };
                seats[taker].Line.Made--;
                seats[other].Line.Made++;
                break;
            case "a game over that its scores contradict": phase = GamePhase.GameOver; break;
            case "a game going on that its scores end":
                foreach (var seat in seats) seat.Line.TotalPoints = s.Settings.UpperLimit + 10;
                break;
        }
        var corrupt = new TableGameState
        {
            Settings = s.Settings, DealSeed = s.DealSeed, GameNumber = s.GameNumber, HandNumber = s.HandNumber, Phase = phase,
            Dealer = s.Dealer, Seats = seats, Tricks = tricks, Trick = s.Trick, History = s.History,
        };

        Assert.Null(TableGame.Resume(corrupt, out var problem));
        Assert.False(string.IsNullOrWhiteSpace(problem));
    }
}
