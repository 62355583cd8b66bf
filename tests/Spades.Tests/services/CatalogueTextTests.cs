using Spades.Services;

namespace Spades.Tests.Services;

public class CatalogueTextTests
{
    private const string Two = "{\"error\":false,\"data\":[{\"name\":\"Hearts\",\"icon\":\"a\",\"link\":\"b\"},{\"name\":\"Rummy\",\"icon\":\"c\",\"link\":\"d\"}]}";

    [Theory]
    [InlineData(Two, 2)]
    [InlineData("<pre>{\"error\":false,\"data\":[{\"name\":\"Hearts\",\"icon\":\"a\",\"link\":\"b\"}]}</pre>", 1)]
    [InlineData("{\"error\":false}", 0)]
    [InlineData("{\"error\":false,\"data\":{\"name\":\"Hearts\"}}", 0)]
    [InlineData("{\"data\":[{\"name\":\"Hearts\",\"icon\":\"a\",\"link\":\"b\"}]}", null)]
    [InlineData("{\"error\":\"false\",\"data\":[{\"name\":\"Hearts\",\"icon\":\"a\",\"link\":\"b\"}]}", null)]
    [InlineData("{\"error\":0,\"data\":[]}", null)]
    [InlineData("{\"error\":true,\"data\":[{\"name\":\"Hearts\",\"icon\":\"a\",\"link\":\"b\"}]}", null)]
    [InlineData("null", null)]
    [InlineData("[{\"error\":false}]", null)]
    [InlineData("<html>Service unavailable</html>", null)]
    [InlineData("", null)]
    public void An_answer_is_accepted_only_with_a_boolean_false_error(string body, int? games)
    {
        var list = CatalogueText.Parse(CatalogueText.StripPre(body));
        Assert.Equal(games, list?.Count);
    }

    [Fact]
    public void Names_and_addresses_are_read_with_their_escapes_decoded()
    {
        var json = "{\"error\":false,\"data\":[{\"name\":\"Caf\\u00e9 \\\"Rummy\\\"\",\"icon\":\"http:\\/\\/cdn.example.com\\/icons\\/rummy\\u0020one.png\",\"link\":\"https:\\/\\/store.example.com\\/rummy\"}]}";
        var game = Assert.Single(CatalogueText.Parse(json));

        Assert.Equal("Café \"Rummy\"", game.Appname);
        Assert.Equal("http://cdn.example.com/icons/rummy one.png", game.AppIconUrl);
        Assert.Equal("https://store.example.com/rummy", game.AppUrl);
    }

    [Theory]
    [InlineData("http:\\/\\/cdn.example.com\\/icons\\/my game.png", "http://cdn.example.com/icons/my%20game.png")]
    [InlineData("cdn.example.com/icons/a.png", "http://cdn.example.com/icons/a.png")]
    [InlineData("http://cdn.example.com/icons/a.png", "http://cdn.example.com/icons/a.png")]
    [InlineData("https://cdn.example.com/icons/a.png", "https://cdn.example.com/icons/a.png")]
    [InlineData("https:\\/\\/cdn.example.com\\/icons\\/a b.png", "https://cdn.example.com/icons/a%20b.png")]
    public void Icon_addresses_are_cleaned_and_https_keeps_its_scheme(string raw, string cleaned)
    {
        Assert.Equal(cleaned, CatalogueText.getStringifyURl(raw));
    }

    [Fact]
    public void A_rejected_answer_leaves_the_catalogue_as_it_was()
    {
        var service = MoreGamesService.Create(new ServiceHttp(ServiceHttp.StandardDeadline));
        Assert.True(service.MoreGameDataSplit(Two));
        var kept = service._moreGames;

        Assert.False(service.MoreGameDataSplit("{\"error\":true,\"data\":[]}"));
        Assert.Same(kept, service._moreGames);
        Assert.True(service.MoreGameDataSplit("{\"error\":false}"));
        Assert.Empty(service._moreGames);
    }
}
