/*
 * Checks what HumanBidRules.ForTurn decides from the variant, the human's record and the
 * partner's: a panel with some buttons enabled, or a bid made without one. The three theories
 * cover the enabled buttons, the bids made without a panel, and the raw button list from which the
 * flags are worked out. No cards are dealt; the helpers fill in just the record fields these cases
 * depend on.
 */
using Spades.Rules.Game;
using Spades.Rules.Records;

namespace Spades.Tests.Bidding;

public class HumanBidRulesTests
{
    private static SeatRecord Human(bool ace, int spades) => new() { playerHaveK_1 = ace, spadeCount = spades };

    /// <summary>partnerBid -1: the partner has not bid yet (its record still shows 0).</summary>
    private static SeatRecord Partner(int partnerBid, bool ace = false)
    {
        // An undecided partner and a nil partner both store a bid of 0 and differ only in
        // bid_decide. Suicide shows why that matters: without the ace, -1 gives "0,4-13" but 0
        // gives "4-13".
        var partner = new SeatRecord { playerHaveK_1 = ace, bid_decide = partnerBid >= 0 };
        partner.handDetail.Bid = Math.Max(partnerBid, 0);
        return partner;
    }

    /// <summary>"0,4-13" → 0, 4, 5, ..., 13.</summary>
    private static List<int> Indices(string ranges) => ranges.Split(',').SelectMany(part =>
    {
        string[] ends = part.Split('-');
        int from = int.Parse(ends[0]);
        // A single number has no second end, so the last element is also the first and "0" becomes
        // a range of one.
        int to = int.Parse(ends[^1]);
        return Enumerable.Range(from, to - from + 1);
    }).ToList();

    /// <summary>
    /// In Classic the partner's bid caps the human at 13 minus that bid: 4 leaves up to 9, and 12
    /// with the ace leaves only 1. Solo ignores the other bid, so 6 takes nothing away.
    /// </summary>
    [Theory]
    [InlineData(Variant.Classic, false, -1, false, "0-12")]  // first to bid: only 13 barred
    [InlineData(Variant.Classic, true, -1, false, "1-13")]   // holding the ace: only nil barred
    [InlineData(Variant.Classic, false, 4, false, "0-9")]
    [InlineData(Variant.Classic, true, 4, false, "1-9")]
    [InlineData(Variant.Classic, false, 0, false, "0-12")]   // a nil partner bars nothing more
    [InlineData(Variant.Classic, true, 12, false, "1")]
    [InlineData(Variant.Classic, false, 13, false, "0")]
    [InlineData(Variant.Classic, true, 13, false, "0")]      // everything barred otherwise: nil stays open
    [InlineData(Variant.Solo, false, 6, false, "0-12")]
    [InlineData(Variant.Solo, true, -1, false, "1-13")]
    [InlineData(Variant.Suicide, false, 0, false, "4-13")]   // partner nil: the human carries the tricks
    [InlineData(Variant.Suicide, true, -1, false, "4-13")]
    [InlineData(Variant.Suicide, false, -1, false, "0,4-13")]
    [InlineData(Variant.Whiz, false, -1, false, "0,3")]      // nil or the spade count
    public void Panel_enables_exactly_the_allowed_bids(Variant variant, bool ace, int partnerBid, bool partnerAce, string enabled)
    {
        HumanBidChoice choice = HumanBidRules.ForTurn(variant, Human(ace, spades: 3), Partner(partnerBid, partnerAce));

        bool[] flags = choice.EnabledButtons();
        Assert.Equal(14, flags.Length);
        // The index of a flag is the bid itself, 0 to 13.
        Assert.Equal(Indices(enabled), Enumerable.Range(0, 14).Where(i => flags[i]).ToList());
        // Whiz lists the buttons to enable, the other panel variants those to bar, so the same
        // list means opposite things under the two kinds.
        Assert.Equal(variant == Variant.Whiz ? HumanBidKind.PanelInclusion : HumanBidKind.PanelExclusion, choice.Kind);
        Assert.Equal(variant == Variant.Classic, choice.ShowsBlindNilPanel);
    }

    [Theory]
    [InlineData(Variant.Suicide, false, 3, 5, false, HumanBidKind.ForcedNil, 0)]
    [InlineData(Variant.Suicide, true, 3, 5, false, HumanBidKind.ForcedNil, 0)]  // forced even with the ace
    [InlineData(Variant.Suicide, false, 3, -1, true, HumanBidKind.ForcedNil, 0)] // the partner holds the ace
    [InlineData(Variant.Whiz, true, 3, -1, false, HumanBidKind.Automatic, 3)]    // the ace leaves only the count
    [InlineData(Variant.Mirror, false, 0, 4, false, HumanBidKind.Automatic, 0)]
    [InlineData(Variant.Mirror, true, 5, -1, false, HumanBidKind.Automatic, 5)]
    public void Bid_is_made_without_a_panel(Variant variant, bool ace, int spades, int partnerBid, bool partnerAce,
        HumanBidKind kind, int bid)
    {
        HumanBidChoice choice = HumanBidRules.ForTurn(variant, Human(ace, spades), Partner(partnerBid, partnerAce));

        Assert.Equal(kind, choice.Kind);
        // Mirror with no spades also bids 0 but is Automatic, not ForcedNil, so kind and bid are
        // checked separately.
        Assert.Equal(bid, choice.AutoBid);
        Assert.False(choice.OpensPanel);
        Assert.False(choice.ShowsBlindNilPanel);
        Assert.DoesNotContain(true, choice.EnabledButtons());
    }

    [Theory]
    [InlineData(Variant.Classic, false, 3, 4, "13,13,12,11,10")]
    [InlineData(Variant.Whiz, false, 0, -1, "0,0")]  // nil and a count of 0 name the same button
    [InlineData(Variant.Whiz, false, 13, -1, "0,13")]
    public void Button_list_is_built_in_order_and_may_repeat(Variant variant, bool ace, int spades, int partnerBid, string list)
    {
        HumanBidChoice choice = HumanBidRules.ForTurn(variant, Human(ace, spades), Partner(partnerBid));

        // The joined text makes order and repeats count. In the Classic row two rules bar 13: the
        // missing ace, and the partner's 4, which bars 13 down to 10.
        Assert.Equal(list, string.Join(",", choice.tmpBtnList));
    }
}
