/*
 * Takes a table up from a prepared hand, opens the expert review from its scorecard and walks it
 * by button, by key and by direct steps. The one test shares a single review whose index carries
 * over, so each check depends on the steps before it. At the end it shows that the next deal waits
 * while the review is open.
 */
using Spades.Platform;
using Spades.Rules.Records;
using Spades.Table;
using Spades.Tests.Scoring.Controllers;

namespace Spades.Tests.Table;

/// <summary>After a hand the scorecard's Review steps through the player's bid and cards beside the expert's choices.</summary>
public class ExpertReviewTests
{
    [Fact]
    public void The_scorecard_reviews_the_players_decisions_by_key_and_button_and_holds_its_countdown()
    {
        var table = new ScoreTable(Variant.Classic, countdownDraw: 4);
        table.TakeUp(PlayedHands.FirstHand(4, table.Game.Settings).Snapshot());
        int hand = table.Game.HandNumber;
        table.Score.ScoreUpdate();
        var review = table.Scene.HandReview;

        Assert.True(table.Score.ReviewButton.Interactable);
        table.Score.ReviewButton.Click();
        Assert.True(review.IsOpen);
        // The 14 entries are the bid and the 13 tricks, so trick 1 is entry 2 and the bid has
        // index 0.
        Assert.Equal("Your bid  (1 of 14)", review.View.Title.Text);
        Assert.Equal("3", review.View.ChoiceBids[0].Text);
        Assert.Matches(@"^Your choices (cost about \d+ points?; the biggest: .+, about \d+|were as good as the expert's)$", review.View.Summary.Text);
        Assert.Equal("", review.View.OtherHands.Text);

        table.Host.RunFor(0.1);
        Engine.Scenes.Key(Key.Right);
        Assert.Equal("Trick 1  (2 of 14)", review.View.Title.Text);
        Assert.True(review.View.ChoiceCards[0].Active);
        Assert.Equal(13, review.View.Hand.Text["Your hand: ".Length..].Split(' ').Length);
        Assert.NotEqual("", review.View.Cost.Text);
        review.View.PrevButton.Click();
        Assert.Equal(0, review.Index);

        // Where the table lets a finished hand be seen whole, the other seats' cards show too, as they stood.
        review.RevealsAllHands = true;
        review.Step(+1);
        var others = review.View.OtherHands.Text.Split('\n');
        Assert.Equal(new[] { "Left", "Across", "Right" }, others.Select(line => line.Split(':')[0]));
        var seen = table.Game.Tricks[0].Plays.TakeWhile(p => p.Seat != 0).Select(p => CardText.Of(p.Card)).ToList();
        // Others hold 39 cards before the trick, less those already played ahead of seat 0: with
        // two plays, 37 must show. Splitting a line on spaces also yields its label, hence the -
        // 1.
        Assert.Equal(39 - seen.Count, others.Sum(line => line.Split(' ').Length - 1));
        Assert.All(seen, card => Assert.DoesNotContain(" " + card + " ", " " + review.View.OtherHands.Text.Replace("\n", " ") + " "));
        review.Step(-1);

        // Closing the review brings the next hand within 2.1 seconds, so five seconds without one
        // show that it holds the countdown.
        table.Host.RunFor(5);
        Assert.Equal(hand, table.Game.HandNumber);
        Engine.Scenes.Back();
        Assert.False(review.IsOpen);
        table.Host.RunFor(2.1);
        Assert.Equal(hand + 1, table.Game.HandNumber);
    }
}
