using Spades.Core;
using Spades.Platform;
using Spades.Tests.Table;

namespace Spades.Tests.Core;

/// <summary>The "vibrate" setting on a desktop: the window asks for attention when the player's turn comes.</summary>
public class TurnFlashTests
{
    private sealed class CountingAttention : IAttention
    {
        public int Requests { get; private set; }
        public void RequestAttention() => Requests++;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_players_turn_asks_the_desktop_for_attention_only_with_the_setting_on(bool on)
    {
        var table = new TableFixture();
        var attention = new CountingAttention();
        Engine.Services.Attention = attention;
        GameState.Inst.isVibrateOn = on;

        table.RunUntilMyTurn();

        Assert.Equal(on, attention.Requests > 0);
    }
}
