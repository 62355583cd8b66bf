/*
 * Checks how the text of the more-games catalogue becomes game entries: unwrapping and parsing the
 * answer, tidying icon addresses, refusing addresses that are not absolute http or https, and
 * showing names as plain text. Most tests call the static text functions directly. Others go
 * through the service, to see that a rejected answer keeps the old list, or through a catalogue
 * row and the console log, to see what a hostile or odd name looks like there.
 */
using Spades.Platform;
using Spades.Services;

namespace Spades.Tests.Services;

public class CatalogueTextTests
{
    /// <summary>
    /// A well-formed answer with two games, used for parsing and for filling the service.
    /// </summary>
    private const string Two = "{\"error\":false,\"data\":[{\"name\":\"Hearts\",\"icon\":\"a\",\"link\":\"b\"},{\"name\":\"Rummy\",\"icon\":\"c\",\"link\":\"d\"}]}";

    /// <summary>
    /// The expected count separates two outcomes: null means the answer is rejected, 0 means it is
    /// accepted with no games. A missing or non-array data is accepted as empty, but error must be
    /// the JSON boolean false: the text "false", the number 0 or no error member at all rejects the
    /// answer.
    /// </summary>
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

    /// <summary>
    /// Backslashes left before slashes are dropped and a space becomes %20, while an address that
    /// needs neither comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData("http:\\/\\/cdn.example.com\\/icons\\/my game.png", "http://cdn.example.com/icons/my%20game.png")]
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
        // The same list object must still be there, so a rejected answer does not even rebuild it.
        // The accepted answer without data then replaces it with an empty list.
        Assert.Same(kept, service._moreGames);
        Assert.True(service.MoreGameDataSplit("{\"error\":false}"));
        Assert.Empty(service._moreGames);
    }

    /// <summary>
    /// Covers a missing scheme, a scheme-relative address and schemes other than http and https.
    /// Tidying does not add a scheme, so these stay refused.
    /// </summary>
    [Theory]
    [InlineData("cdn.example.com/icons/a.png")]
    [InlineData("//cdn.example.com/icons/a.png")]
    [InlineData("ftp://cdn.example.com/icons/a.png")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    public async Task An_icon_address_that_is_not_absolute_http_is_fetched_from_nowhere(string raw)
    {
        Assert.False(SafeUrl.IsWeb(CatalogueText.getStringifyURl(raw)));
        // Download has to refuse the address itself and not rely on the caller having asked IsWeb
        // first. The specific exception type tells a refusal from a failed request.
        await Assert.ThrowsAsync<IconRefusedException>(() => IconDownloader.Download(CatalogueText.getStringifyURl(raw), Path.GetTempPath(), new ServiceHttp(ServiceHttp.StandardDeadline), CancellationToken.None));
    }

    /// <summary>A name as the catalogue server sends it (JSON-escaped), and what its row shows.</summary>
    public static TheoryData<string, string> OutsideNames => new()
    {
        { "a line break", "Hearts\\r\\n12:00:00.000 [Error] forged" },
        { "a terminal escape", "Hearts\\u001b[2J\\u001b[31m" },
        { "a NUL", "Hea\\u0000rts" },
        { "a direction override", "\\u202eHearts" },
        { "bold markup", "<b>Hearts</b>" },
        { "a giant size", "<size=4000>H</size>earts" },
        { "five thousand letters", new string('W', 5000) },
    };

    [Theory]
    [MemberData(nameof(OutsideNames))]
    public void A_catalogue_name_is_shown_as_letters_within_its_row_and_logged_on_one_line(string what, string sent)
    {
        using var host = new ServicesHost();
        // The name is already JSON-escaped and goes into the text as it stands, so the parser
        // decodes it just as it would a server's answer.
        var game = Assert.Single(CatalogueText.Parse($"{{\"error\":false,\"data\":[{{\"name\":\"{sent}\",\"icon\":\"\",\"link\":\"\"}}]}}"));
        var cell = new MoregameCell(Engine.Overlay, game, default, null, new ServiceHttp(ServiceHttp.StandardDeadline));
        cell.Init();

        var run = Assert.Single(cell.nameLabel.Runs);
        // A single run in the label's own size means that tags in the name were not obeyed:
        // size=4000 would otherwise change the run's size or split the text.
        Assert.Equal((cell.nameLabel.FontSize, cell.nameLabel.PlainText), (run.Size, run.Text));
        // IsControl finds line breaks, NUL and the escape character but not the direction override
        // U+202E, which belongs to the Format category and needs the second test.
        Assert.DoesNotContain(run.Text, c => char.IsControl(c) || char.GetUnicodeCategory(c) == System.Globalization.UnicodeCategory.Format);
        Assert.InRange(run.Text.Length, 1, CatalogueText.NameLength);
        // Markup has to stay visible as letters. For the remaining names the expected prefix is
        // empty, which any text satisfies.
        Assert.StartsWith(what == "a giant size" ? "<size=4000>" : what == "bold markup" ? "<b>" : "", run.Text);

        var logPath = Path.Combine(Path.GetTempPath(), "spades-log-" + Guid.NewGuid().ToString("N") + ".log");
        try
        {
            new ConsoleLog(logPath).Warning($"the catalogue link of {JsonName(sent)} could not be opened");
            Assert.Single(File.ReadAllLines(logPath));
            // The newline that ends the log entry is itself a control character, so it is trimmed
            // before the search.
            Assert.DoesNotContain(File.ReadAllText(logPath).TrimEnd('\n'), c => char.IsControl(c));
        }
        finally
        {
            File.Delete(logPath);
        }
    }

    // The name as it arrived, before the catalogue cleaned it: what a careless log line would have quoted.
    private static string JsonName(string sent) => System.Text.Json.JsonDocument.Parse($"\"{sent}\"").RootElement.GetString();
}
