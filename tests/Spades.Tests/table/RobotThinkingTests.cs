using Spades.Platform;
using Spades.Rules.Game;
using Spades.Rules.Robots;
using Spades.Rules.Robots.Beginner;
using Spades.Rules.Robots.Expert;
using Spades.Rules.Robots.Standard;
using Spades.Table;
using Spades.Tests.Bidding.Expert;

namespace Spades.Tests.Table;

/// <summary>Robots that think on workers while the table animates play the very game of robots deciding on the spot.</summary>
public class RobotThinkingTests
{
    private static string HandLogOfOneGame(bool offFrame)
    {
        RobotThinking.OffFrame = offFrame;
        try
        {
            var log = new StringWriter();
            TableServices Services(IRandom random) => new()
            {
                Random = random,
                HandLog = new HandLog(log),
                // A robot of each kind: one thinking alone at each level that does, and a standard one on the spot.
                Robots = (game, seat) => seat switch
                {
                    1 => new ExpertRobot(RobotStream.SeedFor(game), ExpertWholeGameTests.Quick),
                    2 => new BeginnerRobot(),
                    _ => new StandardRobot(game.StandardRobotAnswers, random),
                },
            };
            var table = new TableFixture(seed: 6, services: Services);
            var pilot = new Autopilot(PlayerKind.Standard, table.Host.Random);
            table.Host.RunUntil(() => { pilot.Act(); return table.Scene.Game.IsGameOver; }, timeoutSeconds: 36000);
            Assert.DoesNotContain(table.Host.Log.Lines, l => l.Level == LogLevel.Error);
            return log.ToString();
        }
        finally
        {
            RobotThinking.OffFrame = false;
        }
    }

    [Fact]
    public void Thinking_off_the_frame_leaves_the_hand_log_exactly_as_deciding_on_the_spot()
    {
        string onTheSpot = HandLogOfOneGame(offFrame: false);

        Assert.True(onTheSpot.Split('\n').Count(l => l.Contains("\"type\":\"hand\"")) >= 3, "too short a game to tell");
        Assert.Equal(onTheSpot, HandLogOfOneGame(offFrame: true));
    }
}
