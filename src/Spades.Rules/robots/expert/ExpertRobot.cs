using Spades.Rules.Game;
using Spades.Rules.Records;

namespace Spades.Rules.Robots.Expert;

/// <summary>
/// The expert robot level. It decides from its seat view alone, as a careful player would: it imagines the
/// hands it cannot see, consistent with every card played, the suits seats failed to follow and the bids,
/// and chooses the bid or card that the table's scoring rewards most over those imagined deals.
/// One instance can serve every expert seat of a table; it keeps nothing between decisions. Each decision
/// thinks with a chance of its own, fixed by the stream seed and the decision's place in the game.
/// </summary>
public sealed class ExpertRobot : ISeatPlayer, IChoiceJudge
{
    private readonly int _streamSeed;
    private readonly BidChooser _bids;
    private readonly CardChooser _cards;

    /// <param name="streamSeed">The table's robot stream seed (<see cref="RobotStream.SeedFor"/>).</param>
    /// <param name="tuning">Weights and budgets; the measured defaults when null.</param>
    /// <param name="log">Told when a decision ever runs into the safety net of <see cref="ExpertTuning.ThinkingLimit"/>.</param>
    public ExpertRobot(int streamSeed, ExpertTuning? tuning = null, Action<string>? log = null)
    {
        tuning ??= new ExpertTuning();
        _streamSeed = streamSeed;
        var limit = new ThinkingLimit(tuning.ThinkingLimit, log);
        _bids = new BidChooser(tuning, limit);
        _cards = new CardChooser(tuning, limit);
    }

    /// <summary>The bid for the seat's bidding turn: always one of the bids the table allows it now.</summary>
    public int ChooseBid(SeatView view)
    {
        ArgumentNullException.ThrowIfNull(view);
        return _bids.Choose(view, RobotStream.For(_streamSeed, view, DecisionKind.Bid));
    }

    /// <summary>
    /// Asked before the seat has looked at its cards, where blind nil is offered: the answer rests on the
    /// scores and the partner's bid only, never on the hand.
    /// </summary>
    public bool ChooseBlindNil(SeatView view)
    {
        ArgumentNullException.ThrowIfNull(view);
        return BlindNilChoice.Decide(view.Variant, view.Seat, view.Bids[Seats.Partner(view.Seat)], view.TotalPoints, view.UpperLimit);
    }

    /// <summary>The card to play now: always a legal one of the seat's own hand.</summary>
    public Card ChooseCard(SeatView view)
    {
        ArgumentNullException.ThrowIfNull(view);
        return _cards.Choose(view, RobotStream.For(_streamSeed, view, DecisionKind.Card));
    }

    /// <summary>What each allowed bid is worth over the same imagined deals <see cref="ChooseBid"/> weighs.</summary>
    public IReadOnlyList<double> ValueBids(SeatView view)
    {
        ArgumentNullException.ThrowIfNull(view);
        return _bids.Values(view, RobotStream.For(_streamSeed, view, DecisionKind.Bid));
    }

    /// <summary>What each legal card is worth over the same imagined deals <see cref="ChooseCard"/> weighs.</summary>
    public IReadOnlyList<double> ValueCards(SeatView view)
    {
        ArgumentNullException.ThrowIfNull(view);
        return _cards.Values(view, RobotStream.For(_streamSeed, view, DecisionKind.Card));
    }
}
