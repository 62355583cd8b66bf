using System.Text.Json;
using Spades.Table;

namespace Spades.Tests.Table;

/// <summary>Duplicate comparisons of players rest on this: one seed deals the same cards whoever plays them.</summary>
public class DuplicateDealTests
{
    [Fact]
    public void The_same_seed_deals_the_same_hands_whichever_players_sit_at_the_table()
    {
        var standard = Deals(PlayerKind.Standard, PlayerKind.Standard);
        var others = new[] { Deals(PlayerKind.Random, PlayerKind.Expert), Deals(PlayerKind.Expert, PlayerKind.Random) };

        foreach (var deals in others)
        {
            var common = deals.Keys.Where(standard.ContainsKey).ToList();
            // Games last different numbers of hands, but every game has a first hand and most have more.
            Assert.True(common.Count > 5, $"only {common.Count} hands in common");
            Assert.All(common, key => Assert.Equal(standard[key], deals[key]));
        }
    }

    /// <summary>By game and hand number: the dealer and the four hands dealt, as the hand log tells them.</summary>
    private static Dictionary<(int Game, int Hand), string> Deals(PlayerKind team0, PlayerKind team1)
    {
        var (_, lines, _) = SoakTests.Play(5, "all", seed: 23, team0, team1);
        return lines.Where(l => l.GetProperty("type").GetString() == "hand").ToDictionary(
            l => (l.GetProperty("game").GetInt32(), l.GetProperty("hand").GetInt32()),
            l => l.GetProperty("dealer").GetInt32() + " " + l.GetProperty("dealt").GetRawText());
    }
}
