/*
 * Presses Back and answers the leave alert once for each entry in the list, then checks the loss
 * flag and whether the last alert has closed.
 */
using Spades.Core;
using Spades.Table;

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
        var t = new TableFixture();
        t.RunUntilDealing();
        foreach (int answer in answers)
        {
            Assert.True(t.Scene.Play.View.BackButton.Click());
            // Read again in each round, after Back was pressed, so that the answer goes to the
            // alert now open.
            var alert = t.Scene.Play.LeaveAlert;
            Assert.Equal(PlayUI.LeaveMessage, alert.alertMsg.Text);
            // The waits around the click give the alert time to open and to close before the next
            // Back.
            t.Host.RunFor(0.8);
            Assert.True(alert.ButtonObjs[answer].Click());
            t.Host.RunFor(0.5);
        }

        Assert.Equal(lost, GS.Inst.isLossgame);
        Assert.Equal(!lost, t.Scene.Play.LeaveAlert.IsClosed);
    }
}
