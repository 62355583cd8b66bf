/*
 * Drives the table's back button and the alert it raises, stepping a real table from TableFixture
 * by hand. Both tests wait for the deal to be under way, open the alert, give it time to come up
 * and then click one of its buttons. One reads the loss flag in the shared GameState, the other
 * the scene change that follows a Leave.
 */
using Spades.Core;
using Spades.Platform;
using Spades.Table;
using Spades.Tests.Lobby;

namespace Spades.Tests.Table;

/// <summary>The table's Leave control: its alert, and whether the game counts as lost afterwards.</summary>
public class LeaveAlertTests
{
    [Theory]
    [InlineData(new[] { AlertUI.Stay }, false)]
    [InlineData(new[] { AlertUI.Leave }, true)]
    [InlineData(new[] { AlertUI.Stay, AlertUI.Stay }, false)]
    [InlineData(new[] { AlertUI.Stay, AlertUI.Leave }, true)]
    public void Only_leaving_loses_the_game_however_often_the_player_stayed_before(int[] answers, bool lost)
    {
        // Each answer doubles as an index into the alert's buttons, so a row is a script: Stay
        // then Leave opens the alert twice and leaves on the second.
        var t = new TableFixture();
        t.RunUntilDealing();
        foreach (int answer in answers)
        {
            Assert.True(t.Scene.Play.View.BackButton.Click());
            var alert = t.Scene.Play.LeaveAlert;
            Assert.Equal(PlayUI.LeaveMessage, alert.alertMsg.Text);
            // The alert gets 0.8 seconds before its button is clicked, because Click must return
            // true for the test to go on.
            t.Host.RunFor(0.8);
            Assert.True(alert.ButtonObjs[answer].Click());
            t.Host.RunFor(0.5);
        }

        Assert.Equal(lost, GameState.Inst.isLossgame);
        // Scene casts the current scene to PlayScene, so this also needs the table to be still
        // there half a second after Leave.
        Assert.Equal(!lost, t.Scene.Play.LeaveAlert.IsClosed);
    }

    [Fact]
    public void Leaving_shows_the_busy_overlay_at_once_and_the_lobby_after_a_short_pause()
    {
        var t = new TableFixture();
        // The lobby is a stub: only the name of the scene that becomes current matters here.
        Engine.Scenes.Register(SceneChange.DashboardScene, () => new StubScene(SceneChange.DashboardScene));
        t.RunUntilDealing();
        t.Scene.Play.View.BackButton.Click();
        t.Host.RunFor(0.8);

        t.Scene.Play.LeaveAlert.ButtonObjs[AlertUI.Leave].Click();
        Assert.True(Preloader.Inst.IsOn);
        // The pause is bracketed in steps: after 35 the table is still current, after 49 the lobby
        // must be.
        t.Host.Step(35);
        Assert.Equal(SceneChange.PlayScene, Engine.Scenes.Current.Name);
        t.Host.Step(14);

        Assert.Equal(SceneChange.DashboardScene, Engine.Scenes.Current.Name);
    }
}
