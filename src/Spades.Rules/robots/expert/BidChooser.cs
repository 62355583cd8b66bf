using Spades.Rules.Game;
using Spades.Rules.Records;

namespace Spades.Rules.Robots.Expert;

/// <summary>
/// Chooses the bid worth most on average over believable deals of the unseen cards. Each imagined deal is
/// played forward once with the robot going for tricks and, where nil may be bid, once more with it
/// ducking and its partner covering; every allowed bid is then scored by the table's rules against the
/// tricks taken. Since a set costs the whole contract and a trick too few costs only its ten points less a
/// bag, the best bid sits below the average trick count: the risk itself makes the robot bid low.
/// Seats yet to bid are given the bids their imagined hands suggest.
/// </summary>
internal sealed class BidChooser
{
    private readonly ExpertTuning _tuning;
    private readonly ThinkingLimit _limit;
    private readonly OutcomeValue _outcome;
    private readonly PlayState _deal = new();
    private readonly ulong[] _hands = new ulong[Seats.Count];
    private readonly int[] _bids = new int[Seats.Count];
    private readonly int[] _made = new int[Seats.Count];

    public BidChooser(ExpertTuning tuning, ThinkingLimit limit)
    {
        _tuning = tuning;
        _limit = limit;
        _outcome = new OutcomeValue(tuning);
    }

    public int Choose(SeatView view, IRandom random)
    {
        IReadOnlyList<int> options = view.AllowedBids;
        if (options.Count == 1)
            return options[0];
        double[] totals = Totals(view, random, out _);
        int best = 0;
        for (int i = 1; i < options.Count; i++)
            if (totals[i] > totals[best])
                best = i;
        return options[best];
    }

    /// <summary>What each allowed bid is worth on average over the believable deals, in the order of <see cref="SeatView.AllowedBids"/>.</summary>
    public double[] Values(SeatView view, IRandom random)
    {
        if (view.AllowedBids.Count <= 1)
            return new double[view.AllowedBids.Count];
        double[] totals = Totals(view, random, out double weights);
        return totals.Select(t => weights > 0 ? t / weights : 0).ToArray();
    }

    /// <summary>Each allowed bid's value summed over the imagined deals, each deal counting as much as its believability.</summary>
    private double[] Totals(SeatView view, IRandom random, out double weights)
    {
        IReadOnlyList<int> options = view.AllowedBids;
        var knowledge = SeatKnowledge.From(view);
        int nilIndex = IndexOf(options, 0);
        bool bidsTricks = options.Count > (nilIndex >= 0 ? 1 : 0);
        int representative = bidsTricks ? Representative(view, options) : 0;
        var totals = new double[options.Count];
        weights = 0;

        var sampler = new DealSampler(random);
        var clock = _limit.Start();
        for (int k = 0; k < _tuning.BidSamples && !clock.Expired(k, _tuning.BidSamples); k++)
        {
            sampler.Draw(knowledge, _hands);
            double weight = Believability(view);
            weights += weight;
            if (bidsTricks)
            {
                PlayOut(view, knowledge, representative);
                for (int i = 0; i < options.Count; i++)
                    if (i != nilIndex)
                        totals[i] += weight * ValueOf(view, options[i]);
            }
            if (nilIndex >= 0)
            {
                PlayOut(view, knowledge, 0);
                totals[nilIndex] += weight * ValueOf(view, 0);
            }
        }
        return totals;
    }

    /// <summary>Plays the imagined deal forward with the given bid for this seat; the tricks land in <see cref="_made"/>.</summary>
    private void PlayOut(SeatView view, SeatKnowledge knowledge, int ownBid)
    {
        Guess(view, ownBid);
        ImaginedDeal.Fill(_deal, view, knowledge, _hands, _bids);
        while (!_deal.IsOver)
            _deal.Play(RolloutPolicy.Choose(_deal));
        Array.Copy(_deal.Made, _made, Seats.Count);
    }

    private double ValueOf(SeatView view, int ownBid)
    {
        _bids[view.Seat] = ownBid;
        int partner = Seats.Partner(view.Seat);
        // A partner still to bid keeps the partnership within the thirteen tricks.
        if (view.Variant == Variant.Classic && view.Bids[partner] == null)
            _bids[partner] = Math.Min(_bids[partner], TableGame.MaxBid - ownBid);
        _outcome.Reset(view.Variant, view.Seat, _bids, view.BlindNil, view.TotalPoints, view.TotalBags,
            view.LowerLimit, view.UpperLimit, view.Rules);
        return _outcome.For(_made);
    }

    /// <summary>The bids made so far, this seat's <paramref name="ownBid"/>, and for the seats still to bid what their imagined hands suggest.</summary>
    private void Guess(SeatView view, int ownBid)
    {
        var decided = new bool[Seats.Count];
        for (int s = 0; s < Seats.Count; s++)
        {
            decided[s] = view.Bids[s].HasValue || s == view.Seat;
            _bids[s] = s == view.Seat ? ownBid : view.Bids[s] ?? 0;
        }
        for (int step = 1; step < Seats.Count; step++)
        {
            int s = (view.Seat + step) % Seats.Count;
            if (decided[s])
                continue;
            _bids[s] = GuessedBid(view.Variant, s, decided);
            decided[s] = true;
        }
    }

    private int GuessedBid(Variant variant, int seat, bool[] decided)
    {
        ulong hand = _hands[seat];
        int spades = CardBits.Count(CardBits.InSuit(hand, CardType.K));
        int worth = Math.Max(1, (int)Math.Round(HandStrength.Of(hand)));
        int partner = Seats.Partner(seat);
        switch (variant)
        {
            case Variant.Whiz:
            case Variant.Mirror:
                return spades;
            case Variant.Suicide:
                if (decided[partner])
                    return _bids[partner] == 0 ? Math.Max(4, worth) : 0;
                // The first of a pair to bid: the stronger hand takes the tricks, the other goes nil.
                bool stronger = HandStrength.Of(hand) > HandStrength.Of(_hands[partner]);
                return stronger ? Math.Max(4, worth) : 0;
            case Variant.Classic:
                return decided[partner] ? Math.Min(worth, TableGame.MaxBid - _bids[partner]) : worth;
            default:
                return worth;
        }
    }

    /// <summary>The trick bid to play the imagined deals forward with: the allowed bid nearest the hand's worth.</summary>
    private static int Representative(SeatView view, IReadOnlyList<int> options)
    {
        ulong hand = CardBits.Of(view.Hand);
        double worth = view.Variant is Variant.Whiz or Variant.Mirror
            ? CardBits.Count(CardBits.InSuit(hand, CardType.K))
            : HandStrength.Of(hand);
        return options.Where(b => b > 0).OrderBy(b => Math.Abs(b - worth)).First();
    }

    private double Believability(SeatView view)
    {
        double weight = 1;
        for (int s = 0; s < Seats.Count; s++)
            if (s != view.Seat && view.Bids[s] is int bid)
                weight *= BidEvidence.Likelihood(view.Variant, bid, view.BlindNil[s], _hands[s], _tuning.BidSpread);
        return weight;
    }

    private static int IndexOf(IReadOnlyList<int> options, int bid)
    {
        for (int i = 0; i < options.Count; i++)
            if (options[i] == bid)
                return i;
        return -1;
    }
}
