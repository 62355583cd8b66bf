using Spades.Core;
using Spades.Platform;
using Spades.Rules.Records;
using Spades.Tests.Scoring.Controllers;

namespace Spades.Tests.Table;

/// <summary>The pace aid: robot pauses and card animations at the chosen speed, the countdowns between hands in real seconds.</summary>
public class TablePaceTests
{
    /// <summary>Real seconds from the table's start to the end of its first deal.</summary>
    private static double DealSeconds(GameSpeed speed)
    {
        var t = new TableFixture(arrange: gs => gs.aids.Speed = speed);
        double start = Engine.Clock.RealTime;
        bool dealt = false;
        t.Scene.Deal.DealShown += () => dealt = true;
        t.Host.RunUntil(() => dealt);
        return Engine.Clock.RealTime - start;
    }

    [Fact]
    public void Fast_deals_in_half_the_time_and_instant_at_once()
    {
        double normal = DealSeconds(GameSpeed.Normal);
        double fast = DealSeconds(GameSpeed.Fast);
        double instant = DealSeconds(GameSpeed.Instant);
        Assert.InRange(normal, 4, 6);
        Assert.InRange(instant, 0, 0.2);
        Assert.Equal(normal / 2, fast, 0.1);
        Assert.InRange(instant, 0, 0.2);
    }

    [Theory]
    [InlineData(GameSpeed.Normal)]
    [InlineData(GameSpeed.Instant)]
    public void The_countdown_to_the_next_hand_keeps_real_seconds_at_any_pace(GameSpeed speed)
    {
        var table = new ScoreTable(Variant.Classic, countdownDraw: 4);
        GS.Inst.aids.Speed = speed;
        table.StartHand((3, 3), (4, 4), (2, 2), (4, 4));
        int hand = table.Game.HandNumber;
        table.Score.ScoreUpdate();
        table.Host.RunFor(1.9);
        Assert.Equal(hand, table.Game.HandNumber);
        table.Host.RunFor(0.2);
        Assert.Equal(hand + 1, table.Game.HandNumber);
    }

    [Fact]
    public void The_result_screen_opens_at_the_normal_pace()
    {
        var table = new ScoreTable(Variant.Classic);
        GS.Inst.aids.Speed = GameSpeed.Instant;
        table.EndGame(160, -20, 160, -20);
        Assert.Equal(TableAids.InstantTimeScale, Engine.Clock.TimeScale);
        table.Win.OpenWinUI();
        Assert.Equal(1, Engine.Clock.TimeScale);
    }

    [Fact]
    public void Leaving_the_table_puts_the_clock_back_to_the_normal_pace()
    {
        var table = new ScoreTable(Variant.Classic);
        GS.Inst.aids.Speed = GameSpeed.Fast;
        table.StartHand((3, 3), (4, 4), (2, 2), (4, 4));
        Assert.Equal(2, Engine.Clock.TimeScale);
        Engine.Scenes.Switch(SceneChange.DashboardScene);
        Assert.Equal(1, Engine.Clock.TimeScale);
    }
}
