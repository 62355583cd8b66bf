/*
 * Checks that a rewarded video pays exactly what was earned, at the right moment and to the right
 * callback. A test lets the host run until an ad is loaded, shows it through the lobby with Show,
 * advances time to before or after the five-second mark, and clicks the close button. The reward
 * can be reported separately from the close, so several tests shift EarnedRewardDelay and follow
 * what happens to late reports. The last test covers the free chip amounts themselves with a
 * predictable random source.
 */
using Spades.Core;
using Spades.Platform;
using Spades.Rewards;
using Spades.Rules.Game;
using Spades.Services;

namespace Spades.Tests.Services;

public class RewardedVideoTests
{
    /// <summary>
    /// Seconds of host time given to an ad to load. Show asserts that one is available, so this
    /// wait, or a longer one, comes before every call, including the second video in a test.
    /// </summary>
    private const double Loaded = 2.0;

    private static RewardedVideoView Show(ServicesHost s, Action onEarned, RewardedVideoPurpose purpose = RewardedVideoPurpose.FreeChips)
    {
        Assert.True(s.Lobby.Videos.IsRewardedVideoAvailable());
        s.Lobby.Videos.ShowRewardedVideo(onEarned, purpose);
        return AdNetworkManager.Inst.RewardedAd.View;
    }

    /// <summary>
    /// Looks the quest up in the shared GameState; the tests that call this run QuestManager's
    /// StartUp on that state first.
    /// </summary>
    private static int WatchVideoProgress() => GameState.Inst.DailyQuests.Find(q => q.questType == QuestType.WatchVideo).AchievedValue is var v ? (int)v : 0;

    [Fact]
    public void A_watched_video_pays_free_chips_once_on_the_frame_after_its_close_saves_them_and_confirms_them()
    {
        using var s = new ServicesHost();
        QuestManager.Create().StartUp(GameState.Inst);
        s.Host.RunFor(Loaded);
        long before = s.Chips;
        var video = Show(s, s.Lobby.PayFreeChips);
        s.Host.RunFor(5.1);
        Assert.True(video.IsWatched);
        Assert.Equal(before, s.Chips);

        video.CloseButton.Click();
        // Steps frame by frame until the close is logged, for at most ten frames. The balance must
        // still be unchanged on that frame, and the single step after it must bring the chips.
        for (int i = 0; i < 10 && !s.Log.Has(LogLevel.Info, "HandleRewardedAdClosed"); i++) s.Host.Step();
        Assert.Equal(before, s.Chips);
        s.Host.Step();
        long paid = s.Chips - before;
        Assert.Contains(paid, FreeChips.Amounts);

        // Three more seconds would expose a second payment; the balance, the saved pref, the quest
        // and the one dialog must all agree on a single reward.
        s.Host.RunFor(3);
        Assert.Equal(before + paid, s.Chips);
        Assert.Equal(s.Chips.ToString(), Engine.Prefs.GetString(PrefKeys.Chip));
        Assert.Equal(1, WatchVideoProgress());
        Assert.Equal(1, s.Host.Dialog.OpenCount);
        Assert.Equal($"Hurray! You got {TextFormat.Thousands(paid)} chips added to your account.", ((Label)Engine.Overlay.Find("dialogMsg")).Text);
    }

    /// <summary>
    /// The wording depends on the purpose, both while the video runs and once it has been watched,
    /// so a private table video must not promise chips.
    /// </summary>
    [Theory]
    [InlineData(RewardedVideoPurpose.FreeChips, "Watch to the end to earn free chips.", "Reward earned! Close the video to collect it.")]
    [InlineData(RewardedVideoPurpose.PrivateTable, "Watch to the end to start your private table.", "Done! Close the video to sit down at your table.")]
    public void A_video_promises_what_watching_it_gives(RewardedVideoPurpose purpose, string promise, string earned)
    {
        using var s = new ServicesHost();
        s.Host.RunFor(Loaded);

        var video = Show(s, () => { }, purpose);
        Assert.Equal(promise, video.Promise.Text);
        s.Host.RunFor(5.1);

        Assert.Equal(earned, video.Countdown.Text);
    }

    /// <summary>
    /// The closes run from almost at once to 0.1 seconds before the five-second end, to show that
    /// nearly finished does not count.
    /// </summary>
    [Theory]
    [InlineData(0.1)]
    [InlineData(2.5)]
    [InlineData(4.9)]
    public void A_video_closed_before_its_end_earns_nothing(double closedAfter)
    {
        using var s = new ServicesHost();
        QuestManager.Create().StartUp(GameState.Inst);
        s.Host.RunFor(Loaded);
        long before = s.Chips;
        var video = Show(s, s.Lobby.PayFreeChips);
        s.Host.RunFor(closedAfter);
        video.CloseButton.Click();
        // Waits beyond the time in which a late reward would still be accepted, so one that was
        // wrongly on its way would have shown up by now.
        s.Host.RunFor(AdNetworkManager.LateRewardSeconds + 5);

        Assert.False(video.IsWatched);
        Assert.Equal(before, s.Chips);
        Assert.Equal(0, WatchVideoProgress());
        Assert.Equal(0, s.Host.Dialog.OpenCount);
        Assert.False(s.Log.Has(LogLevel.Info, "HandleRewardedAdRewarded"));
    }

    // The reward of the first video is reported while a second one is on screen; the second is then
    // closed before its end. Only the first video's own callback may run.
    [Fact]
    public void A_reward_reported_after_its_close_pays_its_own_video_and_never_the_next_one()
    {
        using var s = new ServicesHost();
        // With a delay of 3 seconds, the first video closes at 5.05 and the second opens 2 seconds
        // later. The first reward thus arrives roughly one second into the second video, before
        // that one is closed at 1.5 seconds.
        AdNetworkManager.Inst.Network.EarnedRewardDelay = 3.0;
        s.Host.RunFor(Loaded);
        int first = 0, second = 0;
        var video = Show(s, () => first++);
        s.Host.RunFor(5.05);
        video.CloseButton.Click();
        s.Host.RunFor(Loaded);
        Assert.Equal(0, first);

        var next = Show(s, () => second++);
        s.Host.RunFor(1.5);
        next.CloseButton.Click();
        s.Host.RunFor(AdNetworkManager.LateRewardSeconds + 5);

        Assert.Equal(1, first);
        Assert.Equal(0, second);
        Assert.True(s.Log.Has(LogLevel.Info, "arrived late"));
    }

    [Fact]
    public void A_reward_reported_long_after_its_close_is_dropped_and_pays_no_later_video()
    {
        using var s = new ServicesHost();
        // Four seconds past the limit. The second video opens at limit + 2 after the first close
        // and runs for 3 seconds, so the stale report arrives while it is on screen and must be
        // credited to neither.
        AdNetworkManager.Inst.Network.EarnedRewardDelay = AdNetworkManager.LateRewardSeconds + 4;
        s.Host.RunFor(Loaded);
        int first = 0, second = 0;
        var video = Show(s, () => first++);
        s.Host.RunFor(5.05);
        video.CloseButton.Click();
        s.Host.RunFor(AdNetworkManager.LateRewardSeconds + 2);

        var next = Show(s, () => second++);
        s.Host.RunFor(3);
        next.CloseButton.Click();
        s.Host.RunFor(AdNetworkManager.LateRewardSeconds + 5);

        Assert.Equal(0, first);
        Assert.Equal(0, second);
        Assert.True(s.Log.Has(LogLevel.Warning, "no longer waiting"));
    }

    [Fact]
    public void A_watched_video_sends_completed_click_and_closed_in_that_order()
    {
        using var s = new ServicesHost();
        // Analytics must be ready before the video is shown, as the test compares the complete
        // list of events in its file.
        s.PumpUntil(() => AnalyticsManager.Inst.IsInitialised);
        s.Host.RunFor(Loaded);
        // No callback is passed: the events have to be sent even when nobody is waiting for the
        // reward.
        var video = Show(s, null);
        s.Host.RunFor(5.1);
        video.CloseButton.Click();
        s.Host.RunFor(0.5);

        var events = AnalyticsFile.Read(AnalyticsManager.Inst.FilePath);
        Assert.Equal(new[] { ("RewardedAdCompleted", (string)null), ("rewarded_ad_click", "{\"count\":1}"), ("RewardedAdClosed", null) }, events);
    }

    /// <summary>Each whole-number draw answers the next value of its range in turn.</summary>
    private sealed class CyclingRandom : IRandom
    {
        private int _n;
        /// <summary>
        /// The upper bound is included: a range of 0 to 2 answers 0, 1, 2, 0 and so on. The counter
        /// is shared by all ranges, and an empty range returns min without advancing it.
        /// </summary>
        public int Range(int min, int max) => max < min ? min : min + _n++ % (max - min + 1);
        public float Range(float min, float max) => min;
        public double NextUnit() => 0.5;
    }

    [Fact]
    public void Twelve_draws_of_free_chips_pay_each_amount_once_for_437_and_a_half_on_average()
    {
        using var s = new ServicesHost(random: new CyclingRandom());
        long before = s.Chips;
        // Twelve draws go once round the twelve amounts, so comparing sorted lists proves that
        // none is skipped or favoured. The total of 5250 divided by 12 gives the 437.5 in the
        // name, and 250 occurs four times among them.
        var paid = Enumerable.Range(0, 12).Select(_ => FreeChips.Pay(s.Host.Random)).ToList();

        Assert.Equal(5250, s.Chips - before);
        Assert.Equal(FreeChips.Amounts.OrderBy(a => a), paid.OrderBy(a => a));
        Assert.Equal(4, paid.Count(a => a == 250));
    }
}
