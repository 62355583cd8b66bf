/*
 * Checks the daily wheel from its sector arithmetic up to the payout and the way on to the next
 * screen. `Wheel` opens it on `_splash` with scripted turns and aim, a fixed clock and a chosen
 * starting angle, so the resting place can be worked out beforehand. The prize depends on the
 * final angle of the disc, not on the aimed sector. Each spinning test calls `Start` before
 * `Wheel`, and `_finished` counts how often the wheel hands control on.
 */
using Spades.Core;
using Spades.Platform;
using Spades.Rewards;
using Spades.Tests.Bidding;
using static Spades.Tests.Rewards.RewardsHost;

namespace Spades.Tests.Rewards;

/// <summary>The daily wheel: which sector a rotation stops on, the spin's length, and what its stop pays and resets.</summary>
public class SpinWheelTests
{
    private static readonly DateTime Today = new(2024, 6, 2, 8, 30, 0);
    private readonly Node _splash = new() { Name = "splash", Size = Layout.DesignSize };
    private int _finished;

    /// <summary>A wheel whose spin turns <paramref name="turns"/> times and aims at sector <paramref name="aim"/>.</summary>
    private SpinWheel Wheel(int turns, int aim, float startRotation = 0)
    {
        var wheel = SpinWheel.Open(_splash, () => _finished++, new ScriptedRandom(0, turns, aim));
        // Fixes the clock so that the launch date stored at the stop can be compared exactly.
        wheel.Now = () => Today;
        wheel.View.Disc.Rotation = startRotation;
        return wheel;
    }

    /// <summary>
    /// Sectors are 30 degrees wide and centred on multiples of 30, with the lower edge included:
    /// 14.9 is still sector 0 and 15 is sector 1. Whole turns and negative angles are wrapped
    /// first: 8970 is 24 turns plus 330, giving sector 11, and -20 is the same as 340, also 11.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(350f, 0)]
    [InlineData(14.9f, 0)]
    [InlineData(15f, 1)]
    [InlineData(344.9f, 11)]
    [InlineData(345f, 0)]
    [InlineData(-10f, 0)]
    [InlineData(-20f, 11)]
    [InlineData(8970f, 11)]
    [InlineData(7290f, 3)]
    public void The_sector_under_the_pointer_follows_from_the_rotation_alone(float rotation, int sector)
    {
        Assert.Equal(sector, WheelPrizes.SectorAt(rotation, 12));
    }

    [Fact]
    public void Twelve_prizes_from_500_to_10000_with_no_two_alike()
    {
        Assert.Equal(12, WheelPrizes.Default.Length);
        Assert.Equal((500, 10000), (WheelPrizes.Default.Min(), WheelPrizes.Default.Max()));
        Assert.Equal(12, WheelPrizes.Default.Distinct().Count());
        Assert.Equal(30f, WheelPrizes.AnglePerItem(12));
    }

    [Theory]
    [InlineData(20, 5.0)]
    [InlineData(24, 6.0)]
    public void A_spin_of_n_turns_lasts_n_quarter_seconds_and_slows_towards_its_end(int turns, double seconds)
    {
        var host = Start();
        var wheel = Wheel(turns, 0);
        host.RunFor(1);

        wheel.View.SpinButton.Click();
        host.RunFor(seconds / 2);
        // For 20 turns this is about 6750 of 7200 degrees, read after 2.5 of 5 seconds.
        float halfway = wheel.View.Disc.Rotation;
        // Stops 0.05 s short to show the wheel is still turning, so the last small step pins the
        // length of the spin from both sides.
        host.RunFor(seconds / 2 - 0.05);
        Assert.True(wheel.IsSpinning);
        host.RunFor(0.05);

        Assert.False(wheel.IsSpinning);
        Assert.Equal(seconds, wheel.SpinSeconds, 6);
        // Out-quart: fifteen sixteenths of the way by half time.
        Assert.Equal(turns * 360f * 15 / 16, halfway, 0);
        Assert.Equal(turns * 360f, wheel.View.Disc.Rotation, 2);
    }

    [Fact]
    public void The_stop_pays_the_sector_under_the_pointer_resets_the_daily_quests_and_stamps_the_day()
    {
        var host = Start();
        // Gives the reset something to clear: daily quest 1 is done and claimed, while the
        // milestone's progress of 3 must survive.
        Daily(1).AchievedValue = 5;
        Daily(1).isCompleted = true;
        Milestone(1).AchievedValue = 3;
        long before = GameState.Inst.myProfile.myInfo.chip;
        // Aimed at sector 3 but starting 20 degrees on: it comes to rest on sector 4.
        var wheel = Wheel(20, 3, startRotation: 20);

        wheel.OnSpinBtnClick();
        // A second call during the spin must be ignored, or the single prize checked below would
        // not hold.
        wheel.OnSpinBtnClick();
        Assert.False(wheel.View.SpinButton.Interactable);
        host.RunFor(5.0);

        // The disc ends at 20 + 20 × 360 + 3 × 30 = 7310 degrees, which is 110 within a turn.
        // Sector 4 covers 105 up to 135, so its prize is paid.
        int won = WheelPrizes.Default[4];
        Assert.Equal((4, won), (wheel.index, wheel.prizeValue));
        Assert.Equal(won + " added to your account.", host.Toast.Current);
        Assert.Equal(before + won, GameState.Inst.myProfile.myInfo.chip);
        Assert.Equal((before + won).ToString(), host.Prefs.GetString(PrefKeys.Chip));
        Assert.Equal(StoredDate.Write(Today), host.Prefs.GetString(PrefKeys.LaunchDate));
        Assert.Equal((0L, false), (Daily(1).AchievedValue, Daily(1).isCompleted));
        Assert.Equal(3, Milestone(1).AchievedValue);
        // The reset went into the same save as the chips.
        var stored = QuestJson.TryRead(host.Prefs.GetString(PrefKeys.Quest), out _);
        Assert.Equal(0, stored.DailyQuest[0].AchievedValue);
        Assert.Contains("sfx_2", host.Sound.Played);
    }

    [Fact]
    public void After_the_spin_the_wheel_returns_with_continue_which_goes_on_once()
    {
        var host = Start();
        var wheel = Wheel(20, 6);
        host.RunFor(1);
        wheel.OnSpinBtnClick();
        host.RunFor(5);
        Assert.Equal(1, wheel.show);
        // The options stay locked after the stop until the wheel has gone out and come back, so
        // the player cannot leave early through them.
        Assert.False(wheel.View.Options.Interactable);

        // 0.5 s settling, 2 s on show, 1 s out, 1 s back in, then the options slide up.
        host.RunFor(0.5 + 2 + 1 + 1 + 1);

        Assert.Equal(2, wheel.show);
        Assert.Equal((1f, true), (wheel.View.Options.Opacity, wheel.View.Options.Interactable));
        Assert.Contains("10,000", wheel.View.HubText.PlainText);
        Assert.Equal(0, _finished);
        wheel.View.SkipButton.Click();
        // Repeats the choice through the handler, past the button; `_finished` must still end at
        // 1.
        wheel.OnDailyOptionsClick("skip");
        host.RunFor(0.4);

        Assert.Equal(1, _finished);
        Assert.Empty(_splash.Children);
    }
}
