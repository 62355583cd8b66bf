/*
 * Checks how text with size, colour and bold tags becomes styled runs. The tests of RichText.Parse
 * hand it a size of 30, Base as the colour and bold off, then read the runs it returns in text
 * order. Label is held to the same results through PlainText and Runs, which must follow whatever
 * its Text holds at the time.
 */
using Spades.Platform;

namespace Spades.Tests.Platform;

public class RichTextTests
{
    private static readonly Rgba Base = new(0.5f, 0.5f, 0.5f);

    [Theory]
    [InlineData("Hurray! You got <b>250</b> chips", "Hurray! You got 250 chips")]
    [InlineData("<size=50>BIG</size> and <color=#FF0000>red</color>", "BIG and red")]
    [InlineData("<COLOR=yellow>Loud</COLOR>", "Loud")]
    [InlineData("<color=\"#00FF00AA\">quoted</color>", "quoted")]
    [InlineData("plain 5 < 7 > 3", "plain 5 < 7 > 3")]
    [InlineData("<i>not ours</i>", "<i>not ours</i>")]
    [InlineData("", "")]
    public void Tags_are_taken_out_of_what_the_player_reads(string text, string plain)
    {
        // Three routes to the plain text must agree, so a change to the tag rules has to reach all
        // of them.
        Assert.Equal(plain, RichText.Strip(text));
        Assert.Equal(plain, RichText.Join(RichText.Parse(text, 30, Base, false)));
        Assert.Equal(plain, new Label { Text = text }.PlainText);
    }

    [Fact]
    public void Nested_tags_style_their_runs_and_closing_tags_restore_the_outer_style()
    {
        // A closing tag ends only its own kind of style: "e" is back to Base but still at size 50,
        // because the size tag stays open until just before "f".
        var runs = RichText.Parse("a<size=50>b<color=red>c<b>d</b></color>e</size>f", 30, Base, false);

        Assert.Equal(new[] { "a", "b", "c", "d", "e", "f" }, runs.Select(r => r.Text));
        Assert.Equal(new[] { 30f, 50f, 50f, 50f, 50f, 30f }, runs.Select(r => r.Size));
        Assert.Equal(new[] { false, false, false, true, false, false }, runs.Select(r => r.Bold));
        Assert.Equal(Base, runs[1].Color);
        Assert.Equal(runs[2].Color, runs[3].Color);
        Assert.NotEqual(Base, runs[2].Color);
        Assert.Equal(Base, runs[4].Color);
    }

    [Theory]
    [InlineData("#FF000080", 1f, 0f, 0f, 128 / 255f)]
    [InlineData("00FF00", 0f, 1f, 0f, 1f)]
    [InlineData("white", 1f, 1f, 1f, 1f)]
    public void Colours_are_read_by_name_or_by_hex(string arg, float r, float g, float b, float a)
    {
        // Eight hex digits carry alpha last, so 80 gives 128/255; six digits leave alpha at 1, and
        // the hash may be left out.
        var runs = RichText.Parse($"<color={arg}>x</color>", 30, Base, false);

        Assert.Equal(new Rgba(r, g, b, a), runs.Single().Color);
    }

    [Theory]
    [InlineData("<color=nonsense>x</color>")]
    [InlineData("<color=#12345>x</color>")]
    [InlineData("<size=big>x</size>")]
    public void An_unreadable_argument_keeps_the_outer_style(string text)
    {
        // The tag itself still disappears from the text; only its style is ignored.
        var run = RichText.Parse(text, 30, Base, false).Single();

        Assert.Equal(("x", 30f, Base), (run.Text, run.Size, run.Color));
    }

    [Fact]
    public void Stray_closing_tags_never_undo_the_label_own_style()
    {
        var runs = RichText.Parse("</size></color>x", 30, Base, false);

        var run = runs.Single();
        Assert.Equal(("x", 30f, Base), (run.Text, run.Size, run.Color));
    }

    [Fact]
    public void A_label_parses_again_after_its_text_changes()
    {
        var label = new Label { Text = "<b>one</b>" };
        // Runs is read before the text changes, so that runs kept from the first text would be
        // caught below.
        Assert.True(label.Runs.Single().Bold);

        label.Text = "two";

        Assert.Equal("two", label.Runs.Single().Text);
        Assert.False(label.Runs.Single().Bold);
    }
}
