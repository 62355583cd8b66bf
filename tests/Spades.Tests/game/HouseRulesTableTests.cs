/*
 * Runs the house rules through a real TableGame on seeded deals, with settings that Classic builds
 * from a rule text. The blind nil test needs chosen totals, so SecondHandWithTotals resumes a
 * finished hand with altered scores and deals the next. The dealer test uses Rescored to play
 * whole hands out between deals. The remaining tests read rule lists and saved games back and
 * compare them with what went in.
 */
using Spades.Rules.Game;
using Spades.Rules.Records;

namespace Spades.Tests.Game;

/// <summary>The house rules at the table: when blind nil is offered, when a spade may lead, who deals, and how a list of rules reads.</summary>
public class HouseRulesTableTests
{
    /// <summary>
    /// Only the parsed Rules are used; a target or lose value in the text has no effect here. The
    /// wide limits leave room for totals such as 200 or -300, which lie beyond the usual 150 and
    /// -150.
    /// </summary>
    private static TableSettings Classic(string rules) =>
        new(Variant.Classic, 500, -1000, 1000) { Rules = HouseRuleList.Parse(rules).Rules };

    // The human's side ends hand 1 at `ours` and the other side at `theirs`; hand 2 is dealt with seat 0 to bid first.
    [Theory]
    [InlineData("", -90, 0, true)]
    [InlineData("blindNil=on", 200, 0, true)]
    [InlineData("blindNil=behind", -100, 0, true)]
    [InlineData("blindNil=behind", 50, 150, true)]
    [InlineData("blindNil=behind", -90, 0, false)]
    [InlineData("blindNil=behind", 0, 0, false)]
    [InlineData("blindNil=off", -300, 0, false)]
    public void Blind_nil_is_offered_as_the_house_rule_says(string rules, int ours, int theirs, bool offered)
    {
        // The rows for "behind" fix the margin: a gap of 100 offers blind nil (-100 to 0, or 50 to
        // 150) and a gap of 90 does not. An empty list behaves like "on".
        var game = SecondHandWithTotals(Classic(rules), ours, theirs);

        Assert.Equal(0, game.Turn);
        Assert.Equal(offered, game.BlindNilOffered(0));
        // The bid comes last because it uses up seat 0's turn. Offer and acceptance must agree, so
        // a bid that was not offered is refused.
        Assert.Equal(offered, game.Bid(0, 0, blindNil: true).IsAccepted);
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("spadesLead=any", true)]
    public void A_spade_leads_before_spades_are_broken_only_where_the_rule_allows(string rules, bool allowed)
    {
        var game = new TableGame(Classic(rules), 5, 1);
        game.Deal();
        while (game.Phase == GamePhase.Bidding) game.Bid(game.Turn!.Value, game.AllowedBids(game.Turn!.Value)[^1]);
        int leader = game.Turn!.Value;
        // Seed 5 has to deal the leader a spade, since First throws when there is none.
        var spade = game.Seats[leader].Hand.First(c => c.IsSpade);

        // The table, the player's view and the play itself must give the same answer. The play
        // goes last because it changes the hand.
        Assert.Equal(allowed, game.LegalCards(leader).Contains(spade));
        Assert.Equal(allowed, game.ViewFor(leader).LegalCards().Contains(spade));
        Assert.Equal(allowed, game.Play(leader, spade).IsAccepted);
    }

    [Fact]
    public void The_deal_passes_one_seat_to_the_left_every_hand()
    {
        var random = new TableGame(Classic(""), 7, 1);
        var left = new TableGame(Classic("deal=left"), 7, 1);
        var dealers = new List<int>();
        for (int hand = 0; hand < 6; hand++)
        {
            random.Deal(); left.Deal();
            // Both games share seed 7 and must deal the same cards in each hand: the rule moves
            // the dealer, not the shuffle.
            Assert.Equal(random.Seats.Select(s => s.Dealt), left.Seats.Select(s => s.Dealt));
            dealers.Add(left.Dealer);
            random = Rescored(random); left = Rescored(left);
        }

        // From a first dealer of 2 the list must be 2, 3, 0, 1, 2, 3. Six hands pass the wrap from
        // seat 3 to seat 0 wherever the deal starts.
        Assert.Equal(Enumerable.Range(0, 6).Select(h => (dealers[0] + h) % 4), dealers);
    }

    [Theory]
    [InlineData("", "")]
    [InlineData("deal=left", "deal=left")]
    [InlineData("spadesLead=any, nil=50 ,target=500", "target=500,nil=50,spadesLead=any")]
    [InlineData("bags=10,nil=100,blindNil=on,spadesLead=broken,deal=random,target=150,lose=-150", "")]
    [InlineData("lose=-1000,bags=off,blindNil=behind", "lose=-1000,bags=off,blindNil=behind")]
    public void A_rule_list_reads_back_as_the_rules_that_differ(string list, string differences)
    {
        var choice = HouseRuleList.Parse(list);
        // Lose and Target are null when the list does not name them, and the Classic limits fill
        // in. So a list that spells out the defaults reads back as an empty text.
        var table = new TableSettings(Variant.Classic, 500, choice.Lose ?? -150, choice.Target ?? 150) { Rules = choice.Rules };

        // The output has its own order and no spaces: " nil=50 " written before target=500 comes
        // back after it.
        Assert.Equal(differences, HouseRuleList.Format(HouseRuleList.Differences(table)));
    }

    [Theory]
    [InlineData("bags=7", "10|5|off")]
    [InlineData("target=400", "150|200|250|300|500|1000")]
    [InlineData("lose=150", "-150|-200|-250|-300|-500|-1000")]
    [InlineData("blindNil=yes", "on|behind|off")]
    [InlineData("deal", "random|left")]
    [InlineData("trumps=hearts", "target, lose, bags, nil, blindNil, spadesLead and deal")]
    public void A_wrong_rule_or_value_is_refused_with_what_is_allowed(string list, string allowed)
    {
        // Throws accepts exactly FormatException, not a type derived from it. The message must
        // hold the choices as written in the row: the values of a known rule, or the rule names
        // when the name is unknown.
        var refusal = Assert.Throws<FormatException>(() => HouseRuleList.Parse(list));
        Assert.Contains(allowed, refusal.Message);
    }

    [Fact]
    public void A_saved_game_keeps_its_house_rules_and_a_default_game_saves_none()
    {
        var settings = Classic("bags=5,nil=50,spadesLead=any,deal=left");
        foreach (var (table, stored) in new[] { (settings, true), (Classic(""), false) })
        {
            var game = new TableGame(table, 3, 1);
            game.Deal();
            var robots = Enumerable.Range(1, 3).Select(i => new SeatedRobot(i, "Robot " + i, 10_000, "p" + i)).ToArray();
            byte[] bytes = GameInProgressFile.Serialize(new GameInProgress(1, game.Snapshot(), robots));

            var back = GameInProgressFile.Parse(bytes, out string problem);

            Assert.Null(problem);
            // The settings read back are a new object, so this rests on equality by value.
            Assert.Equal(table, back.Game.Settings);
            // Looks for the quoted member name in the raw text: a game with default rules must
            // leave the member out, not write it empty.
            Assert.Equal(stored, System.Text.Encoding.UTF8.GetString(bytes).Contains("\"rules\""));
        }
    }

    private static TableGame SecondHandWithTotals(TableSettings settings, int ours, int theirs)
    {
        // Every seat makes exactly its bid of 3, 4, 3, 3: the human's side gains 60 and the other side 70.
        var state = HandStates.After(new TableGame(settings, 5, 1), new[] { (3, 3), (4, 4), (3, 3), (3, 3) });
        // Takes off beforehand what scoring the hand will add. For ours = -90 the seats 0 and 2
        // start at -150 and gain 60; for theirs = 0 the seats 1 and 3 start at -70 and gain 70.
        for (int s = 0; s < 4; s++) state.Seats[s].Line.TotalPoints = s % 2 == 0 ? ours - 60 : theirs - 70;
        // Resume returns null and names the problem when it refuses a state, and the throw makes
        // that reason visible.
        var game = TableGame.Resume(state, out string problem) ?? throw new InvalidOperationException(problem);
        game.FinishHand();
        // Confirms the sums above, so that a change in scoring fails here and not as a puzzling
        // blind nil result.
        Assert.Equal(new[] { ours, theirs }, new[] { game.Seats[0].Line.TotalPoints, game.Seats[1].Line.TotalPoints });
        // The next hand can be dealt only once the last is finished. Seats that bid before seat 0
        // then take their first allowed bid.
        game.Deal();
        while (game.Turn != 0) game.Bid(game.Turn!.Value, game.AllowedBids(game.Turn!.Value)[0]);
        return game;
    }

    // The hand played out by first legal cards and scored, so the next can be dealt.
    private static TableGame Rescored(TableGame game)
    {
        while (game.Phase == GamePhase.Bidding) game.Bid(game.Turn!.Value, game.AllowedBids(game.Turn!.Value).MinBy(b => Math.Abs(b - 3)));
        // Each pass either clears a full trick or plays one card, until the thirteenth trick is
        // collected and the phase changes.
        while (game.Phase == GamePhase.Playing)
        {
            if (game.TrickIsFull) game.CollectTrick();
            else game.Play(game.Turn!.Value, game.LegalCards(game.Turn!.Value)[0]);
        }
        // Scores the same game object and returns it, ready for the next Deal.
        game.FinishHand();
        return game;
    }
}
