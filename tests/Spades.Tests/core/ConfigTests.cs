/*
 * Checks GameConfig.Parse against the real config.json and against small JSON texts written in the
 * tests. Accepted texts are judged by the values read, refused ones by the ConfigException and its
 * message.
 */
using Spades.Core;
using Spades.Platform;

namespace Spades.Tests.Core;

/// <summary>The shipped configuration: read leniently where it is harmless, refused with a reason where it is broken.</summary>
public class ConfigTests
{
    [Fact]
    public void The_shipped_configuration_is_complete()
    {
        var config = GameConfig.Parse(File.ReadAllText(Path.Combine(FolderAssets.Locate(), "config.json")));
        Assert.Equal("hv_spades", config.gameName);
        Assert.Equal("roster.json", config.rosterFile);
    }

    [Fact]
    public void Comments_trailing_commas_and_absent_settings_are_accepted()
    {
        // Holds a line comment and two trailing commas, and leaves out playGames, whose saved game
        // name must then come from a default.
        var config = GameConfig.Parse("{ // shipped with the build\n \"shareText\": \"hi\", \"ads\": { \"failureRate\": 0.5, }, }");
        Assert.Equal("hi", config.shareText);
        Assert.Equal(0.5, config.ads.failureRate);
        Assert.Equal("HalvmoorSpades", config.playGames.savedGameName);
    }

    /// <summary>
    /// An explicit null is refused although leaving the same setting out is accepted. The cases run
    /// from unreadable text and wrong root types to values of the wrong type or size, where the
    /// message must name the setting, with its full path when nested.
    /// </summary>
    [Theory]
    [InlineData("", "cannot be read")]
    [InlineData("{ \"gameName\": \"hv_spades\", ", "cannot be read")]
    [InlineData("\u0000\u0001binary", "cannot be read")]
    [InlineData("[]", "cannot be read")]
    [InlineData("\"settings\"", "cannot be read")]
    [InlineData("null", "holds null")]
    [InlineData("{ \"firstBonusWaitSeconds\": \"soon\" }", "firstBonusWaitSeconds")]
    [InlineData("{ \"firstBonusWaitSeconds\": 99999999999 }", "firstBonusWaitSeconds")]
    [InlineData("{ \"ads\": null }", "ads is missing or null")]
    [InlineData("{ \"rosterFile\": null }", "rosterFile is missing or null")]
    [InlineData("{ \"store\": { \"storePageUrl\": null } }", "store.storePageUrl is missing or null")]
    [InlineData("{ \"playGames\": 7 }", "playGames")]
    public void A_broken_configuration_is_refused_with_what_is_wrong(string json, string reason)
    {
        var e = Assert.Throws<ConfigException>(() => GameConfig.Parse(json));
        Assert.Contains(reason, e.Message);
        Assert.StartsWith("config.json", e.Message);
    }
}
