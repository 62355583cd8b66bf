/*
 * Drives the hand of cards by pointer, direct taps and keyboard, and checks which cards rise,
 * which are played and which stay. Pointer tests send Down, Move and Up to Engine.Input, then step
 * the host where a rise needs time to show. Tests of play first run to the human's turn, since
 * cards are enabled by then. A played card is recognised by its absence from the hand or its
 * presence in the current trick.
 */
using System.Numerics;
using Spades.Core;
using Spades.Platform;
using Spades.Rules.Records;
using Spades.Table;

namespace Spades.Tests.Table;

public class CardInputTests
{
    /// <summary>
    /// First throws when no card is enabled, so this is called only after RunUntilMyTurn.
    /// </summary>
    private static CardCell FirstEnabled(TableFixture t) => t.Hand.First(c => c.Interactable);

    private static TableFixture TwoClickTable() => new(arrange: gs => gs.aids.OneClickPlay = false);

    // Low on the card, where its own rise takes it away from under the pointer.
    private static Vector2 LowOn(CardCell cell) => cell.WorldPosition + new Vector2(-cell.Size.X / 2 + 10, cell.Size.Y / 2 - 10) * cell.WorldScale;

    private static void ClickAt(Vector2 at)
    {
        Engine.Input.Down(at);
        Engine.Input.Up(at);
    }

    [Fact]
    public void With_one_click_play_the_first_click_plays_even_low_on_a_card_the_pointer_has_just_raised()
    {
        var t = new TableFixture();
        t.RunUntilMyTurn();
        var cell = FirstEnabled(t);
        // The point is fixed before the card rises. LowOn follows the cell's current position, so
        // working it out again later would move the click up with the card.
        var at = LowOn(cell);
        Engine.Input.Move(at);
        t.Host.RunFor(0.2);
        Assert.True(cell.isCardUp);
        ClickAt(at);
        Assert.DoesNotContain(cell, t.Hand);
        Assert.Contains(new CardPlay(0, cell.Card), t.Scene.Game.Trick);
        Assert.False(t.Scene.Deal.isMyTurn);
    }

    [Fact]
    public void With_two_click_play_the_click_after_the_pointer_raised_a_card_keeps_it_up_and_the_next_plays_it()
    {
        var t = TwoClickTable();
        t.RunUntilMyTurn();
        var cell = FirstEnabled(t);
        // One fixed point serves the hover and both clicks, although the card has moved up in
        // between.
        var at = LowOn(cell);
        Engine.Input.Move(at);
        t.Host.RunFor(0.2);
        ClickAt(at);
        t.Host.RunFor(1);
        Assert.True(cell.isCardUp);
        Assert.Contains(cell, t.Hand);
        ClickAt(at);
        Assert.DoesNotContain(cell, t.Hand);
    }

    [Fact]
    public void With_two_click_play_a_click_raises_and_a_second_however_late_plays()
    {
        var t = TwoClickTable();
        t.RunUntilMyTurn();
        var cell = FirstEnabled(t);
        cell.Tap();
        t.Host.RunFor(2);
        Assert.True(cell.isCardUp);
        Assert.True(t.Scene.Deal.isMyTurn);
        cell.Tap();
        Assert.Contains(new CardPlay(0, cell.Card), t.Scene.Game.Trick);
    }

    [Fact]
    public void With_two_click_play_clicks_on_two_different_cards_play_nothing_and_leave_the_second_raised()
    {
        var t = TwoClickTable();
        t.RunUntilMyTurn();
        var enabled = t.Hand.Where(c => c.Interactable).ToList();
        // Two enabled cards are needed, otherwise the indexing below would fail for a reason
        // unrelated to clicks.
        Assert.True(enabled.Count >= 2);
        var (a, b) = (enabled[0], enabled[1]);
        a.Tap();
        b.Tap();
        Assert.False(a.isCardUp);
        Assert.True(b.isCardUp);
        Assert.Equal(13, t.Hand.Count);
        // The tap on b lowered a, so this tap counts as a first click again: a card is played only
        // by two taps in a row on it.
        a.Tap();
        Assert.Equal(13, t.Hand.Count);
    }

    [Fact]
    public void A_drag_plays_an_enabled_card_and_does_nothing_on_a_disabled_one()
    {
        var t = new TableFixture();
        t.RunUntilMyTurn();
        var disabled = FirstEnabled(t);
        // The card was legal a moment ago, so the cleared flag alone is what keeps the drag from
        // playing it.
        disabled.Interactable = false;
        Drag(disabled);
        Assert.Contains(disabled, t.Hand);
        disabled.Interactable = true;
        // A different card is used for the drag that must succeed; Last throws if the seed leaves
        // just one enabled.
        var cell = t.Hand.Last(c => c.Interactable && c != disabled);
        Drag(cell);
        Assert.DoesNotContain(cell, t.Hand);
    }

    private static void Drag(CardCell cell)
    {
        var from = cell.WorldPosition;
        Engine.Input.Down(from);
        // Y grows downwards, so the negative offset drags up towards the table, four times the
        // threshold to count clearly as a drag.
        Engine.Input.Move(from + new Vector2(0, -PointerInput.DragThreshold * 4));
        Engine.Input.Up(from + new Vector2(0, -PointerInput.DragThreshold * 4));
    }

    [Fact]
    public void Sweeping_the_hand_raises_nothing_during_the_deal_and_the_bidding()
    {
        var t = new TableFixture();
        t.RunUntilDealing();
        Sweep(t);
        Assert.DoesNotContain(t.Hand, c => c.isCardUp);
        t.RunUntilBidPanel();
        Sweep(t);
        t.Host.RunFor(0.2);
        Assert.DoesNotContain(t.Hand, c => c.isCardUp);
    }

    [Fact]
    public void Sweeping_during_trick_play_raises_only_the_card_under_the_pointer()
    {
        var t = new TableFixture();
        t.RunUntilMyTurn();
        Sweep(t);
        t.Host.RunFor(0.2);
        var raised = t.Hand.Where(c => c.isCardUp).ToList();
        Assert.Single(raised);
        Assert.Equal(t.Hand.Last(), raised[0]);
        // A raised card sits at its resting Y minus cardUpFactor, compared to three decimals.
        Assert.Equal(raised[0].cardinitY - raised[0].cardUpFactor, raised[0].Y, 3);
        Assert.Equal(TextFormat.HexToColor(GameState.Inst.card_colors.Selected), raised[0].Tint);
    }

    private static void Sweep(TableFixture t)
    {
        // No frame passes between the moves, so the pointer ends on the last card, the one
        // expected to be raised during play.
        foreach (var cell in t.Hand.ToList()) Engine.Input.Move(cell.WorldPosition + new Vector2(30, 60));
    }

    [Fact]
    public void The_keyboard_raises_the_next_card_and_plays_it_when_allowed()
    {
        var t = new TableFixture();
        t.RunUntilMyTurn();
        var keys = new TableKeys(t.Scene.Deal);
        keys.OnKey(Key.Right);
        t.Host.RunFor(0.2);
        var raised = t.Hand.Single(c => c.isCardUp);
        Assert.Equal(t.Hand[0], raised);
        // Right also stops on cards that may not be played, so the test steps on until Enter has a
        // legal card; Single fails if two are ever up together.
        while (!raised.Interactable)
        {
            keys.OnKey(Key.Right);
            t.Host.RunFor(0.2);
            raised = t.Hand.Single(c => c.isCardUp);
        }
        keys.OnKey(Key.Enter);
        Assert.DoesNotContain(raised, t.Hand);
    }
}
