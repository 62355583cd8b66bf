using Spades.Rules.Records;

namespace Spades.Rules.Game;

/// <summary>What the human may bid on a bidding turn, by variant. The human's partner is seat 2.</summary>
public static class HumanBidRules
{
    public static HumanBidChoice ForTurn(Variant variant, SeatRecord human, SeatRecord partner) => variant switch
    {
        Variant.Classic => Classic(human, partner),
        Variant.Solo => Panel(HumanBidKind.PanelExclusion, NilOrThirteenBarred(human)),
        Variant.Suicide => Suicide(human, partner),
        Variant.Whiz => Whiz(human),
        _ => Automatic(human.spadeCount),
    };

    /// <summary>Nil is barred while holding the ace of spades (it must take a trick), 13 is barred without it.</summary>
    private static List<int> NilOrThirteenBarred(SeatRecord human) => new() { human.playerHaveK_1 ? 0 : TableGame.MaxBid };

    private static HumanBidChoice Classic(SeatRecord human, SeatRecord partner)
    {
        List<int> barred = NilOrThirteenBarred(human);

        // The partnership's bids never sum past 13: bar every bid above what the partner has left.
        // A partner who has not bid yet still shows 0, which bars nothing.
        int p = Math.Clamp(partner.handDetail.Bid, 0, TableGame.MaxBid);
        for (int bid = TableGame.MaxBid; bid >= 14 - p; bid--)
            barred.Add(bid);

        // After a partner's 13 the ace holder would have no button left at all; nil is the only bid the
        // partnership can still make, so it stays open rather than leaving the game stuck.
        bool everyBidBarred = Enumerable.Range(0, HumanBidChoice.ButtonCount).All(barred.Contains);
        if (everyBidBarred)
            barred.RemoveAll(b => b == 0);

        return new HumanBidChoice(HumanBidKind.PanelExclusion, barred, null, ShowsBlindNilPanel: true);
    }

    /// <summary>One partner goes nil, the other bids at least 4; bids of 1 to 3 never stand.</summary>
    private static HumanBidChoice Suicide(SeatRecord human, SeatRecord partner)
    {
        var barred = new List<int> { 1, 2, 3 };
        if (partner.bid_decide)
        {
            if (partner.handDetail.Bid != 0)
                return ForcedNil();
            barred.Add(0);
        }
        else if (human.playerHaveK_1)
            barred.Add(0);
        else if (partner.playerHaveK_1)
            return ForcedNil();

        return Panel(HumanBidKind.PanelExclusion, barred);
    }

    /// <summary>Bid the spade count or nil; the ace of spades rules nil out and leaves the count alone.</summary>
    private static HumanBidChoice Whiz(SeatRecord human)
    {
        var allowed = new List<int>();
        if (!human.playerHaveK_1)
            allowed.Add(0);
        allowed.Add(human.spadeCount);

        return allowed.Count == 1 ? Automatic(human.spadeCount) : Panel(HumanBidKind.PanelInclusion, allowed);
    }

    private static HumanBidChoice Panel(HumanBidKind kind, List<int> list) => new(kind, list, null, ShowsBlindNilPanel: false);

    private static HumanBidChoice ForcedNil() => new(HumanBidKind.ForcedNil, Array.Empty<int>(), 0, ShowsBlindNilPanel: false);

    private static HumanBidChoice Automatic(int bid) => new(HumanBidKind.Automatic, Array.Empty<int>(), bid, ShowsBlindNilPanel: false);
}
