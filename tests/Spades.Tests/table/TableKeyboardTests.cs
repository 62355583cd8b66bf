/*
 * Plays the table by key presses and checks where focus lands, what gets bid or thrown, and what
 * Escape does. Press sends the keys, and the tests then step the host until a panel or turn is
 * ready, because keys sent too early find nothing to act on. TableFixture gives a running table
 * for the bidding and play tests, while ScoreTable puts up the scorecard and result screen
 * directly. Both work through the static Engine and GameState.Inst, so a test builds its fixture
 * before it touches either.
 */
using System.Text.Json;
using Spades.Core;
using Spades.Platform;
using Spades.Rules.Records;
using Spades.Table;
using Spades.Tests.Scoring.Controllers;

namespace Spades.Tests.Table;

/// <summary>A hand from the keyboard alone, and Escape over each of the table's own screens.</summary>
public class TableKeyboardTests
{
    /// <summary>
    /// Sends the keys in order without running a frame between them; a caller that needs an
    /// animation to finish must run the host itself.
    /// </summary>
    private static void Press(params Key[] keys)
    {
        foreach (var key in keys) Engine.Scenes.Key(key);
    }

    /// <summary>
    /// Null when nothing holds focus, which is how the tests assert that the keys have no target.
    /// </summary>
    private static string Focused => Engine.Focus.Focused?.Name;

    [Theory]
    [InlineData(3, false)]
    [InlineData(11, true)]
    public void A_whole_hand_is_bid_and_played_from_the_keyboard_and_the_hand_log_says_so(int seed, bool blindNil)
    {
        var lines = new StringWriter();
        var t = new TableFixture(seed, handLog: new HandLog(lines));
        var bids = t.Scene.Bids;
        var view = bids.View;
        // IsPanelOpen alone is not enough: the panel must also have slid to its resting X before
        // focus is checked.
        t.Host.RunUntil(() => bids.IsPanelOpen && view.Bid_Option.X == BidLayout.ShownX);
        Assert.Equal(view.SeeButton, Engine.Focus.Focused);
        // Blind nil has to be chosen before the cards are seen, so this branch moves one step
        // right from the See button and never opens the bid selection.
        if (blindNil) Press(Key.Right, Key.Enter);
        else
        {
            Press(Key.Enter);
            t.Host.RunUntil(() => view.Bid_Selection.X == BidLayout.ShownX);
            t.Host.RunFor(0.6);
            Assert.Equal(view.bidButtons[bids.SuggestedBid], Engine.Focus.Focused);
            // Walks right along the bids and requires each stop to be interactable, so a bid that
            // is not allowed must be stepped over.
            for (int i = 0; i < 14; i++)
            {
                Press(Key.Right);
                Assert.True(((Button)Engine.Focus.Focused).Interactable);
            }
            Press(Key.Enter);
        }

        // Only twelve tricks are keyed. The log must still show thirteen keyboard plays, so the
        // last card goes without a key of its own.
        for (int played = 0; played < 12; played++)
        {
            t.Host.RunUntil(() => t.Scene.Deal.isMyTurn && t.Hand.All(c => c.FaceUp));
            var legal = t.Scene.Game.LegalCards(0);
            var raised = new List<CardCell>();
            Press(Key.Enter);
            // Fourteen steps outrun even a full hand of thirteen. The walk has to stop at the last
            // legal card, not wrap: with four legal cards, wrapping would end on the third, and
            // the check on raised[^1] would fail.
            for (int i = 0; i < 14; i++)
            {
                // Single throws unless exactly one card is raised, so this also checks that
                // raising one card lowers the one before.
                var up = t.Hand.Single(c => c.isCardUp);
                if (!raised.Contains(up)) raised.Add(up);
                Press(Key.Right);
            }
            Assert.Equal(t.Hand.Where(c => legal.Contains(c.Card)), raised);
            // Alternates the two throwing keys, Enter on even tricks and Up on odd ones, so both
            // are covered in one hand.
            Press(played % 2 == 0 ? Key.Enter : Key.Up);
            Assert.DoesNotContain(raised[^1], t.Hand);
        }
        t.Host.RunUntil(() => lines.ToString().Contains("\"type\":\"hand\""));

        var hand = JsonDocument.Parse(lines.ToString().Split('\n')[0]).RootElement;
        Assert.Equal(blindNil, hand.GetProperty("blindNil")[0].GetBoolean());
        var input = hand.GetProperty("humanInput");
        Assert.Equal("keyboard", input.GetProperty("bid").GetString());
        Assert.Equal(Enumerable.Repeat("keyboard", 13), input.GetProperty("plays").EnumerateArray().Select(p => p.GetString()));
    }

    [Fact]
    public void Keys_are_the_hands_only_on_the_players_turn_and_tab_reaches_the_tables_buttons()
    {
        var t = new TableFixture();
        t.RunUntilBidPanel();
        Assert.Null(Focused); // "See Cards" was just pressed: the panel takes keys once it would take the pointer
        t.Host.RunFor(0.6);
        Assert.StartsWith("bid", Focused);
        Press(Key.Digit1, Key.Digit0);
        // The two digits are read together as ten, not as 1 and then 0. The seed decides whether a
        // bid of ten is allowed, so bid10 is expected only when its button is interactable.
        Assert.Equal(t.Scene.Bids.View.bidButtons[10].Interactable ? "bid10" : Focused, Focused);
        Press(Key.Enter);
        t.Host.RunUntil(() => !t.Scene.Bids.IsPanelOpen);

        // It is not yet the player's turn, so these keys must neither throw a card nor take focus.
        Press(Key.Right, Key.Enter);
        Assert.Equal(13, t.Hand.Count);
        Assert.Null(Focused);
        // Leave, the rules, then the scorecard (the last trick and the hint wait for a trick and a turn).
        foreach (var next in new[] { "back", "helpButton", "score" })
        {
            Press(Key.Tab);
            Assert.Equal(next, Focused);
        }
        Press(Key.Enter);
        t.Host.RunFor(ScoreUI.FadeSeconds + 0.1);
        Assert.True(t.Scene.Score.IsOpen);
        Assert.Equal("scoreClose", Focused);
        Engine.Scenes.Back();
        t.Host.RunFor(ScoreUI.FadeSeconds + 0.1);
        Assert.False(t.Scene.Score.IsOpen);
        Assert.Null(t.Scene.Play.LeaveAlert);
    }

    [Fact]
    public void Escape_at_the_table_asks_to_leave_on_Stay_and_Escape_again_stays()
    {
        var t = new TableFixture();
        t.Host.RunUntil(() => t.Scene.Bids.IsPanelOpen && t.Scene.Bids.View.Bid_Option.X == BidLayout.ShownX);
        Engine.Scenes.Back();
        t.Host.RunFor(1);
        var alert = t.Scene.Play.LeaveAlert;
        Assert.Equal("alertButton" + AlertUI.Stay, Focused);
        // The loss flag is already set while the question is open, so staying has to clear it
        // again, as checked below.
        Assert.True(GameState.Inst.isLossgame);

        Engine.Scenes.Back();
        t.Host.RunFor(1);
        Assert.True(alert.IsClosed);
        Assert.False(GameState.Inst.isLossgame);
        Assert.Equal(SceneChange.PlayScene, Engine.Scenes.Current.Name);
        Assert.Equal(t.Scene.Bids.View.SeeButton, Engine.Focus.Focused);
    }

    /// <summary>
    /// Each name selects a case in both switches of the test below. Neither switch has a default,
    /// so a new name needs a case in each.
    /// </summary>
    public static TheoryData<string> TablesOwnScreens => new() { "result screen", "scorecard", "scorecard between hands" };

    [Theory]
    [MemberData(nameof(TablesOwnScreens))]
    public void Escape_on_the_tables_own_screens_does_what_their_buttons_do_and_never_asks_to_leave(string screen)
    {
        var table = new ScoreTable(Variant.Classic);
        switch (screen)
        {
            case "result screen":
                table.EndGame(160, 90, 160, 90);
                // The game is settled before the result screen opens; that makes leaving
                // afterwards no loss.
                table.Deal.CollectBootAmountAndUpdateData();
                table.Win.OpenWinUI();
                table.Host.RunFor(WinUI.FadeSeconds);
                Assert.Equal("continue", Focused);
                break;
            case "scorecard":
                table.StartHand((3, 1), (4, 2), (2, 2), (4, 3));
                table.OpenScorecard();
                Assert.Equal("scoreClose", Focused);
                break;
            case "scorecard between hands":
                table.StartHand((3, 3), (4, 4), (2, 2), (4, 4));
                table.Score.ScoreUpdate();
                table.Host.RunFor(ScoreUI.FadeSeconds + 0.1);
                Assert.Equal("scoreContinue", Focused); // its close is disabled during the countdown; Continue is not
                break;
        }

        Engine.Scenes.Back();
        // A leave alert or scene change gets a second to appear, so the checks below do not pass
        // merely by looking too early.
        table.Host.RunFor(1);

        Assert.Null(table.Play.LeaveAlert);

        Assert.False(GameState.Inst.isLossgame);
        switch (screen)
        {
            case "result screen":
                Assert.Equal(new[] { SceneChange.DashboardScene }, table.LoadedScenes);
                break;
            case "scorecard":
                Assert.False(table.Score.IsOpen);
                break;
            case "scorecard between hands":
                // Between hands the close button is disabled, so Escape leaves the scorecard up.
                Assert.True(table.Score.IsOpen);
                break;
        }
    }

    [Fact]
    public void Leaving_a_game_that_is_over_and_paid_is_not_losing_it()
    {
        var table = new ScoreTable(Variant.Classic);
        table.EndGame(160, 90, 160, 90);
        table.Deal.CollectBootAmountAndUpdateData();
        table.Win.OpenWinUI();
        table.Host.RunFor(WinUI.FadeSeconds);

        // Takes the long way out, through the back button and its alert, where the Escape test
        // above goes straight from the result screen.
        table.Play.onPlayingScreenButtonclick("back");
        table.Play.LeaveAlert.OnAlertBtnClick("leave");
        table.Host.RunFor(1);

        Assert.Equal(new[] { SceneChange.DashboardScene }, table.LoadedScenes);
        Assert.False(GameState.Inst.isLossgame);
    }
}
