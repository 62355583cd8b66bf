/*
 * Scores a hand on a ScoreTable and checks what can be seen of it afterwards: the trick review
 * opened from the scorecard, by mouse and by keyboard, and the score board on the table. StartHand
 * has to come before ScoreUpdate, since the scorecard, the review and the board show the hand it
 * set up. The review tests also check that the next deal waits until the review is closed.
 */
using Spades.Platform;
using Spades.Rules.Records;
using Spades.Table;
using Spades.Tests.Scoring.Controllers;

namespace Spades.Tests.Table;

/// <summary>After a hand the scorecard steps through its thirteen tricks in order, and the table shows the running score.</summary>
public class HandReviewTests
{
    [Fact]
    public void The_scorecard_steps_through_the_hands_tricks_and_holds_its_countdown_meanwhile()
    {
        var table = new ScoreTable(Variant.Classic, countdownDraw: 4);
        // The second numbers add up to the 13 tricks of a hand: 3 + 4 + 2 + 4.
        table.StartHand((3, 3), (4, 4), (2, 2), (4, 4));
        // Copied because the game goes on to the next hand below, while the review must still show
        // these tricks.
        var tricks = table.Game.Tricks.ToArray();
        int hand = table.Game.HandNumber;
        table.Score.ScoreUpdate();
        var review = table.Scene.Review;

        Assert.True(table.Score.TricksButton.Interactable);
        table.Score.TricksButton.Click();
        Assert.Equal("Trick 1 of 13", review.View.Title.Text);
        Assert.False(review.View.PrevButton.Interactable);
        for (int i = 0; i < 13; i++)
        {
            Assert.Equal($"Trick {i + 1} of 13", review.View.Title.Text);
            foreach (var play in tricks[i].Plays) Assert.Equal(play.Card.Name, review.View.Cards[play.Seat].Sprite.name);
            // The loop clicks 13 times from index 0, so the last click falls on the last trick and
            // must leave the index at 12.
            review.View.NextButton.Click();
        }
        Assert.Equal(12, review.Index);
        Assert.False(review.View.NextButton.Interactable);
        review.View.PrevButton.Click();
        Assert.Equal("Trick 12 of 13", review.View.Title.Text);

        table.Host.RunFor(5);
        Assert.Equal(hand, table.Game.HandNumber);
        review.View.CloseButton.Click();
        table.Host.RunFor(2.1);
        Assert.Equal(hand + 1, table.Game.HandNumber);
        // The tricks of the hand scored last stay there for the scorecard during the next hand.
        Assert.Equal(tricks, review.LastHand);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_review_takes_the_keyboard_from_the_scorecard_and_gives_the_focus_back_when_closed(bool byEscape)
    {
        var table = new ScoreTable(Variant.Classic, countdownDraw: 4);
        table.StartHand((3, 3), (4, 4), (2, 2), (4, 4));
        int hand = table.Game.HandNumber;
        table.Score.ScoreUpdate();
        // Lets the scorecard's fade run out before any key is sent.
        table.Host.RunFor(ScoreUI.FadeSeconds + 0.1);
        var review = table.Scene.Review;

        Engine.Focus.Key(Key.Tab);
        Assert.Same(table.Score.TricksButton, Engine.Focus.Focused);
        Engine.Focus.Key(Key.Enter);
        Assert.Equal("Trick 1 of 13", review.View.Title.Text);
        Engine.Focus.Key(Key.Right);
        Engine.Focus.Key(Key.Right);
        // From trick 1, two steps right and one left give 2, 3 and then 2.
        Engine.Focus.Key(Key.Left);
        Assert.Equal("Trick 2 of 13", review.View.Title.Text);
        table.Host.RunFor(5);
        Assert.Equal(hand, table.Game.HandNumber);

        if (byEscape) Engine.Focus.Back();
        else Engine.Focus.Key(Key.Enter);
        Assert.False(review.IsOpen);
        Assert.True(table.Score.IsOpen);
        Assert.Same(table.Score.TricksButton, Engine.Focus.Focused);
        // The control before the tricks button starts the next hand on Enter. One frame is enough,
        // so the countdown is not what dealt it.
        Engine.Focus.Key(Key.ShiftTab);
        Engine.Focus.Key(Key.Enter);
        table.Host.RunFor(TestHost.Frame);
        Assert.Equal(hand + 1, table.Game.HandNumber);
    }

    [Theory]
    [InlineData(Variant.Classic)]
    [InlineData(Variant.Solo)]
    public void The_table_shows_each_sides_running_score_and_bags_once_a_hand_is_scored(Variant variant)
    {
        var table = new ScoreTable(variant, countdownDraw: 4);
        table.StartHand((3, 3), (4, 4), (2, 1), (4, 5));
        var board = table.Play.Score;
        // In Solo each of the four seats has its own score; in Classic two seats share one, which
        // leaves two.
        Assert.Equal(variant == Variant.Solo ? 4 : 2, board.Points.Length);
        Assert.All(board.Points, p => Assert.Equal("0", p.Text));
        table.Score.ScoreUpdate();
        var last = table.Game.History[^1];
        for (int r = 0; r < board.Points.Length; r++)
        {
            Assert.Equal(last[r].TotalPoints.ToString(), board.Points[r].Text);
            Assert.Equal(last[r].TotalBags.ToString(), board.Bags[r].Text);
        }
        // The loop above would also pass if the totals and the board had all stayed at 0, so one
        // score must have changed.
        Assert.NotEqual("0", board.Points[0].Text);
    }
}
