/*
 * Takes the result screen from a finished game to the next scene. The table gets its final totals,
 * the boot is collected, and OpenWinUI then decides the payout, pays it, updates statistics and
 * quests, and fills in the labels. Tests that follow single balances read them after the boot and
 * before OpenWinUI, so the difference is the payout alone. Continue needs enough chips for another
 * boot and loads the play scene again; Exit covers the screen and loads the lobby.
 */
using Spades.Core;
using Spades.Rewards;
using Spades.Rules.Game;
using Spades.Rules.Records;
using Spades.Table;

namespace Spades.Tests.Scoring.Controllers;

/// <summary>The result screen: who is shown as winner, what each seat is paid, and the two ways on.</summary>
public class ResultScreenTests
{
    /// <summary>A game that ends with these running scores, the boot paid at its first hand.</summary>
    private static ScoreTable FinishedGame(Variant variant, int boot, params int[] totals)
    {
        var table = new ScoreTable(variant, boot);
        table.EndGame(totals);
        // The stake leaves the balances here, so a loser's balance does not move again when the
        // result screen pays.
        table.Deal.CollectBootAmountAndUpdateData();
        return table;
    }

    /// <summary>
    /// The target is far above what one game yields, so the achieved value can be read as plain
    /// progress.
    /// </summary>
    private static QuestVo Quest(QuestType kind, Variant variant) => new() { questType = kind, tableType = variant, TargetValue = 1_000_000 };

    [Fact]
    public void A_partnership_win_pays_the_humans_team_and_reports_the_win()
    {
        var table = FinishedGame(Variant.Whiz, 1000, 160, 90, 160, 90);
        var gs = table.Gs;
        QuestManager.Create();
        var won = Quest(QuestType.WonGame, Variant.Whiz);
        var wonChips = Quest(QuestType.WonGameChips, Variant.Classic);
        gs.DailyQuests = new List<QuestVo> { won, wonChips, Quest(QuestType.WonGame, Variant.Classic) };
        gs.mileStoneQuests = new List<QuestVo>();
        var chips = table.SeatPlayers.Select(p => p.chip).ToArray();
        // The best balance starts level with the current one, so the payout has to raise it.
        gs.myProfile.myInfo.highestChip = chips[0];
        int wins = gs.myProfile.statistics.partnerGameWon;

        table.Win.OpenWinUI();
        table.Host.RunFor(WinUI.FadeSeconds);

        Assert.Equal(1, table.Win.Root.Opacity, 3);
        Assert.Equal(new[] { "Winner", "Loser" }, table.Win.SideLabels.Select(l => l.Text));
        Assert.Equal(new[] { true, false }, table.Win.WinAnimations.Select(a => a.Active));
        Assert.Equal(new[] { "<b>2,000</b>", "<b>2,000</b>", "-1,000", "-1,000" }, table.Win.ChipLabels.Select(l => l.Text));
        // Beside a winner's share of the pot, what the balance gained: the share less the stake paid in.
        Assert.Equal(new[] { "+1,000", "+1,000", "", "" }, table.Win.NormalCell.netLabels.Select(l => l.Text));
        Assert.Equal(new[] { "160", "90" }, table.Win.NormalCell.totalPointLabels.Select(l => l.Text));
        Assert.Equal(new[] { chips[0] + 2000, chips[1], chips[2] + 2000, chips[3] }, table.SeatPlayers.Select(p => p.chip));
        Assert.Equal(wins + 1, gs.myProfile.statistics.partnerGameWon);
        Assert.Equal(chips[0] + 2000, gs.myProfile.myInfo.highestChip);
        // The game played is Whiz. The Classic WonGame quest therefore stays at 0, while the
        // WonGameChips quest gains the 2000 credited to the human even though its table type is
        // Classic.
        Assert.Equal(new long[] { 1, 2000, 0 }, gs.DailyQuests.Select(q => q.AchievedValue));
        // Saved at once, so a crash on this screen keeps the winnings.
        Assert.Equal((chips[0] + 2000).ToString(), table.Host.Prefs.GetString(PrefKeys.Chip));
    }

    /// <summary>
    /// A tie is a loss for the human's team: at 150 each, seats 1 and 3 take 2000 apiece.
    /// </summary>
    [Theory]
    [InlineData(150, 150)]
    [InlineData(90, 160)]
    public void The_other_team_wins_ties_and_better_scores_and_no_human_progress_is_made(int humanTeam, int otherTeam)
    {
        var table = FinishedGame(Variant.Classic, 1000, humanTeam, otherTeam, humanTeam, otherTeam);
        var gs = table.Gs;
        QuestManager.Create();
        gs.DailyQuests = new List<QuestVo> { Quest(QuestType.WonGame, Variant.Classic), Quest(QuestType.WonGameChips, Variant.Classic) };
        var chips = table.SeatPlayers.Select(p => p.chip).ToArray();
        var robots = table.SeatPlayers.Skip(1).ToArray();
        int wins = gs.myProfile.statistics.partnerGameWon;

        // No time is run after this call, so payment, labels and roster order must all be settled
        // within it.
        table.Win.OpenWinUI();

        Assert.Equal(new[] { "Loser", "Winner" }, table.Win.SideLabels.Select(l => l.Text));
        Assert.Equal(new[] { "-1,000", "-1,000", "<b>2,000</b>", "<b>2,000</b>" }, table.Win.ChipLabels.Select(l => l.Text));
        Assert.Equal(new[] { chips[0], chips[1] + 2000, chips[2], chips[3] + 2000 }, table.SeatPlayers.Select(p => p.chip));
        // Skipping the human makes robots[0] seat 1 and robots[2] seat 3, the two paid robots,
        // which end at the back in seat order.
        Assert.Equal(new[] { robots[0], robots[2] }, gs.myProfile.RoboPlayerDetails.TakeLast(2));
        Assert.Equal(wins, gs.myProfile.statistics.partnerGameWon);
        Assert.All(gs.DailyQuests, q => Assert.Equal(0, q.AchievedValue));
    }

    /// <summary>
    /// A net is the share less the 1000 stake: 3000 gives +2000, while 1000 just returns the stake
    /// and shows as plus-minus zero. Second place adds a solo win for the human, as in the first
    /// row. At 180 each, seat 1 ranks ahead of seat 3 and gets the trophy.
    /// </summary>
    [Theory]
    [InlineData(new[] { 120, 90, 200, 40 }, new[] { "1,000", "-1,000", "3,000", "-1,000" }, new[] { "\u00B10", "", "+2,000", "" }, 2, 1)]
    [InlineData(new[] { 100, 180, 20, 180 }, new[] { "-1,000", "3,000", "-1,000", "1,000" }, new[] { "", "+2,000", "", "\u00B10" }, 1, 0)]
    [InlineData(new[] { 300, 50, 50, 10 }, new[] { "3,000", "1,000", "-1,000", "-1,000" }, new[] { "+2,000", "\u00B10", "", "" }, 0, 1)]
    public void Solo_pays_first_and_second_place_with_the_trophy_for_first(int[] totals, string[] labels, string[] nets, int trophySeat, int humanWins)
    {
        var table = FinishedGame(Variant.Solo, 1000, totals);
        var chips = table.SeatPlayers.Select(p => p.chip).ToArray();
        int wins = table.Gs.myProfile.statistics.soloGameWon;

        table.Win.OpenWinUI();
        table.Host.RunFor(1);

        Assert.Equal(labels, table.Win.ChipLabels.Select(l => l.Text));
        Assert.Equal(nets, table.Win.SoloCell.netLabels.Select(l => l.Text));
        Assert.Equal(Enumerable.Range(0, 4).Select(s => s == trophySeat ? 1f : 0f), table.Win.Trophies.Select(t => t.UniformScale));
        Assert.Equal(totals.Select(t => t.ToString()), table.Win.SoloCell.totalPointLabels.Select(l => l.Text));
        // Turns labels back into credits: a minus label is a stake already collected, so it counts
        // as 0, and the thousands commas are removed before parsing.
        var paid = labels.Select(l => l.StartsWith('-') ? 0L : long.Parse(l.Replace(",", ""))).ToArray();
        Assert.Equal(chips.Zip(paid, (c, p) => c + p), table.SeatPlayers.Select(p => p.chip));
        Assert.Equal(wins + humanWins, table.Gs.myProfile.statistics.soloGameWon);
        // The winner and loser captions belong to the two sides of a partnership, so Solo has
        // none.
        Assert.Empty(table.Win.SideLabels);
    }

    /// <summary>
    /// The last row splits the pot through a tie: seat 1 gets 6000 and seat 2 gets 2000, together
    /// the 8000 collected.
    /// </summary>
    [Theory]
    [InlineData(Variant.Classic, new[] { 160, 90, 160, 90 })]
    [InlineData(Variant.Suicide, new[] { -150, 20, -150, 20 })]
    [InlineData(Variant.Solo, new[] { 70, 150, 150, 150 })]
    public void A_game_hands_back_exactly_the_boots_it_collected(Variant variant, int[] totals)
    {
        var table = new ScoreTable(variant, boot: 2000);
        // Read before the boots are collected, unlike in the tests above, so the final sum must
        // equal it.
        long before = table.SeatPlayers.Sum(p => p.chip);
        table.EndGame(totals);
        table.Deal.CollectBootAmountAndUpdateData();
        PayoutResult paid = null;
        int raised = 0;
        // Subscribed before the screen opens, because the payment happens during OpenWinUI.
        table.Win.GamePaid += r => { paid = r; raised++; };

        table.Win.OpenWinUI();
        // Opening again must not pay again: a second payout would leave the table 8000 chips up
        // and raise the event twice.
        table.Win.OpenWinUI();

        Assert.Equal(before, table.SeatPlayers.Sum(p => p.chip));
        Assert.Equal(1, raised);
        Assert.Same(table.Win.Result, paid);
    }

    [Fact]
    public void Continue_without_the_boot_shows_a_notice_and_stays()
    {
        var table = FinishedGame(Variant.Classic, 500, 60, 160, 60, 160);
        table.Win.OpenWinUI();
        // Lowered after the payout to 100 short of the 500 boot, so the click below meets a
        // balance that cannot cover another game.
        table.Gs.myProfile.myInfo.chip = 400;

        table.Win.ContinueButton.Click();
        table.Host.RunFor(1);

        Assert.Equal(WinUI.NotEnoughChips, table.Host.Toast.Current);
        Assert.Empty(table.LoadedScenes);
        Assert.False(Preloader.Inst.IsOn);
    }

    [Fact]
    public void Continue_with_the_boot_starts_a_new_game_at_the_same_table()
    {
        // Team 0 wins here, so the human is credited two boots, 1000, which covers the next stake
        // of 500.
        var table = FinishedGame(Variant.Classic, 500, 160, 60, 160, 60);
        table.Win.OpenWinUI();

        table.Win.ContinueButton.Click();
        table.Host.RunFor(1);

        Assert.Equal(new[] { SceneChange.PlayScene }, table.LoadedScenes);
        Assert.Null(table.Host.Toast.Current);
    }

    [Fact]
    public void Exit_covers_the_screen_and_goes_to_the_lobby_within_a_second()
    {
        var table = FinishedGame(Variant.Classic, 500, 160, 60, 160, 60);
        table.Win.OpenWinUI();
        // Sounds from opening the screen are dropped, so the check below hears the exit button
        // alone.
        table.Host.Sound.Played.Clear();

        table.Win.ExitButton.Click();
        Assert.True(Preloader.Inst.IsOn);
        Assert.Contains("sfx_0", table.Host.Sound.Played);
        // The cover is up at the click, but the scene change waits: nothing has loaded after 0.55
        // seconds, and the lobby has by 0.85.
        table.Host.RunFor(0.55);
        Assert.Empty(table.LoadedScenes);
        table.Host.RunFor(0.3);

        Assert.Equal(new[] { SceneChange.DashboardScene }, table.LoadedScenes);
    }
}
