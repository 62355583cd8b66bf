namespace Spades.Rules.Robots.Expert;

/// <summary>
/// The expert's few judgement weights and its thinking budget, counted in imagined deals and plays, never in time. The defaults are what measured best on
/// duplicate deals against the standard robots; a tuning run can try others.
/// </summary>
public sealed record ExpertTuning
{
    /// <summary>Share of the bag penalty charged for every bag that stays on the count (the rest may never come due).</summary>
    public double BagWeight { get; init; } = 0.4;

    /// <summary>Points a hand that ends the game is worth on top of its score, won or lost.</summary>
    public double GameWeight { get; init; } = 50;

    /// <summary>Solo: how much the rivals' average gain counts against the seat's own.</summary>
    public double SoloRivalWeight { get; init; } = 0.5;

    /// <summary>Deals imagined for a bid; each is played forward once or twice.</summary>
    public int BidSamples { get; init; } = 160;

    /// <summary>Card plays imagined for one card decision, shared among the legal cards.</summary>
    public int PlayBudget { get; init; } = 60000;

    public int MinSamples { get; init; } = 12;
    public int MaxSamples { get; init; } = 100;

    /// <summary>From this many tricks left the rest of the hand is searched exactly on every imagined deal.</summary>
    public int ExactTricks { get; init; } = 3;

    /// <summary>
    /// A safety net, in milliseconds: a decision that is still thinking after this long settles on the deals
    /// imagined so far, and says so in the log. The budgets above end a decision long before it on any
    /// machine, so a seeded game never depends on the clock. Null never cuts a decision short.
    /// </summary>
    public double? ThinkingLimit { get; init; } = 2000;

    /// <summary>How far a bid may stray from the hand's worth before the imagined deal is held unlikely.</summary>
    public double BidSpread { get; init; } = 1.5;
}
