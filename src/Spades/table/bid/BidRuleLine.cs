using Spades.Rules.Records;

namespace Spades.Table;

/// <summary>
/// The variant's bidding rule in one line, as the player's own hand makes it: under the bid panel's title,
/// and as a notice when the rule leaves the player no choice (Mirror, Whiz with the ace, Suicide's forced nil).
/// </summary>
public static class BidRuleLine
{
    public const string Suicide = "Suicide: one partner bids nil, the other at least 4";

    public static string For(Variant variant, SeatRecord human) => variant switch
    {
        Variant.Classic => human.playerHaveK_1
            ? "Classic: no nil while you hold the ace of spades; with your partner 13 at most"
            : "Classic: 13 only with the ace of spades; with your partner 13 at most",
        Variant.Solo => human.playerHaveK_1
            ? "Solo: every player for themselves; no nil while you hold the ace of spades"
            : "Solo: every player for themselves; 13 only with the ace of spades",
        Variant.Suicide => Suicide,
        Variant.Whiz => human.playerHaveK_1
            ? $"Whiz: your bid is your spades, {human.spadeCount} (no nil with the ace of spades)"
            : $"Whiz: bid your spades ({human.spadeCount}) or nil",
        Variant.Mirror => $"Mirror: your bid is your spades, {human.spadeCount}",
        _ => "",
    };
}
