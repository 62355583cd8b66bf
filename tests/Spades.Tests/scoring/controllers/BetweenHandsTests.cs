/*
 * Drives the scorecard after a scored hand through simulated keys, pointer and clock. Scored plays
 * a hand and lets the opened card finish its fade; WentOn then tells whether play has moved to the
 * next hand or to the result. With a draw of 4 the countdown lasts 2 seconds before a new hand and
 * 6 before the result, so the long waits prove a hold and the short ones a release.
 */
using System.Numerics;
using Spades.Core;
using Spades.Platform;
using Spades.Rules.Records;
using Spades.Table;

namespace Spades.Tests.Scoring.Controllers;

/// <summary>The scorecard between hands at the player's pace: Continue, holding the countdown, and waiting for Continue.</summary>
public class BetweenHandsTests
{
    // A hand scored with team 0 at 100 before it ends the game (+50 reaches 150); otherwise the game goes on.
    private static ScoreTable Scored(bool gameOver, Action<GameState> arrange = null)
    {
        var table = new ScoreTable(Variant.Classic, countdownDraw: 4);
        // Runs once the table exists and before scoring, so a changed setting is in force when the
        // card opens.
        arrange?.Invoke(GameState.Inst);
        var seats = table.StartHand((3, 3), (4, 4), (2, 2), (4, 4));
        // Must be set before ScoreUpdate, which adds this hand's points to the running total.
        if (gameOver) foreach (var s in new[] { 0, 2 }) seats[s].handDetail.TotalPoints = 100;
        table.Score.ScoreUpdate();
        table.Host.RunFor(ScoreUI.FadeSeconds + 0.1);
        return table;
    }

    private static bool WentOn(ScoreTable table, bool gameOver) =>
        gameOver ? table.Win.Root.UniformScale == 1 : table.Score.HandCount == 2;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Continue_is_focused_when_the_card_opens_and_Enter_goes_on_at_once(bool gameOver)
    {
        var table = Scored(gameOver);
        Assert.Same(table.Score.ContinueButton, Engine.Focus.Focused);
        Assert.True(table.Score.ContinueButton.HasFocus);

        Engine.Focus.Key(Key.Enter);
        // One frame is far shorter than either countdown, so the key must have moved play on.
        table.Host.RunFor(TestHost.Frame);

        Assert.True(WentOn(table, gameOver));
        Assert.False(table.Score.IsOpen);
    }

    [Fact]
    public void Space_holds_the_countdown_until_it_is_pressed_again()
    {
        var table = Scored(gameOver: false);
        Engine.Focus.Key(Key.Space);
        table.Host.RunFor(20);
        Assert.False(WentOn(table, false));
        Assert.Equal(ScoreUI.HeldNote, table.Score.View.HoldNote.Text);

        Engine.Focus.Key(Key.Space);
        // Long enough for a full 2 second countdown, so it does not matter whether the release
        // resumes or restarts it.
        table.Host.RunFor(2.2);
        Assert.True(WentOn(table, false));
    }

    [Fact]
    public void Pointing_at_the_card_holds_the_countdown_but_a_pointer_left_resting_there_does_not()
    {
        var table = Scored(gameOver: false);
        var centre = Layout.DesignSize / 2;
        Engine.Input.Move(centre);
        table.Host.RunFor(20);
        Assert.False(WentOn(table, false));

        Engine.Input.Move(new Vector2(20, 20));
        table.Host.RunFor(2.2);
        Assert.True(WentOn(table, false));

        // The next hand's card opens under a pointer that has not moved: it counts down all the same.
        Engine.Input.Move(centre);
        // Totals go back to zero because team 1's 80 from the first hand plus 80 more would pass
        // 150 and end the game.
        foreach (var seat in table.StartHand((3, 3), (4, 4), (2, 2), (4, 4))) seat.handDetail.TotalPoints = 0;
        int pages = table.Score.HandCount;
        table.Score.ScoreUpdate();
        table.Host.RunFor(2.6);
        Assert.Equal(pages + 1, table.Score.HandCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_next_hand_on_Continue_the_card_waits_for_it(bool gameOver)
    {
        var table = Scored(gameOver, gs => gs.aids.NextHandOnContinue = true);
        // Outlasts both countdowns, and the title checked below must still show no count.
        table.Host.RunFor(30);
        Assert.False(WentOn(table, gameOver));
        Assert.Equal(ScoreLayout.DefaultTitle, table.Score.Title.Text);

        Assert.True(table.Score.ContinueButton.Click());
        table.Host.RunFor(TestHost.Frame);
        Assert.True(WentOn(table, gameOver));
    }

    [Fact]
    public void The_card_opened_during_a_hand_has_no_Continue_and_its_close_is_focused()
    {
        var table = new ScoreTable(Variant.Classic);
        // Bids without tricks leave the hand in play, so there is nothing for Continue to start.
        table.StartHand((3, 0), (4, 0), (2, 0), (4, 0));
        table.OpenScorecard();
        Assert.False(table.Score.ContinueButton.Active);
        Assert.Same(table.Score.CloseButton, Engine.Focus.Focused);
    }
}
