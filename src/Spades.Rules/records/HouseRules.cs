namespace Spades.Rules.Records;

/// <summary>How many bags cost what: ten cost 100, five cost 50, or bags cost nothing.</summary>
public enum BagRule { Ten, Five, Off }

/// <summary>When the human may bid blind nil, where the variant offers it at all.</summary>
public enum BlindNilRule { On, Behind, Off }

/// <summary>Whether a spade may lead a trick before spades are broken.</summary>
public enum SpadesLeadRule { Broken, Any }

/// <summary>Who deals each hand: a seat drawn at random, or the seat left of the last dealer.</summary>
public enum DealRule { Random, Left }

/// <summary>
/// The rules a table may play by beyond its variant and limits. The defaults are the game's own rules;
/// the bag and nil rules, left unset, follow the variant (Solo counts five bags and a nil of 50).
/// </summary>
public sealed record HouseRules
{
    public static readonly HouseRules Default = new();

    /// <summary>Blind nil needs the human's side this far behind under <see cref="BlindNilRule.Behind"/>.</summary>
    public const int BlindNilBehindBy = 100;

    public const int PartnershipNil = 100;
    public const int SoloNil = 50;

    public BagRule? Bags { get; init; }
    /// <summary>What a made nil earns (a failed one costs as much); null is the variant's own.</summary>
    public int? NilValue { get; init; }
    public BlindNilRule BlindNil { get; init; }
    public SpadesLeadRule SpadesLead { get; init; }
    public DealRule Deal { get; init; }

    public BagRule BagsIn(Variant variant) => Bags ?? (variant == Variant.Solo ? BagRule.Five : BagRule.Ten);

    public int NilIn(Variant variant) => NilValue ?? (variant == Variant.Solo ? SoloNil : PartnershipNil);

    public bool SpadesLeadAnyTime => SpadesLead == SpadesLeadRule.Any;

    /// <summary>The bag count that costs a penalty, and the penalty; a limit of 0 never costs anything.</summary>
    public (int Limit, int Penalty) BagPenaltyIn(Variant variant) => BagsIn(variant) switch
    {
        BagRule.Ten => (10, 100),
        BagRule.Five => (5, 50),
        _ => (0, 0),
    };

    /// <summary>The same rules, with the bag and nil rules that merely repeat the variant's own left unset.</summary>
    public HouseRules For(Variant variant) => this with
    {
        Bags = Bags == Default.BagsIn(variant) ? null : Bags,
        NilValue = NilValue == Default.NilIn(variant) ? null : NilValue,
    };

    public bool IsDefaultFor(Variant variant) => For(variant) == Default;
}
