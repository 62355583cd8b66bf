/*
 * Tests the profile window's pages that are drawn from the game history: figures per variant,
 * balance chart, recent games and hand review. Play and PlayByRules write finished games straight
 * into the history in the order a real game reports them, keeping a running balance in _balance.
 * Open then shows the window, and the tests read its labels, points and rows. Games have to be
 * written before Open, and a test that adds more closes the window and opens it again. Two
 * theories check the axis arithmetic without any window.
 */
using System.Numerics;
using Spades.Core;
using Spades.Lobby;
using Spades.Platform;
using Spades.Rules.Records;
using Spades.Rules.Review;

namespace Spades.Tests.Lobby;

/// <summary>The profile's pages from the game history: figures per variant, the balance chart and the last games.</summary>
public class ProfileHistoryTests
{
    private readonly LobbyRig _rig = new();
    /// <summary>
    /// A fixed start time makes the dates in the games list predictable.
    /// </summary>
    private static readonly DateTime Evening = new(2024, 3, 14, 19, 5, 0);

    private ProfileUI Open()
    {
        _rig.OpenLobby().OnDashboardBtnClick("profile");
        _rig.Host.RunFor(1.2);
        return ProfileUI.Inst;
    }

    /// <summary>
    /// A bid of 0 is a nil, and blind marks it as a blind one. The hand is made when a nil takes no
    /// trick or any other bid is reached.
    /// </summary>
    private static SeatRecord Hand(int bid, int made, bool blind = false, int bags = 0) =>
        new() { isBidnil = blind, handDetail = new ScoreLine { Bid = bid, Made = made, RoundBags = bags } };

    /// <summary>
    /// The running balance after the games written so far. Only PlayByRules changes it.
    /// </summary>
    private long _balance = 50_000;

    private void Play(Variant variant, int stake, long chips, int score, params SeatRecord[] hands) =>
        PlayByRules(null, variant, stake, chips, score, hands);

    /// <summary>
    /// Writes one whole game: the stake first, then each hand, then the result. The order matters,
    /// because the hands belong to the game whose stake was paid last. The chips are the net
    /// result, so a 2,000 stake that brings in 5,800 is passed as 3800. A game counts as won when
    /// chips is positive.
    /// </summary>
    private void PlayByRules(string rules, Variant variant, int stake, long chips, int score, params SeatRecord[] hands)
    {
        var history = LobbyRig.Gs.History;
        history.StakePaid(history.Games.Count + 1, variant, stake, _balance - stake, Evening, rules);
        foreach (var hand in hands) history.HandScored(hand);
        _balance += chips;
        // Games.Count does not yet include this game, so the first one ends at 19:05 and the 25th
        // at 19:29.
        history.GameFinished(variant, stake, score, chips, _balance, chips > 0, Evening.AddMinutes(history.Games.Count), rules);
    }

    /// <summary>
    /// Cells are indexed by figure first and variant second, so a variant's figures are read down
    /// one column.
    /// </summary>
    private static string[] Column(ProfileUI ui, Variant variant)
    {
        var cells = ui.View.Pages.Variants.Cells;
        int c = Array.IndexOf(VariantStatsLayout.Variants, variant);
        return Enumerable.Range(0, VariantStatsLayout.Figures.Length).Select(r => cells[r, c].Text).ToArray();
    }

    [Fact]
    public void Each_variant_shows_its_games_wins_rates_bags_and_biggest_win()
    {
        Play(Variant.Classic, 2000, 3800, 160, Hand(4, 5, bags: 1), Hand(0, 0), Hand(0, 1, blind: true));
        Play(Variant.Classic, 2000, -2000, -150, Hand(3, 2), Hand(0, 0, blind: true), Hand(5, 7, bags: 2));
        Play(Variant.Classic, 5000, 9500, 170, Hand(6, 6));
        Play(Variant.Solo, 1000, -1000, -40, Hand(2, 1));

        var ui = Open();

        // Two wins in three games give 66%, truncated. Of seven hands five were made, 71%: the
        // failures are the bid of 3 that took 2 and the blind nil that took a trick. The one plain
        // nil held (100%), one of two blind nils did (50%), and 3 bags over 7 hands give 0.43.
        Assert.Equal(new[] { "3", "2", "66%", "71%", "100%", "50%", "0.43", "9,500" }, Column(ui, Variant.Classic));
        // A dash means there is nothing to measure, while 0% means tried and failed. Solo has
        // games but no nils and no win; Whiz has no games, so even its win rate is a dash.
        Assert.Equal(new[] { "1", "0", "0%", "0%", "-", "-", "0.00", "-" }, Column(ui, Variant.Solo));
        Assert.Equal(new[] { "0", "0", "-", "-", "-", "-", "-", "-" }, Column(ui, Variant.Whiz));
    }

    [Fact]
    public void The_chart_runs_from_the_balance_before_the_first_game_to_the_balance_now_within_its_labelled_axis()
    {
        // From 50,000 the balances run 54,000, 52,000, 50,000, 62,000 and 61,500. The third result
        // brings the line back to its start, which is why points 0 and 3 are compared below.
        long[] results = { 4000, -2000, -2000, 12000, -500 };
        foreach (var chips in results) Play(Variant.Mirror, 2000, chips, 100, Hand(3, 3));
        var ui = Open();
        ui.ShowPage("balance");
        var chart = ui.View.Pages.Balance;
        var size = BalanceChartLayout.PlotSize;

        var points = chart.Line.Points;
        // There is one point more than there are games, because the line begins with the balance
        // before the first one.
        Assert.Equal(results.Length + 1, points.Count);
        Assert.Equal(-size.X / 2, points[0].X, 3);
        Assert.Equal(size.X / 2, points[^1].X, 3);
        Assert.All(points, p => Assert.InRange(p.Y, -size.Y / 2, size.Y / 2));
        // Higher balances sit higher on the screen: 62,000 after the fourth game tops the line, 50,000 is its floor.
        Assert.Equal(points.Min(p => p.Y), points[4].Y);
        Assert.Equal(points.Max(p => p.Y), points[0].Y);
        Assert.Equal(points[0].Y, points[3].Y);
        Assert.Equal(points[^1], chart.LastPoint.Position);

        var values = chart.ValueLabels.Where(l => l.Active).Select(l => long.Parse(l.Text.Replace(",", ""))).ToList();
        Assert.True(values.Min() <= 50_000 && values.Max() >= 62_000, string.Join(" ", values));
        Assert.Equal(new[] { "0", "1", "2", "3", "4", "5" }, chart.GameLabels.Where(l => l.Active).Select(l => l.Text));
        Assert.Equal("Your balance over your last 5 games", chart.Heading.Text);
        Assert.False(chart.Empty.Active);
    }

    [Fact]
    public void The_chart_shows_only_the_last_hundred_games()
    {
        // Twenty games more than the chart shows are played, so the oldest must drop out. The axis
        // then counts the games shown, ending at 100, not those played.
        for (int i = 0; i < BalanceChart.GamesShown + 20; i++) Play(Variant.Classic, 1000, i % 2 == 0 ? 1000 : -500, 100);

        var ui = Open();

        Assert.Equal(BalanceChart.GamesShown + 1, ui.View.Pages.Balance.Line.Points.Count);
        Assert.Equal("100", ui.View.Pages.Balance.GameLabels.Last(l => l.Active).Text);
    }

    [Fact]
    public void The_last_twenty_games_are_listed_newest_first_with_chips_won_or_lost()
    {
        for (int i = 0; i < 24; i++) Play(Variant.Classic, 1000, 700, 150 + i);
        Play(Variant.Whiz, 25_000, -25_000, -120);

        var ui = Open();
        var list = ui.View.Pages.Games;

        Assert.All(list.RowNodes, row => Assert.True(row.Active));
        // The Whiz game was written last, so it is row 0. Its time is 24 minutes after 19:05, for
        // the 24 games before it.
        Assert.Equal(new[] { "14 Mar 2024  19:29", "Whiz", "25,000", "-120", "-25,000" },
            Enumerable.Range(0, RecentGamesLayout.Columns.Length).Select(c => list.Cells[0, c].Text));
        Assert.Equal(RecentGamesLayout.LostColor, list.Cells[0, 4].Color);
        Assert.Equal(new[] { "Classic", "173", "+700" }, new[] { list.Cells[1, 1].Text, list.Cells[1, 3].Text, list.Cells[1, 4].Text });
        Assert.Equal(RecentGamesLayout.WonColor, list.Cells[1, 4].Color);
        // Scores ran from 150 to 173. Row 1 is the newest Classic game with 173, and row 19 lies
        // 18 games further back, at 155.
        Assert.Equal("155", list.Cells[19, 3].Text);
        Assert.False(list.Empty.Active);
    }

    [Fact]
    public void Games_played_by_house_rules_are_starred_in_the_list_and_counted_under_the_figures()
    {
        Play(Variant.Classic, 1000, 700, 150);
        var ui = Open();
        Assert.Equal("", ui.View.Pages.Variants.HouseRulesNote.Text);
        Assert.False(ui.View.Pages.Games.HouseRulesNote.Active);
        // The window is closed before more games are written, so that opening it again builds the
        // pages from the longer history.
        ui.View.Frame.Close();
        _rig.Host.RunFor(1);

        PlayByRules("bags=5", Variant.Classic, 1000, 700, 150);
        PlayByRules("deal=left", Variant.Solo, 1000, -1000, -50);
        ui = Open();

        Assert.Equal(new[] { "Solo *", "Classic *", "Classic" }, Enumerable.Range(0, 3).Select(r => ui.View.Pages.Games.Cells[r, 1].Text));
        Assert.True(ui.View.Pages.Games.HouseRulesNote.Active);
        // The note counts across variants: one Classic and one Solo game.
        Assert.Equal("The figures include 2 games played by house rules.", ui.View.Pages.Variants.HouseRulesNote.Text);
    }

    [Fact]
    public void Before_any_game_the_pages_say_so_and_hold_no_line_or_rows()
    {
        var ui = Open();
        var pages = ui.View.Pages;

        Assert.True(pages.Games.Empty.Active);
        Assert.All(pages.Games.RowNodes, row => Assert.False(row.Active));
        Assert.True(pages.Balance.Empty.Active);
        Assert.False(pages.Balance.Line.Active);
        // The figures page has no empty notice checked here; it shows a plain zero for the games
        // played.
        Assert.Equal("0", pages.Variants.Cells[0, 0].Text);
    }

    [Fact]
    public void The_window_opens_on_the_overview_and_a_tab_shows_its_page_alone_with_the_underline_sliding_to_it()
    {
        var ui = Open();
        var pages = ui.View.Pages;
        Assert.Equal(new[] { true, false, false, false }, pages.Pages.Select(p => p.Active));

        int clicks = _rig.Clicks;
        Assert.True(pages.Tabs[2].Click());
        Assert.Equal(clicks + 1, _rig.Clicks);
        Assert.Equal(new[] { false, false, true, false }, pages.Pages.Select(p => p.Active));
        Assert.Equal(Theme.Text, pages.TabCaptions[2].Color);
        Assert.Equal(Theme.TextDim, pages.TabCaptions[0].Color);
        // Right after the click the page has already changed but the underline is still on its
        // way. It arrives once PageSeconds have passed.
        Assert.NotEqual(ProfilePagesLayout.UnderlineAt(ProfileLayout.PagesX, 2), pages.Underline.Position);
        _rig.Host.RunFor(ProfileUI.PageSeconds + 0.05);
        Assert.Equal(ProfilePagesLayout.UnderlineAt(ProfileLayout.PagesX, 2), pages.Underline.Position);

        // An unknown page name is ignored and the current page stays.
        ui.ShowPage("elsewhere");
        Assert.Equal("balance", ui.Page);
    }

    /// <summary>
    /// The step grows with the number of games to keep the labels few: 1 for five games, 2 for six,
    /// 5 for eleven, 20 for a hundred. Labels never pass the last game, so 37 games in steps of 10
    /// end at 30.
    /// </summary>
    [Theory]
    [InlineData(1, "0 1")]
    [InlineData(5, "0 1 2 3 4 5")]
    [InlineData(6, "0 2 4 6")]
    [InlineData(7, "0 2 4 6")]
    [InlineData(11, "0 5 10")]
    [InlineData(37, "0 10 20 30")]
    [InlineData(100, "0 20 40 60 80 100")]
    public void The_game_axis_is_labelled_in_even_steps_from_the_start(int games, string labels)
    {
        Assert.Equal(labels, string.Join(" ", BalanceChart.GameTicks(games)));
        Assert.InRange(BalanceChart.GameTicks(games).Count, 2, BalanceChartLayout.MaxGameTicks);
    }

    /// <summary>
    /// Low and high are multiples of the step that enclose the data: 103 to 117 gives 100 to 120 in
    /// steps of 5. When both values are equal the range is widened, so 50,000 alone gets 45,000 to
    /// 55,000 and the axis never has zero height.
    /// </summary>
    [Theory]
    [InlineData(48_000, 61_500, 45_000, 65_000, 5_000)]
    [InlineData(0, 1_000_000, 0, 1_000_000, 250_000)]
    [InlineData(50_000, 50_000, 45_000, 55_000, 2_500)]
    [InlineData(0, 0, 0, 1, 0.25)]
    [InlineData(103, 117, 100, 120, 5)]
    public void The_value_axis_runs_on_round_steps_around_every_value(double min, double max, double low, double high, double step)
    {
        var axis = ChartAxis.Around(min, max);

        Assert.Equal((low, high, step), (axis.Low, axis.High, axis.Step));
        Assert.InRange(axis.Ticks.Count, 2, BalanceChartLayout.MaxValueTicks);
        // Ticks are doubles, so the last one is compared to six decimals.
        Assert.Equal(high, axis.Ticks[^1], 6);
    }

    [Fact]
    public void A_listed_game_that_kept_its_hands_opens_their_review_and_steps_from_hand_to_hand()
    {
        Play(Variant.Classic, 2000, 3800, 160, Hand(4, 5));
        var history = LobbyRig.Gs.History;
        // This game is written by hand because Play passes no replays. It is number 2 and the
        // newest, so it lands in row 0, while the game from Play falls to row 1 and offers no
        // review.
        history.StakePaid(2, Variant.Classic, 1000, _balance - 1000, Evening);
        history.HandScored(Hand(3, 3), HandReplay.Of(PlayedHands.FirstHand(4)));
        history.HandScored(Hand(3, 3), HandReplay.Of(PlayedHands.FirstHand(6)));
        history.GameFinished(Variant.Classic, 1000, 60, -1000, _balance - 1000, false, Evening.AddMinutes(5));
        var ui = Open();
        ui.ShowPage("games");
        var list = ui.View.Pages.Games;

        Assert.True(list.ReviewButtons[0].Active);
        Assert.False(list.ReviewButtons[1].Active);
        list.ReviewButtons[0].Click();
        var review = ui.HandReview;
        Assert.True(review.IsOpen);
        Assert.Equal("Hand 1: Your bid  (1 of 14)", review.View.Title.Text);
        Assert.False(review.View.PrevHandButton.Interactable);
        review.View.NextHandButton.Click();
        // Going to the next hand also starts again at its first step. This is the second of two
        // hands, so the next button is now disabled.
        Assert.Equal(1, review.HandIndex);
        Assert.Equal(0, review.Index);
        Assert.False(review.View.NextHandButton.Interactable);
        _rig.Host.RunFor(0.1);
        // Back closes only the top layer: the review goes and the profile beneath it stays.
        Engine.Scenes.Back();
        Assert.False(review.IsOpen);
        Assert.True(ui.IsOpen);
    }
}
