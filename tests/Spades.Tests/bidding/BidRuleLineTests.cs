/*
 * Runs table scenes up to the human's bid or the deal and compares the texts a player would see
 * with the variant in play. Each test builds a TableFixture from a fixed seed, drives it to the
 * wanted moment and then reads the views or the toast. The expected numbers come from the dealt
 * hand itself, so the seeds decide which case is met.
 */
using Spades.Core;
using Spades.Rules.Records;
using Spades.Lobby;
using Spades.Platform;
using Spades.Table;
using Spades.Tests.Table;

namespace Spades.Tests.Bidding;

/// <summary>The variant's rule where the player bids: on the panel, or said when the rule bids for the player.</summary>
public class BidRuleLineTests
{
    // Until the panel is there, or the rule has bid for the human.
    private static TableFixture AtHumansBid(Variant variant, int seed)
    {
        var t = new TableFixture(seed, variant);
        var panel = t.Scene.Bids.View;
        // Mirror bids without opening a panel, so waiting for the panel alone would miss it.
        t.Host.RunUntil(() => t.Scene.Game.Seats[0].Bid != null || t.Scene.Bids.IsPanelOpen);
        t.Host.RunFor(1);
        if (panel.Bid_Option.Active) panel.SeeButton.Click();
        return t;
    }

    [Theory]
    [InlineData(Variant.Whiz, 3)]
    [InlineData(Variant.Whiz, 8)]
    [InlineData(Variant.Mirror, 3)]
    [InlineData(Variant.Suicide, 3)]
    [InlineData(Variant.Classic, 3)]
    [InlineData(Variant.Solo, 3)]
    public void The_rule_is_on_the_panel_or_said_when_the_bid_is_made_for_the_player(Variant variant, int seed)
    {
        var t = AtHumansBid(variant, seed);
        var human = t.Scene.Game.Records[0];
        // The first Whiz arm takes hands without the ace, so the second is reached only with it.
        // Null for Classic and Solo leaves just the prefix to check.
        string expected = variant switch
        {
            Variant.Whiz when !human.playerHaveK_1 => $"Whiz: bid your spades ({human.spadeCount}) or nil",
            Variant.Whiz => $"Whiz: your bid is your spades, {human.spadeCount} (no nil with the ace of spades)",
            Variant.Mirror => $"Mirror: your bid is your spades, {human.spadeCount}",
            Variant.Suicide => "Suicide: one partner bids nil, the other at least 4",
            _ => null,
        };
        bool byRule = t.Scene.Game.Seats[0].Bid != null;
        string shown = byRule ? t.Host.Toast.Current : t.Scene.Bids.View.RuleText.Text;
        Assert.StartsWith(variant + ": ", shown);
        if (expected != null) Assert.Equal(expected, shown);
        // A Whiz or Suicide seed that makes the rule bid for the human fails here, so a new seed
        // must open the panel.
        Assert.Equal(variant == Variant.Mirror, byRule);
    }

    [Fact]
    public void A_nil_reads_Nil_in_the_announcement_and_on_the_seats_counter()
    {
        var t = new TableFixture(3, Variant.Classic);
        t.RunUntilBidPanel();
        t.Host.RunFor(0.6);
        // The lowest enabled button is nil only if the hand allows it: with the ace of spades
        // Classic starts at 1, so this depends on the seed.
        t.Scene.Bids.View.bidButtons.First(b => b.Interactable).Click();
        Assert.Equal(0, t.Scene.Game.Seats[0].Line.Bid);
        Assert.Equal("I Bid Nil", t.Scene.Bids.View.BidText[0].Text);
        Assert.Equal("0/Nil", t.Scene.Play.View.player_bid[0].Text);
    }

    [Theory]
    [InlineData(Variant.Classic, 2)]
    [InlineData(Variant.Solo, 2)]
    [InlineData(Variant.Whiz, 3)]
    [InlineData(Variant.Mirror, 3)]
    public void F1_opens_the_rules_at_the_page_of_the_variant_being_played(Variant variant, int page)
    {
        var t = new TableFixture(3, variant, r => new TableServices { Random = r, OpenRules = (parent, v) => HelpUI.Open(parent, atTable: true, HelpPages.PageOf(v)) });
        t.RunUntilDealing();
        t.Scene.OnKey(Key.F1);
        Assert.Equal(page, Assert.IsType<HelpUI>(t.Scene.Aids.Help).page);
        // Classic and Solo share page 2, so the page number alone would not show that the page
        // covers the variant.
        Assert.Contains(variant + ":", HelpPages.Pages[page].Body);
    }
}
