using Spades.Rules.Game;
using Spades.Rules.Records;

namespace Spades.Rules.Robots.Expert;

/// <summary>
/// Picks a card by imagining the unseen hands many times over and playing each legal card forward on every
/// imagined deal: by the quick policy to the end of the hand, or, over the last few tricks of a partnership
/// hand, by an exact search. The card worth most on average over the believable deals is played.
/// </summary>
internal sealed class CardChooser
{
    private readonly ExpertTuning _tuning;
    private readonly ThinkingLimit _limit;
    private readonly OutcomeValue _outcome;
    private readonly EndgameSolver _solver;
    private readonly PlayState _deal = new();
    private readonly PlayState _line = new();
    private readonly ulong[] _hands = new ulong[Seats.Count];
    private readonly int[] _bids = new int[Seats.Count];

    public CardChooser(ExpertTuning tuning, ThinkingLimit limit)
    {
        _tuning = tuning;
        _limit = limit;
        _outcome = new OutcomeValue(tuning);
        _solver = new EndgameSolver(_outcome);
    }

    public Card Choose(SeatView view, IRandom random)
    {
        List<Card> legal = view.LegalCards();
        if (legal.Count == 0)
            throw new InvalidOperationException($"Seat {view.Seat} has no card it may play.");
        if (legal.Count == 1)
            return legal[0];
        var knowledge = SeatKnowledge.From(view);
        double[] totals = Totals(view, random, legal, knowledge, out _);
        return Best(legal, totals, view, knowledge);
    }

    /// <summary>What each legal card is worth on average over the believable deals, in the order of <see cref="SeatView.LegalCards"/>.</summary>
    public double[] Values(SeatView view, IRandom random)
    {
        List<Card> legal = view.LegalCards();
        if (legal.Count <= 1)
            return new double[legal.Count];
        double[] totals = Totals(view, random, legal, SeatKnowledge.From(view), out double weights);
        return totals.Select(t => weights > 0 ? t / weights : 0).ToArray();
    }

    /// <summary>Each legal card's value summed over the imagined deals, each deal counting as much as its believability.</summary>
    private double[] Totals(SeatView view, IRandom random, List<Card> legal, SeatKnowledge knowledge, out double weights)
    {
        for (int s = 0; s < Seats.Count; s++)
            _bids[s] = view.Bids[s] ?? 0;
        _outcome.Reset(view.Variant, view.Seat, _bids, view.BlindNil, view.TotalPoints, view.TotalBags,
            view.LowerLimit, view.UpperLimit, view.Rules);

        int cardsLeft = Seats.Count * view.Hand.Count - view.Trick.Count;
        bool exact = view.Variant != Variant.Solo && view.Hand.Count <= _tuning.ExactTricks;
        int samples = Math.Clamp(_tuning.PlayBudget / (legal.Count * cardsLeft), _tuning.MinSamples, _tuning.MaxSamples);

        var totals = new double[legal.Count];
        weights = 0;
        var sampler = new DealSampler(random);
        var clock = _limit.Start();
        for (int k = 0; k < samples && !clock.Expired(k, samples); k++)
        {
            sampler.Draw(knowledge, _hands);
            double weight = Believability(view, knowledge);
            weights += weight;
            ImaginedDeal.Fill(_deal, view, knowledge, _hands, _bids);
            for (int i = 0; i < legal.Count; i++)
            {
                _line.CopyFrom(_deal);
                _line.Play(legal[i]);
                totals[i] += weight * (exact ? _solver.Value(_line, view.Seat) : PlayOut(_line));
            }
        }
        return totals;
    }

    private double PlayOut(PlayState line)
    {
        while (!line.IsOver)
            line.Play(RolloutPolicy.Choose(line));
        return _outcome.For(line.Made);
    }

    private double Believability(SeatView view, SeatKnowledge knowledge)
    {
        double weight = 1;
        for (int s = 0; s < Seats.Count; s++)
            if (s != view.Seat && view.Bids[s] is int bid)
                weight *= BidEvidence.Likelihood(view.Variant, bid, view.BlindNil[s], _hands[s] | knowledge.PlayedBy[s], _tuning.BidSpread);
        return weight;
    }

    /// <summary>The best total; where cards come out even, the one the quick policy itself would play.</summary>
    private Card Best(List<Card> legal, double[] totals, SeatView view, SeatKnowledge knowledge)
    {
        double top = totals.Max();
        List<Card> tied = legal.Where((_, i) => totals[i] >= top - 1e-9).ToList();
        if (tied.Count == 1)
            return tied[0];
        ImaginedDeal.Fill(_deal, view, knowledge, _hands, _bids);
        Card habit = RolloutPolicy.Choose(_deal);
        return tied.Contains(habit) ? habit : tied[0];
    }
}
