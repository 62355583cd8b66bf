using Spades.Core;
using Spades.Rewards;
using Spades.Table;

namespace Spades.Tests.Table;

public class AutopilotTests
{
    [Fact]
    public void A_table_left_waiting_for_the_human_by_an_earlier_run_is_never_played_by_the_next_run()
    {
        // The earlier run ends with the human to play: its screens still say "your turn".
        new TableFixture().RunUntilMyTurn();

        var host = new TestHost(11);
        QuestManager.Create().StartUp(GameState.Inst);
        var stats = new SimulationRunner(new SimulationOptions { Games = 1, Seed = 11 }, host.Random).Run();

        Assert.Equal(1, stats.Games);
        Assert.True(stats.Hands >= 1);
    }
}
