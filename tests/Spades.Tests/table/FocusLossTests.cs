/*
 * Drives a table through its first hand frame by frame, with an autopilot acting for the player,
 * and pauses the engine clock over and over on the way. For each pause a text picture of the table
 * is taken before and after the host has run on, and the two must be equal. The hand must still
 * end with the expected number of turns and no logged error.
 */
using Spades.Platform;
using Spades.Rules.Records;
using Spades.Table;

namespace Spades.Tests.Table;

/// <summary>The window loses focus again and again during a hand: the hand stands still while away and goes on after.</summary>
public class FocusLossTests
{
    private const int FramesBetweenAbsences = 5;
    private const double SecondsAway = 2;

    [Theory]
    [InlineData(Variant.Classic, 3, PlayerKind.Random)]
    [InlineData(Variant.Classic, 6, PlayerKind.Standard)]
    [InlineData(Variant.Solo, 4, PlayerKind.Expert)]
    [InlineData(Variant.Mirror, 5, PlayerKind.Random)]
    public void Away_at_every_step_of_a_hand_nothing_moves_and_each_turn_comes_with_its_legal_cards(Variant variant, int seed, PlayerKind pilot)
    {
        var t = new TableFixture(seed, variant);
        var turns = new HumanTurnWatch();
        var autopilot = new Autopilot(pilot, t.Host.Random);
        var game = t.Scene.Game;
        int frames = 0, absences = 0;
        while (game.HandNumber < 2)
        {
            // An action by the autopilot uses no frame, so the loop asks again before it lets time
            // pass.
            if (!Engine.Clock.Paused && autopilot.Act()) continue;
            t.Host.Step();
            // Absences follow frames 5, 10, 15 and so on; more than 500 of them need over 2,500
            // counted frames.
            if (++frames % FramesBetweenAbsences != 0) continue;
            GoAwayAndBack(t);
            absences++;
        }

        Assert.Equal(12, turns.Turns);
        Assert.True(absences > 500, $"only {absences} absences");
        Assert.DoesNotContain(t.Host.Log.Lines, l => l.Level == LogLevel.Error);
    }

    private static void GoAwayAndBack(TableFixture t)
    {
        string before = Snapshot(t.Scene);
        Engine.Clock.Paused = true;
        t.Host.RunFor(SecondsAway);
        // Compared while still paused, because play may move again as soon as the clock is
        // released.
        Assert.Equal(before, Snapshot(t.Scene));
        Engine.Clock.Paused = false;
    }

    // Whatever the player could see change on the table: the turn, the cards and where they are, the panels, the countdown.
    private static string Snapshot(PlayScene scene)
    {
        var game = scene.Game;
        var deal = scene.Deal;
        // Positions are rounded to one decimal, and the sign tells whether a card can be clicked.
        var cards = deal.UserCards.Concat(deal._4DeckCardlist).Select(c => $"{c.Card}@{c.WorldPosition.X:0.0},{c.WorldPosition.Y:0.0}{(c.Interactable ? "+" : "-")}");
        return $"{game.Phase} turn {game.Turn} trick {game.Tricks.Count}/{game.Trick.Count} mine {deal.isMyTurn} dealing {deal.isDistribution}"
            + $" bids {scene.Bids.View.Bid_Selection.X:0.0} {scene.Bids.View.Bid_Option.X:0.0} score '{scene.Score.Title.Text}' {scene.Score.Root.Opacity:0.00} "
            + string.Join(" ", cards);
    }
}
