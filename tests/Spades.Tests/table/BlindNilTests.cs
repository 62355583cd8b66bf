/*
 * Plays one seeded hand in which seat 0 bids blind nil, then compares the score line, the table's
 * bid label and the logged JSON. The test throws seat 0's cards itself through Pick, while
 * stepping the host moves everything else. The duck flag sets both the way cards are picked and
 * the result expected, so each seed must suit its flag.
 */
using System.Text.Json;
using Spades.Platform;
using Spades.Table;

namespace Spades.Tests.Table;

/// <summary>A blind nil taken on the human's panel and played out to the scorecard and the hand log.</summary>
public class BlindNilTests
{
    [Theory]
    [InlineData(1, true)]   // ducking with the lowest legal card takes no trick
    [InlineData(3, false)]  // leading with the highest takes some
    public void A_blind_nil_is_played_to_its_score_of_two_hundred_won_or_lost(int seed, bool duck)
    {
        var log = new StringWriter();
        var t = new TableFixture(seed, handLog: new HandLog(log));
        var view = t.Scene.Bids.View;
        t.Host.RunUntil(() => t.Scene.Bids.IsPanelOpen && view.Bid_Option.X == BidLayout.ShownX);
        Assert.True(view.BlindNilButton.Click());
        var game = t.Scene.Game;
        bool scored = false;
        game.HandScored += () => scored = true;
        // HandScored ends the loop. No frame is stepped on the human's turn, so ThrowCard itself
        // has to end that turn.
        while (!scored)
        {
            if (t.Scene.Deal.isMyTurn) Pick(t.Scene.Deal, duck).ThrowCard(InputWay.Autopilot);
            else t.Host.Step();
        }

        var me = game.Seats[0];
        var partner = game.Seats[2].Line;
        Assert.True(me.BlindNil);
        Assert.Equal(0, me.Line.Bid);
        Assert.Equal(duck, me.Line.Made == 0);
        int bonus = duck ? 200 : -200;
        Assert.Equal(bonus, me.Line.Bonus);
        int teamMade = me.Line.Made + partner.Made;
        // The nil adds nothing to the contract, yet its tricks count towards the partner's bid.
        // With a partner bid of 4, six team tricks give 40 + 2 = 42 and three give -40.
        int tricks = teamMade >= partner.Bid ? 10 * partner.Bid + teamMade - partner.Bid : -10 * partner.Bid;
        Assert.Equal(bonus + partner.Bonus + tricks, me.Line.RoundPoints);
        Assert.Equal(me.Line.RoundPoints, me.Line.TotalPoints);
        Assert.Equal(me.Line.Made + "/00", t.Scene.Play.View.player_bid[0].Text);

        var line = JsonDocument.Parse(log.ToString().Split('\n')[0]).RootElement;
        Assert.True(line.GetProperty("blindNil")[0].GetBoolean());
        Assert.Equal(0, line.GetProperty("bids")[0].GetInt32());
        Assert.Equal(bonus, line.GetProperty("score")[0].GetProperty("Bonus").GetInt32());
        Assert.Equal(me.Line.TotalPoints, line.GetProperty("score")[0].GetProperty("TotalPoints").GetInt32());
        Assert.DoesNotContain(t.Host.Log.Lines, l => l.Level == LogLevel.Error);
    }

    private static CardCell Pick(TrickFlowUI deal, bool duck)
    {
        // False sorts before true, so spades come last: the first card is the lowest non-spade if
        // one is legal, the last the highest spade if one is.
        var enabled = deal.UserCards.Where(c => c.Interactable).OrderBy(c => c.Card.IsSpade).ThenBy(c => c.Card.Rank).ToList();
        return duck ? enabled[0] : enabled[^1];
    }
}
