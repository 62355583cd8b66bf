using Spades.Rules.Records;

namespace Spades.Rules.Game;

/// <summary>
/// Scores a finished hand in the partnership variants (Classic, Suicide, Whiz, Mirror).
/// Each seat keeps its own nil bonus; everything else is the partnership's and is written
/// to both partners so the scorecard shows one line per team whichever seat is looked at.
/// </summary>
public static class PartnershipScoring
{
    public const int PointsPerTrick = 10;
    public const int NilValue = HouseRules.PartnershipNil;
    public const int BlindNilValue = 200;
    public const int BagLimit = 10;
    public const int BagPenaltyPoints = 100;

    /// <summary>The nil or blind-nil bonus of one seat: +/-200 blind, +/- the nil value (100) nil, 0 for a normal bid.</summary>
    public static int FetchBonusPointNormalCase(SeatRecord player, int nilValue = NilValue)
    {
        ScoreLine hand = player.handDetail;
        // Blind nil is checked first: it is the bigger gamble and its Bid is 0 like a plain nil.
        if (player.isBidnil)
            return hand.Made == 0 ? BlindNilValue : -BlindNilValue;
        if (hand.Bid != 0)
            return 0;
        return hand.Made == 0 ? nilValue : -nilValue;
    }

    /// <summary>Fills Bonus, RoundBags, RoundPoints, BagPenalty, TotalBags and TotalPoints of all four seats.</summary>
    public static void NormalScoreCalculation(IReadOnlyList<SeatRecord> seats) =>
        NormalScoreCalculation(seats, HouseRules.Default);

    /// <summary>As the game's own rules score, with the house rules' nil value and bag penalty.</summary>
    public static void NormalScoreCalculation(IReadOnlyList<SeatRecord> seats, HouseRules rules)
    {
        SeatCheck.RequireFour(seats, nameof(seats));
        int nil = rules.NilIn(Variant.Classic);
        var (bagLimit, bagPenalty) = rules.BagPenaltyIn(Variant.Classic);

        var bonus = new int[Seats.Count];
        for (int s = 0; s < Seats.Count; s++)
        {
            bonus[s] = FetchBonusPointNormalCase(seats[s], nil);
            seats[s].handDetail.Bonus = bonus[s];
        }

        for (int team = 0; team < 2; team++)
            ScoreTeam(seats[team].handDetail, seats[team + 2].handDetail, bonus[team] + bonus[team + 2], bagLimit, bagPenalty);
    }

    private static void ScoreTeam(ScoreLine first, ScoreLine partner, int teamBonus, int bagLimit, int bagPenalty)
    {
        int teamBid = first.Bid + partner.Bid;
        // A nil bidder's tricks still help (or bag) the partnership's contract.
        int teamMade = first.Made + partner.Made;

        int trickPoints;
        int bags = 0;
        if (teamMade < teamBid)
        {
            trickPoints = -PointsPerTrick * teamBid;
        }
        else
        {
            trickPoints = PointsPerTrick * teamBid;
            bags = teamMade - teamBid;
        }

        int roundPoints = teamBonus + trickPoints + bags;

        // Partners always carry the same totals, so the first seat's are the team's.
        int totalBags = first.TotalBags + bags;
        int penalty = 0;
        // Only one penalty per hand, even when the count is 20 or more: the rest waits for the next hand.
        if (bagLimit > 0 && totalBags >= bagLimit)
        {
            penalty = bagPenalty;
            totalBags -= bagLimit;
        }
        int totalPoints = first.TotalPoints + roundPoints - penalty;

        foreach (ScoreLine line in new[] { first, partner })
        {
            line.RoundBags = bags;
            line.RoundPoints = roundPoints;
            line.BagPenalty = -penalty;
            line.TotalBags = totalBags;
            line.TotalPoints = totalPoints;
        }
    }
}
