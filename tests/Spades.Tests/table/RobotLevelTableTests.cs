/*
 * Checks that the two robot levels kept in the preferences reach the seats, and that expert robots
 * finish a lawful game. The Table helper writes the levels into fresh preferences and builds a
 * TableFixture on them. One test then reads the level labels off the seat panels. The other lets
 * an autopilot play seat 0 to the end of the game and hands each logged hand to
 * SoakTests.CheckHand.
 */
using System.Text.Json;
using Spades.Core;
using Spades.Platform;
using Spades.Rules.Records;
using Spades.Table;

namespace Spades.Tests.Table;

/// <summary>The robot levels chosen in the settings, as the table seats and shows them.</summary>
public class RobotLevelTableTests
{
    /// <summary>
    /// The preferences are filled before the fixture is built, since its constructor already
    /// creates the table from them. Expert is stored as 1 and Standard as 0.
    /// </summary>
    private static TableFixture Table(Variant variant, RobotLevel partner, RobotLevel opponents, HandLog handLog = null)
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt(PrefKeys.PartnerLevel, partner == RobotLevel.Expert ? 1 : 0);
        prefs.SetInt(PrefKeys.OpponentLevel, opponents == RobotLevel.Expert ? 1 : 0);
        return new TableFixture(variant: variant, prefs: prefs, handLog: handLog);
    }

    /// <summary>
    /// Reads seats 1 to 3 in order, seat 0 being the player's. A panel without the label gives
    /// null, so the comparison fails with the seat visible in the message instead of throwing.
    /// </summary>
    private static string[] Tags(TableFixture table) =>
        Enumerable.Range(1, 3).Select(s => table.Scene.Play.View.seatPanels[s].Find("levelText" + s) is Label label ? label.Text : null).ToArray();

    /// <summary>
    /// The partner sits at seat 2, the middle word: an Expert partner with Standard opponents reads
    /// "Standard Expert Standard".
    /// </summary>
    [Theory]
    [InlineData(Variant.Classic, RobotLevel.Standard, RobotLevel.Standard, "Standard Standard Standard")]
    [InlineData(Variant.Classic, RobotLevel.Expert, RobotLevel.Standard, "Standard Expert Standard")]
    [InlineData(Variant.Suicide, RobotLevel.Standard, RobotLevel.Expert, "Expert Standard Expert")]
    // In Solo nobody has a partner: all three robots play at the opponents' level.
    [InlineData(Variant.Solo, RobotLevel.Expert, RobotLevel.Standard, "Standard Standard Standard")]
    [InlineData(Variant.Solo, RobotLevel.Standard, RobotLevel.Expert, "Expert Expert Expert")]
    public void Each_robot_s_seat_panel_shows_the_level_it_plays_at(Variant variant, RobotLevel partner, RobotLevel opponents, string tags)
    {
        Assert.Equal(tags.Split(' '), Tags(Table(variant, partner, opponents)));
    }

    [Theory]
    [InlineData(Variant.Classic)]
    [InlineData(Variant.Solo)]
    public void A_table_of_expert_robots_plays_a_whole_game_by_the_rules(Variant variant)
    {
        // The log goes to memory, one JSON object to a line, so that the finished game can be read
        // back below.
        var log = new StringWriter();
        var table = Table(variant, RobotLevel.Expert, RobotLevel.Expert, new HandLog(log));
        var pilot = new Autopilot(PlayerKind.Standard, table.Host.Random);

        // The condition also does the playing: each time it is evaluated the autopilot acts for
        // seat 0 before the end of the game is tested.
        table.Host.RunUntil(() => { pilot.Act(); return table.Scene.Game.IsGameOver; }, timeoutSeconds: 3600);

        // The log holds other kinds of line too, so only those of type "hand" are kept.
        var hands = log.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(l => JsonDocument.Parse(l).RootElement).Where(l => l.GetProperty("type").GetString() == "hand").ToList();
        // Hand numbers start at 1, so the last hand's number is also how many hands must have been
        // logged.
        Assert.Equal(table.Scene.Game.HandNumber, hands.Count);
        foreach (var hand in hands) SoakTests.CheckHand(hand);
        Assert.DoesNotContain(table.Host.Log.Lines, l => l.Level == LogLevel.Error);
    }
}
