/*
 * Drives the quest popup through a started game, with `_lobby` as its parent node and `_credited`
 * as the claim callback. A test calls `Start` first, because `Daily` and `Milestone` read the game
 * state it sets up, then adjusts quests, opens the popup and moves time on with `host.RunFor`.
 * Quest values are set before opening, so the rows under test are built from them. A claim or a
 * close marks the start of a fade, and the credit or the interstitial request is checked only once
 * that fade has run out.
 */
using Spades.Core;
using Spades.Platform;
using Spades.Rewards;
using Spades.Rules.Game;
using Spades.Tests.Bidding;
using static Spades.Tests.Rewards.RewardsHost;

namespace Spades.Tests.Rewards;

/// <summary>The quest popup: what each row shows, the tabs, a claim and its credit, leaving without one.</summary>
public class QuestPopupTests
{
    /// <summary>
    /// Receives what the popup passes to its claim callback. It stays empty when a claim is paid
    /// straight into the profile, which is how the tests tell the two routes apart.
    /// </summary>
    private readonly List<long> _credited = new();
    private readonly Node _lobby = new() { Name = "lobby", Size = Layout.DesignSize };

    // The popup's chance only decides on interstitials, which these popups are not asked for.
    private QuestPopupUI Open() => QuestPopupUI.Open(_lobby, _credited.Add, new SystemRandom(1));

    /// <summary>
    /// `Single` makes a missing or doubled row fail the test. The lookup reads the rows of the
    /// popup passed in, so a reopened popup needs a fresh call.
    /// </summary>
    private static QuestRender Row(QuestPopupUI popup, int id) => popup.Rows.Single(r => r.Quest.id == id);

    [Fact]
    public void It_fades_in_over_0_6_s_on_the_daily_tab_with_a_row_per_quest()
    {
        var host = Start();

        var popup = Open();
        // Half of the 0.6 s fade, so the opacity should be near 0.5; the range leaves room for
        // uneven steps.
        host.RunFor(0.3);
        Assert.InRange(popup.View.Root.Opacity, 0.4f, 0.6f);
        host.RunFor(0.3);

        Assert.Equal(1f, popup.View.Root.Opacity);
        Assert.True(popup.IsDailySelected);
        Assert.False(popup.View.DailyTab.Interactable);
        Assert.True(popup.View.MilestoneTab.Interactable);
        Assert.Equal(9, popup.Rows.Count);
        // Nine rows of 78 each make a content height of 702.
        Assert.Equal(9 * 78f, popup.View.List.ContentHeight);
        Assert.All(popup.Rows, r => Assert.Equal(("0 / " + TextFormat.FormatNumber(r.Quest.TargetValue), 0f), (r.ProgressText.PlainText, r.Fill)));
        Assert.Equal(("Play 5 Classic mode games", "500"), (popup.Rows[0].NameText.Text, popup.Rows[0].BonusText.Text));
        Assert.All(popup.Rows, r => Assert.True(r.BonusChip.Active && !r.ClaimButton.Active && !r.ClaimedMarker.Active));
    }

    /// <summary>
    /// Fill is cut down to a whole percent, not rounded: 1 / 3 gives 0.33, and 49,999 / 50,000
    /// gives 0.99, so the bar is not full before the bonus can be claimed. A target of 0 gives an
    /// empty bar without a division failure, yet the row is claimable because 0 of 0 is reached.
    /// </summary>
    [Theory]
    [InlineData(7, 5, false, "5 / 5", 1f, "claim")]
    [InlineData(1, 3, false, "1 / 3", 0.33f, "bonus")]
    [InlineData(2, 0, false, "0 / 0", 0f, "claim")]
    [InlineData(49_999, 50_000, false, "49,999 / 50,000", 0.99f, "bonus")]
    [InlineData(5, 5, true, "5 / 5", 1f, "claimed")]
    public void A_row_shows_capped_progress_a_whole_percent_bar_and_one_right_hand_marker(long achieved, long target, bool claimed, string text, float fill, string marker)
    {
        Start();
        var quest = Daily(1);
        (quest.AchievedValue, quest.TargetValue, quest.isCompleted) = (achieved, target, claimed);

        var row = Row(Open(), 1);

        Assert.Equal(text, row.ProgressText.Text);
        Assert.Equal(fill, row.Fill);
        // The cap is written back to the quest itself, not just to the text: 7 of 5 leaves
        // `AchievedValue` at 5.
        Assert.Equal(Math.Min(achieved, target), quest.AchievedValue);
        Assert.Equal(marker, row.ClaimButton.Active ? "claim" : row.BonusChip.Active ? "bonus" : row.ClaimedMarker.Active ? "claimed" : "none");
        Assert.Equal(1, new[] { row.ClaimButton.Active, row.BonusChip.Active, row.ClaimedMarker.Active }.Count(b => b));
    }

    [Fact]
    public void The_milestone_tab_swaps_the_tabs_and_lists_the_milestones()
    {
        var host = Start();
        var popup = Open();

        popup.View.MilestoneTab.Click();

        Assert.False(popup.IsDailySelected);
        Assert.True(popup.View.DailyTab.Interactable);
        Assert.False(popup.View.MilestoneTab.Interactable);
        Assert.Equal("Play Classic mode 40 times", popup.Rows[0].NameText.Text);
        // Still nine children, not eighteen: the daily rows must leave the list when the milestone
        // rows come in.
        Assert.Equal(9, popup.View.List.Content.Children.Count);
        Assert.Equal(1, host.Sound.Played.Count(s => s == "sfx_0"));
    }

    [Fact]
    public void Claiming_closes_the_popup_then_hands_the_bonus_to_the_lobby_and_the_row_stays_claimed()
    {
        var host = Start();
        Daily(1).AchievedValue = 5;
        Daily(2).AchievedValue = 5;
        // Progress was set directly on the quests, so the ready ones are counted again here. With
        // two ready and one claimed, the pending count below must be 1.
        QuestManager.Inst.GetQuestCount();
        var popup = Open();
        host.RunFor(0.6);
        QuestVo badgeSeen = null;
        popup.QuestClaimed += q => badgeSeen = q;

        Row(popup, 1).ClaimButton.Click();
        // The first claim has already started the popup's exit, so this click must do nothing;
        // quest 2 stays unclaimed and can be claimed after reopening.
        Row(popup, 2).ClaimButton.Click();

        Assert.Same(Daily(1), badgeSeen);
        Assert.Equal(1, QuestManager.Inst.PendingClaimCount);
        Assert.True(Daily(1).isCompleted);
        Assert.False(Daily(2).isCompleted);
        // Brackets the payout: nothing is credited at 0.55 s, and by 0.65 s the 500 has arrived
        // and the popup has left the lobby.
        host.RunFor(0.55);
        Assert.Empty(_credited);
        host.RunFor(0.1);
        Assert.Equal(new long[] { 500 }, _credited);
        Assert.True(popup.IsClosed);
        Assert.Empty(_lobby.Children);

        var again = Open();
        Assert.NotSame(popup, again);
        Assert.True(Row(again, 1).ClaimedMarker.Active);
        Assert.True(Row(again, 2).ClaimButton.Active);
    }

    [Fact]
    public void A_claimed_milestone_comes_back_harder_and_richer_on_the_next_milestone_tab()
    {
        var host = Start();
        Milestone(2).AchievedValue = 30;
        var popup = Open();
        popup.onBtnClick("milestone");
        Row(popup, 2).collect();
        host.RunFor(0.7);

        // The claim closed the first popup, and a new one opens on the daily tab, so the milestone
        // tab has to be chosen again.
        popup = Open();
        popup.onBtnClick("milestone");
        var row = Row(popup, 2);

        Assert.Equal(new long[] { 3000 }, _credited);
        // The claimed milestone restarts from zero progress with a higher target, and its bonus
        // grows by a quarter, from 3,000 to 3,750.
        Assert.Equal(("0 / 37", "3,750"), (row.ProgressText.Text, row.BonusText.Text));
        Assert.True(row.BonusChip.Active);
    }

    [Fact]
    public void Without_a_claiming_lobby_the_claim_is_credited_and_saved_all_the_same()
    {
        var host = Start();
        long before = GameState.Inst.myProfile.myInfo.chip;
        Daily(9).AchievedValue = 20000;
        // With a null callback nobody else can add the chips, so the popup must credit the profile
        // and store the new balance itself.
        var popup = QuestPopupUI.Open(_lobby, null, host.Random);

        Row(popup, 9).collect();
        host.RunFor(0.7);

        Assert.Equal(before + 1500, GameState.Inst.myProfile.myInfo.chip);
        Assert.Equal((before + 1500).ToString(), host.Prefs.GetString(PrefKeys.Chip));
    }

    [Fact]
    public void A_popup_taken_down_with_its_lobby_before_the_fade_ends_still_pays_its_claim()
    {
        var host = Start();
        long before = GameState.Inst.myProfile.myInfo.chip;
        Daily(1).AchievedValue = 5;
        var popup = Open();
        Row(popup, 1).collect();
        host.RunFor(0.2);

        // Destroys the parent 0.2 s into the fade, before the callback is due. The claim must then
        // go to the profile instead, and the exact sum of 500 also rules out paying it twice.
        _lobby.Destroy();
        host.RunFor(1);

        Assert.Empty(_credited);
        Assert.Equal(before + 500, GameState.Inst.myProfile.myInfo.chip);
        Assert.Equal((before + 500).ToString(), host.Prefs.GetString(PrefKeys.Chip));
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void Leaving_without_a_claim_asks_for_an_interstitial_on_a_draw_of_3_or_less(int draw, bool expected)
    {
        // `QuietStore` keeps start-up from using up scripted numbers, so `draw` is still there
        // when the popup decides on the interstitial.
        var host = Start(prefs: QuietStore(), random: new ScriptedRandom(9, draw));
        int requests = 0;
        var popup = QuestPopupUI.Open(_lobby, _credited.Add, host.Random, () => requests++);
        popup.View.CloseButton.Click();
        // A second click during the fade must not lead to a second request, which is why the count
        // is compared with 1 and not just with zero.
        popup.View.CloseButton.Click();
        host.RunFor(0.7);

        Assert.Equal(expected ? 1 : 0, requests);
        Assert.Empty(_credited);
        Assert.True(popup.IsClosed);
    }

    [Fact]
    public void Opening_twice_while_open_keeps_one_popup()
    {
        Start();

        var first = Open();
        var second = Open();

        Assert.Same(first, second);
        Assert.Single(_lobby.Children);
    }
}
