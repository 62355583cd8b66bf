using Spades.Rules.Game;
using Spades.Rules.Records;

namespace Spades.Rules.Robots.Expert;

/// <summary>
/// What a finished hand is worth to one seat, by the table's own scoring rules: contracts, sets, nils,
/// bags and their penalty, and the end of the game when a limit is reached. Partnerships value the swing
/// between the two sides; a Solo seat its own gain against its rivals'. Values are kept by tricks taken,
/// since thousands of played-forward hands end in the same few counts.
/// </summary>
internal sealed class OutcomeValue
{
    private const int Counts = 14;

    private readonly ExpertTuning _tuning;
    private readonly SeatRecord[] _records = { new(), new(), new(), new() };
    private readonly TableInfo _limits = new();
    private readonly int[] _bids = new int[Seats.Count];
    private readonly bool[] _blind = new bool[Seats.Count];
    private readonly int[] _points = new int[Seats.Count];
    private readonly int[] _bags = new int[Seats.Count];
    private readonly double[] _cache = new double[Counts * Counts * Counts];
    private readonly int[] _stamp = new int[Counts * Counts * Counts];
    private readonly int[] _totals = new int[Seats.Count];
    private int _generation;
    private Variant _variant;
    private HouseRules _rules = HouseRules.Default;
    private int _seat;

    public OutcomeValue(ExpertTuning tuning)
    {
        _tuning = tuning;
    }

    /// <summary>Sets the hand to value: whose view, the bids, the running totals before the hand and the house rules.</summary>
    public void Reset(Variant variant, int seat, IReadOnlyList<int> bids, IReadOnlyList<bool> blindNil,
        IReadOnlyList<int> totalPoints, IReadOnlyList<int> totalBags, int lowerLimit, int upperLimit, HouseRules? rules = null)
    {
        _variant = variant;
        _rules = rules ?? HouseRules.Default;
        _seat = seat;
        _limits._varient = variant;
        _limits.min_trick = lowerLimit;
        _limits.max_trick = upperLimit;
        for (int s = 0; s < Seats.Count; s++)
        {
            _bids[s] = bids[s];
            _blind[s] = blindNil[s];
            _points[s] = totalPoints[s];
            _bags[s] = totalBags[s];
        }
        _generation++;
    }

    /// <summary>The value of the hand ending with these tricks taken by seat; they add up to thirteen.</summary>
    public double For(IReadOnlyList<int> made)
    {
        int key = (made[0] * Counts + made[1]) * Counts + made[2];
        if (_stamp[key] == _generation)
            return _cache[key];
        double value = Compute(made);
        _cache[key] = value;
        _stamp[key] = _generation;
        return value;
    }

    private double Compute(IReadOnlyList<int> made)
    {
        for (int s = 0; s < Seats.Count; s++)
        {
            SeatRecord record = _records[s];
            record.isBidnil = _blind[s];
            record.handDetail.Bid = _bids[s];
            record.handDetail.Made = made[s];
            record.handDetail.TotalBags = _bags[s];
            record.handDetail.TotalPoints = _points[s];
        }
        bool solo = _variant == Variant.Solo;
        if (solo)
            SoloScoring.SoloScoreCalculation(_records, _rules);
        else
            PartnershipScoring.NormalScoreCalculation(_records, _rules);

        bool over = GameEnd.isResultDeclared(_limits, _records);
        return solo ? SoloValue(over) : PartnershipValue(over);
    }

    private double PartnershipValue(bool over)
    {
        int us = Seats.Team(_seat);
        double swing = Gain(us, over) - Gain(1 - us, over);
        if (!over)
            return swing;
        for (int s = 0; s < Seats.Count; s++)
            _totals[s] = _records[s].handDetail.TotalPoints;
        bool won = Payout.ForPartnership(_variant, _totals, 1).WinningTeam == us;
        return swing + (won ? _tuning.GameWeight : -_tuning.GameWeight);
    }

    private double SoloValue(bool over)
    {
        double rivals = 0;
        for (int s = 0; s < Seats.Count; s++)
            if (s != _seat)
                rivals += Gain(s, over);
        double value = Gain(_seat, over)
            - _tuning.SoloRivalWeight * rivals / (Seats.Count - 1);
        if (!over)
            return value;
        for (int s = 0; s < Seats.Count; s++)
            _totals[s] = _records[s].handDetail.TotalPoints;
        bool first = Payout.ForSolo(_totals, 1).FirstSeat == _seat;
        return value + (first ? _tuning.GameWeight : -_tuning.GameWeight / 3);
    }

    /// <summary>The side's change of score, less what the bags it keeps are likely to cost later.</summary>
    private double Gain(int seat, bool over)
    {
        ScoreLine line = _records[seat].handDetail;
        double gain = line.TotalPoints - _points[seat];
        var (limit, penalty) = _rules.BagPenaltyIn(_variant);
        if (!over && limit > 0)
            gain -= _tuning.BagWeight * penalty / limit * line.RoundBags;
        return gain;
    }
}
