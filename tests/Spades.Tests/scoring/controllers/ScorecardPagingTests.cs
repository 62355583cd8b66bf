/*
 * Checks how the scorecard turns between the pages of a game's hands. A test builds a table with a
 * chosen number of hands, drives the pager by swipe, pointer or button, lets host time run so the
 * scroll can finish, and then compares label, bar, buttons and active page in one shared
 * assertion. The pagers are reached through their static Inst, so a table must be created and its
 * scorecard opened before a helper touches them.
 */
using System.Numerics;
using Spades.Platform;
using Spades.Rules.Records;
using Spades.Table;

namespace Spades.Tests.Scoring.Controllers;

/// <summary>Leafing through the hands of a game: label, buttons, swipes, the bar, which page is active.</summary>
public class ScorecardPagingTests
{
    /// <summary>
    /// The earlier hands are scored and the last is only taken up, so the card opens on an unscored
    /// hand. With hands = 1 the scoring loop runs zero times and that hand is the only page.
    /// </summary>
    private static ScoreTable TableAtHand(int hands, Variant variant = Variant.Classic)
    {
        var table = new ScoreTable(variant);
        table.PlayScoredHands(hands - 1);
        table.StartHand((3, 3), (4, 4), (2, 2), (4, 4));
        table.OpenScorecard();
        return table;
    }

    /// <summary>
    /// A positive dx drags to the right and goes back a page, a negative one goes forward. The
    /// extra 0.05 s lets the scroll end before anything is asserted.
    /// </summary>
    private static void Swipe(ScoreTable table, float dx)
    {
        var pager = NormalScoreController.Inst;
        pager.OnPointerDown(900);
        pager.OnPointerUp(900 + dx);
        table.Host.RunFor(ScorePager<NormalHand>.ScrollSeconds + 0.05);
    }

    private static void AssertShowing(int hand, int of)
    {
        var pager = NormalScoreController.Inst;
        Assert.Equal("HAND " + hand, pager.handLbl.Text);
        // The bar runs from 0 on the first page to 1 on the last, so hand 2 of 3 gives (2 - 1) /
        // (3 - 1) = 0.5. A single page is expected at 1, which also avoids dividing by zero.
        Assert.Equal(of == 1 ? 1f : (hand - 1f) / (of - 1), pager.scrollbar.Value, 3);
        Assert.Equal(of > 1 && hand > 1, pager.View.PrevButton.Active);
        Assert.Equal(of > 1 && hand < of, pager.View.NextButton.Active);
        Assert.Equal(Enumerable.Range(1, of).Select(h => h == hand), pager.hands.Select(p => p.Active));
    }

    [Fact]
    public void The_first_hand_has_one_page_no_page_controls_and_ignores_swipes()
    {
        var table = TableAtHand(1);
        AssertShowing(1, 1);

        Swipe(table, 600);
        Swipe(table, -600);
        AssertShowing(1, 1);
    }

    [Fact]
    public void The_third_hand_opens_on_its_own_page_at_the_end_of_the_bar()
    {
        TableAtHand(3);
        AssertShowing(3, 3);
    }

    /// <summary>
    /// The limit is strict: from page 3, 251 pixels turn to page 2 while exactly 250 stay put.
    /// Swipes past either end leave the page where it is.
    /// </summary>
    [Theory]
    [InlineData(new float[] { 251 }, 2)]
    [InlineData(new float[] { 250 }, 3)]
    [InlineData(new float[] { -251 }, 3)]
    [InlineData(new float[] { 300, 300 }, 1)]
    [InlineData(new float[] { 300, 300, 300 }, 1)]
    [InlineData(new float[] { 300, 300, -251 }, 2)]
    [InlineData(new float[] { 300, -250 }, 2)]
    public void Swipes_beyond_250_pixels_turn_one_page(float[] swipes, int expectedHand)
    {
        var table = TableAtHand(3);
        foreach (var dx in swipes) Swipe(table, dx);
        AssertShowing(expectedHand, 3);
    }

    [Fact]
    public void A_swipe_on_the_page_area_with_the_pointer_turns_the_page()
    {
        var table = TableAtHand(3);
        var area = NormalScoreController.Inst.View.PageArea.WorldPosition;

        // The drag covers 200 + 120 = 320 pixels from press to release. The last 120 alone would
        // be too short, so the distance has to be measured from the press.
        Engine.Input.Down(area - new Vector2(200, 0));
        Engine.Input.Move(area);
        Engine.Input.Up(area + new Vector2(120, 0));
        table.Host.RunFor(0.3);

        AssertShowing(2, 3);
    }

    [Fact]
    public void The_bar_glides_to_the_new_page_in_a_fifth_of_a_second()
    {
        var table = TableAtHand(3);
        var pager = NormalScoreController.Inst;
        pager.OnBtnClick("prev");
        table.Host.RunFor(0.1);
        // Halfway through, the bar must have left 1 without having reached 0.5, which rules out a
        // jump.
        Assert.InRange(pager.scrollbar.Value, 0.5f + 0.01f, 1f - 0.01f);
        table.Host.RunFor(0.1);
        Assert.Equal(0.5f, pager.scrollbar.Value, 3);
    }

    [Fact]
    public void Partnership_buttons_step_through_the_pages_silently()
    {
        var table = TableAtHand(3);
        var pager = NormalScoreController.Inst;
        table.Host.Sound.Played.Clear();

        pager.View.PrevButton.Click();
        table.Host.RunFor(0.3);
        AssertShowing(2, 3);
        pager.View.PrevButton.Click();
        // No time runs between these two steps: the click asks for page 1 while the bar is still
        // on its way, and the direct call then asks for a page before the first, which must change
        // nothing.
        pager.OnBtnClick("prev");
        table.Host.RunFor(0.3);
        AssertShowing(1, 3);
        pager.View.NextButton.Click();
        table.Host.RunFor(0.3);
        AssertShowing(2, 3);
        Assert.Empty(table.Host.Sound.Played);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 2)]
    public void Solo_buttons_click_only_when_there_is_more_than_one_page(int hands, int clicks)
    {
        var table = new ScoreTable(Variant.Solo);
        for (int h = 0; h < hands; h++) table.StartHand();
        table.OpenScorecard();
        table.Host.Sound.Played.Clear();

        // With two hands, prev goes to page 1 and next returns to page 2, giving two sounds and
        // the starting label. With one hand neither call sounds.
        SoloScoreController.Inst.OnBtnClick("prev");
        SoloScoreController.Inst.OnBtnClick("next");
        table.Host.RunFor(0.3);

        Assert.Equal(clicks, table.Host.Sound.Played.Count(c => c == "sfx_0"));
        Assert.Equal("HAND " + hands, SoloScoreController.Inst.handLbl.Text);
    }
}
