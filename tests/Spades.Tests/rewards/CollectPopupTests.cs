/*
 * Checks the popup's text and how it closes, with scripted random draws in place of chance. The
 * draws are used in order, so the tip comes second and the draw that decides on an interstitial
 * third.
 */
using Spades.Core;
using Spades.Platform;
using Spades.Rewards;
using Spades.Tests.Bidding;

namespace Spades.Tests.Rewards;

/// <summary>The chips-received popup after a credit.</summary>
public class CollectPopupTests
{
    private readonly Node _lobby = new() { Name = "lobby", Size = Layout.DesignSize };

    [Theory]
    [InlineData(0, 2500, "Watch a rewarded video to get more chips!")]
    [InlineData(3, 1_500_000, "Collect the time bonus whenever it is ready!")]
    public void It_names_the_amount_and_one_of_the_four_tips(int tip, long chips, string tipText)
    {
        var host = new TestHost(prefs: RewardsHost.QuietStore(), random: new ScriptedRandom(9, tip));

        var popup = CollectPopup.Show(_lobby, chips, host.Random);

        Assert.Equal("<size=20>You got " + TextFormat.FormatNumber(chips) + " chips!</size>\n" + tipText, popup.Message.Text);
    }

    [Theory]
    [InlineData(4, 1)]
    [InlineData(5, 0)]
    public void Its_close_control_fades_it_out_and_may_ask_for_an_interstitial(int draw, int requests)
    {
        // Of the two draws tried, 4 asks for an interstitial and 5 does not.
        var host = new TestHost(prefs: RewardsHost.QuietStore(), random: new ScriptedRandom(9, 0, draw));
        int asked = 0;
        var popup = CollectPopup.Show(_lobby, 1500, host.Random, () => asked++);
        host.RunFor(0.3);
        Assert.Equal(1f, popup.Root.Opacity);

        popup.OnrateUsClick("other");
        Assert.False(popup.IsClosed);
        popup.CloseButton.Click();
        // A second click during the fade must not ask again: the count below stays at one.
        popup.CloseButton.Click();
        host.RunFor(0.35);
        Assert.False(popup.IsClosed);
        // The popup is still there 0.35 s after the click and gone by 0.40 s, so the fade ends
        // between the two.
        host.RunFor(0.05);

        Assert.True(popup.IsClosed);
        Assert.Empty(_lobby.Children);
        Assert.Equal(requests, asked);
    }
}
