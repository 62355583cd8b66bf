using Spades.Rules.Records;

namespace Spades.Rules.Game;

public sealed partial class TableGame
{
    /// <summary>Nobody can take more than the thirteen tricks of a hand.</summary>
    public const int MaxBid = 13;

    /// <summary>Seat <paramref name="seat"/> bids; a blind nil is a bid of 0 made before looking at the cards.</summary>
    public ActionResult Bid(int seat, int bid, bool blindNil = false)
    {
        if (Phase != GamePhase.Bidding) return ActionResult.Refused("nobody is bidding now");
        if (seat != Turn) return ActionResult.Refused($"it is seat {Turn}'s turn to bid, not seat {seat}'s");
        if (blindNil && (!BlindNilOffered(seat) || bid != 0))
            return ActionResult.Refused($"seat {seat} may not bid blind nil here");
        if (!blindNil && !AllowedBids(seat).Contains(bid))
            return ActionResult.Refused($"seat {seat} may not bid {bid} here; allowed: {string.Join(",", AllowedBids(seat))}");

        var record = _seats[seat].Record;
        record.bid_decide = true;
        record.handDetail.Bid = bid;
        record.isBidnil = blindNil;
        bool done = _seats.All(s => s.Bid != null);
        Turn = done ? FirstSeat : Rules.Records.Seats.Next(seat);
        if (done) Phase = GamePhase.Playing;
        BidPlaced?.Invoke(seat);
        return ActionResult.Accepted;
    }

    /// <summary>
    /// Blind nil is the human's alone, in Classic, on its own bidding turn, and only as often as the house
    /// rules allow it: always, only while its side trails by at least 100, or never.
    /// </summary>
    public bool BlindNilOffered(int seat) =>
        seat == 0 && Variant == Variant.Classic && Phase == GamePhase.Bidding && Turn == 0 && Settings.Rules.BlindNil switch
        {
            BlindNilRule.On => true,
            BlindNilRule.Behind => TrailsBy(seat) >= HouseRules.BlindNilBehindBy,
            _ => false,
        };

    /// <summary>How far the seat's side is behind the other side before this hand (negative when ahead).</summary>
    private int TrailsBy(int seat) => _seats[Rules.Records.Seats.Next(seat)].Line.TotalPoints - _seats[seat].Line.TotalPoints;

    /// <summary>
    /// The bids the table accepts from a seat on its bidding turn, in rising order; empty at any other time.
    /// The human bids on the panel's rules; the other seats within what the variant lets any seat bid.
    /// </summary>
    public IReadOnlyList<int> AllowedBids(int seat)
    {
        if (Phase != GamePhase.Bidding || seat != Turn) return Array.Empty<int>();
        if (seat == 0) return HumanAllowedBids();
        var self = _seats[seat];
        var partner = _seats[Rules.Records.Seats.Partner(seat)];
        return Variant switch
        {
            Variant.Mirror => new[] { self.Record.spadeCount },
            Variant.Whiz => new[] { 0, self.Record.spadeCount }.Distinct().ToArray(),
            Variant.Suicide => partner.Bid switch
            {
                null => Span(0, 0).Concat(Span(4, MaxBid)).ToArray(),
                0 => Span(4, MaxBid),
                _ => Span(0, 0),
            },
            Variant.Classic when partner.Bid is int p => Span(0, MaxBid - p),
            _ => Span(0, MaxBid),
        };
    }

    private int[] HumanAllowedBids()
    {
        var choice = HumanBidRules.ForTurn(Variant, _seats[0].Record, _seats[2].Record);
        if (!choice.OpensPanel) return new[] { choice.AutoBid ?? _seats[0].Record.spadeCount };
        var enabled = choice.EnabledButtons();
        return Enumerable.Range(0, enabled.Length).Where(n => enabled[n]).ToArray();
    }

    private static int[] Span(int from, int to) => Enumerable.Range(from, Math.Max(0, to - from + 1)).ToArray();
}
