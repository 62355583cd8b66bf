/*
 * Follows the end of a hand on a simulated clock. ScoreUpdate scores the seats, reports the score
 * and then starts the countdown; when that runs out the card closes, an advert may cover the
 * table, and the next hand or the result follows. A draw of 4 or 5 gives 2 or 3 seconds between
 * hands and 6 or 7 before the result. Tests stop 0.05 seconds short of the end and then step just
 * past it, which pins the moment of change.
 */
using Spades.Platform;
using Spades.Rules.Records;
using Spades.Table;

namespace Spades.Tests.Scoring.Controllers;

/// <summary>The end of a hand: scoring, the card shown, and the countdown to the next hand or to the result.</summary>
public class RoundProgressionTests
{
    /// <summary>Every title the scorecard shows from now, with the real time it appeared, for the given seconds.</summary>
    private static List<(double At, string Title)> WatchTitles(ScoreTable table, double seconds)
    {
        double start = Engine.Clock.RealTime;
        // The title already showing is entry 0 at time 0, so entry i is due after i seconds.
        var seen = new List<(double, string)> { (0, table.Score.Title.Text) };
        int frames = (int)Math.Round(seconds / TestHost.Frame);
        for (int i = 0; i < frames; i++)
        {
            table.Host.Step();
            // A title is recorded at the first frame that shows it; frames that repeat it add
            // nothing.
            if (table.Score.Title.Text != seen[^1].Item2) seen.Add((Engine.Clock.RealTime - start, table.Score.Title.Text));
        }
        return seen;
    }

    /// <summary>
    /// Counts from length down to 1 and ends in the singular: a length of 2 gives "2 seconds." and
    /// then "1 second."
    /// </summary>
    private static IEnumerable<string> Titles(string prefix, int length) =>
        Enumerable.Range(0, length).Select(i => length - i).Select(n => prefix + n + (n == 1 ? " second." : " seconds."));

    [Theory]
    [InlineData(4, 2)]
    [InlineData(5, 3)]
    public void A_hand_that_does_not_end_the_game_counts_down_each_second_then_deals_the_next(int drawn, int length)
    {
        var table = new ScoreTable(Variant.Classic, countdownDraw: drawn);
        table.StartHand((3, 3), (4, 4), (2, 2), (4, 4));
        table.Score.ScoreUpdate();

        // The title already shows the full length, so _time holds the number due next: 1 in a 2
        // second countdown.
        Assert.Equal(length - 1, table.Score._time);
        Assert.True(table.Score.IsOpen);
        Assert.False(table.Score.CloseButton.Interactable);

        var titles = WatchTitles(table, length - 0.05);
        Assert.Equal(Titles("New round starting in ", length), titles.Select(t => t.Title));
        for (int i = 1; i < titles.Count; i++) Assert.Equal(i, titles[i].At, 2);
        Assert.Equal(1, table.Score.HandCount);

        table.Host.RunFor(0.1);
        Assert.Equal(2, table.Score.HandCount);
        // These are the next hand's records with the totals carried over: team 0 made its bids of
        // 3 and 2, team 1 its two bids of 4.
        Assert.Equal(new[] { 50, 80, 50, 80 }, table.Play.PlayersData.Select(p => p.handDetail.TotalPoints));
        Assert.False(table.Score.IsOpen);
        // IsOpen drops as soon as play goes on, while the card's scale needs the fade to reach 0.
        table.Host.RunFor(ScoreUI.FadeSeconds);
        Assert.Equal(0, table.Score.Root.UniformScale);
    }

    /// <summary>
    /// Both limits are inclusive. Team 0 starts at 87 and 87 + 63 is exactly 150; in the second row
    /// team 1 starts at -190 and -190 + 40 is exactly -150.
    /// </summary>
    [Theory]
    [InlineData(4, 6, 150, 0)]
    [InlineData(5, 7, 0, -150)]
    public void A_team_reaching_a_limit_counts_down_six_or_seven_seconds_to_the_result(int drawn, int length, int team0Total, int team1Total)
    {
        var table = new ScoreTable(Variant.Classic, countdownDraw: drawn);
        // Both teams make their bids: +63 for team 0 (three bags), +40 for team 1.
        var seats = table.StartHand((3, 4), (2, 2), (3, 5), (2, 2));
        foreach (var s in new[] { 0, 2 }) seats[s].handDetail.TotalPoints = team0Total - 63;
        foreach (var s in new[] { 1, 3 }) seats[s].handDetail.TotalPoints = team1Total - 40;
        table.Score.ScoreUpdate();

        var titles = WatchTitles(table, length - 0.05);
        Assert.Equal(Titles("Result in ", length), titles.Select(t => t.Title));
        Assert.Equal(0, table.Win.Root.UniformScale);

        table.Host.RunFor(0.1);
        Assert.Equal(1, table.Win.Root.UniformScale);
        Assert.NotNull(table.Win.Result);
        // The finished hand's page is gone once the result is open; while the result is still
        // pending the count is 1.
        Assert.Equal(0, table.Score.HandCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_advert_after_a_hand_comes_once_its_scorecard_is_done_and_the_table_waits_for_it(bool gameOver)
    {
        var adverts = new FakeTableAdverts();
        var table = new ScoreTable(Variant.Classic, countdownDraw: 4, adverts: adverts);
        var seats = table.StartHand((3, 3), (4, 4), (2, 2), (4, 4));
        // Team 0 makes 50 this hand: from 100 it reaches the upper limit of 150.
        if (gameOver) foreach (var s in new[] { 0, 2 }) seats[s].handDetail.TotalPoints = 100;
        int length = gameOver ? 6 : 2;
        // Stays null unless the advert opens, and Assert.False rejects null, so a missing advert
        // cannot pass as a closed card.
        bool? cardOpenUnderAdvert = null;
        adverts.InterstitialOpening += () => cardOpenUnderAdvert = table.Score.IsOpen;

        table.Score.ScoreUpdate();
        table.Host.RunFor(length - 0.05);
        Assert.Equal(0, adverts.InterstitialsShown);

        table.Host.RunFor(0.1);
        Assert.Equal(1, adverts.InterstitialsShown);
        Assert.False(cardOpenUnderAdvert);

        // Neither the next deal nor the result comes while the advert covers the table.
        table.Host.RunFor(30);
        Assert.Equal((1, 0f), (table.Score.HandCount, table.Win.Root.UniformScale));

        adverts.IsFullScreenAdOpen = false;
        // The table looks for the advert's end at intervals, so it may need up to
        // AdvertCheckSeconds to notice.
        table.Host.RunFor(ScoreUI.AdvertCheckSeconds + 0.05);
        if (gameOver) Assert.Equal(1, table.Win.Root.UniformScale);
        else Assert.Equal(2, table.Score.HandCount);
        // Waiting for the advert to close must not ask for another one.
        Assert.Equal(1, adverts.InterstitialsShown);
    }

    [Fact]
    public void The_hand_log_hears_of_the_score_before_the_countdown_starts()
    {
        var table = new ScoreTable(Variant.Classic);
        table.StartHand((3, 3), (4, 4), (2, 2), (4, 4));
        int[] totals = null;
        string title = null;
        // Both values are captured inside the handler, because the countdown title has replaced
        // the default by the time ScoreUpdate returns.
        table.Game.HandScored += () =>
        {
            totals = table.Play.PlayersData.Select(p => p.handDetail.TotalPoints).ToArray();
            title = table.Score.Title.Text;
        };

        table.Score.ScoreUpdate();

        Assert.Equal(new[] { 50, 80, 50, 80 }, totals);
        Assert.Equal(ScoreLayout.DefaultTitle, title);
    }

    /// <summary>
    /// The hand's score decides, not whether the nil was kept. In the Solo row seat 0's nil gives
    /// 50, ahead of seat 3's 40 + 4 = 44, so the solo counter rises.
    /// </summary>
    [Theory]
    [InlineData(Variant.Classic, 0, 0, 3, 3, 4, 7, 3, 3, 1, 0)]  // nil made, team 0 has the better hand
    [InlineData(Variant.Classic, 0, 2, 3, 1, 4, 9, 3, 1, 1, 0)]  // nil broken, but team 1 was set deeper
    [InlineData(Variant.Classic, 0, 0, 3, 6, 5, 0, 3, 7, 0, 0)]  // nil made, yet team 1 scored more
    [InlineData(Variant.Solo, 0, 0, 3, 3, 2, 2, 4, 8, 0, 1)]
    public void A_human_nil_counts_as_a_success_when_the_humans_side_wins_the_hand(Variant variant,
        int b0, int m0, int b1, int m1, int b2, int m2, int b3, int m3, int nilSuccess, int soloNilSuccess)
    {
        var table = new ScoreTable(variant);
        table.StartHand((b0, m0), (b1, m1), (b2, m2), (b3, m3));
        var stats = table.Gs.myProfile.statistics;
        // The counts are compared as differences, so the test does not depend on what the profile
        // already holds.
        int before = stats.partnerGameNilSuccess, soloBefore = stats.soloGameNilSuccess;

        table.Score.ScoreUpdate();

        Assert.Equal(nilSuccess, stats.partnerGameNilSuccess - before);
        Assert.Equal(soloNilSuccess, stats.soloGameNilSuccess - soloBefore);
    }

    /// <summary>
    /// During a countdown this button is not interactable; a card opened in mid-hand has no
    /// countdown, so the click is accepted.
    /// </summary>
    [Fact]
    public void The_close_control_closes_the_card_outside_the_countdown()
    {
        var table = new ScoreTable(Variant.Classic);
        table.StartHand((3, 0), (4, 0), (2, 0), (4, 0));
        table.OpenScorecard();
        Assert.True(table.Score.IsOpen);

        Assert.True(table.Score.CloseButton.Click());
        table.Host.RunFor(ScoreUI.FadeSeconds + 0.05);

        Assert.False(table.Score.IsOpen);
        Assert.Equal(0, table.Score.Root.UniformScale);
    }
}
