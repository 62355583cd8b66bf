using Spades.Rules.Game;
using Spades.Rules.Records;
using Spades.Rules.Robots.Expert;
using Spades.Rules.Robots.Standard;

namespace Spades.Tests.Bidding.Expert;

public class ExpertWholeGameTests
{
    /// <summary>Less thinking than at the table, so whole games stay quick; the rules bind alike.</summary>
    internal static readonly ExpertTuning Quick = new() { BidSamples = 30, PlayBudget = 6000, MinSamples = 4, ThinkingLimit = null };

    public static TheoryData<Variant, bool> Tables()
    {
        var data = new TheoryData<Variant, bool>();
        foreach (Variant variant in Enum.GetValues<Variant>())
        {
            data.Add(variant, true);
            data.Add(variant, false);
        }
        return data;
    }

    // The model refuses any bid the variant does not allow and any card that is not legal, so a whole game
    // played through is the check: every expert decision of it stood.
    [Theory]
    [MemberData(nameof(Tables))]
    public void Expert_seats_play_whole_games_by_the_rules(Variant variant, bool allExpert)
    {
        var random = new SystemRandom(5);
        var expert = new ExpertRobot(7, Quick);
        ISeatPlayer Player(TableGame game, int seat) =>
            allExpert || seat % 2 == 1 ? expert : new StandardRobot(game.StandardRobotAnswers, random);

        var game = ModelTable.PlayGame(new TableSettings(variant, 500, -150, 150), dealSeed: 3, gameNumber: 1, Player);

        Assert.True(game.IsGameOver);
        Assert.All(game.History, hand => Assert.Equal(13, hand.Sum(line => line.Made)));
    }
}
