/*
 * Checks that a credit of 5000 with room for only 100 stops at ChipBalance.Max, in both the result
 * and highestChip.
 */
using Spades.Core;
using Spades.Rewards;

namespace Spades.Tests.Rewards;

public class ChipCreditTests
{
    [Fact]
    public void A_credit_never_takes_the_balance_past_the_top_of_its_range()
    {
        RewardsHost.Start();
        GameState.Inst.myProfile.myInfo.chip = ChipBalance.Max - 100;

        Assert.Equal(ChipBalance.Max, ChipCredit.Add(5000));
        Assert.Equal(ChipBalance.Max, GameState.Inst.myProfile.myInfo.highestChip);
    }
}
