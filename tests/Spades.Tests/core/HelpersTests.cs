/*
 * Pins the small helpers that turn values into what the table shows: chip amounts, colours,
 * shortened names and sampled curves, plus the sound-effect switch. The text and curve helpers are
 * static and are called directly. A TestHost is built only where a test reads the log or needs the
 * game state, and without starting a game when the log is enough. The data rows are the
 * specification, so a change of format shows up as a changed row.
 */
using System.Globalization;
using System.Numerics;
using Spades.Core;
using Spades.Platform;

namespace Spades.Tests.Core;

public class HelpersTests
{
    /// <summary>
    /// Below a million, and for negatives, the amount is grouped with commas. From a million up it
    /// is divided by its unit and rounded to at most two decimals. The unit is chosen before
    /// rounding, so 999,999,999 becomes "1000M" and not "1B".
    /// </summary>
    [Theory]
    [InlineData(0L, "0")]
    [InlineData(999L, "999")]
    [InlineData(1234L, "1,234")]
    [InlineData(999_999L, "999,999")]
    [InlineData(1_000_000L, "1M")]
    [InlineData(1_500_000L, "1.5M")]
    [InlineData(1_234_567L, "1.23M")]
    [InlineData(1_999_999L, "2M")]
    [InlineData(999_999_999L, "1000M")]
    [InlineData(1_000_000_000L, "1B")]
    [InlineData(2_000_000_000L, "2B")]
    [InlineData(3_000_000_000L, "3B")]
    [InlineData(999_999_999_999L, "1000B")]
    [InlineData(1_000_000_000_000L, "1T")]
    [InlineData(2_750_000_000_000L, "2.75T")]
    [InlineData(long.MaxValue, "9223372.04T")]
    [InlineData(-1L, "-1")]
    [InlineData(-2_500_000L, "-2,500,000")]
    [InlineData(long.MinValue, "-9,223,372,036,854,775,808")]
    public void Chip_amounts_are_shown_grouped_or_with_a_suffix(long amount, string shown)
    {
        Assert.Equal(shown, TextFormat.FormatNumber(amount));
    }

    [Fact]
    public void Chip_amounts_look_the_same_whatever_the_machine_language()
    {
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // German swaps the two separators, so culture-dependent formatting would give "1,5M"
            // and "999.999". The old culture is put back in the finally block, or later tests on
            // this thread would inherit it.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            Assert.Equal(("1.5M", "999,999"), (TextFormat.FormatNumber(1_500_000), TextFormat.FormatNumber(999_999)));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    /// <summary>
    /// Upper and lower case are both accepted, and digits beyond the first eight are ignored, as
    /// the last row shows.
    /// </summary>
    [Theory]
    [InlineData("A7FFBDFF", 167, 255, 189, 255)]
    [InlineData("a7ffbdff", 167, 255, 189, 255)]
    [InlineData("BABABAFF", 186, 186, 186, 255)]
    [InlineData("00000000", 0, 0, 0, 0)]
    [InlineData("FF00007F", 255, 0, 0, 127)]
    [InlineData("FF0000FF99", 255, 0, 0, 255)]
    public void Colours_are_read_as_red_green_blue_alpha_bytes(string hex, int r, int g, int b, int a)
    {
        var host = new TestHost(startGame: false);

        Assert.Equal(new Rgba(r / 255f, g / 255f, b / 255f, a / 255f), TextFormat.HexToColor(hex));
        Assert.Empty(host.Log.Lines);
    }

    /// <summary>
    /// Six digits are too few because alpha is required. A '#' or a space counts towards the eight
    /// characters but is no hex digit. Null takes the same path and doesn't throw.
    /// </summary>
    [Theory]
    [InlineData("FFFFFF")]
    [InlineData("GG0000FF")]
    [InlineData("#FF0000F")]
    [InlineData("FF00 0FF")]
    [InlineData("")]
    [InlineData(null)]
    public void An_unreadable_colour_is_opaque_white_with_a_warning(string hex)
    {
        var host = new TestHost(startGame: false);

        Assert.Equal(Rgba.White, TextFormat.HexToColor(hex));
        Assert.True(host.Log.Has(LogLevel.Warning, "Something Wrong with parse string to Hex !!"));
    }

    /// <summary>
    /// A first word of up to eight letters gets the initial of the next word, skipping repeated
    /// spaces; a nine-letter one stands alone, and longer ones are cut to ten. Words after the
    /// second are dropped.
    /// </summary>
    [Theory]
    [InlineData("Christopher", "Christophe")]
    [InlineData("Anna Smith", "Anna S.")]
    [InlineData("Alexandrina Brown", "Alexandrin")]
    [InlineData("Guest-417", "Guest-417")]
    [InlineData("Jo Ann Lee", "Jo A.")]
    [InlineData("Abcdefgh Xavier", "Abcdefgh X.")]
    [InlineData("Abcdefghi Xavier", "Abcdefghi")]
    [InlineData("Jo  Ann", "Jo A.")]
    [InlineData("Jo   Ann Lee", "Jo A.")]
    [InlineData("Jo ", "Jo")]
    [InlineData("Jo  ", "Jo")]
    [InlineData("Bob", "Bob")]
    [InlineData("", "")]
    public void Names_are_shortened_for_the_table(string name, string shown)
    {
        Assert.Equal(shown, TextFormat.FilterTxt(name));
    }

    /// <summary>
    /// At t = 0.5 the weights are 1/8, 3/8, 3/8 and 1/8, giving x = 3/8 + 1/8 = 0.5, y = 3/8 + 3/8
    /// = 0.75 and z = 2/8 = 0.25.
    /// </summary>
    private static readonly Vector3[] Curve = { new(0, 0, 0), new(0, 1, 0), new(1, 1, 0), new(1, 0, 2) };

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(5)]
    public void A_curve_needs_exactly_four_points(int count)
    {
        var points = Enumerable.Range(0, count).Select(i => new Vector3(i, i, i)).ToList();

        Assert.Empty(BezierPath.AddCurve(points, 20));
    }

    [Fact]
    public void Two_segments_give_exactly_the_two_end_points()
    {
        // The second argument counts points, not segments: two points are t = 0 and t = 1.
        Assert.Equal(new[] { Curve[0], Curve[3] }, BezierPath.AddCurve(Curve, 2));
    }

    [Fact]
    public void A_sampled_curve_runs_from_the_first_to_the_last_point_through_the_bezier_middle()
    {
        var three = BezierPath.AddCurve(Curve, 3);
        var twenty = BezierPath.AddCurve(Curve, 20);

        Assert.Equal(new Vector3(0.5f, 0.75f, 0.25f), three[1]);
        Assert.Equal(20, twenty.Count);
        Assert.Equal(Curve[0], twenty[0]);
        Assert.Equal(Curve[3], twenty[^1]);
        // Point i of n lies at t = i / (n - 1), so index 5 of 20 is at 5/19.
        Assert.Equal(BezierPath.CalculateBezierPoint(5 / 19f, Curve[0], Curve[1], Curve[2], Curve[3]), twenty[5]);
    }

    [Fact]
    public void Sound_effects_play_only_while_sound_is_on()
    {
        var host = new TestHost();
        TestHost.Gs.PlaySFX(2);
        TestHost.Gs.isSoundOn = false;
        TestHost.Gs.PlaySFX(0);

        Assert.Equal(new[] { "sfx_2" }, host.Sound.Played);
    }
}
