using Spades.Rules.Game;
using Spades.Rules.Records;
using Spades.Rules.Robots.Expert;

namespace Spades.Tests.Bidding.Expert;

/// <summary>
/// A seed fixes a game of expert robots completely: their effort is counted in imagined deals, so a machine
/// busy with other work makes them slower, never different.
/// </summary>
public class ExpertRepeatabilityTests
{
    [Fact]
    public void A_seeded_expert_game_plays_the_same_beside_busy_threads()
    {
        List<string> quiet = PlayRecorded();
        List<string> busy;
        using (var load = new BusyThreads(Environment.ProcessorCount))
            busy = PlayRecorded();

        Assert.Equal(quiet, busy);
    }

    // The chance a decision thinks with belongs to its place in the game, not to how often the robot was asked.
    [Fact]
    public void Asking_a_robot_again_gives_the_same_decision()
    {
        var game = new TableGame(new TableSettings(Variant.Classic, 500, -150, 150), dealSeed: 11, gameNumber: 2);
        game.Deal();
        SeatView view = game.ViewFor(game.Turn!.Value);
        var robot = new ExpertRobot(RobotStream.SeedFor(game));

        int first = robot.ChooseBid(view);

        Assert.Equal(first, robot.ChooseBid(view));
        Assert.Equal(first, new ExpertRobot(RobotStream.SeedFor(game)).ChooseBid(view));
    }

    // Every bid and card of one whole game, each with its seat, in the order the table took them.
    private static List<string> PlayRecorded()
    {
        var decisions = new List<string>();
        var game = ModelTable.PlayGame(new TableSettings(Variant.Classic, 500, -150, 150), dealSeed: 9, gameNumber: 1,
            (table, seat) => new Recording(new ExpertRobot(RobotStream.SeedFor(table)), seat, decisions));
        Assert.True(game.IsGameOver);
        return decisions;
    }

    private sealed class Recording(ISeatPlayer inner, int seat, List<string> decisions) : ISeatPlayer
    {
        public int ChooseBid(SeatView view) => Note(inner.ChooseBid(view), b => "bid " + b);
        public Card ChooseCard(SeatView view) => Note(inner.ChooseCard(view), c => "card " + c.Name);

        private T Note<T>(T choice, Func<T, string> text)
        {
            decisions.Add(seat + ": " + text(choice));
            return choice;
        }
    }

    /// <summary>Threads that spin until disposed, as other programs would load the machine.</summary>
    private sealed class BusyThreads : IDisposable
    {
        private readonly CancellationTokenSource _stop = new();
        private readonly List<Thread> _threads = new();

        public BusyThreads(int count)
        {
            for (int i = 0; i < count; i++)
            {
                var thread = new Thread(() => { while (!_stop.IsCancellationRequested) Thread.SpinWait(1000); }) { IsBackground = true };
                thread.Start();
                _threads.Add(thread);
            }
        }

        public void Dispose()
        {
            _stop.Cancel();
            _threads.ForEach(t => t.Join());
            _stop.Dispose();
        }
    }
}
