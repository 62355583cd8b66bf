using Spades.Rules.Records;

namespace Spades.Rules.Game;

/// <summary>Which nil counter of the human's statistics a hand earns.</summary>
public enum NilSuccess
{
    None,
    PartnerNil,
    PartnerBlindNil,
    SoloNil,
}

/// <summary>
/// The human's nil statistics. A nil "succeeds" when the human's side scored the most round
/// points of the hand, ties included; whether the nil itself was made is deliberately not asked.
/// </summary>
public static class RoundWin
{
    /// <summary>Did the human (Solo) or the human's team hold the best RoundPoints of the hand just scored.</summary>
    public static bool isWinThisRound(Variant varient, IReadOnlyList<SeatRecord> seats)
    {
        SeatCheck.RequireFour(seats, nameof(seats));

        int best = seats.Max(s => s.handDetail.RoundPoints);
        if (seats[0].handDetail.RoundPoints == best)
            return true;
        return varient != Variant.Solo && seats[2].handDetail.RoundPoints == best;
    }

    /// <summary>The counter this hand earns the human, without touching the statistics.</summary>
    public static NilSuccess NilSuccessOf(Variant varient, IReadOnlyList<SeatRecord> seats)
    {
        if (!isWinThisRound(varient, seats))
            return NilSuccess.None;

        SeatRecord human = seats[0];
        if (varient == Variant.Solo)
            return human.handDetail.Bid == 0 ? NilSuccess.SoloNil : NilSuccess.None;
        if (human.isBidnil)
            return NilSuccess.PartnerBlindNil;
        return human.handDetail.Bid == 0 ? NilSuccess.PartnerNil : NilSuccess.None;
    }

    /// <summary>Adds this hand's nil success, if any, to the human's statistics.</summary>
    public static void CheckCurrentRoundWithUpdate(Variant varient, IReadOnlyList<SeatRecord> seats, Statistics statistics)
    {
        ArgumentNullException.ThrowIfNull(statistics);
        switch (NilSuccessOf(varient, seats))
        {
            case NilSuccess.PartnerNil: statistics.partnerGameNilSuccess++; break;
            case NilSuccess.PartnerBlindNil: statistics.partnerGameBlindNilSuccess++; break;
            case NilSuccess.SoloNil: statistics.soloGameNilSuccess++; break;
        }
    }
}
