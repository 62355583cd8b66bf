using Spades.Rules.Game;
using Spades.Rules.Records;
using Spades.Rules.Robots;
using Spades.Rules.Robots.Expert;
using Spades.Table;
using Spades.Tests.Bidding.Expert;

namespace RobotDuel;

/// <summary>Whole games on the table model alone, each team played by robots of a level or by a tuned expert.</summary>
public static class LevelTable
{
    /// <summary>Game <paramref name="game"/> of the seed, team 0 (in Solo seat 0) by one player maker and the other seats by another.</summary>
    public static List<HandResult> Play(Variant variant, int seed, int game, Maker team0, Maker team1, List<Decision> team0Timings = null)
    {
        // SeedMix, unlike HashCode, gives the same seeds in every process, so a --seed repeats exactly.
        var random = new SystemRandom(SeedMix.Of(seed, game, (int)team0.Key, (int)team1.Key));
        ISeatPlayer zero = null, one = null;
        ISeatPlayer Player(TableGame table, int seat)
        {
            bool teamZero = variant == Variant.Solo ? seat == 0 : seat % 2 == 0;
            return teamZero
                ? zero ??= new TimedPlayer(team0.Make(table, random), team0Timings)
                : one ??= team1.Make(table, random);
        }
        var played = ModelTable.PlayGame(new TableSettings(variant, 500, -150, 150), seed, game, Player);
        return played.History.Select((lines, h) => HandResult.Of(variant, game, h + 1, lines, h + 1 == played.History.Count)).ToList();
    }

    /// <summary>Makes one team's player for a table; <see cref="Key"/> keeps the standard robots' chance apart by who plays.</summary>
    public sealed record Maker(string Name, int Key, Func<TableGame, IRandom, ISeatPlayer> Make)
    {
        public static Maker Of(RobotLevel level) =>
            new(Ladder.Name(level), (int)level, (table, random) => RobotPlayers.For(level, table, random, Console.Error.WriteLine));

        public static Maker Tuned(ExpertTuning tuning) =>
            new("tuned", 100, (table, _) => new ExpertRobot(RobotStream.SeedFor(table), tuning, Console.Error.WriteLine));
    }
}
