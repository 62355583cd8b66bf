/*
 * Runs a one-game simulation with a different kind of player for each team and reads the level
 * labels that the robots' panels show afterwards. Seat 0 has no label among those read, so team 0
 * shows itself only through its partner at seat 2, while seats 1 and 3 show team 1.
 */
using Spades.Core;
using Spades.Platform;
using Spades.Rewards;
using Spades.Table;

namespace Spades.Tests.Table;

/// <summary>Which seats --team0 and --team1 give to whom, read from the robots' seat panels.</summary>
public class SimulationTeamsTests
{
    /// <summary>
    /// The tags name seats 1, 2 and 3. With Expert for team 0 and Standard for team 1, Classic
    /// gives "Standard Expert Standard"; in Solo the Expert is seat 0 and appears nowhere.
    /// </summary>
    [Theory]
    [InlineData("Classic", PlayerKind.Expert, PlayerKind.Standard, "Standard Expert Standard")]
    [InlineData("Classic", PlayerKind.Standard, PlayerKind.Expert, "Expert Standard Expert")]
    [InlineData("Mirror", PlayerKind.Master, PlayerKind.Beginner, "Beginner Master Beginner")]
    // In Solo team 0 is seat 0 alone, and team 1 the other three seats.
    [InlineData("Solo", PlayerKind.Expert, PlayerKind.Standard, "Standard Standard Standard")]
    [InlineData("Solo", PlayerKind.Standard, PlayerKind.Expert, "Expert Expert Expert")]
    public void Team_0_is_seat_0_and_its_partner_and_team_1_the_seats_between(string variant, PlayerKind team0, PlayerKind team1, string tags)
    {
        var host = new TestHost(5);
        QuestManager.Create().StartUp(GameState.Inst);

        // Run returns with the game played out, and the table must still be the current scene for
        // the cast below to succeed.
        new SimulationRunner(new SimulationOptions
        {
            Games = 1, Variants = SimulationOptions.ParseVariants(variant), Seed = 5, Team0 = team0, Team1 = team1,
        }, host.Random).Run();

        var seats = ((PlayScene)Engine.Scenes.Current).Play.View.seatPanels;
        Assert.Equal(tags.Split(' '), Enumerable.Range(1, 3).Select(s => (seats[s].Find("levelText" + s) as Label)?.Text));
    }
}
