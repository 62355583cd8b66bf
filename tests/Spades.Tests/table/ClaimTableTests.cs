using Spades.Core;
using Spades.Platform;
using Spades.Rules.Game;
using Spades.Table;

namespace Spades.Tests.Table;

/// <summary>The claim at the table: offered on the player's turn exactly when the rules find it certain, and C finishes the hand at once.</summary>
public class ClaimTableTests
{
    [Fact]
    public void C_claims_the_remaining_tricks_when_the_button_is_lit_and_the_hand_is_scored_at_once()
    {
        // A seed whose first game comes to a claim under the autopilot.
        var table = new TableFixture(seed: 7, arrange: gs => gs.aids.Speed = GameSpeed.Instant);
        var pilot = new Autopilot(PlayerKind.Standard, table.Host.Random);
        var claim = table.Scene.Aids.Claim;
        var button = table.Scene.Aids.View.ClaimButton;
        table.Host.RunUntil(() =>
        {
            table.Scene.Update(0);
            if (claim.IsOffered) return true;
            // Wherever the player is to play and no claim is lit, the rules agree that none is certain.
            if (table.Scene.Deal.isMyTurn) Assert.False(button.Interactable || ClaimCheck.IsCertain(table.Scene.Game.ViewFor(0)));
            pilot.Act();
            return false;
        }, timeoutSeconds: 300);
        var game = table.Scene.Game;
        int hand = game.HandNumber, lost = game.Tricks.Count - game.Seats[0].Made;
        bool scored = false;
        game.HandScored += () => scored = true;
        Assert.True(button.Interactable);

        Engine.Scenes.Key(Key.C);
        table.Host.Step(2);

        Assert.True(scored);
        Assert.Equal(hand, game.HandNumber);
        Assert.Equal(13 - lost, game.Seats[0].Made);
        Assert.Empty(table.Scene.Deal.UserCards);
        Assert.False(button.Interactable);
    }
}
