/*
 * Measures how the chosen speed changes the table's timing, by reading Engine.Clock.RealTime or
 * TimeScale around a deal, a countdown, a finished trick and a change of screen. Speed reaches the
 * table through GameState.Inst.aids, set either while the fixture is arranged or before the hand
 * starts. AtFirstFullTrick and PlayOnUntilTheTrickIsFull bring a table to its fourth card, where
 * the instant paces differ in how the trick is released.
 */
using Spades.Core;
using Spades.Platform;
using Spades.Rules.Records;
using Spades.Tests.Scoring.Controllers;

namespace Spades.Tests.Table;

/// <summary>The pace aid: robot pauses and card animations at the chosen speed, the countdowns between hands in real seconds.</summary>
public class TablePaceTests
{
    /// <summary>Real seconds from the table's start to the end of its first deal.</summary>
    private static double DealSeconds(GameSpeed speed)
    {
        // DealShown is hooked before the host runs, and real time is read at both ends so that the
        // time scale does not distort the result.
        var t = new TableFixture(arrange: gs => gs.aids.Speed = speed);
        double start = Engine.Clock.RealTime;
        bool dealt = false;
        t.Scene.Deal.DealShown += () => dealt = true;
        t.Host.RunUntil(() => dealt);
        return Engine.Clock.RealTime - start;
    }

    [Fact]
    public void Fast_deals_in_half_the_time_and_instant_at_once()
    {
        double normal = DealSeconds(GameSpeed.Normal);
        double fast = DealSeconds(GameSpeed.Fast);
        double instant = DealSeconds(GameSpeed.Instant);
        Assert.InRange(normal, 4, 6);
        Assert.InRange(instant, 0, 0.2);
        // The last argument is a tolerance in seconds: a normal deal of 5 seconds allows a fast
        // one from 2.4 to 2.6.
        Assert.Equal(normal / 2, fast, 0.1);
        Assert.InRange(instant, 0, 0.2);
    }

    [Theory]
    [InlineData(GameSpeed.Normal)]
    [InlineData(GameSpeed.Instant)]
    public void The_countdown_to_the_next_hand_keeps_real_seconds_at_any_pace(GameSpeed speed)
    {
        var table = new ScoreTable(Variant.Classic, countdownDraw: 4);
        GameState.Inst.aids.Speed = speed;
        table.StartHand((3, 3), (4, 4), (2, 2), (4, 4));
        int hand = table.Game.HandNumber;
        table.Score.ScoreUpdate();
        // The hand must not have changed at 1.9 seconds and must have by 2.1, so a countdown sped
        // up by the instant pace would fail the first check.
        table.Host.RunFor(1.9);
        Assert.Equal(hand, table.Game.HandNumber);
        table.Host.RunFor(0.2);
        Assert.Equal(hand + 1, table.Game.HandNumber);
    }

    // The first trick of a hand played through; the table is left at its fourth card.
    private static TableFixture AtFirstFullTrick(GameSpeed speed)
    {
        var t = new TableFixture(arrange: gs => gs.aids.Speed = speed);
        t.RunUntilMyTurn();
        PlayOnUntilTheTrickIsFull(t);
        return t;
    }

    private static void PlayOnUntilTheTrickIsFull(TableFixture t)
    {
        while (true)
        {
            t.Host.RunUntil(() => t.Scene.Game.TrickIsFull || t.Scene.Deal.isMyTurn, 5);
            // Checked before throwing, so the loop ends without adding a card to a full trick.
            // When the player's own card is the fourth, the next pass returns here.
            if (t.Scene.Game.TrickIsFull) return;
            t.Hand.First(c => c.Interactable).ThrowCard(InputWay.Mouse);
        }
    }

    [Fact]
    public void At_the_instant_pace_the_finished_trick_stays_a_short_fixed_moment()
    {
        var t = AtFirstFullTrick(GameSpeed.Instant);
        double full = Engine.Clock.RealTime;
        t.Host.RunUntil(() => t.Scene.Deal._4DeckCardlist.Count == 0);
        Assert.Equal(TableAids.InstantTrickSeconds, Engine.Clock.RealTime - full, 1);
    }

    [Fact]
    public void At_instant_held_the_finished_trick_stays_until_the_players_go_by_key_or_click()
    {
        var t = AtFirstFullTrick(GameSpeed.InstantHeld);
        var deal = t.Scene.Deal;
        // Thirty seconds without input shows that no timer releases the held trick.
        t.Host.RunFor(30);
        Assert.Equal(4, deal._4DeckCardlist.Count);
        Assert.True(deal.TrickHold.IsWaiting);

        Engine.Focus.Key(Key.Space);
        // Waits until the first trick is recorded; otherwise TrickIsFull could still be true and
        // the next call would return at once without playing.
        t.Host.RunUntil(() => t.Scene.Game.Tricks.Count == 1, 5);
        PlayOnUntilTheTrickIsFull(t);
        t.Host.RunFor(1);
        Assert.Equal(4, deal._4DeckCardlist.Count);

        // A press and release away from any card, to show that a click on the table releases the
        // trick as a key does.
        var felt = new System.Numerics.Vector2(300, 540);
        Engine.Input.Down(felt);
        Engine.Input.Up(felt);
        t.Host.RunFor(0.1);
        Assert.Equal(2, t.Scene.Game.Tricks.Count);
    }

    [Fact]
    public void The_result_screen_opens_at_the_normal_pace()
    {
        var table = new ScoreTable(Variant.Classic);
        GameState.Inst.aids.Speed = GameSpeed.Instant;
        table.EndGame(160, -20, 160, -20);
        // Proves the fast scale was in force, so the 1 below comes from opening the result screen.
        Assert.Equal(TableAids.InstantTimeScale, Engine.Clock.TimeScale);
        table.Win.OpenWinUI();
        Assert.Equal(1, Engine.Clock.TimeScale);
    }

    [Fact]
    public void Leaving_the_table_puts_the_clock_back_to_the_normal_pace()
    {
        var table = new ScoreTable(Variant.Classic);
        GameState.Inst.aids.Speed = GameSpeed.Fast;
        table.StartHand((3, 3), (4, 4), (2, 2), (4, 4));
        // The clock belongs to the static Engine and outlives the scene, so leaving has to reset
        // it or the dashboard would run at double speed.
        Assert.Equal(2, Engine.Clock.TimeScale);
        Engine.Scenes.Switch(SceneChange.DashboardScene);
        Assert.Equal(1, Engine.Clock.TimeScale);
    }
}
